/*
 * Runs the guild client's modules against replies queued in a proxy, and checks both what was sent
 * and what came back. Most tests pick a call by name from Calls and run it with Make, which waits
 * for its one callback. A GuildGame sets up the static guild client with the guild "g" and a
 * token, and disposing it ends that state, so tests change the guild id or release modules only
 * within their own game. Later tests cover the login, the caches and the raising of events.
 */
using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;
using Zorvik.GuildSDK.Cache;
using Zorvik.Tool.Http;
using static Zorvik.Guild.GuildSDKManager;

namespace Zorvik.Tests;

/// <summary>The guild client's calls against recorded replies.</summary>
public sealed class GuildCallTests : IDisposable
{
    /// <summary>
    /// The code of a call that was not sent, or whose reply said success without data that it
    /// needs.
    /// </summary>
    const int Unreadable = 4;
    const string Success = """{"code":0,"data":{}}""";

    /// <summary>
    /// The table is static, but each lambda looks up its module only when it runs, so it finds the
    /// modules of the current test's game. Several arguments are awkward on purpose, such as
    /// blanks, quotes, slashes, empty ids and zeros.
    /// </summary>
    static readonly Dictionary<string, Action<Action<MesssageEventBase>>> Calls = new()
    {
        ["search"] = done => InfoModule!.GetGuildList("a b", 0, 20, new() { ["count"] = "5" }, done.Invoke),
        ["users"] = done => InfoModule!.GetUserInfoList(["1", "", "2"], done.Invoke),
        ["edit"] = done => InfoModule!.UpdateGuildInfo(new() { guildOpenType = 0, guildNotice = "" }, done.Invoke),
        ["rename"] = done => InfoModule!.UpdateGuildName("a\"b", done.Invoke),
        ["my guild"] = done => InfoModule!.GetMyGuildSetting(done.Invoke),
        ["quit"] = done => ControlModule!.QuitGuild(done.Invoke),
        ["join"] = done => ControlModule!.JoinGuild("other", done.Invoke),
        ["quick join"] = done => ControlModule!.QuickJoinGuild(done.Invoke),
        ["create"] = done => ControlModule!.CreatGuild(new(), done.Invoke),
        ["actions"] = done => ActionModule!.GetActionList([201, 0, 204], ActionStatus.unfinished, null, 0, done.Invoke),
        ["item help"] = done => ActionModule!.SendItemHelp(12, done.Invoke),
        ["assists"] = done => ActionModule!.HelpAssistanceActionList(["a"], [7], done.Invoke),
        ["buy"] = done => TradeModule!.BuyShopItem("a/b", 3, done.Invoke),
        ["open activity"] = done => ActivityModule!.BossActivityOpen(3, 7, false, done.Invoke),
        ["claim activity"] = done => ActivityModule!.ClaimActivityReward(done.Invoke),
        ["mission"] = done => TaskModule!.AcceptMission("../x", done.Invoke),
        ["boss"] = done => BossModule!.BossBattleStart("", null, done.Invoke),
        ["war member"] = done => WarModule!.GuildWarMemberDetailInfo("a?b", done.Invoke),
        ["war positions"] = done => WarModule!.GuildWarBattlePosition(["u"], [1], [2], done.Invoke),
        ["war reward"] = done => WarModule!.GuildWarBattleReward(done.Invoke),
        ["complaint about no message"] = done => LlcModule!.ComplaintMessage("g", "rude", null, done.Invoke),
        ["appeal for no message"] = done => LlcModule!.AppealMessage("g", "sorry", null, done.Invoke),
        ["war positions without grounds"] = done =>
            WarModule!.GuildWarBattlePosition(["u", "v"], [1], [2, 3], done.Invoke),
        ["war positions of nobody"] = done => WarModule!.GuildWarBattlePosition(null, null, null, done.Invoke),
        ["world channel"] = done => LlcModule!.JoinWorldChannel("English", done.Invoke),
        ["chat switch"] = done => LlcModule!.GetTextChatEnabled("1.2", "English", done.Invoke),
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has a game of its own.
    /// </summary>
    readonly GuildGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// In "search" the map's count of 5 replaces the argument 20. "users" drops the empty id and
    /// "actions" the type 0. "edit" still sends 0 and an empty notice, since they are values and
    /// only what was not set is left out. Ids are escaped in the path, so "../x" becomes "..%2fx"
    /// and cannot climb to another address. "item help" wraps its action data as JSON in a string,
    /// with the number 12 as text.
    /// </summary>
    [Theory]
    [InlineData("search", "GET /teams?keyword=a+b&startIndex=0&count=5", "", 200)]
    [InlineData("users", "GET /userSimpleInfo?peerId=1&peerId=2", "", 301)]
    [InlineData("edit", "PUT /team/g", """{"guildNotice":"","guildOpenType":0}""", 202)]
    [InlineData("rename", "POST /team/g/changeName", """{"guildName":"a\"b"}""", 202)]
    [InlineData("quit", "DELETE /team/g/member/me", "", 153)]
    [InlineData("actions", "GET /team/g/action?actionStatus=1&actionType=201&actionType=204", "", 300)]
    [InlineData("item help", "POST /team/g/customMsg", """{"actionType":201,"actionData":"{\"id\":\"12\"}"}""", 303)]
    [InlineData("assists", "POST /teams/g/assists", """{"items":[{"actionId":"a","transId":7}]}""", 312)]
    [InlineData("buy", "POST /team/g/product/a%2fb", """{"number":3}""", 501)]
    [InlineData("open activity", "PATCH /activities/3/seasons/7?guildId=g", """{"enabled":false}""", 407)]
    [InlineData("claim activity", "GET /activity/claimActivityReward", "", 409)]
    [InlineData("mission", "POST /team/g/missions/..%2fx/start", "", 603)]
    [InlineData("boss", "POST /team/g/bosses//battleStart", "{}", 701)]
    [InlineData("war member", "GET /guild-war/members/a%3fb", "", 803)]
    [InlineData(
        "war positions",
        "PUT /guild-war/battle/position",
        """{"member_position":[{"battle_ground_index":1,"position_index":2,"user_id":"u"}]}""",
        808
    )]
    [InlineData("war positions of nobody", "PUT /guild-war/battle/position", """{"member_position":[]}""", 808)]
    [InlineData("war reward", "POST /guild-war/reward/claim", "{}", 810)]
    public void A_call_has_its_method_path_body_and_event(string call, string line, string body, int type)
    {
        game.Answer(Success);

        var result = Make(call);

        var request = Assert.Single(game.Proxy.Requests);
        Assert.Equal((line, body), ($"{request.Method} {request.Target}", request.Text));
        Assert.Equal((0, type), (result.code, (int)result.type));
        Assert.Equal("Bearer secret-token", request.Header("Authorization"));
        game.AssertNeverLogged("secret-token");
    }

    [Fact]
    public void A_command_with_numbers_read_from_json_calls_its_operation()
    {
        game.Answer(Success);
        var buy = typeof(GuildTradeModule).GetMethod(nameof(GuildTradeModule.BuyShopItem))!;

        // The arguments are matched to the parameters by name. JSON integers arrive as long, so 3L
        // must be accepted for the count and sent as 3.
        SendCommand(TradeModule, buy, new Dictionary<string, object?> { ["buyItemId"] = "a/b", ["buyCount"] = 3L });

        // SendCommand gives no callback here, so the test waits for the request itself.
        game.Host.Until(() => game.Proxy.Requests.Count == 1);
        var request = game.Proxy.Requests.Single();
        Assert.Equal(
            ("POST /team/g/product/a%2fb", """{"number":3}"""),
            ($"{request.Method} {request.Target}", request.Text)
        );
    }

    [Fact]
    public void A_call_gives_up_after_half_a_minute()
    {
        game.Answer(Success);

        Assert.Equal(30, InfoModule!.GetMyGuildSetting(null).timeOut);
    }

    [Fact]
    public void A_call_past_a_closed_gate_fails_unsent_and_says_why()
    {
        game.Answer(Success);
        game.Host.Log.Expect("");
        // This listener answers the client's question with false, which closes the gate that the
        // call must pass before it is sent.
        ZorvikEventDispatch.SetSignal(ZorvikSDKSignalKey.zorvikSignal_MetaGameActionClear, answer => answer(false));

        var outcome = Make("join");

        Assert.Equal(Unreadable, outcome.code);
        Assert.Contains(HttpObject.GameActionsFailed, outcome.eventMsg);
        Assert.Empty(game.Proxy.Requests);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("claim activity")]
    [InlineData("boss")]
    public void A_call_that_needs_a_guild_fails_unsent_without_one(string call)
    {
        // An empty id means no guild. The call must still end in its callback, with the failure
        // code, instead of sending a request without a guild.
        SetGuildID("");
        game.Host.Log.Expect("");

        Assert.Equal(Unreadable, Make(call).code);
        Assert.Empty(game.Proxy.Requests);
    }

    [Theory]
    [InlineData("complaint about no message")]
    [InlineData("appeal for no message")]
    [InlineData("war positions without grounds")]
    public void A_call_without_the_values_it_names_fails_unsent(string call)
    {
        // A missing message, or two users with only one battle ground, is noticed before sending
        // and reported through the callback.
        game.Host.Log.Expect("");

        Assert.Equal(Unreadable, Make(call).code);
        Assert.Empty(game.Proxy.Requests);
    }

    [Theory]
    [InlineData("my guild")]
    [InlineData("join")]
    [InlineData("quick join")]
    [InlineData("create")]
    [InlineData("world channel")]
    public void A_success_without_data_fails_and_keeps_the_guild(string call)
    {
        // These calls take their result from the data, so code 0 alone is a failure, and the
        // stored guild id must not be overwritten with nothing.
        game.Answer("""{"code":0}""");

        Assert.Equal((Unreadable, "g"), (Make(call).code, Setting.GuildID));
    }

    [Fact]
    public void A_refusal_in_a_plain_reply_reaches_the_caller_with_its_message_and_no_data()
    {
        game.Host.Log.Expect("The error code = 112305");
        game.Answer("""{"code":112305,"message":"not allowed","data":{"guildId":"h"}}""");

        var refused = game.Call<GuildInfoData>(done => InfoModule!.GetGuildInfo("h", done));

        // The reply did carry data, but a refusal's data is withheld: the caller gets the
        // service's code and message and a null typeData.
        Assert.Equal((112305, "not allowed", null), (refused.code, refused.eventMsg, refused.typeData));
    }

    [Fact]
    public void The_chat_switch_names_the_platform_that_the_service_knows_this_client_by()
    {
        game.Answer(Success);

        Make("chat switch");

        // The check stops at systemVersion= because the value after it depends on the machine.
        Assert.StartsWith(
            "/switches?platform=Android&clientVersion=1.2&systemVersion=",
            Assert.Single(game.Proxy.Requests).Target
        );
    }

    /// <summary>
    /// The errors are a refusal, an empty body, data of the wrong shape, a gateway's page and a 401
    /// that is no JSON. Each must reach the callback with a code other than 0 and leave the guild
    /// as it was.
    /// </summary>
    [Theory]
    [InlineData(200, """{"code":112305,"message":"no"}""")]
    [InlineData(200, "")]
    [InlineData(200, """{"code":0,"data":[1]}""")]
    [InlineData(502, "<html>Bad Gateway</html>")]
    [InlineData(401, "no json")]
    public void Any_error_ends_in_one_callback(int status, string body)
    {
        game.Host.Log.Expect("");
        game.Proxy.Spoil("/", Faults.Replace(status, body), FaultProxy.Always);

        Assert.NotEqual(0, Make("join").code);
        Assert.Equal("g", Setting.GuildID);
    }

    [Fact]
    public void An_expired_token_is_noticed_although_its_message_holds_quotes()
    {
        game.Host.Log.Expect("");
        var expiries = 0;
        OnTokenfail += () => expiries++;
        game.Answer("""{"code":123202,"message":"the \"token\" has expired"}""", status: 401);

        // The caller sees the HTTP status 401 and not the service's 123202, and the expiry is
        // announced once, apart from the callback.
        Assert.Equal(401, Make("quit").code);
        Assert.Equal(1, expiries);
    }

    [Fact]
    public void A_login_without_data_fails_and_is_tried_again_until_it_succeeds()
    {
        // The game starts out logged in, so the login data is cleared first to let IsLogin below
        // prove the new login.
        RestLoginData();
        game.Answer("""{"code":0}""");
        game.Answer("""{"code":0,"data":{"guildId":"h","token":"new-token"}}""");
        using var login = new Guild.Tool.LoginGuildFromGuildServer(new());

        var code = game.Host.Await<int>(done =>
        {
            // The handler goes on before StartLogin, so the end of the login cannot be missed. The
            // reply without data does not complete it; the second request does.
            login.OnLoginChatComplete += done;
            login.StartLogin();
        });

        Assert.Equal((0, 2, "h", true), (code, game.Proxy.Requests.Count, Setting.GuildID, IsLogin));
        game.AssertNeverLogged("new-token");
    }

    [Fact]
    public void A_chat_login_without_a_chat_module_ends_once_as_failed_and_says_why()
    {
        game.Host.Log.Expect("LoginChat fail: the guild client has no chat module.");
        // With the modules released there is no chat module to log in with, which is the failure
        // under test.
        ReleaseAllModule();
        using var login = new Guild.Tool.LoginGuildFromGuildServer(new());
        var codes = new List<int>();
        login.OnLoginChatComplete += codes.Add;

        login.LoginChat();
        // The wait would reveal a second ending or a retry; the list must hold the one code.
        game.Host.Advance(5);

        Assert.Equal([Guild.Tool.LoginGuildObject.NoChatModule], codes);
    }

    [Fact]
    public void A_login_object_disposed_while_it_waits_to_try_again_asks_no_more()
    {
        RestLoginData();
        game.Host.Log.Expect("");
        game.Proxy.Spoil("/", Faults.Replace(200, """{"code":0}"""), FaultProxy.Always);
        var login = new Guild.Tool.LoginGuildFromGuildServer(new());

        login.StartLogin();
        // At this point the first attempt has failed and the next is only scheduled, which is the
        // moment at which disposal has to cancel it.
        game.Host.Until(() => LoginState == GuildLoginState.fail);
        login.Dispose();
        game.Host.Advance(5);

        Assert.Single(game.Proxy.Requests);
        // A disposed object refuses to start again and says so by returning false.
        Assert.False(login.StartLogin());
    }

    [Fact]
    public void A_frame_callback_that_throws_is_dropped_and_a_key_keeps_its_first_callback()
    {
        game.Host.Log.Expect("");
        List<string> calls = [];
        Guild.Tool.GuildUpdateManager.AddUpdate(
            "a",
            () =>
            {
                calls.Add("a");
                throw new InvalidOperationException("broken");
            }
        );
        // The key "a" is taken, so this callback is refused with a logged error instead of
        // replacing the first.
        Guild.Tool.GuildUpdateManager.AddUpdate("a", () => calls.Add("again"));
        Guild.Tool.GuildUpdateManager.AddUpdate("b", () => calls.Add("b"));

        game.Host.StepFrames(3);

        // Frame 1 runs "a", which throws and is dropped, and still reaches "b"; frames 2 and 3 run
        // only "b".
        Assert.Equal(["a", "b", "b", "b"], calls);
        Assert.Contains(game.Host.Log.Errors, error => error.Contains("AddUpdate:the same key in map.key = a"));
    }

    [Fact]
    public void The_member_cache_survives_a_repeated_id_and_a_failed_fetch()
    {
        game.Answer(
            """{"code":0,"data":{"memberList":[{"userId":"1"},{"userId":"1","userName":"later"},{"userId":"2"}]}}"""
        );
        game.Answer("""{"code":7}""");

        Assert.Equal(0, game.Call<MemberListData>(done => InfoModule!.CacheMemberList(done)).code);
        Assert.Equal(7, game.Call<MemberListData>(done => InfoModule!.CacheMemberList(done)).code);

        // The second record of user "1" replaces the first, and user "2" came without a name,
        // which reads as an empty text. The fetch that failed with 7 leaves both in place.
        Assert.Equal(["later", ""], InfoModule!.cacheMembers.Values.Select(member => member.userName));
    }

    [Fact]
    public void A_member_fetch_answered_without_data_is_unreadable_and_keeps_the_cache()
    {
        game.Answer("""{"code":0,"data":{"memberList":[{"userId":"1"}]}}""");
        game.Answer("""{"code":0}""");
        // The second and third answers are for two different fetches, that of the whole list and
        // that of one member; neither may change the cache.
        game.Answer("""{"code":0}""");

        Assert.Equal(0, game.Call<MemberListData>(done => InfoModule!.CacheMemberList(done)).code);
        Assert.Equal(Unreadable, game.Call<MemberListData>(done => InfoModule!.CacheMemberList(done)).code);
        Assert.Equal(Unreadable, game.Call<GuildMemberInfo>(done => InfoModule!.UpdateUserForCache("2", done)).code);

        Assert.Equal(["1"], InfoModule!.cacheMembers.Keys);
    }

    [Fact]
    public void A_member_list_whose_data_lists_no_members_empties_the_cache_and_succeeds()
    {
        game.Answer("""{"code":0,"data":{"memberList":[{"userId":"1"}]}}""");
        // Here data is present and only the list is missing, which means a guild with no members.
        // That differs from a reply without data, which keeps the cache.
        game.Answer("""{"code":0,"data":{"memberCount":0}}""");

        // LINQ is lazy, so ToList makes both fetches run here, in order, before the cache is
        // checked.
        var codes = Enumerable
            .Range(0, 2)
            .Select(_ => game.Call<MemberListData>(done => InfoModule!.CacheMemberList(done)).code)
            .ToList();

        Assert.Equal([0, 0], codes);
        Assert.Empty(InfoModule!.cacheMembers);
    }

    [Fact]
    public void A_cached_guild_answered_without_data_fails_and_keeps_what_it_had()
    {
        game.Answer("""{"code":0,"data":{"guildId":"g","guildName":"old"}}""");
        game.Answer("""{"code":0}""");
        var info = InfoModule!.GuildInfoObject;

        var codes = Enumerable
            .Range(0, 2)
            .Select(_ => game.Host.Await<int>(done => info.StartCache((code, _, _) => done(code))))
            .ToList();

        Assert.Equal([0, Unreadable], codes);
        // The caller hears of the failure, but the object still offers the guild it read first.
        Assert.Equal("old", info.typeObject.guildName);
    }

    [Fact]
    public void The_cache_set_ends_with_0_and_names_what_failed()
    {
        // This narrower fault is set before the general one, and the "(7)" in the ending shows
        // that it took the sign-in request.
        game.Proxy.Spoil("mySignInfo", Faults.Replace(200, """{"code":7}"""));
        // One answer that each of the others can read: it names a member, and lists members.
        game.Proxy.Spoil(
            "/",
            Faults.Replace(200, """{"code":0,"data":{"userId":"me","memberList":[]}}"""),
            FaultProxy.Always
        );

        var ending = game.Host.Await<(int, string?)>(done =>
            InfoModule!.CacheAllInfo((code, error, _) => done((code, error)))
        );

        // One failed part does not fail the whole set: the code is 0, and the error text lists the
        // codes of what failed.
        Assert.Equal((0, "(7)"), ending);
        Assert.True(InfoModule!.GuildInfoObject.IsCached);
    }

    [Fact]
    public void A_cache_cleared_while_it_fetches_tells_its_waiters_once_and_keeps_nothing_that_arrives_later()
    {
        var release = new TaskCompletionSource();
        var reply = HttpMessage.Reply(200, """{"code":0,"data":{"guildId":"g","guildName":"old"}}"""u8.ToArray());
        // The reply is held back until release is set, which keeps the fetch open while the cache
        // is cleared.
        game.Proxy.Spoil("/", async (_, _) => await release.Task.ContinueWith(_ => reply));
        var info = InfoModule!.GuildInfoObject;
        List<int> heard = [];

        info.StartCache((code, _, _) => heard.Add(code));
        // The second waiter adds 1, so the two can be told apart: a code of -1000 is heard as
        // -1000 and -999. It joins the open fetch and sends no request of its own.
        info.StartCache((code, _, _) => heard.Add(code + 1));
        game.Host.Until(() => game.Proxy.Requests.Count == 1);
        info.Clear();
        // The reply arrives only after Clear. It must neither call the waiters again nor fill the
        // object with "old".
        release.SetResult();
        game.Host.Advance(1);

        Assert.Equal([-1000, -999], heard);
        Assert.Equal((ObjectState.none, ""), (info.state, info.typeObject.guildName));
    }

    [Fact]
    public void A_null_among_a_guilds_ranks_is_passed_over_and_the_next_and_previous_ranks_follow_the_list()
    {
        game.Answer(
            """{"code":0,"data":{"permissionItems":[{"permissionLevel":1},null,{"permissionLevel":2},{"permissionLevel":3},{"permissionLevel":4}]}}"""
        );
        var guild = game.Get<GuildInfoData>(done => InfoModule!.GetGuildInfo("g", done));

        // TryGetPermissionItem returns the place in the list, or -1 if the level is absent. With
        // the null dropped, the levels are 1, 2, 3, 4 and level 3 is at place 2; a null left in
        // would make it 3.
        Assert.Equal(
            (2, 2, 3, 2, -1),
            (
                guild.TryGetPermissionItem(3, out _),
                guild.GetNextPermissionLevel(1)?.permissionLevel,
                guild.GetNextPermissionLevel(2)?.permissionLevel,
                guild.GetPreviousPermissionLevel(3)?.permissionLevel,
                guild.TryGetPermissionItem(9, out _)
            )
        );
        // Level 1 stands before level 2 in the list, yet it is not given as a previous rank.
        Assert.Null(guild.GetPreviousPermissionLevel(2));
    }

    [Fact]
    public void A_list_in_a_reply_replaces_a_prefilled_one_and_what_is_absent_keeps_its_default()
    {
        game.Answer("""{"code":0,"data":{"donateCount":[5]}}""");
        game.Answer("""{"code":0,"data":{"battle_ground_info":[{"temp_member_position":[{}]},{}]}}""");

        // The class fills its lists beforehand, and Json.NET would by default append to such a
        // list; the result must be the 5 alone.
        Assert.Equal([5], game.Get<GuildSigninInfo>(done => InfoModule!.GetGuildSigninInfo(done)).donateCount);
        // The first ground's list has one entry and replaces the default; the second ground names
        // no list and keeps its four default entries.
        Assert.Equal(
            [1, 4],
            game.Get<GuildWarBattleGroundData>(done => WarModule!.GuildWarBattleGround(done))
                .battle_ground_info.Select(ground => ground.temp_member_position.Count)
        );
    }

    /// <summary>
    /// The same kick, action 102, comes from two senders. From "administrator" it clears the guild
    /// id, and from anyone else the id stays "g", though the message itself is still heard once.
    /// </summary>
    [Theory]
    [InlineData("administrator", "")]
    [InlineData("prankster", "g")]
    public void Only_the_service_can_throw_the_player_out(string sender, string guild)
    {
        var kick = new Message
        {
            message_sender = sender,
            message_conv_type = IMConvType.kIMConv_C2C,
            message_elem_array =
            [
                new() { elem_type = IMElemType.kIMElem_Custom, custom_elem_data = """{"actionType":102}""" },
            ],
        };

        SendEvent(GuildInteractive.GetMessageEvent(kick)!);

        Assert.Equal((guild, 1), (Setting.GuildID, game.Messages.Count));
    }

    /// <summary>
    /// Without a guild the own id is empty, and so may be the id in the notice. Comparing the two
    /// alone would make them match, so an empty id must not count as the player's guild.
    /// </summary>
    [Theory]
    [InlineData("g", "g", "guild")]
    [InlineData("g", "h", "group")]
    [InlineData("", "", "group")]
    [InlineData("", null, "group")]
    public void A_group_notice_is_the_own_guilds_only_when_it_names_that_guild(
        string guild,
        string? group,
        string expected
    )
    {
        List<string> raised = [];
        SetGuildID(guild);
        OnReciveGuildSystemMessage += _ => raised.Add("guild");
        OnReciveGroupSystemMessage += _ => raised.Add("group");
        var notice = new Message
        {
            message_conv_type = IMConvType.kIMConv_Group,
            message_elem_array =
            [
                new()
                {
                    elem_type = IMElemType.kIMElem_GroupReport,
                    group_report_elem_report_type = IMGroupReportType.kIMGroupReport_UserDefine,
                    group_report_elem_group_id = group,
                    group_report_elem_user_data = """{"actionType":104}""",
                },
            ],
        };

        SendEvent(GuildInteractive.GetMessageEvent(notice)!);

        Assert.Equal([expected], raised);
    }

    [Fact]
    public void Removing_a_channel_by_a_copy_takes_the_stored_one_off_its_list()
    {
        Setting.channelMap.AddOrUpdate(new() { groupId = "1", channelType = "world" });

        // The copy has the id but no channel type, so the list to clean can only be found through
        // the stored channel.
        Setting.channelMap.Remove(new Guild.Tool.ChannelObject { groupId = "1" });

        Assert.Empty(Setting.channelMap.GetChannelList("world"));
    }

    [Fact]
    public void A_test_call_answers_on_a_later_pump_with_a_fresh_record_and_sends_nothing()
    {
        MessageEventData<GuildSetting>? answer = null;
        InfoModule!.TestModuleAPI<GuildSetting>(result => answer = result);
        // Nothing may have arrived yet: the answer comes on a later pump and not from within the
        // call, as with a real request.
        Assert.Null(answer);

        game.Host.Until(() => answer != null);

        Assert.Equal((MessageEventType.none, 0), (answer!.type, answer.code));
        Assert.NotNull(answer.typeData);
        Assert.Empty(game.Proxy.Requests);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_with_its_module_and_event_and_the_caller_goes_on()
    {
        game.Host.Log.Expect("bad screen");
        var raised = new MessageEventData<GuildSetting>(MessageEventType.none) { code = 7 };

        // If CallEvent let the exception through, it would end this test here; reaching the checks
        // below is part of the proof.
        InfoModule!.CallEvent<GuildSetting>(_ => throw new InvalidOperationException("bad screen"), raised);

        var logged = Assert.Single(game.Host.Log.Entries, entry => entry.Message.Contains("[CallEvent]"));
        // The log entry must name the module's class and hold the whole event as JSON, so that the
        // failing screen can be traced to its event.
        Assert.Contains($"[CallEvent]{InfoModule.GetType().Name} : {raised.ToJson()} ", logged.Message);
    }

    /// <summary>
    /// Runs the named call and waits until it has called back, so the result is complete when this
    /// returns.
    /// </summary>
    MesssageEventBase Make(string call) => game.Call(done => Calls[call](done.Invoke));
}
