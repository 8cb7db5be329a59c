/*
 * Checks the tool that edits a player's state on the server: the address each edit is sent to,
 * what counts as success and which user data is read again afterwards. An edit sends one request,
 * and on result 0 most edits fetch the partitions they changed through get_data.php before calling
 * back. CSToolMgr is a shared instance that runs one operation at a time, so many tests also check
 * that it is free, or the loading display gone, at the end. Replies are scripted on the local
 * server before the edit starts.
 */
using Vorlund.DevTools;
using Zorvik.Guild;

namespace Vorlund.Client.Tests;

public sealed class StateEditorTests : IDisposable
{
    readonly TransportHost _game = new();

    /// <summary>
    /// The gateway name "Test" and the player number 7 become parts of the edit addresses, as in
    /// /Test/updateTowerFloor/7/12.
    /// </summary>
    public StateEditorTests()
    {
        DevSettings.Current = new() { AdminUrl = _game.Server.Url, TestShopUrl = _game.Server.Url };
        (_game.Net.SelectGatewayName, UserData.Instance.Usid) = ("Test", 7);
    }

    static CSToolMgr Tool => CSToolMgr.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Success needs both a 200 status and a body with result 0; another number, a missing result,
    /// text that is not JSON and a server error all fail.
    /// </summary>
    [Theory]
    [InlineData(200, """{"result":0}""", true)]
    [InlineData(200, """{"result":3}""", false)]
    [InlineData(200, "{}", false)]
    [InlineData(200, "no JSON", false)]
    [InlineData(500, "down", false)]
    public void Only_result_0_succeeds_and_every_reply_frees_the_tool(int status, string body, bool succeeds)
    {
        // Two replies are queued because the edit runs twice: the second run would be refused if
        // the first had left the tool busy.
        _game.Script("/updateTowerFloor", Faults.Replace(status, body), Faults.Replace(status, body));
        _game.Script("/user/get_data.php", TransportHost.Success, TransportHost.Success);

        Assert.Equal(succeeds, _game.Await<bool>(done => Tool.TowerFloor(12, done)));
        Assert.Equal(succeeds, _game.Await<bool>(done => Tool.TowerFloor(12, done)));
        Assert.Equal(2, _game.Server.RequestsTo("/Test/updateTowerFloor/7/12").Count);
        // User data is fetched again only after success, since a failed edit has changed nothing
        // to read.
        Assert.Equal(succeeds ? 2 : 0, _game.Received("/user/get_data.php").Count);
    }

    /// <summary>
    /// Pairs the path sent after "/Test/" with the partitions read again, in the order requested.
    /// Being computed on access, the property can use the Sanctuary field declared below it.
    /// </summary>
    public static TheoryData<string, string[]> Operations =>
        new()
        {
            { "updateStageBack/7/30", ["UD_stage_info"] },
            { "updateHero/7/9001/40/5/2", ["UD_character_list"] },
            { "updateTowerFloor/7/12", ["UD_dungeon_endless_info"] },
            { "updateTowerNightmareFloor/7/13", ["UD_nightmare_tower_info"] },
            { "updateAncestorFloor/7/2/14", ["UD_dungeon_ancestor_info"] },
            {
                "updateAbyssCaveLevel/7/3/4/5",
                [
                    "UD_item_list",
                    "UD_abyss_cave_exploration",
                    "UD_abyss_cave_exploration_mission",
                    "UD_abyss_cave_exploration_mission_hero",
                    "UD_abyss_info",
                ]
            },
            { "updateAbyssCaveExp/7/4/5", ["UD_item_list", "UD_abyss_info"] },
            { "updateAbyssCaveStep/7/6", ["UD_abyss_info"] },
            { "updateAbyssCaveBoss/7/8", ["UD_abyss_info"] },
            {
                "updateDimensionLevel/7/9",
                [
                    "UD_dimensional_rift_info",
                    "UD_dimensional_rift_ally_data",
                    "UD_dimensional_rift_ally_pet_data",
                    "UD_dimensional_rift_map_data",
                    "UD_dimensional_rift_try_info",
                ]
            },
            { "updateSSReset/7", Sanctuary },
            { "updateSSLevel/7/10", Sanctuary },
            { "updateArenaPoint/7/0/30", ["UD_arena_user_info"] },
            { "updateRuneOption/7/11/1/2/3/4/5/6/7/8/9/10", ["UD_item_list"] },
            { "updateMainQuest/7/3/31/3,5/1", ["UD_quest_info"] },
            { "updateMainQuest/7/6/31//0", ["UD_quest_info"] },
            { "updatePeriod/7/2/10:5,12:7/1", ["UD_period_mission", "UD_mission_bonus_status"] },
            { "updatePopupPacks_LoginDays/7/15", ["UD_user_base_info"] },
        };

