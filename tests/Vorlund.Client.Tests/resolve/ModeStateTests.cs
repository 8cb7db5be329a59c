namespace Vorlund.Client.Tests;

/// <summary>How replies change the stages, tile maps, arenas and events.</summary>
public sealed class ModeStateTests
{
    [Fact]
    public void Stage_bonuses_are_replaced_by_a_refresh_and_appended_by_a_claim()
    {
        using var game = new ResolveHost();

        game.Resolve("stage_bonus_reward_info_normal: {bonus_ids: [5, 2]}", ResolveHost.Refresh);
        game.Resolve("stage_bonus_reward_info_updating: {bonus_id: 2}");
        Assert.Equal([2, 5, 2], game.Player.GetDynamicList("StageBonusReward").Select(id => (double)id));

        game.Resolve("stage_bonus_reward_info_select: {bonus_ids: [9]}", ResolveHost.Refresh);
        Assert.Empty(game.Player.GetDynamicList("StageBonusReward"));
    }

    [Fact]
    public void An_exploration_counts_when_it_is_seen_to_end()
    {
        using var game = new ResolveHost("ExplorationMission: k, / id,mst_reward_id / 1,11 / 2,12");

        game.Resolve(
            "abyss_cave_exploration: {exploration_info: [{mst_exploration_mission_id: 1, mission_status: 2, mission_remain_time: 40}]}"
        );
        game.Resolve(
            "abyss_cave_exploration: {exploration_info: [{mst_exploration_mission_id: 1, mission_status: 4}, {mst_exploration_mission_id: 2, mission_status: 4}]}"
        );

        Assert.Equal(["1060+1", "1061+1"], NotingScript.TakeProgress());
        game.AssertTimers("3001=40");
    }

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

        game.Resolve("secret_sanctuary_user_data: {buff_info: [{user_buff_id: 5, buff_id: 1}]}");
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
    public void A_rift_without_a_level_in_progress_is_still_taken()
    {
        using var game = new ResolveHost();

        game.Resolve(
            "dimensional_rift_info: {cycle_no: 3, feather_remain_count: 2, character_list: [{user_character_id: 9, hp: 0.5}]}"
        );

        game.AssertRecord(
            "UD_dimensional_rift_info",
            "server_cycle_no=3 feather_remain_count=2 select_map_difficulty=0 character_count=1"
        );
        game.AssertRecord("UD_dimensional_rift_ally_data 9", "character_hp=0.5");
    }

    [Fact]
    public void A_plunder_target_without_its_defenders_card_is_still_listed()
    {
        using var game = new ResolveHost();

        game.Resolve(
            "casual_field_info: {plunder_info_list: [{dungeon: {dungeon_id: 'd1'}}, {dungeon: {dungeon_id: 'd2'}, defense_user: {usid: 8, total_power: 90}}]}",
            "/Vorlund/game/casual_field/plunder/list"
        );

        game.AssertRecord("UD_casual_field_plunder 1", "dungeon_id=d1 usid=0 deck_power=0");
        game.AssertRecord("UD_casual_field_plunder 2", "dungeon_id=d2 usid=8 deck_power=90");
    }

    [Fact]
    public void Ranking_pages_add_up()
    {
        using var game = new ResolveHost();

        game.Resolve(
            "ranking: [{ranking_type: 3, ranking_data: [{ranking_no: 1, personal_info: {usid: 8}}, {ranking_no: 2}]}]"
        );
        game.Resolve(
            "ranking: [{ranking_type: 3, ranking_data: [{ranking_no: 3, value_01: 70}], ranking_data_for_my: {ranking_no: 12}}]"
        );

        game.AssertRecord("GDRanking 3", "size=3");
        game.AssertRecord("GDRanking 3 0 3", "value_01=70");
        game.AssertRecord("GDRanking_Top1 3", "usid=8");
        game.AssertRecord("GDRanking_My 3", "count=1 user_rank=12 usid=77");
    }

    [Theory]
    [InlineData(1, "receive_enable=0 RedDot=0")]
    [InlineData(3, "receive_enable=3 RedDot=1")]
    public void The_first_arena_grade_has_nothing_to_claim_and_a_new_season_stays_new(int grade, string expected)
    {
        using var game = new ResolveHost();

        game.Resolve("arena_new_season: {new_season_flag: 1}");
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
        game.Resolve("champions_arena_battle_area_info: {}", "/Vorlund/game/champions_arena/last/battle_area/info");

        game.AssertRecord(
            "UD_arena_champions_info",
            "is_player=1 player_group=2 is_show_result=1 is_show_result_winner=1 show_result_round=2"
        );
        game.AssertRecord("UD_arena_champions_battle_area_info 2 3", "battle_id=42");
    }

