/*
 * Checks what endpoints do with a reply beyond calling back: filling records and script tables,
 * keeping timers, loading opponents and battle logs, reporting to analytics and advancing
 * missions. A test usually prepares the player's records and content tables, queues replies with
 * game.Answer and then awaits the endpoint. Replies are used in the order they were queued, so
 * their number and order must match the requests. Reports are read from the journal file after a
 * few frames, and mission progress from NotingScript.
 */
using static Vorlund.Client.Tests.EndpointHost;

namespace Vorlund.Client.Tests;

/// <summary>The endpoints that do more with a reply than call back.</summary>
public sealed class ReplyHandlingTests : IDisposable
{
    readonly EndpointHost game = new();

    ProtoParserHandler Api => game.Api;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_activities_reach_the_scripts_as_tables_and_set_their_timers()
    {
        // The activity ends 1000 seconds from now. The range checked below leaves room for the
        // time the test itself takes.
        var end = VorUtil.UnixTimeNow() + 1000;
        game.Answer(
            Data(
                $$"""event_activity: {event_activity_map: {7: {id: 7, types: 34, end_time_b: {{end}}, arena_history: {cur_rank: 4} } } }"""
            )
        );
        game.Answer(Data("activity_quest: {task_group: [{id: 1}, {id: 2, extent: 30}]}"));
        // The id is 2^53 + 1, the first whole number that a double cannot hold. It arrives exactly
        // only if it stays an integer all the way into Lua.
        game.Answer(Data("popup_package: {gifts: [{id: '9007199254740993'}]}"));

        game.Await(Api.ReqEventActList);
        // The scripts see names other than those of the reply: types becomes type, arena_history
        // becomes arena and cur_rank becomes curRank. Below, extent becomes valueA in the same
        // way.
        Assert.Equal("34 4", NotingScript.Run("return handed[7].type .. ' ' .. handed[7].arena.curRank"));
        Assert.InRange(game.Player.GetTimer((int)ETimer.Arena_World_Season), 900, 1003);

        game.Await(done => Api.ReqTaskList(1, done));
        Assert.Equal("2 30", NotingScript.Run("return #handed.taskGroup .. ' ' .. handed.taskGroup[2].valueA"));

        game.Await(done => Api.ReqPopupPackage(null, 0, null, null, done));
        Assert.Equal(9007199254740993, NotingScript.Run("return handed.gifts[1].id"));
    }

    [Fact]
    public void A_leaderboard_counts_its_rows_and_the_next_page_starts_within_them()
    {
        game.Answer(
            Data(
                "activity_leader_board: {ranking_type: 203, ranking_value_01: 2, ranking_data: [{ranking_no: 1}, {ranking_no: 2}, {ranking_no: 3}]}"
            )
        );
        // The second page comes back empty, and the size checked below must still be the 3 rows of
        // the first.
        game.Answer(Data());

        game.Await(done => Api.GetActivityLeaderboard(done, 1, 203, 1, 50, boss_type: 2));
        game.Await(done => Api.GetActivityLeaderboard(done, 1, 203, 60, 90, boss_type: 2));

        Assert.Equal(3, game.Player.Record("GDRanking", 203, 2).GetIntValue("size"));
        // The call asks for rows from 60 on, but only three are known, so the request starts at 2
        // instead.
        Assert.Equal(2, game.LastRequest.ActivityLeaderboardParam.IndexFrom);
    }

    [Fact]
    public void A_leaderboard_rank_keys_its_row_by_its_low_32_bits_as_the_ranking_pages_do()
    {
        // 4294967299 is 2^32 + 3, so its low 32 bits give 3, the key under which the row is looked
        // up below.
        game.Answer(
            Data("activity_leader_board: {ranking_type: 7, ranking_data: [{ranking_no: 4294967299, value_01: 5}]}")
        );

        game.Await(done => Api.GetActivityLeaderboard(done, 1, 7, 1, 50, boss_type: 0));

        Assert.Equal(5, game.Player.Record("GDRanking", 7, 0, 3).GetIntValue("value_01"));
    }

    [Fact]
    public void Choosing_a_sanctuary_map_forgets_the_last_run_even_without_a_callback()
    {
        // Asking for the record creates it, so there is a last run to forget. Without this line
        // the check for an empty table would prove nothing.
        game.Player.Record("UD_SS_try_position", 1);
        game.Answer(Data());

        Api.GetDungeonSSChoseMap(1);
        // There is no callback to await, so the test waits for the game to settle.
        game.Settle();

        Assert.Empty(game.Player.GetDynamicInfoDict("UD_SS_try_position"));
    }