    static readonly string[] Sanctuary =
    [
        "UD_SS_buff_card_info",
        "UD_SS_map_data",
        "UD_SS_try_position",
        "UD_SS_user_character_data",
        "UD_SS_user_data",
        "UD_SS_user_pet_data",
    ];

    [Theory]
    [MemberData(nameof(Operations))]
    public void An_edit_goes_to_its_path_and_re_reads_its_partitions(string path, string[] partitions)
    {
        // MainQuestUpdate(6, 3, 31, true) lists the quests below 6, giving "3,5" and a closing 1;
        // the call with false sends an empty list and 0. PeriodQuestUpdate(2, true) picks the rows
        // of type 2, which are 10 and 12, and pairs each with its mission_condition_a:
        // "10:5,12:7".
        _game.Load(
            "Quest: key, / id,name / 3,a / 5,b / 7,c",
            "PeriodMission: key, / id,period_type / 10,2 / 11,1 / 12,2",
            "Mission: key, / id,mission_condition_a / 10,5 / 11,6 / 12,7"
        );
        // Set so that the missing Authorization header checked below shows that the edit leaves
        // the token out, and not merely that there was none.
        _game.Net.Token = "session";
        _game.Script($"/Test/{path}", Faults.Replace(200, """{"result":0}"""));
        _game.Script("/user/get_data.php", TransportHost.Success);
        // Turns the first part of the path into the call that should produce it. The two quest
        // edits share that part and are told apart by the closing "/1". An operation added to the
        // table needs an arm here, or it falls through to PopupPacks_LoginDays.
        Action<Action<bool>> edit = path.Split('/')[0] switch
        {
            "updateStageBack" => done => Tool.StageBackMove(30, done),
            "updateHero" => done => Tool.HeroEdit(9001, 40, 5, 2, done),
            "updateTowerFloor" => done => Tool.TowerFloor(12, done),
            "updateTowerNightmareFloor" => done => Tool.TowerNightmareFloor(13, done),
            "updateAncestorFloor" => done => Tool.AncestorFloor(2, 14, done),
            "updateAbyssCaveLevel" => done => Tool.AbyssCaveLevel(3, 4, 5, done),
            "updateAbyssCaveExp" => done => Tool.AbyssCaveExp(4, 5, done),
            "updateAbyssCaveStep" => done => Tool.AbyssCaveStep(6, done),
            "updateAbyssCaveBoss" => done => Tool.AbyssCaveBoss(8, done),
            "updateDimensionLevel" => done => Tool.DimensionLevel(9, done),
            "updateSSReset" => Tool.SSReset,
            "updateSSLevel" => done => Tool.SSLevel(10, done),
            "updateArenaPoint" => done => Tool.ArenaPoint(30, done),
            "updateRuneOption" => done => Tool.RuneOption(11, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, done),
            "updateMainQuest" when path.EndsWith("/1") => done => Tool.MainQuestUpdate(6, 3, 31, true, done),
            "updateMainQuest" => done => Tool.MainQuestUpdate(5, 6, 31, false, done),
            "updatePeriod" => done => Tool.PeriodQuestUpdate(2, true, done),
            _ => done => Tool.PopupPacks_LoginDays(15, done),
        };

        Assert.True(_game.Await<bool>(edit));

        // Single also proves that the edit was not sent twice.
        var sent = Assert.Single(_game.Server.RequestsTo("/Test/"));
        Assert.Equal(("GET", $"/Test/{path}", null), (sent.Method, sent.Target, sent.Header("Authorization")));
        var reread = Assert.Single(_game.Received("/user/get_data.php"));
        Assert.Equal(partitions, reread.ResponseUserData.Select(partition => partition.Key));
        // The loading display must be gone once the callback has run, or it would stay over the
        // screen.
        Assert.False(PopupMgr.Instance!.IsLoading());
    }

