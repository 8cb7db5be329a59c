/*
 * Drives server replies, written as loose JSON text, through a ResolveHost and checks what the
 * game then holds. A test builds a host, optionally with small replacement tables in the form
 * "Name: key marks / columns / rows", calls Resolve with a reply and sometimes the request path it
 * answers, and reads the outcome back through AssertRecord, AssertTimers or the player. Mission
 * progress is collected by NotingScript as "action+amount" and handed over by TakeProgress, so a
 * test that cares about one reply takes the earlier progress first. Order matters throughout,
 * because many results depend on what the previous reply left behind.
 */
using Ostrel.BattleLogic;

namespace Vorlund.Client.Tests;

/// <summary>How replies change the stages, tile maps, arenas and events.</summary>
public sealed class ModeStateTests
{
    // The sample schedules no events, and a reply's events are read by the schedule.
    const string NoScheduledEvents = "EventScheduleInfo: k,k / mst_event_id,mst_event_no";

    /// <summary>
    /// The path given with the reply decides how the list is handled: the first reply comes as a
    /// refresh, the claim comes under Resolve's default path.
    /// </summary>
    [Fact]
    public void Stage_bonuses_are_replaced_by_a_refresh_and_appended_by_a_claim()
    {
        using var game = new ResolveHost();

        game.Resolve("stage_bonus_reward_info_normal: {bonus_ids: [5, 2]}", ResolveHost.Refresh);
        game.Resolve("stage_bonus_reward_info_updating: {bonus_id: 2}");
        // The refreshed ids 5 and 2 are held as 2, 5, and the claimed 2 goes to the end although
        // that id is already in the list. Duplicates are therefore kept, and the order is part of
        // what is checked.
        Assert.Equal([2, 5, 2], game.Player.GetDynamicList("StageBonusReward").Select(id => (double)id));

        // A select reply under the refresh path leaves the list empty: its id 9 is not stored, and
        // the three earlier ids are gone as well.
        game.Resolve("stage_bonus_reward_info_select: {bonus_ids: [9]}", ResolveHost.Refresh);
        Assert.Empty(game.Player.GetDynamicList("StageBonusReward"));
    }

    [Fact]
    public void An_exploration_counts_when_it_is_seen_to_end()
    {
        using var game = new ResolveHost("ExplorationMission: k, / id,mst_reward_id / 1,11 / 2,12");

        // Status 2 with 40 seconds left puts mission 1 on record as running and starts timer 3001.
        // Without this first reply there would be no earlier status to compare the next one with.
        game.Resolve(
            "abyss_cave_exploration: {exploration_info: [{mst_exploration_mission_id: 1, mission_status: 2, mission_remain_time: 40}]}"
        );
        // Mission 1 moves from status 2 to 4, while mission 2 is heard of for the first time at 4.
        // The reply carries no remaining time, and the timer from the first reply still reads 40
        // afterwards.
        game.Resolve(
            "abyss_cave_exploration: {exploration_info: [{mst_exploration_mission_id: 1, mission_status: 4}, {mst_exploration_mission_id: 2, mission_status: 4}]}"
        );

        Assert.Equal(["1060+1", "1061+1"], NotingScript.TakeProgress());
        game.AssertTimers("3001=40");
    }

    [Fact]
    public void No_stage_cleared_yet_shows_chapter_1_and_still_counts()
    {
        using var game = new ResolveHost();

        // A sequence of 0 is a valid value here and not a missing one: the clear index is written
        // as 0, the chapter falls back to 1 with stage 0, and progress is still told with the
        // amount 0.
        game.Resolve("stage_info: {last_clear_seq: 0}");

        game.AssertRecord("DungeonClearIndex", "1=0");
        Assert.Equal(1, game.Player.GetDynamicValue("StageClearChapterNo"));
        Assert.Equal(0, game.Player.GetDynamicValue("StageClearStageNo"));
        Assert.Equal(["1001+0"], NotingScript.TakeProgress());
    }

    [Fact]
    public void An_abyss_chapter_rise_counts_once_and_the_reply_decides_which_battles_count()
    {
        using var game = new ResolveHost();
        // This reply only sets the starting chapter, 3. Its progress is taken and dropped so that
        // the next list holds nothing but what the rise from 3 to 4 causes.
        game.Resolve("abyss_info: {abyss_cave_chapter: 3, abyss_cave_stage: 1}", "/battle/savev2");
        NotingScript.TakeProgress();

        game.Resolve("abyss_info: {abyss_cave_chapter: 4, abyss_cave_stage: 1}", "/battle/savev2");
        game.AssertRecord("UD_abyss_info", "abyss_cave_is_chapter_up=1 abyss_cave_chapter=4");
        // One chapter number is written under three clear indexes, 10, 11 and 12, so a change to
        // the abyss chapter has to keep the three equal.
        game.AssertRecord("DungeonClearIndex", "10=4 11=4 12=4");
        Assert.Equal(["1049+1", "1043+1", "1044+1", "1104"], NotingScript.TakeProgress().Select(ActionOf));

        // The chapter rises here too, but under the explore path the actions told are 1041 and
        // 1042 instead of the four of a battle save.
        game.Resolve("abyss_info: {abyss_cave_chapter: 5, abyss_cave_stage: 2}", "/dungeon/abyss_cave/explore.php");
        Assert.Equal(["1041+1", "1042+1"], NotingScript.TakeProgress());
        // The chapter rises again, from 5 to 6, yet nothing is told. The stage stays at 2 this
        // time, whereas the reply before it had moved the stage from 1 to 2.
        game.Resolve("abyss_info: {abyss_cave_chapter: 6, abyss_cave_stage: 2}", "/dungeon/abyss_cave/explore.php");
        Assert.Empty(NotingScript.TakeProgress());

        // The boss level's count is the battle's own result level.
        static string ActionOf(string told) => told.StartsWith("1104+", StringComparison.Ordinal) ? "1104" : told;
    }