    [Fact]
    public void Only_ended_hero_links_are_sent_and_undone()
    {
        var hero = game.GiveHero(5, 101);
        (hero.IsLinked, hero.LinkActivityID) = (true, 1);
        // This link runs for another 1000 seconds. The refresh must call back without sending
        // anything, as the empty list of requests shows.
        game.Player.Record("UD_hero_link_info", 2).Put("EndTime", VorUtil.UnixTimeNow() + 1000);
        game.Await(done => Api.EventHeroLinkRefresh(done));
        Assert.Empty(game.Server.Requests);

        // An end time of 1 lies far in the past, so activity 1 has ended while activity 2 goes on.
        // Only the 1 may be sent, and the hero is freed although the reply says nothing of it.
        game.Player.Record("UD_hero_link_info", 1).Put("EndTime", 1).Put("link_user_character_id", 5);
        game.Answer(Data());
        game.Await(done => Api.EventHeroLinkRefresh(done));

        Assert.Equal([1], game.LastRequest.IntArray.Items);
        Assert.False(hero.IsLinked);
    }

    /// <summary>
    /// Each reply names one hero that fits, at wave 1, place 2. Deck 9 or 4 and places 40 or 9 lie
    /// beyond the board and must be passed over without failing the rest. The equipment entry 'x'
    /// cannot be read, yet its hero is still loaded, and a pet in the same deck does not get in the
    /// hero's way.
    /// </summary>
    [Theory]
    [InlineData(
        "BattleChallengerInfo(15, 33, cb, fail)",
        """
            challenger_info: {deck_list: [
                {deck_index: 9, position_unit_info_list: [{position_info: {type: 2, index: 1001}, pet_info: {mst_id: 501, level: 1}}]},
                {deck_index: 1, position_unit_info_list: [
                    {position_info: {type: 1, index: 40}, hero_info: {mst_id: 101, level: 1, grade: 5}},
                    {position_info: {type: 1, index: 2}, hero_info: {mst_id: 101, level: 1, grade: 5, equip_item_info: ['x', '7,1,2001,1'], equip_item_option: ['7,1']}}]}]}
            """
    )]
    [InlineData(
        "BattleChallengerInfo(15, 33, cb, fail)",
        """
            challenger_info: {deck_list: [
                {deck_index: 1, position_unit_info_list: [
                    {position_info: {type: 2, index: 1001}, pet_info: {mst_id: 501, level: 1, add_stats: [1, 2, 3, 4]}},
                    {position_info: {type: 1, index: 2}, hero_info: {mst_id: 101, level: 1, grade: 5}}]}]}
            """
    )]
    [InlineData(
        "AdvancedArenaMatchingDetailInfo(33, cb)",
        """
            get_advanced_arena_battle_challenger_info: {challengerHeroInfoList: [
                {DeckIndex: 4, defender_deck_list: [{position_index_no: 1, mst_character_id: 101, character_level: 1, character_grade: 5}]},
                {DeckIndex: 1, defender_deck_list: [
                    {position_index_no: 9, mst_character_id: 101, character_level: 1, character_grade: 5},
                    {position_index_no: 2, mst_character_id: 101, character_level: 1, character_grade: 5}]}]}
            """
    )]
    public void An_opponent_is_loaded_without_what_lies_beyond_the_board_or_cannot_be_read(string call, string reply)
    {
        NotingScript.Run(NotingScript.CallbackNotes + "\ncb, fail = note('cb'), note('fail')");
        game.Answer(Data(reply));

        NotingScript.Run($"Native.ProtoParserHandler.Instance:{call}");
        game.Settle();

        Assert.Equal("cb", $"{NotingScript.Run("return table.concat(noted, ' ')")}");
        // Looks through all waves and places, so a hero put in a wrong spot fails the test just as
        // a missing one does.
        Assert.Equal(
            [(1, 2)],
            InfoBattlePlayer.Waves.SelectMany(wave =>
                InfoBattlePlayer
                    .Positions.Where(place => InfoBattlePlayer.GetHeroInfo(wave, place) != null)
                    .Select(place => (wave, place))
            )
        );
    }