    /// <summary>
    /// Unlike the edits above, this one is a POST with a JSON body, carries the session token and
    /// uses a path without the gateway name.
    /// </summary>
    [Fact]
    public void A_stage_move_posts_its_record_to_the_game_server_and_re_reads_the_login_data()
    {
        _game.Net.Token = "session";
        _game.Script("/v1/admin/devTool/stageMove", Faults.Replace(200, """{"result":0}"""));
        _game.Script("/user/get_data.php", TransportHost.Success);

        Assert.True(_game.Await<bool>(done => Tool.StageMove(3, 4, done)));

        var sent = Assert.Single(_game.Server.RequestsTo("/v1/admin/devTool/stageMove"));
        Assert.Equal(
            ("POST", """{"UserId":7,"ChapterNo":3,"StageNo":4}""", "application/json", "2", "Bearer session"),
            (
                sent.Method,
                sent.Text,
                sent.Header("Content-Type"),
                sent.Header("Channel-Id"),
                sent.Header("Authorization")
            )
        );
        var reread = Assert.Single(_game.Received("/user/get_data.php"));
        Assert.Equal(["UD_LoginGetData"], reread.ResponseUserData.Select(partition => partition.Key));
    }

    [Fact]
    public void The_guild_edits_name_the_players_guild_and_the_boss_of_the_tab()
    {
        const string Boss = """{"code":0,"data":{"BossInfo":[{"BossUuId":"boss-3","BossId":"5"}]}}""";
        GuildSDKManager.SetGuildServerUrl(_game.Server.Url + "/guild");
        GuildSDKManager.InitSDK(new() { UserID = "7" });
        GuildSDKManager.SetGuildID("g1");
        _game.Script("/guild/team/g1/bosses", Faults.Replace(200, Boss));
        // The boss list and the guild record must both be loaded before the edits, which take
        // their ids from them.
        Assert.True(
            _game.Await<bool>(done => GuildMgr.Instance.QueryGuildBossList(() => done(true), () => done(false)))
        );
        _game.Script("/guild/team/g1", Faults.Replace(200, """{"code":0,"data":{"guildId":"g1"}}"""));
        Assert.Equal(
            0,
            _game.Await<int>(done => GuildSDKManager.InfoModule!.GuildInfoObject.StartCache((code, _, _) => done(code)))
        );
        // Tab 2 stands for boss 5, and the loaded list gives boss 5 the id "boss-3", so that id
        // ends the address.
        DataMgr.SetCustom("GuildBossIndex", 2, 5);
        foreach (var path in new[] { "resetGuildBossSummon", "resetGuildBossCount", "updateGuildPoint" })
            _game.Script($"/Test/{path}", Faults.Replace(200, """{"result":0}"""));

        Assert.True(_game.Await<bool>(done => Tool.GuildBossSummonReset(2, done)));
        Assert.True(_game.Await<bool>(done => Tool.GuildBossCountReset(2, done)));
        Assert.True(_game.Await<bool>(done => Tool.GuildPoint(40, done)));
        // No boss was set for tab 1, so the edit fails, and the list of requests below shows that
        // nothing was sent for it.
        Assert.False(_game.Await<bool>(done => Tool.GuildBossCountReset(1, done)));

        Assert.Equal(
            [
                "/Test/resetGuildBossSummon/7/g1/boss-3",
                "/Test/resetGuildBossCount/7/g1/boss-3",
                "/Test/updateGuildPoint/g1/40",
            ],
            _game.Server.RequestsTo("/Test/").Select(request => request.Target)
        );
        // Guild edits touch no partition of the player's data, so nothing is read again.
        Assert.Empty(_game.Received("/user/get_data.php"));
    }

    [Fact]
    public void A_period_mission_without_its_mission_row_fails_the_edit_and_sends_nothing()
    {
        // Period missions 10 and 12 both match type 2, but 12 has no Mission row. The whole edit
        // fails, and 10 is not sent alone.
        _game.Load(
            "PeriodMission: key, / id,period_type / 10,2 / 12,2",
            "Mission: key, / id,mission_condition_a / 10,5"
        );

        Assert.False(_game.Await<bool>(done => Tool.PeriodQuestUpdate(2, false, done)));
        Assert.Empty(_game.Server.RequestsTo("/Test/"));
        // Ending early must also close the loading display, though no reply will arrive to do so.
        Assert.False(PopupMgr.Instance!.IsLoading());
    }

