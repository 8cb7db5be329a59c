/*
 * Feeds replies to the resolver and checks what they leave in the player's records, dynamic lists
 * and timers. Each test opens a ResolveHost, handing it any master tables it needs as text,
 * resolves one or more replies written in loose JSON, and compares the outcome through
 * AssertRecord, AssertTimers or the Player itself. An optional path tells the resolver which
 * request the reply answers, and several outcomes depend on it. Tests that resolve twice on one
 * host do so because the second reply is judged against the state left by the first. Progress
 * notes, the journal and the NetworkMgr flags are reached statically, not through the host.
 */
namespace Vorlund.Client.Tests;

/// <summary>How replies change the profile, the clocks, the missions and the passes.</summary>
public sealed class AccountStateTests
{
    /// <summary>
    /// The same experience is found inside a data wrapper and at the top level. HTML and empty text
    /// leave it at 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("""{"data": {"account_exp": {"account_exp": 5}}}""", 5)]
    [InlineData("""{"account_exp": {"account_exp": 5}}""", 5)]
    [InlineData("<html>Bad Gateway</html>", 0)]
    [InlineData("", 0)]
    public void Another_services_json_is_resolved_when_it_holds_user_data(string text, int exp)
    {
        using var game = new ResolveHost();
        // Registered before the text is resolved, and for all four rows, although only the last
        // two hold text that is not JSON.
        game.Log.Expect("not JSON");

        game.ResolveJson(text);

        Assert.Equal(exp, game.Player.AccountExp);
    }

    [Fact]
    public void A_new_skin_is_announced_once_and_one_held_before_is_not()
    {
        using var game = new ResolveHost("Item: key,,, / mst_item_id,mst_item_category,view_type / 1234,104,1");
        // The flag lives on a shared instance, so it is cleared first. Otherwise the last
        // assertion could pass on a value left from earlier.
        NetworkMgr.Instance.isMainThread_ChangeTopInfo = false;

        game.Resolve("item_updating: {update: ['40,77,1234,1']}");
        // The same row again: item 40 is now held, so NewSkin must still contain a single 1234. A
        // second announcement would make the list comparison fail.
        game.Resolve("item_updating: {update: ['40,77,1234,1']}");

        Assert.Equal([1234], game.Player.GetDynamicList("NewSkin").Select(index => index.IntValue));
        Assert.Equal(1, game.Player.GetPlayerPrefsToInt("SkilAlarm_1234"));
        Assert.True(NetworkMgr.Instance.isMainThread_ChangeTopInfo);
    }

    [Fact]
    public void The_login_data_reports_each_phase_and_a_failure_before_an_end_that_says_it_failed()
    {
        using var game = new ResolveHost();
        game.Log.Expect(ResolveHost.FailureLog);

        // The row 'x' cannot be read as an item, so the parse fails midway. The login flag is set
        // through prepare, before resolving starts, because the phases are reported from the first
        // step on.
        game.Resolve("item_updating: {update: ['x']}", prepare: reply => reply.IsLoginGetData = true);

        var journal = ServiceJournal.PathOf(Analytics.JournalName);
        List<string> steps = [];
        // The journal may not be complete when Resolve returns, so it is polled. Each try reads
        // the whole file again, and a file that does not exist yet counts as no lines.
        game.Until(() =>
        {
            steps =
            [
                .. (File.Exists(journal) ? File.ReadAllLines(journal) : [])
                    .Select(line => Newtonsoft.Json.Linq.JObject.Parse(line))
                    .Where(line => (string?)line["name"] == "loginGetData")
                    .Select(line => $"{line["properties"]!["step"]}|{line["properties"]!["result"]}"),
            ];
            // The count has to be exactly four: two phases, the failure and the end.
            return steps.Count == 4;
        });
        // Phases that succeed carry an empty result, hence nothing after the bar.
        Assert.Equal(["InitProtoParser|", "CleanCache|"], steps[..2]);
        Assert.StartsWith("errorMessage:", steps[2]);
        Assert.Contains("|stackTrace:", steps[2]);
        // The end is reported even after a failure and comes last, with its result telling that
        // the parse failed.
        Assert.Equal("InitProtoParserEnd|parse failed", steps[3]);
    }