    /// <summary>
    /// The flag follows the free claims alone: with 2 left the claim is free, with 0 it was paid.
    /// The remaining amount is 5 in both rows, which is what the script returns for claims that are
    /// not free.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void An_auto_reward_bought_with_no_free_claim_left_is_reported_as_paid_in_gems(int free, bool gems)
    {
        TGAWrapper.Init();
        // In Lua 0 counts as true, so "is_free and 0 or 5" does give 0 for the free claims. Had it
        // counted as false, the second row would get 5.
        LuaMgr.Instance.luaTable!["GetAutoRewardBuyCount"] = NotingScript.Run(
            $"return function(is_free) return is_free and {free} or 5 end"
        );
        // Has to follow the assignment above, so that the new function is in the table when
        // InitLua runs.
        LuaGlobal.InitLua();
        game.Answer(Data());

        game.Await(done => Api.BuyAutoReward(done));
        // The report reaches the journal only in later frames, so the file must not be read
        // straight after the callback.
        game.StepFrames(3);

        var report = File.ReadLines(ServiceJournal.PathOf(Analytics.JournalName))
            .Select(Newtonsoft.Json.Linq.JObject.Parse)
            .Single(entry => (string?)entry["name"] == "harvest")["properties"]!;
        Assert.Equal(
            (gems, 5, "0"),
            ((bool)report["is_gems"]!, (int)report["remain_amount"]!, (string)report["duration"]!)
        );
    }

    [Fact]
    public void A_tier_is_the_first_whose_bound_holds_the_points_and_the_last_beyond_them()
    {
        // Without rows in the table any number of points gives tier 0.
        Assert.Equal(0, Api.GetArenaTier(500));
        Assert.True(game.Load("ArenaGrade: k, / tier,max_point / 1,100 / 2,0 / 3,300 / 4,0"));

        // The bound itself still belongs to its tier, so 100 gives 1. For 101 the bounds 100 and 0
        // are too low and 300 holds, which gives 3. No bound holds 301, so the last tier, 4, is
        // taken although its own bound is 0.
        Assert.Equal([1, 1, 3, 4], new[] { 0, 100, 101, 301 }.Select(points => Api.GetArenaTier(points)));
    }

    [Fact]
    public void A_finished_quest_is_the_one_that_was_sent_and_an_unknown_one_sends_nothing()
    {
        // The player has no main quest yet, so only a toast appears. The single request counted
        // further down confirms that this call sent nothing.
        Api.RequestQuestClear();
        Assert.Equal(Lang.Trans("quest_unknown"), game.Popups._toastText.Content);

        // The mission id does not fit in 32 bits, so the check of the request below also shows
        // that it is not cut off.
        Assert.True(game.Load("Quest: k, / seq,mst_mission_id / 7,7000000001"));
        game.Player.Record("UserMainQuest").Put("user_mission_index", 7);
        // The reply already names the next quest, 8, while the callback must be given 7, the one
        // that was finished.
        game.Answer(Data("quest_info: {mst_quest_seq: 8}"));

        Assert.Equal(7, game.Await<int>(Api.RequestQuestClear));
        Assert.Single(game.Server.Requests);
        Assert.Equal(7000000001, game.LastRequest.QuestComplete.MstMissionId);
        Assert.Equal(["1032+1"], NotingScript.TakeProgress());
    }

    /// <summary>
    /// Progress is written as a mission number, a plus sign and the amount. Buying 3 counts as +3
    /// in shop 1, but not in shop 2, whose mst_shop_id is 1005, nor in shop 3, which the player
    /// does not have. DungeonSSSkipBattle takes its amount from the reply, so a reply without
    /// int_value advances nothing.
    /// </summary>
    [Theory]
    [InlineData("TownShopBuy(1, 4, 0, 3)", "", "1030+3 1031+3")]
    [InlineData("TownShopBuy(2, 4, 0, 3)", "", "")]
    [InlineData("TownShopBuy(3, 4, 0, 3)", "", "")]
    [InlineData("EquipmentRuneEnchant(9, 5)", "", "1048+5 1008+5 1014+5")]
    [InlineData("DungeonSSSkipBattle(1)", "int_value: {value: 3}", "1050+3 1051+3")]
    [InlineData("DungeonSSSkipBattle(1)", "", "")]
    [InlineData("CasualFieldExploreComplete('d1')", "", "1132+1")]
    [InlineData("PetLevelUp(501, 2)", "", "1126+0 1125+0 1127+0")]
    public void A_reply_advances_the_missions_of_its_deed(string call, string reply, string progress)
    {
        game.Player.DictTownShop[1] = new InfoTownShop { mst_shop_id = 1002 };
        game.Player.DictTownShop[2] = new InfoTownShop { mst_shop_id = 1005 };
        game.Answer(Data(reply));

        NotingScript.Run($"Native.ProtoParserHandler.Instance:{call}");
        game.Settle();

        Assert.Equal(progress, string.Join(' ', NotingScript.TakeProgress()));
    }

