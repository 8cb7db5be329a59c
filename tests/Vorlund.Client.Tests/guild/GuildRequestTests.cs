/*
 * Checks what guild requests send, how often and when they call back, and what they keep or log
 * for good, odd and refused replies. Sent maps a name to a request with its callbacks reduced to a
 * plain success and a plain failure, and the theories pick requests by that name. The constructor
 * has the FaultProxy answer with an empty success; a test that needs another reply calls Heal and
 * then Spoil before it sends. A test then usually waits for an ending with game.Until, and often
 * advances once more to catch a second one.
 */
using Newtonsoft.Json.Linq;
using Zorvik.Guild;
using Zorvik.Guild.Http;

namespace Vorlund.Client.Tests;

public sealed class GuildRequestTests : IDisposable
{
    const string Success = """{"code":0,"data":{}}""";

    readonly TablesHost game = new();
    readonly FaultProxy service = new();

    /// <summary>
    /// The guild ID is set without a login, and g is why the expected request lines read /team/g.
    /// </summary>
    public GuildRequestTests()
    {
        service.Spoil("/", Faults.Replace(200, Success), FaultProxy.Always);
        GuildSDKManager.InitSDK(new() { UserID = $"{game.Player.Usid}" });
        GuildSDKManager.SetGuildServerUrl(service.Url);
        GuildSDKManager.SetGuildID("g");
    }

    public void Dispose()
    {
        service.Dispose();
        game.Dispose();
    }

    static GuildMgr Guilds => GuildMgr.Instance;

    public static TheoryData<string> Requests => [.. Sent.Keys];

    // Each request is handed a callback for its success and one for its failure.
    /// <summary>The requests whose success without its payload changes nothing and calls neither callback.</summary>
    internal static readonly HashSet<string> SilentWithoutPayload =
    [
        "read a guild",
        "applications",
        "rename",
        "bosses",
        "open a boss",
        "boss ranking",
    ];

    /// <summary>
    /// The theories find entries by the keys in their InlineData, and GuildListEntryTests copies
    /// the whole map, so renaming a key here breaks those lookups when the tests run, not when they
    /// compile.
    /// </summary>
    internal static readonly Dictionary<string, Action<Action, Action>> Sent = new()
    {
        ["search"] = (ok, fail) =>
        {
            // The condition has to be set before the list is asked for, since it goes out in the
            // query as lv=5.
            Guilds.SetCondition("lv", "5");
            Guilds.GetGuildList("a", 20, 10, ok, _ => fail());
        },
        ["read a guild"] = (ok, fail) => Guilds.GetGuildInfo("h", _ => ok(), fail),
        ["rename"] = (ok, fail) => Guilds.UpdateGuildName("N", ok, fail),
        ["members"] = (ok, fail) => Guilds.CacheMemberList(ok, _ => fail()),
        ["one member"] = (ok, fail) => Guilds.UpdateUserForCache("u", ok, _ => fail()),
        ["hand over"] = (ok, fail) => Guilds.HandOverPlayer("u", ok, _ => fail()),
        ["promote"] = (ok, fail) => Guilds.ChangePermission("u", 2, ok, _ => fail()),
        ["remove"] = (ok, fail) => Guilds.RemovePlayer("u", ok, _ => fail()),
        ["join"] = (ok, fail) => Guilds.JoinGuild("h", ok, fail),
        ["applications"] = (ok, fail) => Guilds.GetJoinRequestList(5, ok, fail),
        ["accept"] = (ok, fail) => Guilds.ApplyJoin("u", ok, _ => fail()),
        ["accept all"] = (ok, fail) => Guilds.AllApplyJoin(ok, _ => fail()),
        ["refuse"] = (ok, fail) => Guilds.RefuseJoin("u", ok, fail),
        ["refuse all"] = (ok, fail) => Guilds.AllRefuseJoin(ok, fail),
        ["quit"] = (ok, fail) => Guilds.QuitGuild(ok, fail),
        ["dissolve"] = (ok, fail) => Guilds.DissolveGuild(ok, fail),
        ["history"] = (ok, _) =>
        {
            // History is read for the selected channel, so one is chosen first.
            // PullHistoryMessageList is given no failure callback, and the entry therefore drops
            // its second one.
            Guilds.SetSelectChannel(new() { groupId = "g", channelType = GuildMgr.Channel_Guild });
            Guilds.PullHistoryMessageList(GuildMgr.NewestPage, _ => ok());
        },
        ["missions"] = (ok, fail) => Guilds.GetGuildTaskInfo(_ => ok(), (_, _) => fail()),
        ["start a mission"] = (ok, fail) => Guilds.AcceptMission("m", ok, (_, _) => fail()),
        ["claim missions"] = (ok, fail) => Guilds.ClaimMissionReward(["m"], ok, (_, _) => fail()),
        ["activity"] = (ok, fail) => Guilds.GetGuildActivityInfo(_ => ok(), fail),
        ["claim activity"] = (ok, fail) => Guilds.ClaimActivityReward(ok, fail),
        ["bosses"] = (ok, fail) => Guilds.QueryGuildBossList(ok, fail),
        ["open a boss"] = (ok, fail) => Guilds.OpenBossChallenge("1", ok, fail),
        ["boss ranking"] = (ok, fail) => Guilds.GetBossLeaderboard(1, "b", 0, 10, (_, _) => ok(), (_, _) => fail()),
        ["war"] = (ok, fail) => Guilds.GuildWarInfo(ok, fail),
        ["war members"] = (ok, fail) => Guilds.GuildWarMembers(ok, fail),
        ["war ranking"] = (ok, fail) => Guilds.GuildWarRankList(0, ok, fail),
        ["withdraw from the war"] = (ok, fail) => Guilds.GuildWarMembersCancelParticipateReservation(true, ok, fail),
        ["save a war battle"] = (ok, fail) => Guilds.GuildWarBattleClear(ok, (_, _) => fail()),
    };