    /// <summary>
    /// Each timer holds the seconds left to the next whole period since the standard time. For
    /// 90061 seconds, which is one day, one hour, one minute and one second, 20001 gets 2 * 86400 -
    /// 90061 = 82739, 21001 gets 26 * 3600 - 90061 = 3539 and 22001 gets 1502 * 60 - 90061 = 59. A
    /// clock 10 seconds before the standard time is not wrapped: the 10 is added, giving 86410 and
    /// 70.
    /// </summary>
    [Theory]
    [InlineData(0, "20001=86400 20180=15552000 21024=86400 22060=3600")]
    [InlineData(90061, "20000=1090061 20001=82739 20007=514739 21001=3539 22001=59")]
    [InlineData(-10, "20001=86410 22001=70")]
    public void The_boundary_timers_count_from_the_servers_standard_time(int elapsed, string timers)
    {
        using var game = new ResolveHost();

        game.Resolve(
            $"time: [{{time_name: 'now', time: {1_000_000 + elapsed}}}, {{time_name: 'server_standard_time', time: 1000000}}]"
        );

        game.AssertTimers(timers);
    }

    /// <summary>
    /// 16777217 is 2^24 + 1, the first whole number a float cannot hold, so it comes back as
    /// 16777216. That makes the single precision visible.
    /// </summary>
    [Fact]
    public void The_chapter_rewards_take_their_regeneration_and_other_recharges_their_cycles_in_single_precision()
    {
        using var game = new ResolveHost();

        game.Resolve(
            """
            item_recharge_info: [
                {mst_recharge_id: 1000, remain_regen_time: 300, remain_recharge_cycle_time: 50, remain_buy_count: 2},
                {mst_recharge_id: 7, remain_regen_time: 300, remain_recharge_cycle_time: 16777217, remain_reset_buy_count_time: 9}]
            """
        );

        // Recharge 1000 puts its regeneration, 300, into timer 9, and its cycle time of 50 is not
        // used: 1001000 stays 0. Recharge 7 fills 1000000 + 7 with its cycle and 2000000 + 7 with
        // its purchase reset.
        game.AssertTimers("9=300 1001000=0 2001000=0 1000007=16777216 2000007=9");
        game.AssertRecord("UserRechargeInfo 1000", "remain_buy_count=2");
    }

    [Fact]
    public void The_personal_settings_fill_the_one_setting_record_under_their_own_names()
    {
        using var game = new ResolveHost();

        // Seven different values, so that two settings stored under each other's names would be
        // noticed.
        game.Resolve(
            """
            user_personal_setting: {character_auto_disassemble_3s: 1, equip_item_fusion: 2, rune_disassemble_setting: 3,
                artifact_disassemble_setting: 4, equip_artifact_fusion: 5, equipment_disassemble_setting: 6,
                abysscave_equipment_disassemble_setting: 7}
            """
        );

        game.AssertRecord(
            "UserSetting",
            "character_auto_disassemble_3s=1 equip_item_fusion=2 rune_disassemble_setting=3 "
                + "artifact_disassemble_setting=4 equip_artifact_fusion=5 equipment_disassemble_setting=6 "
                + "abysscave_equipment_disassemble_setting=7"
        );
    }

    /// <summary>
    /// The amount before is the vip_exp of the previous message, whatever its path: 50 when 80
    /// arrives. The level before is taken only from the refresh, so it stays 2 while vip_level
    /// moves to 3.
    /// </summary>
    [Fact]
    public void Vip_experience_keeps_the_amount_before_the_last_message_and_the_level_only_from_a_refresh()
    {
        using var game = new ResolveHost();

        game.Resolve("vip_data: {vip_level: 2, vip_exp: 50, daily_reset_time: 70}", ResolveHost.Refresh);
        // Checked before the second reply, which carries no daily_reset_time.
        game.AssertTimers("17=70");
        game.Resolve("vip_data: {vip_level: 3, vip_exp: 80, levelup_flag: true}");

        game.AssertRecord("UD_vip_info", "vip_level=3 before_vip_exp=50 vip_exp=80 levelup_flag=1 before_vip_level=2");
        // Compares the keys in sequence, so the order in which the fields are first stored is part
        // of the expectation.
        Assert.Equal(
            ["vip_level", "before_vip_exp", "vip_exp", "levelup_flag", "before_vip_level"],
            game.Player.Record("UD_vip_info").Values.Keys
        );
        Assert.Equal(["1067+0"], NotingScript.TakeProgress());
    }

    [Fact]
    public void A_login_counts_once_for_each_new_day()
    {
        using var game = new ResolveHost();

        // Three replies on one host leave a single note of +1, so the repeated 5 adds nothing. The
        // spaces between the closing braces keep them apart from the doubled braces that end an
        // interpolation.
        foreach (var days in new[] { 4, 5, 5 })
            game.Resolve(
                $$"""user_base_info: {personal_info: {usid: {{ResolveHost.Me}} }, login_info: {logindays: {{days}} } }"""
            );

        Assert.Equal(["1066+1"], NotingScript.TakeProgress());
    }