    [Fact]
    public void An_event_that_is_no_longer_listed_is_emptied_and_a_mission_without_a_row_is_skipped()
    {
        using var game = new ResolveHost(
            "EventScheduleInfo: k,k / mst_event_id,mst_event_no / 1,2 / 4,1",
            "EventPassReward: k,k,k, / no,group,level,mst_mission_id / 1,1,2,60"
        );

        game.Resolve("event_info: [{mst_event_id: 1, mst_event_no: 2, login_event_info: {reward_status: 102}}]");
        game.AssertRecord("UserEvent12", "reward_count=3 reward_status1=1 reward_status3=2");
        game.Resolve(
            """
            event_info: [{mst_event_id: 3, remain_time: 90}, {mst_event_id: 2}, {mst_event_id: 4, mst_event_no: 1, remain_time: 50,
                event_growing_fund_event_info: {mission_info: [{mission_group: 9}, {mission_group: 1, mission_level: 2, mission_status: 2, reward_status: 21}]}}]
            """
        );

        game.AssertRecord("UserEvent12", "reward_count=none");
        game.AssertRecord("UserEventMission41 60", "user_mission_complete=1 reward_status1=2 described=60");
        game.AssertTimers("5000=50 5300=90 5401=50");
    }

    [Fact]
    public void Without_a_schedule_table_the_events_and_the_rest_of_the_reply_are_still_written()
    {
        using var game = new ResolveHost();

        game.Resolve(
            "event_info: [{mst_event_id: 1, mst_event_no: 2, login_event_info: {login_days: 3}}], account_exp: {account_exp: 500}"
        );

        game.AssertRecord("UserEvent12", "login_days=3");
        Assert.Equal(500, game.Player.AccountExp);
    }

    [Fact]
    public void A_bingo_line_counts_once_and_a_cell_that_the_server_opened_is_a_bonus()
    {
        const string OpenCell = "/Vorlund/event/bingo/board/open-cell";
        using var game = new ResolveHost("ActivityBingoInfo: k, / id,size / 0,2");

        game.Resolve(
            "event_bingo_board_info: {bingo_rows: [0], board: [{}, {mst_reward_id: 1, opened: true}, {mst_reward_id: 2}]}",
            OpenCell
        );
        game.Resolve(
            "event_bingo_board_info: {bingo_rows: [0], bingo_cols: [0, 1], board: [{}, {mst_reward_id: 1, opened: true}, {mst_reward_id: 2, opened: true}]}",
            OpenCell
        );

        Assert.Equal(["1099+1", "1099+2"], NotingScript.TakeProgress());
        game.AssertRecord("UD_bingo_board_info", "bingo_row_1=1 bingo_row_new_1=0 bingo_col_new_2=1");
        game.AssertRecord("UD_bingo_board_info 2 1", "open_bonus=0");
        game.AssertRecord("UD_bingo_board_info 1 2", "open_bonus=1 idx=2");
    }

    [Theory]
    [InlineData("ActivityBingoInfo: k, / id,size / 3,0")]
    [InlineData("ActivityBingoInfo: k, / id,rows / 3,4")]
    public void A_bingo_board_without_a_size_is_laid_out_five_wide(string table)
    {
        using var game = new ResolveHost(table);

        game.Resolve(
            "event_bingo_board_info: {activity_id: 3, board: [{}, {}, {}, {}, {}, {}, {mst_reward_id: 9}]}, account_exp: {account_exp: 5}"
        );

        game.AssertRecord("UD_bingo_board_info 2 2", "reward_id=9 idx=6");
        Assert.Equal(5, game.Player.AccountExp);
    }

    [Fact]
    public void A_roulette_letter_is_new_only_after_it_was_seen_missing()
    {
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
        game.Resolve("event_special_boss_info: {buff_list: [9], reward_buff_list: [6]}");

        game.AssertRecord(
            "UD_event_special_boss_info",
            "buff_1=9 buff_2=0 buff_3=none reward_buff_2=5 rewward_buff_list_index=1"
        );
    }

    [Fact]
    public void An_entry_without_a_card_has_the_user_id_0()
    {
        using var game = new ResolveHost();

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
}