    [Theory]
    [InlineData("save a boss battle", "failed")]
    [InlineData("claim activity", "failed")]
    // The missions are claimed whether or not their rewards reach the player's state before the next refresh.
    [InlineData("claim missions", "ok")]
    public void A_reward_that_lands_while_the_tables_reload_ends_the_request_once(string request, string outcome)
    {
        // The same reward text goes into rewardData and customData, so one reply can serve all
        // three requests.
        const string Reward = """{"data":{"item_updating":{"change":[{"user_item_id":7,"add_amount":5}]}}}""";
        service.Heal();
        service.Spoil(
            "/",
            Faults.Replace(
                200,
                JObject.FromObject(new { code = 0, data = new { rewardData = Reward, customData = Reward } }).ToString()
            ),
            FaultProxy.Always
        );
        // A boss battle is saved through BattleLogCreator, which reports by one flag; the flag is
        // turned into the two callbacks that the other requests have.
        Action<Action, Action> send =
            request == "save a boss battle"
                ? (ok, fail) => BattleLogCreator.Instance.GuildBattleSave(saved => (saved ? ok : fail)())
                : Sent[request];
        // The failure looks for the gateway, and a saved boss battle has the bosses read again for the red dots, in a
        // game that has started neither.
        game.Log.Expect("Gateway json is null");
        game.Log.Expect("defines no CheckRedDot");
        List<string> outcomes = [];

        // As while a change of language or a download parses the tables anew.
        DataMgr.Instance.Loaded = false;
        // The tables have to be marked as not loaded before the request goes out, so that the
        // reply arrives in that state.
        send(() => outcomes.Add("ok"), () => outcomes.Add("failed"));
        game.Until(() => outcomes.Count > 0);
        // A request that first reports one outcome and then the other would leave two entries in
        // the list.
        game.Advance(1);

        Assert.Equal([outcome], outcomes);
    }

    [Fact]
    public void Joining_the_war_calls_back_even_when_the_red_dot_script_fails()
    {
        NotingScript.Start();
        game.Log.Expect("red dots broken");
        // The function is replaced before InitLua runs, and throws whenever it is called; the join
        // still has to report ok.
        NotingScript.Run("Native.LuaMgr.Instance.luaTable.CheckRedDot = function() error('red dots broken') end");
        LuaGlobal.InitLua();
        List<string> outcomes = [];

        Guilds.GuildWarJoin(false, () => outcomes.Add("ok"), () => outcomes.Add("failed"));
        game.Until(() => outcomes.Count > 0);

        Assert.Equal(["ok"], outcomes);
    }