    /// <summary>
    /// Twelve hours are 43,200 seconds. Of 300,000 stacked seconds a privileged player is told
    /// 43,200, while 40,000 lies below the limit and stays. Without the privilege even 300,000
    /// passes uncut.
    /// </summary>
    [Theory]
    // The sample's content stacks idle rewards for at most 12 hours.
    [InlineData(false, 300000, 300000)]
    [InlineData(true, 300000, 43200)]
    [InlineData(true, 40000, 40000)]
    public void A_privileged_players_idle_reward_time_is_cut_to_the_longest_stack_the_game_allows(
        bool privileged,
        int stacked,
        int reported
    )
    {
        // The function answers true only for privilege 10, so the endpoint has to ask for that
        // very number.
        LuaMgr.Instance.luaTable!["IsPrivilege"] = NotingScript.Run(
            $"return function(privilege) return privilege == 10 and {(privileged ? "true" : "false")} end"
        );
        LuaGlobal.InitLua();
        game.Answer(Data($"money_reward_stack_time: {stacked}"));

        Assert.Equal(reported, game.Await<int>(done => Api.StageReward(done)));
    }

    [Fact]
    public void The_waves_of_a_replay_are_fetched_from_the_last_down_and_only_once()
    {
        var log = Decks.LogWithSeed(1);
        // The same log serves for both waves, so one standing rule answers however many requests
        // come.
        game.Server.Spoil("/", Data($"user_battle_log: '{log}'"), FaultProxy.Always);

        game.Await(done => Api.BattleMultiLog(40, 2, done));
        // The repeated call must be served from what the first one kept; a third or fourth request
        // would lengthen the list compared below.
        game.Await(done => Api.BattleMultiLog(40, 2, done));

        Assert.Equal(
            ["2", "1"],
            game.Server.Requests.Select(request =>
                Proto.RequestMessageBody.Parser.ParseFrom(request.Body).BattleReplay.BattleIdx
            )
        );
        Assert.NotEqual(0, BattleLogCreator.Instance.GetBattleDataResult(40, 2));
    }

    [Fact]
    public void A_wave_whose_log_cannot_be_read_keeps_nothing_and_shows_no_other_battles_log()
    {
        var battle = BattleLogCreator.Instance.battleLogic;
        // A readable log of another battle is loaded first. Otherwise the empty log at the end
        // could simply mean that none had ever been there.
        Assert.True(battle.SetLogDataByServer(Decks.LogWithSeed(1)));
        game.Log.Expect("The server's battle log cannot be read");
        game.Server.Spoil("/", Data("user_battle_log: 'bm90IGEgbG9n'"), FaultProxy.Always);

        game.Await(done => Api.BattleLog(40, 1, done));
        // Nothing was kept from the first attempt, so the second has to ask the server again,
        // which makes two requests.
        game.Await(done => Api.BattleLog(40, 1, done));

        Assert.Equal(2, game.Server.Requests.Count);
        Assert.Empty(game.Player.Record("BattleLog", 40, 1).GetStrValue("user_battle_log"));
        Assert.Equal(0, BattleLogCreator.Instance.GetBattleDataResult(40, 1));
        Assert.Empty(battle.GetLogData());
    }

    [Fact]
    public void A_reset_reports_the_hero_as_it_was_and_a_hero_unknown_here_is_reset_unreported()
    {
        TGAWrapper.Init();
        // Only hero 5 is known to the client. The reset of hero 6 is sent all the same, but there
        // is no index or level to report for it.
        game.GiveHero(5, 101, level: 30);
        game.Answer(Data());
        game.Answer(Data());

        game.Await(done => Api.HeroReset(5, done));
        game.Await(done => Api.HeroReset(6, done));
        game.StepFrames(3);

        Assert.Equal(
            [5, 6],
            game.Server.Requests.Select(request =>
                Proto.RequestMessageBody.Parser.ParseFrom(request.Body).HeroReset.Characters[0].UserCharacterId
            )
        );
        // The whole list is compared, so a report for hero 6 would fail it. Level 30 shows that
        // the report describes the hero before the reset.
        Assert.Equal(
            [(101, 30)],
            File.ReadLines(ServiceJournal.PathOf(Analytics.JournalName))
                .Select(Newtonsoft.Json.Linq.JObject.Parse)
                .Where(entry => (string?)entry["name"] == "hero_reset")
                .Select(entry => ((int)entry["properties"]!["hero_id"]!, (int)entry["properties"]!["hero_level"]!))
        );
    }