    [Fact]
    public void Automatic_play_counts_its_chapter_and_tower_tries_only_in_its_own_reply()
    {
        using var game = new ResolveHost();

        // The same array is sent twice and only the path differs, so the path alone makes the
        // difference between no progress and three entries.
        game.Resolve("int_array: {items: [1, 1, 2, 3]}");
        Assert.Empty(NotingScript.TakeProgress());
        game.Resolve("int_array: {items: [1, 1, 2, 3]}", "/battle/play/last");
        // Action 1036 is told twice with 1 instead of once with 2: equal entries are not merged,
        // and four items lead to three entries.
        Assert.Equal(["1036+1", "1036+1", "1035+1"], NotingScript.TakeProgress());
    }

    [Fact]
    public void A_revenge_reply_changes_only_the_revenge_list()
    {
        using var game = new ResolveHost();
        // Fills the plunder count, the plunder list and the revenge list, so that the next reply
        // has something it could wrongly overwrite.
        game.Resolve(
            "casual_field_info: {plunder_count: 3, revenge_user_id_list: [5], plunder_info_list: [{dungeon: {type: 2}, defense_user: {usid: 8}}]}"
        );

        game.Resolve(
            "casual_field_info: {plunder_count: 9, revenge_user_id_list: [6, 7]}",
            "/Vorlund/game/casual_field/revenge/user/add"
        );

        // The count stays 3 although the second reply says 9, and the plunder list keeps its one
        // entry although that reply has none.
        game.AssertRecord("UD_casual_field_info", "plunder_count=3 plunder_list_count=1");
        // Second place holds 7, which shows that the list was replaced: adding 6 and 7 behind the
        // earlier 5 would have put 6 there.
        game.AssertRecord("UD_casual_field_revenge_user 2", "usid=7");
        game.AssertRecord("UD_casual_field_plunder 1", "type=2");
    }

    /// <summary>
    /// The first case derives the levels from the states, the second shows the values when no state
    /// is sent (level 1 to show, -1 as highest cleared), and the third compares the buffs with
    /// those of an earlier reply.
    /// </summary>
    [Theory]
    [InlineData(
        "select_map_difficulty: 3, difficulty_state: {1: 4, 2: 1, 3: 3}",
        "open_map_try_only_difficulty=2 is_select_difficulty_clear=1 show_map_difficulty=2 open_map_last_difficulty=3 highest_clear_difficulty=2"
    )]
    [InlineData(
        "",
        "open_map_try_only_difficulty=0 show_map_difficulty=1 open_map_last_difficulty=1 highest_clear_difficulty=-1"
    )]
    [InlineData(
        "buff_info: [{user_buff_id: 7, buff_id: 3}, {user_buff_id: 5, buff_id: 1}]",
        "user_buff_id1=5 buff_new1=0 user_buff_id2=7 buff_new2=1 buff_id3=0"
    )]
    public void The_sanctuary_derives_the_level_to_show_and_the_new_buffs(string state, string expected)
    {
        using var game = new ResolveHost(
            "SecretSanctuaryInfo: k, / key,mst_secret_sanctuary_difficulty / 1,1 / 2,2 / 3,3"
        );

        // Makes user buff 5 known beforehand. In the third case it is therefore old (buff_new1=0)
        // while 7 is new (buff_new2=1); the two come out ordered by user_buff_id although 7 is
        // sent first, and the slot after them reads 0.
        game.Resolve("secret_sanctuary_user_data: {buff_info: [{user_buff_id: 5, buff_id: 1}]}");
        // Of the three braces on each side, the outer two become one literal brace of the reply
        // and the inner one encloses the inserted text, so an empty state gives an empty object.
        game.Resolve($"secret_sanctuary_user_data: {{{state}}}");

        game.AssertRecord("UD_SS_user_data", expected);
    }

    [Fact]
    public void Sanctuary_tiles_can_be_cleared_on_the_chosen_way_and_beyond_it()
    {
        // A start, two ways of which the second was taken, and the end.
        using var game = new ResolveHost(
            "SecretSanctuaryMap: k,k,k,,,, / level,x_point,y_point,tile_type,line_group,line_num,line_type / 1,1,1,1,1,1,1 / 1,1,2,2,2,1,1 / 1,2,2,2,2,2,1 / 1,2,3,2,2,2,1 / 1,2,4,2,3,1,2"
        );

        game.Resolve(
            """
            secret_sanctuary_user_data: {select_map_difficulty: 1},
            secret_sanctuary_map_data: {select_way: [{group: 2, line: 2}], map_info: [
                {x_point: 1, y_point: 1}, {x_point: 1, y_point: 2}, {x_point: 2, y_point: 2, tile_status: 3},
                {x_point: 2, y_point: 3}, {x_point: 2, y_point: 4}, {x_point: 9, y_point: 9}]}
            """
        );

        game.AssertRecord(
            "UD_SS_user_data",
            "current_group=2 current_line=2 total_tile_count=4 clear_tile_count=1 clear_able_tile_count=2 is_tile_map_clear=0"
        );
    }

    [Fact]
    public void The_rift_goes_on_one_row_beyond_the_furthest_cleared_tile()
    {
        using var game = new ResolveHost();

        // The tiles are deliberately out of order: 1,2 comes before 1,1, and both are cleared. The
        // next row must come from the largest cleared y, so 2 leads to dimension_try_y=3, and not
        // from the tile listed last.
        game.Resolve(
            """
            dimensional_rift_info: {cycle_no: 1, ing_position_info: {mst_dimension_level: 1}},
            dimensional_rift_map_data: {map_info: [
                {x_point: 1, y_point: 2, tile_state: 3}, {x_point: 1, y_point: 1, tile_state: 3}, {x_point: 1, y_point: 3}]}
            """
        );

        game.AssertRecord(
            "UD_dimensional_rift_info",
            "dimension_try_x=1 dimension_try_y=3 dimension_clear=0 RedDot=0 back_up_select_difficulty=1"
        );
    }