    [Theory]
    [InlineData("search", "GET /teams?keyword=a&startIndex=20&count=10&lv=5")]
    [InlineData("read a guild", "GET /team/h")]
    [InlineData("rename", "POST /team/g/changeName")]
    [InlineData("members", "GET /team/g/member?startIndex=0&count=9999")]
    [InlineData("one member", "GET /team/g/member/u")]
    [InlineData("hand over", "POST /team/g/owner/u")]
    [InlineData("promote", "POST /team/g/duty/u/2")]
    [InlineData("remove", "POST /team/g/member/u")]
    [InlineData("join", "POST /team/h/applyAction")]
    [InlineData("applications", "GET /team/g/applicationList?count=5")]
    [InlineData("accept", "POST /team/g/applyAction/u")]
    [InlineData("accept all", "POST /team/g/allApplyAction")]
    [InlineData("refuse", "DELETE /team/g/applyAction/u")]
    [InlineData("refuse all", "DELETE /team/g/allApplyAction")]
    [InlineData("quit", "DELETE /team/g/member/0")]
    [InlineData("dissolve", "DELETE /team/g")]
    [InlineData("history", "GET /groups/g/messages?maxMsgId=-1&size=25")]
    public void A_request_goes_out_as_the_service_wants_it_and_ends_once(string request, string line)
    {
        game.Log.Expect("");
        // Both callbacks raise one counter, so this test asks only that there be one ending,
        // whichever it is.
        var ends = 0;

        Sent[request](() => ends++, () => ends++);
        game.Until(() => ends > 0);
        game.Advance(1);

        // Only the first request is compared, whatever is sent after it. Two of the expected lines
        // are easy to misread: quitting names member 0 and not the user, and the member list asks
        // for 9999 from index 0 instead of paging.
        var first = service.Requests[0];
        Assert.Equal((line, 1), ($"{first.Method} {first.Target}", ends));
    }

    [Fact]
    public void A_new_guild_takes_the_form_with_its_defaults_and_a_level_that_is_no_number_sends_nothing()
    {
        game.Log.Expect("");
        var ends = 0;
        // Only the name and category are filled in, so the request level 0 and open type 1 in the
        // body are defaults, and ConditionSoul goes out as null.
        Guilds.UpdateGuildCreateInfo("Name", "N");
        Guilds.UpdateGuildCreateInfo("Category", "3");

        Guilds.CreateGuild(() => ends++, () => ends++);
        game.Until(() => ends > 0);
        Guilds.UpdateGuildCreateInfo("ConditionLevel", "ten");
        // Counted after the first creation has ended, so that what it sent is included and the
        // comparison isolates the second one.
        var sent = service.Requests.Count;
        // No wait follows, so the refusal of ten has to call back before CreateGuild returns,
        // taking ends from 1 to 2.
        Guilds.CreateGuild(() => ends++, () => ends++);

        var body = JObject.Parse(service.Requests[0].Text);
        Assert.Equal(
            ("POST /team", "N", 0, 1, "3", """{"Category":"3","ConditionSoul":null}"""),
            (
                $"{service.Requests[0].Method} {service.Requests[0].Target}",
                (string?)body["guildName"],
                (int?)body["guildRequestLevel"],
                (int?)body["guildOpenType"],
                (string?)body["guildType"],
                (string?)body["customData"]
            )
        );
        Assert.Equal((2, sent), (ends, service.Requests.Count));
    }

    [Theory]
    [InlineData("no answer", true)]
    [InlineData("a full disk", true)]
    [InlineData("a server that failed", true)]
    [InlineData("a refusal", false)]
    [InlineData("a missing page", false)]
    public void A_war_save_that_got_no_answer_or_no_room_may_be_sent_again_and_a_refused_one_may_not(
        string failure,
        bool mayBeSentAgain
    )
    {
        service.Heal();
        service.Spoil(
            "/",
            failure switch
            {
                "no answer" => Faults.Drop,
                "a full disk" => Faults.Replace(507, """{"code":507,"message":"full"}"""),
                "a server that failed" => Faults.Replace(500, """{"code":500,"message":"failed"}"""),
                "a refusal" => Faults.Replace(200, """{"code":112403,"message":"no guild"}"""),
                _ => Faults.Replace(404, ""),
            },
            FaultProxy.Always
        );
        game.Log.Expect("The guild service answered");
        game.Log.Expect("GuildWarBattleClear failed");
        game.Log.Expect("code = ");
        int? code = null;

        // A success would leave code null, so only a failure satisfies the wait below.
        Guilds.GuildWarBattleClear(null, (failed, _) => code = failed);
        game.Until(() => code != null);

        // No answer at all and the codes from the 507 and 500 replies count as unanswered and
        // allow another try; the service's own 112403 in a 200 reply and a 404 do not.
        Assert.True(GuildMgr.IsUnanswered(code!.Value) == mayBeSentAgain, $"The failure's code is {code}.");
    }