    [Fact]
    public void The_player_takes_his_id_from_the_first_base_info_that_carries_his_card()
    {
        using var game = new ResolveHost();
        // An id of 0 means that the player is not yet known, which is the only state in which a
        // card may set it.
        game.Player.Usid = 0;
        var server = game.Player.SelectServer;

        // Without personal_info neither the id nor the server changes, but the rest of the message
        // is still read: the recording is filed under the current id, 0.
        game.Resolve("user_base_info: {login_info: {logindays: 3}, recording: [{recording_type: 4, value_01: 6}]}");
        Assert.Equal((0, server), (game.Player.Usid, game.Player.SelectServer));
        game.AssertRecord("UserRecord 0 4", "value_01=6");

        game.Resolve("user_base_info: {personal_info: {usid: 42, server_id: 3}}");
        // The id is already 42, so this second card changes neither the id nor the server.
        game.Resolve("user_base_info: {personal_info: {usid: 43, server_id: 4}}");
        Assert.Equal((42, 3), (game.Player.Usid, game.Player.SelectServer));
    }

    [Fact]
    public void An_unblocked_player_is_no_longer_muted_and_leaves_no_name_behind()
    {
        using var game = new ResolveHost();

        game.Resolve("block_list: {block_list: [{user_id: 5, nickname: 'Ann'}, {user_id: 6}]}");
        // The second list is the whole truth: player 5 is missing from it and must vanish from the
        // rows and from the set. Player 6 moves up to row 0, where Ann stood, and comes without a
        // nickname, so a name left over from the old row would show here.
        game.Resolve("block_list: {block_list: [{user_id: 6, avatar_id: 3}]}");

        game.AssertRecord("UD_block_list", "size=1");
        game.AssertRecord("UD_block_list 1 0", "blockUserId=6 name=none mstAccountTitleId=3");
        game.AssertRecord("UD_block_list 1 1", "blockUserId=none");
        game.AssertRecord("UD_block_list 2", "5=none 6=1");
    }

    [Fact]
    public void A_blocked_id_beyond_a_doubles_precision_is_named_in_full_in_the_set_and_kept_signed_in_its_row()
    {
        using var game = new ResolveHost();

        // The id is 2^64 - 1, sent as a string. A double would round it to 2^64, and read as a
        // signed 64-bit number the same bits are -1.
        game.Resolve("block_list: {block_list: [{user_id: '18446744073709551615'}]}");

        // The set is named as the chat names a sender; the row keeps the id signed, as every other id is kept.
        Assert.True(game.Player.Record("UD_block_list", 2).GetBoolValue("18446744073709551615"));
        Assert.Equal(-1, game.Player.Record("UD_block_list", 1).GetValue("blockUserId"));
    }

    [Fact]
    public void The_hall_of_fames_red_dots_follow_the_claimable_rewards_of_each_type()
    {
        using var game = new ResolveHost();
        // Reads the flags of types 0 to 8 anew at each call, so that it can be used before and
        // after a change.
        bool[] Dots() =>
            [
                .. Enumerable
                    .Range(0, 9)
                    .Select(type => game.Player.Record("GD_hall_of_fame", type).GetBoolValue("RedDot")),
            ];

        game.Resolve(
            """
            hall_of_fame: [{mst_hof_id: 2, content_value_1: 9}],
            hall_of_fame_reward: [{mst_hof_type: 3, content_value_1: 4, hof_status: 1}, {mst_hof_type: 5, hof_status: 2}]
            """
        );
        game.AssertRecord("GD_hall_of_fame 2 9", "usid=0");
        game.AssertRecord("GD_hall_of_fame 3 4", "hof_status=1");
        // Type 3 has a reward of status 1 and lights up. Type 5, with status 2, does not. Entry 0
        // is lit as soon as one of the types is.
        Assert.Equal([true, false, false, true, false, false, false, false, false], Dots());

        // The reward comes back without a status, which reads as 0. That puts out the dot of type
        // 3 and, with it, the common one.
        game.Resolve("hall_of_fame_reward: [{mst_hof_type: 3, content_value_1: 4}]");
        Assert.All(Dots(), Assert.False);
    }