    [Fact]
    public void Ranking_pages_add_up()
    {
        using var game = new ResolveHost();

        // The second entry of this page has no personal_info, and it still counts towards the
        // size.
        game.Resolve(
            "ranking: [{ranking_type: 3, ranking_data: [{ranking_no: 1, personal_info: {usid: 8}}, {ranking_no: 2}]}]"
        );
        // Entry 3 arrives alone, as a further page of the same ranking type. It is stored under
        // its own ranking_no beside entries 1 and 2.
        game.Resolve(
            "ranking: [{ranking_type: 3, ranking_data: [{ranking_no: 3, value_01: 70}], ranking_data_for_my: {ranking_no: 12}}]"
        );

        // Two entries from the first page and one from the second make 3. The top entry keeps usid
        // 8 from the first page, since the second page brings no rank 1 to replace it.
        game.AssertRecord("GDRanking 3", "size=3");
        game.AssertRecord("GDRanking 3 0 3", "value_01=70");
        game.AssertRecord("GDRanking_Top1 3", "usid=8");
        // The reply gives only the rank 12 for the player. The user id 77 is the host player's
        // own, filled in on this side.
        game.AssertRecord("GDRanking_My 3", "count=1 user_rank=12 usid=77");
    }

    [Fact]
    public void Hall_of_fame_red_dots_show_the_types_with_a_reward_to_claim()
    {
        using var game = new ResolveHost();

        // Status 1 raises a dot and status 2 does not, so type 5 is listed and still stays dark.
        game.Resolve("hall_of_fame_reward: [{mst_hof_type: 3, hof_status: 1}, {mst_hof_type: 5, hof_status: 2}]");

        game.AssertRecord("GD_hall_of_fame", "RedDot=1");
        game.AssertRecord("GD_hall_of_fame 3", "RedDot=1 hof_status=1");
        // The types that the reply leaves out are checked as well: they need a record that reads
        // 0, not an absent one.
        foreach (var type in new[] { 1, 2, 4, 5, 6, 7, 8 })
            game.AssertRecord($"GD_hall_of_fame {type}", "RedDot=0");
    }