    [Theory]
    [InlineData("quit", "QuitGuild failed, code: 112403")]
    [InlineData("dissolve", "DissolveGuild failed, code: 112403")]
    [InlineData("missions", "GetGuildTaskInfo failed, code: 112403")]
    [InlineData("start a mission", "AcceptMission failed, code: 112403")]
    [InlineData("claim missions", "ClaimMissionReward failed, code: 112403")]
    [InlineData("activity", "GetGuildActivityInfo failed, code: 112403")]
    [InlineData("claim activity", "ClaimActivityReward failed, code: 112403")]
    [InlineData("war", "GuildWarInfo failed, code: 112403")]
    [InlineData("war members", "GuildWarMembers failed, code: 112403")]
    [InlineData("withdraw from the war", "GuildWarMembersParticipateReservation failed, code: 112403")]
    [InlineData("save a war battle", "GuildWarBattleClear failed, code: 112403")]
    public void Leaving_dissolving_missions_activity_and_war_tell_the_screen_of_a_refusal_before_they_log_it(
        string request,
        string line
    )
    {
        service.Heal();
        service.Spoil("/", Faults.Replace(200, """{"code":112403,"message":"no guild"}"""), FaultProxy.Always);
        game.Log.Expect("code = 112403");
        game.Log.Expect(line);
        bool? loggedFirst = null;

        // A success writes true and so fails the test, as a line logged too early would. The
        // failure records whether the line was there at the moment of the callback, which has to
        // be false.
        Sent[request](() => loggedFirst = true, () => loggedFirst = Logged(line));
        game.Until(() => loggedFirst != null);

        Assert.False(loggedFirst);
        // Absent at the callback and present now, the line was written in between.
        Assert.True(Logged(line), $"Nothing says \"{line}\".");
    }

    [Theory]
    [InlineData("members", """{"code":0,"data":{"memberList":[null,{"userId":"7","permissionLevel":2}]}}""")]
    [InlineData("read a guild", """{"code":0,"data":{"guildId":"h","memberList":[{"userId":"7"},null]}}""")]
    public void A_member_missing_from_a_list_is_left_out(string request, string reply)
    {
        service.Heal();
        service.Spoil("/", Faults.Replace(200, reply), FaultProxy.Always);
        game.Log.Expect("cant add null");
        var ends = 0;

        Sent[request](() => ends++, () => ends++);
        game.Until(() => ends > 0);
        game.Advance(1);

        // Reading guild h puts it in the cache, so its members come from there; the members
        // request leaves no h behind, and the test falls back on GetMemberList.
        var members = Guilds.GetGuildInfoFromCache("h")?.memeberList ?? Guilds.GetMemberList();
        Assert.Equal(1, ends);
        Assert.Equal(["7"], members.Select(member => member.userId));
    }

    [Fact]
    public void An_application_missing_from_the_list_is_left_out_and_the_others_can_be_answered()
    {
        service.Heal();
        // The list holds a null and user u. Once u is refused the cache has to be empty; a kept
        // null would leave a count of 1.
        service.Spoil("applicationList", Faults.Replace(200, """{"code":0,"data":{"items":[null,{"userId":"u"}]}}"""));
        service.Spoil("/", Faults.Replace(200, Success), FaultProxy.Always);
        var ends = 0;

        Sent["applications"](() => ends++, () => ends++);
        game.Until(() => ends == 1);
        // Sent only after the list has arrived, because u has to be in the cache for the refusal
        // to take it out.
        Sent["refuse"](() => ends++, () => ends++);
        game.Until(() => ends == 2);
        game.Advance(1);

        Assert.Equal((2, 0), (ends, Guilds.CachedApplyList.Count));
    }