    [Fact]
    public void An_opponents_talents_and_gear_never_become_the_players()
    {
        using var game = new ResolveHost();

        // The same message arrives twice, first as the player's own refresh with level 2, then
        // from the challenger request with level 9. Only the path tells them apart, so the 2 must
        // survive.
        foreach (var (level, path) in new[] { (2, ResolveHost.Refresh), (9, "/arena/duel/get_challenger_info.php") })
            game.Resolve(
                $$"""
                user_talent: {minor_talent_current_level: {{level}} },
                growth_system_info_res: {growth_system_info_detail: [{mst_growth_gear_id: 1, growth_level: {{level}} }]}
                """,
                path
            );

        game.AssertRecord("UD_user_talent", "minor_talent_current_level=2");
        game.AssertRecord("UD_noa_growth", "noa_gear_level_1=2");
    }

    [Fact]
    public void A_hero_reward_that_waited_at_login_stays_so_until_it_is_claimed()
    {
        using var game = new ResolveHost();

        // The steps build on each other in one host. Status 1 from a refresh is stored as 3, and a
        // later 1 from another path leaves that 3 alone. Status 2 replaces it, after which a 1 is
        // stored as it is.
        foreach (
            var (path, status, state) in new[]
            {
                (ResolveHost.Refresh, 1, 3),
                ("/call", 1, 3),
                ("/call", 2, 2),
                ("/call", 1, 1),
            }
        )
        {
            game.Resolve($"new_character_reward: [{{hero_id: 101, new_hero_reward_status: {status}}}]", path);
            game.AssertRecord("UD_new_character_reward 101", $"reward_state={state}");
        }
    }

    /// <summary>
    /// The table has levels 1 and 2 for group 4. Level 0 is raised to 1, and level 2 is the last
    /// one but still open. Level 3 has no row, so the record stays at level 2, with that row's
    /// mission 12, and is marked complete.
    /// </summary>
    [Theory]
    [InlineData(0, "user_mission_level=1 user_mission_complete=0 described=11")]
    [InlineData(2, "user_mission_level=2 user_mission_complete=0 described=12")]
    [InlineData(3, "user_mission_level=2 user_mission_complete=1 described=12")]
    public void An_achievement_is_complete_beyond_its_last_level(int level, string expected)
    {
        using var game = new ResolveHost("AchievementMission: k,k, / group,level,mst_mission_id / 4,1,11 / 4,2,12");

        game.Resolve($"achievement_list: [{{mst_achievement_group: 4, achievement_level: {level}}}]");

        game.AssertRecord("UserAchievement 4", expected);
    }

    [Fact]
    public void Titles_portraits_and_boards_are_unlocked_at_status_2_and_kept_when_a_reply_leaves_them_out()
    {
        using var game = new ResolveHost(
            "AccountTitle: k,, / mst_account_title_id,mst_account_title_mission / 3,30",
            "AccountBoard: k,, / mst_account_board_id,mst_account_board_mission / 7,70"
        );

        game.Resolve(
            "account_title: [{mst_account_title_id: 3, account_title_value: 4, open_status: 1}], "
                + "account_portrait: [{mst_account_portrait_id: 5, account_portrait_value: 1, open_status: 2}], "
                + "account_board: [{mst_account_board_id: 7, account_board_value: 2, open_status: 2, account_board_count: 9}]"
        );
        // Empty lists remove nothing: the records below still hold what the first reply sent.
        game.Resolve("account_title: [], account_board: []");

        game.AssertRecord(
            "UserAccountTitle 3",
            "user_mission_index=3 user_mission_value=4 user_mission_complete=0 described=30"
        );
        // No portrait table was given to the host, so no mission is checked here.
        game.AssertRecord("UserAccountPortrait 5", "user_mission_index=5 user_mission_value=1 user_mission_complete=1");
        game.AssertRecord(
            "UserAccountBoard 7",
            "user_mission_index=7 user_mission_value=2 user_mission_complete=1 described=70"
        );
    }

    [Fact]
    public void Pet_missions_are_done_at_status_1_and_period_missions_at_2()
    {
        using var game = new ResolveHost(
            "PeriodMission: k,,, / id,period_type,mst_mission_id,mst_reward_id / 6,2,60,600",
            "BattlePetMission: k,, / id,mst_mission_id,mst_reward_id / 8,80,800"
        );

        // Pet mission 8 has status 2 and is not complete, while 9 has 1 and is. For the period
        // mission a 1 is not enough. Mission 9 has no master row, and so nothing describes it.
        game.Resolve(
            "pet_mission_list: [{mission_id: 8, status: 2}, {mission_id: 9, status: 1}], period_mission: [{mst_period_mission_id: 6, period_mission_complete: 1}]"
        );
        // A last_quest_status of -1 marks the main quest complete. No table here knows quest 99,
        // so it gets no view index and no description.
        game.Resolve("quest_info: {last_quest_status: -1, mst_quest_seq: 99}");

        game.AssertRecord("UserPetMission 8", "user_mission_complete=0 described=80");
        game.AssertRecord("UserPetMission 9", "user_mission_complete=1 described=none");
        game.AssertRecord("UserMission 6", "user_mission_complete=0 type=2 described=60");
        game.AssertRecord(
            "UserMainQuest",
            "user_mission_index=99 user_mission_complete=1 view_index=none described=none"
        );
    }