    [Fact]
    public void A_level_up_reports_each_level_climbed_that_the_table_prices()
    {
        TGAWrapper.Init();
        // A row prices the step up from its own level. The hero stands at 12 after climbing 3, so
        // the steps began at 9, 10 and 11: row 9 gives level 10 for 420, row 10 is missing and
        // goes unreported, and row 11 gives level 12 for 500. Row 12 would price a step to 13 that
        // was not taken.
        Assert.True(game.Load("CharacterLevelUp: k, / level,levelup_item_amount_1 / 9,420 / 11,500 / 12,540"));
        game.GiveHero(5, 101, level: 12);
        game.Answer(Data());

        Assert.True(game.Await<bool>(done => Api.HeroLevelUp(5, 3, done)));
        game.StepFrames(3);

        Assert.Equal(
            [(101, 10, 420), (101, 12, 500)],
            File.ReadLines(ServiceJournal.PathOf(Analytics.JournalName))
                .Select(Newtonsoft.Json.Linq.JObject.Parse)
                .Where(entry => (string?)entry["name"] == "character_upgrade")
                .Select(entry => entry["properties"]!)
                .Select(report =>
                    ((int)report["character_id"]!, (int)report["character_level"]!, (int)report["cost_gold"]!)
                )
        );
    }

    /// <summary>
    /// The second of three requests goes wrong in a different way in each row. A final refusal
    /// costs that item and the callback, but the third item is still fetched, which leaves 2 gains.
    /// A failure that is retried ends like a success, with 3 gains and one callback.
    /// </summary>
    [Theory]
    [InlineData("success", 1, 3)]
    [InlineData("refusal", 0, 2)]
    [InlineData("retry", 1, 3)]
    [InlineData("refusal retried on the title", 1, 3)]
    public void A_batch_gathers_its_rewards_and_always_ends(string second, int callbacks, int gains)
    {
        const int UnlistedCode = 4242;
        var onTitle = second == "refusal retried on the title";
        if (onTitle)
        {
            // On the title a refusal with a code of no reaction of its own offers a retry.
            LuaMgr.Instance.AddLuaFile("SceneMain.lua", "function PhaseMain() end\n");
            var title = new SceneObject(nameof(SceneMain)).AddComponent<SceneMain>();
            (title.Enabled, title.CurrentLayer) = (false, (int)EMainLayerType.Start);
        }
        // The queue must match the requests one by one: the first item, then the failure if there
        // is one, the second item unless it is refused for good, and the third.
        game.Answer(Gain(2001));
        if (second != "success")
            game.Answer(
                second switch
                {
                    "retry" => Faults.Refuse,
                    "refusal" => TransportHost.Code(2004),
                    _ => TransportHost.Code(UnlistedCode),
                }
            );
        if (second != "refusal")
            game.Answer(Gain(2002));
        game.Answer(Gain(2003));
        var called = 0;

        Api.CS_RecvItem([2001, 2002, 2003], 5, () => called++);
        if (second == "retry" || onTitle)
        {
            // The batch stands still until the alert is answered, so the game would not settle
            // before this. Answering no retries.
            game.Until(game.Popups.IsAlert);
            game.Popups.OnClick_Alert(yes: false);
        }
        game.Settle();
        // A retry's sign stays for a moment at the least, so that a person sees that it tried.
        if (second == "retry" || onTitle)
            game.Until(() => !game.Popups.IsLoading());

        // ListLastAddItem must hold the gains of the whole batch and not only those of the last
        // reply.
        Assert.Equal((callbacks, gains, false), (called, game.Player.ListLastAddItem.Count, game.Popups.IsLoading()));

        // Uses the item's number as its own unique id too, so that three gains are three separate
        // entries.
        static Fault Gain(int item) =>
            Data(
                $"item_updating: {{update: ['{item},1,{item},5'], change: [{{user_item_id: {item}, add_amount: 5}}]}}"
            );
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("nil")]
    public void An_empty_batch_calls_back_at_once(string ids)
    {
        NotingScript.Run($"Native.ProtoParserHandler.Instance:CS_RecvReward({ids}, function() handed = 'called' end)");

        // Nothing lets the game run between the call and this check, so the callback must have
        // been called within the call itself.
        Assert.Equal(("called", false), (NotingScript.Run("return handed"), game.Popups.IsLoading()));
    }
}