    [Theory]
    [InlineData("read a guild", "")]
    [InlineData("applications", "")]
    [InlineData("rename", "")]
    [InlineData("bosses", "")]
    [InlineData("open a boss", "")]
    [InlineData("boss ranking", "")]
    [InlineData("search", "ok")]
    [InlineData("accept all", "ok")]
    [InlineData("activity", "fail")]
    [InlineData("war", "fail")]
    [InlineData("war members", "fail")]
    [InlineData("war ranking", "fail")]
    [InlineData("save a war battle", "ok")]
    public void A_success_without_its_payload_ends_as_the_request_says_and_logs_no_refusal(
        string request,
        string ending
    )
    {
        service.Heal();
        service.Spoil("/", Faults.Replace(200, """{"code":0}"""), FaultProxy.Always);
        var answered = 0;
        // Some of these requests call neither callback, so the test waits for the HTTP answer
        // itself and then one step more for a callback.
        GuildHttpManager.Instance.OnHttpFinishedEvent += _ => answered++;
        List<string> ends = [];

        Sent[request](() => ends.Add("ok"), () => ends.Add("fail"));
        game.Until(() => answered > 0);
        game.Advance(1);

        // Joining shows the number of endings as well as their kind: two successes would read ok
        // ok.
        Assert.Equal(ending, string.Join(" ", ends));
        // A single request proves that the missing payload sets off neither a retry nor a further
        // read.
        Assert.Single(service.Requests);
        Assert.DoesNotContain(game.Log.Errors, error => error.Contains("failed, code"));
    }

    [Theory]
    [InlineData("claim missions", "customData", 7)]
    [InlineData("donate", "CustomData", 0)]
    [InlineData("claim activity", "customData", 7)]
    public void A_mission_or_activity_claim_takes_the_user_data_it_carries_before_it_calls_back_and_a_donation_takes_none(
        string request,
        string member,
        int round
    )
    {
        // The load is asserted so that a table that cannot be read fails here and not as a wrong
        // round later.
        Assert.True(game.Load("ContentsInfo: k,,, / id,content_active,open_notice / 1001,1,0"));
        GuildSDKManager.SetGuildID("g");
        // Taking user data looks for the gateway and the tutorial, which this game has not started.
        game.Log.Expect("Gateway json is null");
        game.Log.Expect("cant find TutorialMgr");
        // Round 7 is packed by the game's own converter into text, the form in which the reply
        // carries user data.
        var carried = GameCoreDataConvert.Default.ConvertToString(
            new Proto.UserDataRes { EventCardMonteInfo = new() { Round = 7 } }
        );
        service.Heal();
        service.Spoil(
            "/",
            Faults.Replace(
                200,
                new JObject
                {
                    ["code"] = 0,
                    ["data"] = new JObject { [member] = carried },
                }.ToString()
            ),
            FaultProxy.Always
        );
        List<string> ends = [];
        Action<Action, Action> send =
            request == "donate" ? (ok, fail) => Guilds.MissionDonate(3, 1, ok, (_, _) => fail()) : Sent[request];

        // The round is read inside the callback, so ok 7 proves that the carried data was in place
        // before the call; the check after the wait proves that it stayed. For a donation both
        // read 0, since the data is not taken.
        send(() => ends.Add($"ok {Round()}"), () => ends.Add("fail"));
        game.Until(() => ends.Count > 0);
        game.Advance(1);

        Assert.Equal([$"ok {round}"], ends);
        Assert.Equal(round, Round());

        long Round() => game.Player.Record("UD_event_card_monte_info").GetLongValue("round");
    }

    [Theory]
    [InlineData("g", """{"code":0,"data":{"customData":""}}""", 1)]
    [InlineData("", """{"code":0,"data":{"customData":"{}"}}""", 0)]
    public void An_activity_claim_outside_a_guild_or_with_nothing_to_take_fails(string guild, string reply, int sent)
    {
        GuildSDKManager.SetGuildID(guild);
        service.Heal();
        service.Spoil("/", Faults.Replace(200, reply), FaultProxy.Always);
        List<string> ends = [];

        Guilds.ClaimActivityReward(() => ends.Add("ok"), () => ends.Add("fail"));
        game.Until(() => ends.Count > 0);
        game.Advance(1);

        // The request count tells the two failures apart: with guild g the service is asked once
        // and its reply holds nothing to take, while without a guild the claim fails before
        // anything is sent.
        Assert.Equal(("fail", sent), (string.Join(" ", ends), service.Requests.Count));
    }

    [Fact]
    public void Missions_answered_without_their_list_are_logged_and_still_handed_on_as_none()
    {
        service.Heal();
        service.Spoil("/", Faults.Replace(200, """{"code":0}"""), FaultProxy.Always);
        game.Log.Expect("GetGuildTaskInfo failed, typeData is null");
        List<string> ends = [];

        // A missing list is still a success, handed on as null, so a caller of GetGuildTaskInfo
        // has to cope with null in its success callback.
        Guilds.GetGuildTaskInfo(missions => ends.Add(missions is null ? "ok null" : "ok"), (_, _) => ends.Add("fail"));
        game.Until(() => ends.Count > 0);
        game.Advance(1);

        Assert.Equal(["ok null"], ends);
        Assert.Contains(game.Log.Errors, error => error.Contains("GetGuildTaskInfo failed, typeData is null"));
    }