    [Fact]
    public void An_arena_edit_without_the_season_record_sends_season_0_and_makes_no_record()
    {
        _game.Script("/Test/updateArenaPoint/7/0/30", Faults.Replace(200, """{"result":0}"""));
        _game.Script("/user/get_data.php", TransportHost.Success);

        Assert.True(_game.Await<bool>(done => Tool.ArenaPoint(30, done)));
        // Looking for the season must not leave an empty record behind, which later code could
        // take for real data.
        Assert.Null(UserData.Instance.GetDynamicInfoData("UD_arena_mst_info"));
    }

    /// <summary>
    /// No guild is set up here, so all three edits must call back with false instead of sending an
    /// address with a gap in it.
    /// </summary>
    [Fact]
    public void The_guild_edits_need_the_players_guild_and_send_nothing_without_it()
    {
        Assert.False(_game.Await<bool>(done => Tool.GuildPoint(5, done)));
        Assert.False(_game.Await<bool>(done => Tool.GuildBossSummonReset(1, done)));
        Assert.False(_game.Await<bool>(done => Tool.GuildBossCountReset(1, done)));
        Assert.Empty(_game.Server.RequestsTo("/Test/"));
    }

    [Fact]
    public void A_second_operation_is_refused_and_a_failed_re_read_ends_the_first()
    {
        _game.Script("/updateSSReset", Faults.Replace(200, """{"result":0}"""));
        // The edit itself succeeds with result 0, but reading the data again fails, and that makes
        // the whole operation fail.
        _game.Script("/user/get_data.php", TransportHost.Code(9999));
        List<string> ends = [];

        Tool.SSReset(success => ends.Add($"first {success}"));
        Tool.SSReset(success => ends.Add($"second {success}"));
        _game.Until(() => ends.Count == 2);

        // The second call is refused while the first still waits for its reply, so its callback
        // comes first.
        Assert.Equal(["second False", "first False"], ends);
        Assert.False(PopupMgr.Instance!.IsLoading());
    }

    [Fact]
    public void An_operation_started_from_the_callback_of_another_is_sent()
    {
        _game.Script(
            "/updateTowerFloor",
            Faults.Replace(200, """{"result":3}"""),
            Faults.Replace(200, """{"result":3}""")
        );
        List<bool> ends = [];

        // The inner edit starts inside the outer callback, so it goes out only if the tool is
        // released before calling back. Result 3 keeps user data reads out of the test.
        Tool.TowerFloor(1, _ => Tool.TowerFloor(2, ends.Add));
        _game.Until(() => ends.Count == 1);

        Assert.Single(_game.Server.RequestsTo("/Test/updateTowerFloor/7/2"));
    }

    [Fact]
    public void Without_an_address_an_operation_fails()
    {
        // Replaces the settings from the constructor, so no admin address is left; the callback
        // must still come, with false.
        DevSettings.Current = new();
        Assert.False(_game.Await<bool>(Tool.SSReset));
    }

    /// <summary>
    /// Commas and colons separate list entries and stay as they are. An empty list leaves two
    /// slashes in a row, so later values keep their position. A slash inside a value becomes %2F,
    /// or it would split the value in two.
    /// </summary>
    [Fact]
    public void Lists_keep_their_commas_and_colons_and_an_empty_one_its_slash() =>
        Assert.EndsWith("/Test/path/1:2,3:4//a%2Fb", Tool.GetCsServerURL("/path", "1:2,3:4", "", "a/b"));

    /// <summary>
    /// A total of 10 over 4 days gives 2.5. With 0 days the answer is 0, where a plain division of
    /// doubles would give infinity.
    /// </summary>
    [Theory]
    [InlineData(4, 2.5)]
    [InlineData(0, 0)]
    public void The_payment_average_is_the_total_by_login_days(int days, double average)
    {
        // The call returns the stored record, so the login days can be set on it directly.
        InfoPersonal.SetInfoPersonal(new Proto.PersonalInfo { Usid = 7 }).logindays = days;
        _game.Script("/business/internal/user/7", Faults.Replace(200, """{"data":{"totalCostAmount":10}}"""));

        Assert.Equal(average, _game.Await<double>(Tool.LoadPaymentAverage));
    }
}