    /// <summary>
    /// The player starts at grade 4. The first case has both the rise and the right path, the
    /// second has the rise alone and the third the path alone, so each condition is shown to be
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(5, "/battle/savev2", "1091+0 1092+0")]
    [InlineData(5, "/call", "")]
    [InlineData(4, "/battle/savev2", "")]
    public void An_advanced_arena_grade_rise_counts_only_in_a_battle_save(int grade, string path, string expected)
    {
        using var game = new ResolveHost();
        // Sets the grade to compare with; whatever progress this causes is taken away before the
        // reply under test.
        game.Resolve("advanced_arena_user_info: {info: {Rank: 4}}");
        NotingScript.TakeProgress();

        game.Resolve($"advanced_arena_user_info: {{info: {{Rank: {grade}}}}}", path);

        // Joining an empty list gives an empty string, which is how the cases without progress can
        // share this check. The rise itself is told with the amount 0.
        Assert.Equal(expected, string.Join(' ', NotingScript.TakeProgress()));
        // Every reply names the champions arena's join rank, also one without its season.
        game.AssertRecord("UD_arena_champions_info", "arena_champion_join_rank=8 season_id=none");
    }

    [Fact]
    public void World_arena_player_ids_are_kept_as_signed_64_bit_numbers()
    {
        using var game = new ResolveHost();
        // This is 2 to the power of 64 minus 1, the largest unsigned 64-bit number. Read as a
        // signed number with the same bits it is -1. It is quoted, so the id reaches the reader as
        // text.
        const string AllBits = "'18446744073709551615'";

        // The same id goes through three separate messages, because each of them stores user ids
        // in a record of its own.
        game.Resolve(
            $"world_arena_user: {{user_id: {AllBits}}}, world_arena_hof_info_res: {{world_arena_rank_info: [{{rank: 1, usid: {AllBits}}}]}}, "
                + $"world_arena_hof_info_list_res: [{{world_arena_rank_info: [{{rank: 1, usid: {AllBits}}}]}}]"
        );

        game.AssertRecord("UD_world_arena_info", "user_id=-1");
        game.AssertRecord("UD_world_arena_hof_info", "usid_1=-1");
        game.AssertRecord("UD_world_arena_hof_info_list", "user_usid_1_1=-1");
    }

    [Fact]
    public void A_later_cheer_of_a_round_replaces_the_earlier_and_the_world_hall_of_fame_keeps_its_last_list()
    {
        using var game = new ResolveHost();

        // A match_id is the round, an underscore and the group. Both cheers belong to round 1, and
        // the record is keyed by the round, so group 5 takes the place of group 3.
        game.Resolve("champions_arena_cheering_info: {cheering_list: [{match_id: '1_3'}, {match_id: '1_5'}]}");
        game.Resolve(
            "world_arena_hof_info_list_res: [{season_id: 4, world_arena_rank_info: [{rank: 2, usid: 8}]}, {season_id: 5}]"
        );
        // An empty list must not wipe the seasons stored just before. In the names checked below,
        // user_usid_1_2 means the first season in the list and its rank 2, and index is the number
        // of seasons.
        game.Resolve("world_arena_hof_info_list_res: []");

        game.AssertRecord("UD_arena_champions_cheering_info 1", "group=5 round=1");
        game.AssertRecord("UD_world_arena_hof_info_list", "season_id1=4 season_id2=5 index=2 user_usid_1_2=8");
    }

    /// <summary>
    /// Both cases send reward status 1 for the given grade. Grade 3 becomes the one to claim and
    /// raises the dot, while grade 1 gives 0 in both fields. Grade 4 with status 2 offers nothing
    /// in either case.
    /// </summary>
    [Theory]
    [InlineData(1, "receive_enable=0 RedDot=0")]
    [InlineData(3, "receive_enable=3 RedDot=1")]
    public void The_first_arena_grade_has_nothing_to_claim_and_a_new_season_stays_new(int grade, string expected)
    {
        using var game = new ResolveHost();

        game.Resolve("arena_new_season: {new_season_flag: 1}");
        // The empty arena_new_season must leave the flag from the first reply at 1. The space
        // between the last two braces is needed: with two dollar signs, two closing braces side by
        // side are no longer plain text.
        game.Resolve(
            $$"""
            arena_new_season: {},
            arena_info: {arena_reward_status: {grade_up_reward: [{grade: {{grade}}, reward_status: 1}, {grade: 4, reward_status: 2}]} }
            """
        );

        game.AssertRecord("UD_arena_user_info", expected);
        game.AssertRecord("UD_arena_new_season", "new_season_flag=1");
    }

    [Fact]
    public void The_tournament_shows_the_players_latest_decided_match()
    {
        using var game = new ResolveHost();

        // The player is 77. Match 1_1 is decided between others, 1_6 is won and already viewed,
        // 2_3 is won and not yet viewed, and 3_2 has no winner yet. The result to show is
        // therefore round 2. The id 'bye' has no round and group to split and must not stop the
        // rest.
        game.Resolve(
            """
            champions_arena_battle_area_info: {match_list: [
                {match_id: 'bye'}, {match_id: '1_1', round: 1, winner_uid: 5},
                {match_id: '1_6', round: 1, ranker1_uid: 77, winner_uid: 77, is_view_result_ranker1: true},
                {match_id: '2_3', round: 2, ranker2_uid: 77, winner_uid: 77, battle_log_id: 'battleLog_42'},
                {match_id: '3_2', round: 3, ranker1_uid: 77}]}
            """,
            "/Vorlund/game/champions_arena/battle_area/info"
        );
        // An empty reply for the previous tournament's area must leave the values of the current
        // one as they are.
        game.Resolve("champions_arena_battle_area_info: {}", "/Vorlund/game/champions_arena/last/battle_area/info");

        game.AssertRecord(
            "UD_arena_champions_info",
            "is_player=1 player_group=2 is_show_result=1 is_show_result_winner=1 show_result_round=2"
        );
        // The keys are round 2 and group 3, taken from match 2_3, and the battle id is the number
        // behind the underscore of the log id.
        game.AssertRecord("UD_arena_champions_battle_area_info 2 3", "battle_id=42");
    }

    [Fact]
    public void An_event_that_is_no_longer_listed_is_emptied_and_a_mission_without_a_row_is_skipped()
    {
        using var game = new ResolveHost(
            "EventScheduleInfo: k,k / mst_event_id,mst_event_no / 1,2 / 4,1",
            "EventPassReward: k,k,k, / no,group,level,mst_mission_id / 1,1,2,60"
        );

        // The reward status is read digit by digit: 102 gives three rewards with the states 1, 0
        // and 2.
        game.Resolve("event_info: [{mst_event_id: 1, mst_event_no: 2, login_event_info: {reward_status: 102}}]");
        game.AssertRecord("UserEvent12", "reward_count=3 reward_status1=1 reward_status3=2");
        // Event 1 is missing from this list. Event 3 has no mst_event_no, and mission group 9 has
        // no row in EventPassReward, while group 1 with level 2 leads to mission 60.
        game.Resolve(
            """
            event_info: [{mst_event_id: 3, remain_time: 90}, {mst_event_id: 2}, {mst_event_id: 4, mst_event_no: 1, remain_time: 50,
                event_growing_fund_event_info: {mission_info: [{mission_group: 9}, {mission_group: 1, mission_level: 2, mission_status: 2, reward_status: 21}]}}]
            """
        );

        // The record of event 1 number 2 has lost its values because the event was not listed
        // again.
        game.AssertRecord("UserEvent12", "reward_count=none");
        game.AssertRecord("UserEventMission41 60", "user_mission_complete=1 reward_status1=2 described=60");
        // An event's timer is 5000 plus a hundred times its id plus its number, so 4 and 1 give
        // 5401 and event 3 without a number gives 5300. Timer 5000 itself holds 50, the smaller of
        // the two times.
        game.AssertTimers("5000=50 5300=90 5401=50");
    }

    [Fact]
    public void The_sample_s_event_timers_stay_among_the_event_timers_and_leave_the_others_as_they_were()
    {
        using var game = new ResolveHost(NoScheduledEvents);
        var scripts = LuaMgr.Instance;
        // The script side is started in this order before the reply is resolved: environment,
        // scripts, global environment, then LuaGlobal. GetEventTimeKey is asked of LuaGlobal
        // further down, so the keys compared are the ones it gives after this start.
        scripts.InitLuaEnv();
        Assert.True(game.Await<bool>(scripts.LoadScript));
        scripts.InitGlobalEnv();
        LuaGlobal.InitLua();
        int[] others =
        [
            (int)ETimer.SoulChainSlot + 1,
            (int)ETimer.Exploration + 1,
            (int)ETimer.CasualField + 1,
            (int)ETimer.UTCTimer + 1,
        ];
        // Puts a recognisable 7 into a timer one above the base of four other kinds, so that an
        // event key straying into one of those ranges would show as a changed value.
        others.ForEach(id => game.Player.SetTimer(id, 7));

        game.Resolve(
            "event_info: [{mst_event_id: 1, mst_event_no: 1, remain_time: 60}, {mst_event_id: 1, mst_event_no: 2, remain_time: 61},"
                + " {mst_event_id: 3, mst_event_no: 1, remain_time: 62}, {mst_event_id: 4, mst_event_no: 1, remain_time: 63},"
                + " {mst_event_id: 20, mst_event_no: 1, remain_time: 64}]"
        );

        // Event 20 is in the reply but not among the keys below; its part in the test is that even
        // this high id leaves the other timers at 7.
        game.AssertTimers(string.Join(' ', others.Select(id => $"{id}=7")));
        int[] keys =
        [
            .. new[] { (1, 1), (1, 2), (3, 1), (4, 1) }.Select(ids => LuaGlobal.GetEventTimeKey(ids.Item1, ids.Item2)),
        ];
        // A key must lie within the event range, and the four must differ, or two events would
        // share one timer. The times 60 to 63 were handed out in the same order as the keys, so
        // position i has to read 60 + i.
        Assert.All(keys, key => Assert.InRange(key, (int)ETimer.Event + 1, (int)ETimer.Event_Max));
        Assert.Equal(keys.Length, keys.Distinct().Count());
        game.AssertTimers(string.Join(' ', keys.Select((key, i) => $"{key}={60 + i}")));
    }

    [Fact]
    public void A_bingo_line_counts_once_and_a_cell_that_the_server_opened_is_a_bonus()
    {
        const string OpenCell = "/Vorlund/event/bingo/board/open-cell";
        // The replies name no activity_id, which is then 0, so the table needs a row with the id
        // 0. Its size 2 makes the board two cells wide.
        using var game = new ResolveHost("ActivityBingoInfo: k, / id,size / 0,2");

        game.Resolve(
            "event_bingo_board_info: {bingo_rows: [0], board: [{}, {mst_reward_id: 1, opened: true}, {mst_reward_id: 2}]}",
            OpenCell
        );
        game.Resolve(
            "event_bingo_board_info: {bingo_rows: [0], bingo_cols: [0, 1], board: [{}, {mst_reward_id: 1, opened: true}, {mst_reward_id: 2, opened: true}]}",
            OpenCell
        );

        // The first reply completes row 0, one line. The second repeats that row and adds two
        // columns, so 2 is told and not 3. Lines are sent counted from 0 and stored counted from
        // 1.
        Assert.Equal(["1099+1", "1099+2"], NotingScript.TakeProgress());
        game.AssertRecord("UD_bingo_board_info", "bingo_row_1=1 bingo_row_new_1=0 bingo_col_new_2=1");
        // Cells are keyed by column and then row, both from 1: on a board two wide, index 1 is
        // cell 2 1 and index 2 is cell 1 2. The first was already open before the second reply;
        // the second was opened by it.
        game.AssertRecord("UD_bingo_board_info 2 1", "open_bonus=0");
        game.AssertRecord("UD_bingo_board_info 1 2", "open_bonus=1 idx=2");
    }

    /// <summary>
    /// The two ways to lack a size: a size of 0, and a table without the column. Both have to end
    /// in the same width, since a width of 0 could not be used to divide an index into rows.
    /// </summary>
    [Theory]
    [InlineData("ActivityBingoInfo: k, / id,size / 3,0")]
    [InlineData("ActivityBingoInfo: k, / id,rows / 3,4")]
    public void A_bingo_board_without_a_size_is_laid_out_five_wide(string table)
    {
        using var game = new ResolveHost(table);

        // The reward is at index 6, and 6 is one full row of 5 plus 1, which gives column 2 and
        // row 2. The account_exp after the board shows that the rest of the reply is still
        // handled.
        game.Resolve(
            "event_bingo_board_info: {activity_id: 3, board: [{}, {}, {}, {}, {}, {}, {mst_reward_id: 9}]}, account_exp: {account_exp: 5}"
        );

        game.AssertRecord("UD_bingo_board_info 2 2", "reward_id=9 idx=6");
        Assert.Equal(5, game.Player.AccountExp);
    }

    [Fact]
    public void A_roulette_letter_is_new_only_after_it_was_seen_missing()
    {
        // One host serves all three replies, because whether the letter is new depends on the
        // amount seen before. The first 1 has no earlier amount and is not new; the second 1
        // follows a 0 and is.
        using var game = new ResolveHost();

        foreach (
            var (amount, expected) in new[]
            {
                (1, "text_new5=0 is_complete=0"),
                (0, "text_new5=0 is_complete=1"),
                (1, "text_new5=1 is_complete=0"),
            }
        )
        {
            game.Resolve($"roulette_info_res: {{text_item_info: [{{mst_item_id: 5, item_amount: {amount}}}]}}");
            game.AssertRecord("UD_event_roulette_info", expected);
        }
    }

    [Fact]
    public void A_lost_boss_buff_is_gone_while_other_old_values_stay()
    {
        using var game = new ResolveHost();

        game.Resolve("event_special_boss_info: {buff_list: [7, 8], reward_buff_list: [4, 5]}");
        // Both lists shrink from two entries to one, but they are treated differently, so a change
        // to one must not be copied to the other.
        game.Resolve("event_special_boss_info: {buff_list: [9], reward_buff_list: [6]}");

        // The dropped buff slot is set to 0 and a slot that was never filled stays absent. The
        // reward buffs keep the old 5 in slot 2, so their count of 1 tells how many are current.
        // The key rewward_buff_list_index is spelled this way in the record and must match
        // exactly.
        game.AssertRecord(
            "UD_event_special_boss_info",
            "buff_1=9 buff_2=0 buff_3=none reward_buff_2=5 rewward_buff_list_index=1"
        );
    }

    [Fact]
    public void An_entry_without_a_card_has_the_user_id_0()
    {
        using var game = new ResolveHost();

        // Four messages with an entry that lacks its personal_info. The user id must be written as
        // 0 in each, not left absent, also in the separate record for the top rank.
        game.Resolve(
            "casual_field_info: {battle_history_list: [{}]}, select_battle_warrior_info_list_res: {warrior_info_detail: [{}]}, hall_of_fame: [{mst_hof_id: 2, content_value_1: 1}], ranking: [{ranking_type: 3, ranking_data: [{ranking_no: 1}]}]",
            "/Vorlund/game/casual_field/battle/history/list"
        );

        game.AssertRecord("UD_casual_field_history 1", "usid=0");
        game.AssertRecord("UD_event_select_battle_warrior_info", "usid_1=0");
        game.AssertRecord("GD_hall_of_fame 2 1", "usid=0");
        game.AssertRecord("GDRanking 3 0 1", "usid=0");
        game.AssertRecord("GDRanking_Top1 3", "usid=0");
    }

    [Fact]
    public void Reward_digits_keep_a_minus_sign_and_a_days_mission_number_is_cut_to_32_bits()
    {
        using var game = new ResolveHost(
            NoScheduledEvents,
            "EventDayMissionInfoReward: k,k,k,, / no,day,idx,mst_mission_id,mst_reward_id / 5,1,2,70,700",
            "EventMissionReward: k,k,k,, / no,group,level,mst_mission_id,mst_reward_id / 6,3,4,80,800"
        );
        // Mission index 4294967298 is 2 to the power of 32 plus 2, so cutting it to 32 bits leaves
        // 2, which finds the row 5,1,2 with mission 70. The entry for day 8 has no row in the
        // table.
        game.Resolve(
            """
            event_info: [
              {mst_event_id: 1, mst_event_no: 7, login_event_info: {login_days: 4, reward_status: -5}},
              {mst_event_id: 2, mst_event_no: 5, event_newbie_event_info: {login_days: 2, bonus_reward_status: 0,
                 mission_info: [{login_day: 1, mission_idx: 4294967298, mission_value: 9, mission_status: 2}, {login_day: 8}]}},
              {mst_event_id: 3, mst_event_no: 6, remain_time: -3, event_mission_infos_wrapper: {event_mission_infos: [{mission_group: 3, mission_level: 4, mission_value: 5, mission_status: 1, reward_status: 12}]}},
              {mst_event_id: 4, mst_event_no: 9, event_pass_status: 3, login_event_info: {login_days: 4}}
            ]
            """
        );
        // The status -5 is read as the two characters of its text: the minus sign gives -1 and the
        // digit gives 5, hence a count of 2.
        game.AssertRecord(
            "UserEvent17",
            "mst_event_id=1 mst_event_no=7 login_days=4 reward_count=2 reward_status1=-1 reward_status2=5"
        );
        game.AssertRecord("UserEvent25", "login_days=2 reward_count=1 bonus_reward_status1=0");
        game.AssertRecord(
            "UserEventMission25 70",
            "user_mission_index=70 user_mission_value=9 user_mission_complete=1 login_day=1 mission_idx=2 described=70"
        );
        // Mission status 1 is not complete, while status 2 was for mission 70. The reward status
        // 12 is sent but leaves no reward_count in this kind of event mission.
        game.AssertRecord(
            "UserEventMission36 80",
            "user_mission_index=80 user_mission_value=5 user_mission_complete=0 mission_group=3 mission_level=4 described=80 reward_count=none"
        );
        // Event 4 with number 9 gets its ids recorded, but the pass status and login days that the
        // reply carries for it are not stored.
        game.AssertRecord("UserEvent49", "mst_event_id=4 event_pass_status=none login_days=none");
        // A negative remaining time is kept as it is and not raised to 0.
        game.AssertTimers("5000=-3 5306=-3");
    }

    [Fact]
    public void Each_mini_game_is_stored_under_the_names_that_its_screen_reads()
    {
        using var game = new ResolveHost();
        // One reply carries all the messages, each with small distinct numbers, so that a value
        // stored under the wrong name or in the wrong record shows up in the checks.
        game.Resolve(
            """
            event_gacha_card_info: {activity_id: 3, open_count: 1, reset_count: 2, today_open_count: 4,
              gacha_card_list: [{reward_index: 2, opened: true}], reward_list: [{reward_type: 1, reward_id: 5, reward_value: 6}, {reward_type: 7}]},
            monopoly_board_info: {cell_index: 2, round_roll_count: 3, cell_list: [{type: 4, visit_count: 5, reward_id: 6}], reward_list: [8, 9]},
            monopoly_roll_dice_res: {dice_number: 3, jocker_card_id: 4, lose_reward_index: 5},
            cs_tool_simulate_monopoly_roll_the_dice_res: {try_count: 9, sum_get_joker_card_3_count: 2, sum_reward_list: {"44": 6, "12": 3}},
            roulette_info_res: {text_group_info: [{text_reward_group_id: 3, reward_state: 1}], board_info: [{roulette_no: 2, mst_item_id: 55}, {roulette_no: 3, mst_reward_id: 66, mst_item_id: 1}]},
            roulette_spin_res: {roulette_no: 4},
            double_dice_info_res: {gold_board: 1, switch_reward_count: 2, x_dice_list: [3, 4], y_dice_list: [5], double_dice_board_info: [{space_no: 7, sp_board: 8, mst_reward_id: 9}]},
            double_dice_roll_dice_res: {x_dice: 2, y_dice: 3},
            catch_mimic_info_res: {play_status: 1, bomb_count: 2, bet_count: 3, mimic_info: [{x_point: 1, y_point: 2}, {x_point: 3, y_point: 4}], catch_mimic_board_info: [{x_point: 5, y_point: 6, mst_reward_id: 7, tile_status: 8}]},
            catch_mimic_use_bomb_res: {result: 2, coordinate_info: [{x_point: 1, y_point: 2}, {x_point: 3, y_point: 4}]},
            activity_use_item_buy_info_res: {activity_use_item_buy_info_list: [{activity_id: 12, remain_count: 3}]},
            select_battle_info_res: {win_count: 2, reward_info_detail: [{battle_idx: 3, basic_reward_list: [4, 5], success_reward_list: [6], reward_state: 1}]},
            select_battle_warrior_info_list_res: {warrior_info_detail: [{nickname_id: 3, battle_power: 4, personal_info: {usid: 99}}]},
            select_battle_select_warrior_res: {user_id: '12345678901'},
            event_quiz_info: {day: 2, daily_quiz_info: {3: {quiz_answer_info: {4: {status: 1, answer_list: [7, 8]}}}}},
            event_card_monte_info: {round: 1, mst_character_id: 2, status: 3, bet_count: 4},
            event_treasure_hunt_info: {bet_count: 3, cell_list: [1, 2, 3, 3, 9]}
            """
        );
        game.AssertRecord("UD_event_gacha_card", "activity_id=3 open_count=1 reset_count=2 today_open_count=4");
        // Cards and rewards are joined by their position in the two lists, not by reward_index.
        // The second reward has no card beside it, so its record exists without a reward_index.
        game.AssertRecord("UD_event_gacha_card 1", "reward_index=2 opened=1 reward_type=1 reward_id=5 reward_value=6");
        game.AssertRecord("UD_event_gacha_card 2", "reward_index=none reward_type=7");
        game.AssertRecord("UD_event_monopoly_board_info", "cell_index=2 round_roll_count=3 reward_count=2");
        // The first key separates the two lists of the board: 0 holds the cells and 1 the rewards,
        // each numbered from 1.
        game.AssertRecord("UD_event_monopoly_board_info 0 1", "type=4 visit_count=5 reward_id=6");
        game.AssertRecord("UD_event_monopoly_board_info 1 2", "reward_id=9");
        game.AssertRecord("UD_event_monopoly_roll_dice", "dice_number=3 jocker_card_id=4 lose_reward_index=5");
        game.AssertRecord("UD_simulate_monopoly_roll_the_dice", "try_count=9 sum_get_joker_card_3_count=2 index=2");
        // The rewards keep the order of the reply, so 44 stays ahead of 12; they are not sorted by
        // id.
        game.AssertRecord("UD_simulate_monopoly_roll_the_dice 1", "reward_id=44 sum_reward_list=6");
        game.AssertRecord("UD_simulate_monopoly_roll_the_dice 2", "reward_id=12 sum_reward_list=3");
        // A board place with only an item gets reward type 0 and the item's id. Place 3 has both
        // ids, and there the reward id 66 wins with type 1.
        game.AssertRecord(
            "UD_event_roulette_info",
            "group_reward_state3=1 group_reward_new3=0 reward_type2=0 reward_id2=55 reward_type3=1 reward_id3=66 spin_roulette_no=4 is_complete=0 before_alphabet_count=0"
        );
        game.AssertRecord(
            "UD_event_double_dice_info",
            "gold_board=1 switch_reward_count=2 x_dice_list_1=3 x_dice_list_2=4 x_dice_list_number=2 y_dice_list_1=5 y_dice_list_number=1 sp_board_7=8 mst_reward_id_7=9"
        );
        game.AssertRecord("UD_event_double_dice_roll", "x_dice=2 y_dice=3");
        // The reply lists two mimic positions but the record has room for one, and it ends up with
        // the last, 3 and 4. The bomb's coordinates below are numbered instead, so both of those
        // are kept.
        game.AssertRecord(
            "UD_event_catch_mimic_board_info",
            "play_status=1 bomb_count=2 bet_count=3 mimic_x_point=3 mimic_y_point=4 mst_reward_id_5_6=7 tile_status_5_6=8"
        );
        game.AssertRecord(
            "UD_event_catch_mimic_bomb_result",
            "result=2 coordinate_x_point_1=1 coordinate_y_point_1=2 coordinate_x_point_2=3 coordinate_y_point_2=4 coordinate_count=2"
        );
        game.AssertRecord("UD_event_activity_item_buy_info 12", "remain_count=3");
        game.AssertRecord(
            "UD_event_select_battle_info",
            "win_count=2 basic_reward_count_3=2 basic_reward_id_3_1=4 basic_reward_id_3_2=5 success_reward_count_3=1 success_reward_id_3_1=6 reward_state_3=1"
        );
        game.AssertRecord("UD_event_select_battle_warrior_info", "nickname_id_1=3 battle_power_1=4 usid_1=99");
        game.AssertRecord("UD_event_select_battle_warrior", "user_id=12345678901");
        game.AssertRecord("UD_event_daily_quiz_info", "day=2 status_3_4=1 answer_3_4_1=7 answer_3_4_2=8");
        game.AssertRecord("UD_event_card_monte_info", "round=1 mst_character_id=2 status=3 bet_count=4");
        // Cells are numbered from 0 here. The 3 occurs twice and gives key_count=2, the 1 and the
        // 2 occur once each, and the 9 adds to none of the three counts.
        game.AssertRecord(
            "UD_event_treasure_hunt_info",
            "bet_count=3 cell_0=1 cell_4=9 grade_count=1 reward_up_count=1 key_count=2"
        );
        Assert.Equal(["1108+1"], NotingScript.TakeProgress());
    }

    [Fact]
    public void A_sweep_without_a_level_counts_every_fighting_tile_and_the_rift_goes_on_above_the_highest_cleared_one()
    {
        // Level 3 and level 5 have no tiles, and type 2 stands on three of the six tiles. These
        // numbers are what the amounts further down rest on.
        using var game = new ResolveHost(
            "DimensionInfo: k, / key,mst_dimension_level / 1,1 / 2,2 / 3,3 / 4,4 / 5,5",
            "DimensionMap: k,k,k, / level,x,y,dimension_map_type / 1,0,0,1 / 1,0,1,2 / 2,0,0,3 / 2,1,1,4 / 4,3,5,2 / 4,0,0,2"
        );
        game.Resolve("dimensional_rift_info: {cycle_no: 0, cycle_remain_time: 9}");
        // With cycle 0 the rift is not running, and not a single field may be written, not even
        // the remaining time.
        Assert.Empty(game.Player.GetDynamicInfoDict("UD_dimensional_rift_info").Values.SelectMany(r => r.Values.Keys));
        game.Resolve(
            "dimensional_rift_info: {cycle_no: 2, cycle_remain_time: 99, max_clear_level: 1, dimension_map_state: {1: 5}, ing_position_info: {}, deck_position_list: [{uid: 3, energy: 2}], character_list: [{user_character_id: 8, hp: 0.5, energy: 1}]}",
            "/Vorlund/game/dimensional_rift/skip_battle"
        );
        game.AssertRecord(
            "UD_dimensional_rift_info",
            "server_cycle_no=2 user_cycle=2 clear_map_difficulty=1 select_map_difficulty=0 character_count=1 difficulty_state1=5 difficulty_state2=none is_select_difficulty_clear=1 show_map_difficulty=2 open_map_last_difficulty=2 open_map_try_only_difficulty=0 RedDot=0 back_up_select_difficulty=none"
        );
        game.AssertRecord("UD_dimensional_rift_ally_pet_data 3", "pet_id=3 pet_energy=2");
        game.AssertRecord("UD_dimensional_rift_ally_data 8", "user_character_id=8 character_hp=0.5 character_energy=1");
        game.AssertTimers("2000=99");
        // With an empty ing_position_info there is no level to count for, so the tiles of the
        // whole table are gone through. No level has more than two rows, so the amount 4 can come
        // only from several levels together.
        Assert.Equal(["1052+4", "1053+4"], NotingScript.TakeProgress());

        // Tiles 3,5 and 2,5 share the highest cleared row, 5, and x 3 is the one used, with 6 as
        // the next row. Tile 1,7 lies higher but its state is 1, so it does not count as cleared.
        game.Resolve(
            "dimensional_rift_info: {cycle_no: 2, max_clear_level: 7, dimension_map_state: {1: 4, 2: 2, 3: 4, 4: 2}, ing_position_info: {mst_dimension_level: 4}}, dimensional_rift_map_data: {map_info: [{x_point: 1, y_point: 2, tile_state: 3, tile_random_seed: 5}, {x_point: 3, y_point: 5, tile_state: 3}, {x_point: 2, y_point: 5, tile_state: 3}, {x_point: 1, y_point: 7, tile_state: 1}]}"
        );
        game.AssertRecord(
            "UD_dimensional_rift_info",
            "open_map_try_only_difficulty=2 show_map_difficulty=2 open_map_last_difficulty=5 RedDot=0 back_up_select_difficulty=4 dimension_try_x=3 dimension_try_y=6 dimension_clear=0"
        );
        game.AssertRecord("UD_dimensional_rift_map_data 1 2", "tile_status=3 map_random_seed=5");
        // The fighters of the earlier reply are gone, since this one brings no character_list.
        // They are not carried over.
        Assert.Empty(game.Player.GetDynamicInfoDict("UD_dimensional_rift_ally_data"));

        // No tile in this map is cleared, so the position to try goes back to x 0 and row 1
        // instead of keeping the 3 and 6 from before.
        game.Resolve(
            "dimensional_rift_map_data: {map_info: [{x_point: 1, y_point: 1, tile_state: 2}]}, dimensional_rift_try_info: {x_point: 1, y_point: 2, enemy_info: [{position_no: 2, enemy_hp: 0.5, enemy_energy: 3}]}"
        );
        game.AssertRecord("UD_dimensional_rift_info", "dimension_try_x=0 dimension_try_y=1 dimension_clear=0");
        game.AssertRecord("UD_dimensional_rift_try_info", "try_x=1 try_y=2");
        game.AssertRecord("UD_dimensional_rift_try_info 2", "position_no=2 position_hp=0.5 position_energy=3");

        // The result is read from the shared BattleLogCreator while the reply is resolved, so it
        // has to be set before the call.
        BattleLogCreator.Instance.battleLogic.LogResultCode = (int)EBattleResult.Win;
        game.Resolve(
            "dimensional_rift_info: {cycle_no: 2, ing_position_info: {}}, secret_sanctuary_user_data: {}",
            "/battle/savev2"
        );
        // A won battle adds 1 to actions 1052 and 1053, the same two that the sweep raised by 4.
        Assert.Equal(["1050+1", "1051+1", "1052+1", "1053+1", "1106+0"], NotingScript.TakeProgress());
    }

    [Fact]
    public void An_advanced_arena_bot_in_the_ranking_shows_its_tables_name_and_power()
    {
        using var game = new ResolveHost();

        game.Resolve(
            "ranking: [{ranking_type: 11, ranking_data: [{ranking_no: 1, value_02: 5, personal_info: {usid: -1, user_nickname: 'server'}}]}]"
        );

        // A negative user id stands for a bot, and -1 belongs to row 1 of AdvancedBot. The
        // expected power is read from that row, so the test does not depend on the number in the
        // table.
        var bot = DataMgr.GetDynamicData("AdvancedBot", 1)!;
        var power = bot.GetLongValue("arena_advanced_power");
        // Makes sure that the row really has a power; with 0 the comparisons below would prove
        // little.
        Assert.InRange(power, 1, long.MaxValue);
        game.AssertRecord("GDRanking 11 0 1", $"value_02={power} usid=-1");
        game.AssertRecord("GDRanking_Top1 11", $"value_02={power} usid=-1");
        Assert.Equal(bot.GetStrValue("arena_advanced_nickname"), InfoPersonal.GetInfoPersonal(-1).user_nickname);
        // Rules out that the name matched only because the table happens to use the reply's own
        // nickname.
        Assert.NotEqual("server", InfoPersonal.GetInfoPersonal(-1).user_nickname);
    }

    [Fact]
    public void A_champions_season_is_shown_once_and_its_timers_end_three_seconds_late()
    {
        using var game = new ResolveHost();
        // The times in the reply are absolute, so they are built from the clock at the start of
        // the test.
        var now = VorUtil.UnixTimeNow();
        var season =
            $"champions_arena_info: {{season_info: {{season_id: 4, season_end_time: {now + 100}, status_end_time: {now + 10}}}, battle_area_id_list: [7, 8], my_battle_area_id: 8}}";

        game.Resolve(season);
        game.AssertRecord(
            "UD_arena_champions_info",
            "is_show_champion=1 area=7 area_list_count=2 select_battle_area_id=8"
        );
        game.AssertRecord("UD_arena_champions_info 1", "area=8");
        // The end is 100 seconds away and 3 are added, which makes 103 at best. The range down to
        // 101 leaves two seconds for the test to run; timer 24 follows the same sum from 10.
        Assert.InRange(game.Player.GetTimer(23), 101, 103);
        Assert.InRange(game.Player.GetTimer(24), 11, 13);

        // Acts as the player who has closed the notice and picked another area. Resolving the same
        // season again must keep both choices, and the season id 4 in the player preferences is
        // the lasting mark of the season shown.
        game.Player.Record("UD_arena_champions_info").Put("is_show_champion", false).Put("select_battle_area_id", 3);
        game.Resolve(season);
        game.AssertRecord("UD_arena_champions_info", "is_show_champion=0 select_battle_area_id=3");
        Assert.Equal(4, game.Player.GetPlayerPrefsToInt("ArenaChampionsSeasonId"));
    }

    [Fact]
    public void A_won_duel_counts_its_missions_only_in_the_battle_save()
    {
        using var game = new ResolveHost();
        BattleLogCreator.Instance.battleLogic.LogResultCode = (int)EBattleResult.Win;

        // The battle is already won here, but the default path is no battle save, so nothing is
        // counted.
        game.Resolve("arena_info: {elo_point: 5}");
        Assert.Empty(NotingScript.TakeProgress());
        game.Resolve("arena_info: {elo_point: 5}", "/battle/savev2");
        Assert.Equal(["1055+1", "1056+1", "1057+0", "1065+0"], NotingScript.TakeProgress());
        // The points and the path stay the same and only the result changes, which shows that a
        // lost duel tells nothing at all, not even the entries with the amount 0.
        BattleLogCreator.Instance.battleLogic.LogResultCode = (int)EBattleResult.Lose;
        game.Resolve("arena_info: {elo_point: 5}", "/battle/savev2");
        Assert.Empty(NotingScript.TakeProgress());
    }
}