    // As when the player is removed from their guild while their guild is being read: the read's end is moot.
    [Fact]
    public void A_guild_read_that_a_clear_of_the_cache_ends_fails_without_logging_an_error()
    {
        // Holds the reply back until the test releases it, so the cache is cleared while the read
        // is under way.
        var release = new TaskCompletionSource<HttpMessage?>();
        service.Heal();
        service.Spoil("/", (_, _) => release.Task, FaultProxy.Always);
        var ends = new List<string>();

        Guilds.CacheGuildInfo(() => ends.Add("ok"), code => ends.Add($"failed {code}"));
        GuildSDKManager.InfoModule!.ClearCache();
        release.SetResult(null);
        // The reply is released only after the cleared cache has ended the read with -1000, and it
        // must not cause a second callback.
        game.Advance(1);

        Assert.Equal(["failed -1000"], ends);
        Assert.DoesNotContain(game.Log.Errors, error => error.Contains("CacheGuildInfo"));
    }

    [Fact]
    public void A_guild_read_whose_reply_names_no_guild_fails()
    {
        game.Log.Expect("GetGuildInfo failed, code: 4, msg: The reply names no guild.");
        service.Heal();
        // Code 0 alone is not enough: the reply has data, but its guildId is null, and that turns
        // the read into a failure with code 4.
        service.Spoil(
            "/",
            Faults.Replace(200, """{"code":0,"data":{"guildId":null,"guildMemberCount":1}}"""),
            FaultProxy.Always
        );
        var ends = new List<string>();

        Guilds.GetGuildInfo("h", _ => ends.Add("ok"), () => ends.Add("fail"));
        game.Until(() => ends.Count > 0);
        game.Advance(1);

        Assert.Equal(["fail"], ends);
    }

    // A refusal that the game names to the player is the service's answer to the player; one it cannot name is a fault.
    [Theory]
    [InlineData("war", "GuildWarInfo", 112305, LogLevel.Info)]
    [InlineData("bosses", "QueryGuildBossList", 112305, LogLevel.Info)]
    [InlineData("war", "GuildWarInfo", 112999, LogLevel.Error)]
    public void A_refusal_in_a_plain_reply_is_logged_with_the_services_message_as_what_it_is(
        string request,
        string name,
        int code,
        LogLevel level
    )
    {
        // The line carries the code and the service's own message, and its level depends on the
        // code: 112305 is logged as Info and 112999 as Error.
        var line = $"{name} failed, code: {code}, msg: not allowed";
        game.Log.Expect(line);
        game.Log.Expect($"The error code = {code}");
        service.Heal();
        service.Spoil("/", Faults.Replace(200, $$"""{"code":{{code}},"message":"not allowed"}"""), FaultProxy.Always);
        var ends = new List<string>();

        Sent[request](() => ends.Add("ok"), () => ends.Add("fail"));
        game.Until(() => ends.Count > 0);

        Assert.Equal(["fail"], ends);
        // Distinct folds repeats into one, so the line may be logged more than once but only at
        // one level.
        Assert.Equal(
            [level],
            game.Log.Entries.Where(entry => entry.Message.Contains(line)).Select(entry => entry.Level).Distinct()
        );
    }

    /// <summary>
    /// Looks at entries of any level and matches part of the message, so the caller's line need not
    /// be the whole text.
    /// </summary>
    bool Logged(string line) => game.Log.Entries.Any(entry => entry.Message.Contains(line));

    [Fact]
    public void A_member_list_answered_without_members_fails_and_says_so()
    {
        const string Line = "CacheMemberList failed, code: 4, msg: The reply holds no members.";
        game.Log.Expect(Line);
        service.Heal();
        service.Spoil("/", Faults.Replace(200, """{"code":0}"""), FaultProxy.Always);
        List<string> ends = [];

        // The same bare reply lets a search succeed, but a member list without members is reported
        // as a failure with code 4.
        Sent["members"](() => ends.Add("ok"), () => ends.Add("fail"));
        game.Until(() => ends.Count > 0);

        Assert.Equal(["fail"], ends);
        Assert.Contains(game.Log.Errors, error => error.Contains(Line));
    }
}