    [Fact]
    public void The_last_free_summon_sets_the_timer_and_a_card_without_an_expiry_keeps_the_old_one()
    {
        using var game = new ResolveHost();

        // Both rows write timer 14, and the 300 of the last row is what remains.
        game.Resolve(
            "gacha_character_free: [{mst_gacha_character_id: 1, free_gacha_remain_time: 100}, {mst_gacha_character_id: 2, free_gacha_remain_time: 300}]"
        );
        game.Resolve("month_card_info: [{card_id: 2, expiration_time_stamp: 50}]");
        // An expiry of -1 touches neither the timer, 3000000 plus the card id, nor the stored
        // stamp, but the purchase flag of the same row is still taken.
        game.Resolve("month_card_info: [{card_id: 2, expiration_time_stamp: -1, has_purchased_before: true}]");

        game.AssertTimers("14=300 3000002=50");
        game.AssertRecord("UD_month_card_info 2", "isPurchasedBefore=1 expirationTimeStamp=50");
    }

    [Fact]
    public void A_claimed_pet_gauge_is_emptied_also_by_a_reply_without_the_gauge()
    {
        using var game = new ResolveHost();

        game.Resolve("pet_gacha_gauge_reward_state: {first: 1}");
        // Gauges are merged: a reply that names only the second leaves the first in place.
        game.Resolve("pet_gacha_gauge_reward_state: {second: 2}", "/call");
        game.AssertRecord("UD_pet_gacha_gauge_reward_state", "first=1 second=2");
        // The request path alone empties the gauge, since this reply says nothing about it.
        game.Resolve("stage_info: {}", "/Vorlund/game/gacha/pet/claim/bonus");

        Assert.Empty(game.Player.GetDynamicInfoDict("UD_pet_gacha_gauge_reward_state"));
    }

    [Fact]
    public void Packed_states_become_one_value_for_each_digit()
    {
        using var game = new ResolveHost();

        game.Resolve(
            "mission_values: {daily_mission_bonus: 7, weekly_mission_bonus: 7}, town_gacha_bonus_status: {status: 201}"
        );
        // The digits are numbered from the left, starting at 1: 201 gives 2, 0 and 1.
        game.AssertRecord("GachaBonus", "1=2 2=0 3=1");
        // The daily bonus is left out, which empties the list its 7 had filled. In -10 the sign
        // takes a place of its own and becomes -1, so three values result.
        game.Resolve("mission_values: {weekly_mission_bonus: -10}");

        Assert.Empty(game.Player.GetDynamicList("DailyMissionBonus"));
        Assert.Equal([-1, 1, 0], game.Player.GetDynamicList("WeeklyMissionBonus").Select(state => (double)state));
    }

    [Fact]
    public void Passes_count_their_claims_by_track()
    {
        using var game = new ResolveHost("PassSeason: k, / id,season_id / 1,31 / 2,32");

        // The claims are keyed track_level with tracks from 0, while the counts are numbered from
        // 1. '0_3' and '0_4' make reward_count_1 = 2, and '2_1' makes reward_count_3 = 1. '7_1'
        // and the malformed 'x' add to none of the three and do not stop the reply.
        game.Resolve(
            """
            sanctum_pass_user_data: {now_sessionId: 9, reward_level: [2], rewardClaimStatusMap: ['0_3', '0_4', '2_1', '7_1', 'x']},
            season_pass_list: [{pass_type: 1, season_remain_time: 60, claim_reward_map: {0: 3, 2: 1}}]
            """
        );

        game.AssertRecord(
            "UD_sanctum_pass_info",
            "season_id=32 buy1=0 buy2=1 reward_count_1=2 reward_count_2=0 reward_count_3=1"
        );
        // In the season pass the map holds the number of claims directly: 3 under track 0 becomes
        // dimension_pass_reward_count_1. Track 0 has no buy field.
        game.AssertRecord(
            "UD_season_pass_list",
            "dimension_pass_buy1=0 dimension_pass_buy2=1 dimension_pass_reward_count_1=3 buy0=none"
        );
        game.AssertTimers("28=60");
    }
}
