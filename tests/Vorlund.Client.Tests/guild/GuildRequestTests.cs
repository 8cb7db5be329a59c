using Newtonsoft.Json.Linq;
using Zorvik.Guild;

namespace Vorlund.Client.Tests;

public sealed class GuildRequestTests : IDisposable
{
    const string Success = """{"code":0,"data":{}}""";

    readonly TablesHost game = new();
    readonly FaultProxy service = new();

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

    // Each request is handed a callback for its end, whichever it is.
    internal static readonly Dictionary<string, Action<Action>> Sent = new()
    {
        ["search"] = done =>
        {
            Guilds.SetCondition("lv", "5");
            Guilds.GetGuildList("a", 20, 10, done, done);
        },
        ["read a guild"] = done => Guilds.GetGuildInfo("h", _ => done(), done),
        ["rename"] = done => Guilds.UpdateGuildName("N", done, done),
        ["members"] = done => Guilds.CacheMemberList(done, _ => done()),
        ["one member"] = done => Guilds.UpdateUserForCache("u", done, _ => done()),
        ["hand over"] = done => Guilds.HandOverPlayer("u", done, _ => done()),
        ["promote"] = done => Guilds.ChangePermission("u", 2, done, _ => done()),
        ["remove"] = done => Guilds.RemovePlayer("u", done, _ => done()),
        ["join"] = done => Guilds.JoinGuild("h", done, done),
        ["applications"] = done => Guilds.GetJoinRequestList(5, done, done),
        ["accept"] = done => Guilds.ApplyJoin("u", done, _ => done()),
        ["accept all"] = done => Guilds.AllApplyJoin(done, _ => done()),
        ["refuse"] = done => Guilds.RefuseJoin("u", done, done),
        ["refuse all"] = done => Guilds.AllRefuseJoin(done, done),
        ["quit"] = done => Guilds.QuitGuild(done, done),
        ["dissolve"] = done => Guilds.DissolveGuild(done, done),
        ["history"] = done =>
        {
            Guilds.SetSelectChannel(new() { groupId = "g", channelType = GuildMgr.Channel_Guild });
            Guilds.PullHistoryMessageList(GuildMgr.NewestPage, _ => done());
        },
        ["missions"] = done => Guilds.GetGuildTaskInfo(_ => done(), (_, _) => done()),
        ["start a mission"] = done => Guilds.AcceptMission("m", done, (_, _) => done()),
        ["claim missions"] = done => Guilds.ClaimMissionReward(["m"], done, (_, _) => done()),
        ["activity"] = done => Guilds.GetGuildActivityInfo(_ => done(), done),
        ["claim activity"] = done => Guilds.ClaimActivityReward(done, done),
        ["war"] = done => Guilds.GuildWarInfo(done, done),
        ["war members"] = done => Guilds.GuildWarMembers(done, done),
        ["withdraw from the war"] = done => Guilds.GuildWarMembersCancelParticipateReservation(true, done, done),
        ["save a war battle"] = done => Guilds.GuildWarBattleClear(done, (_, _) => done()),
    };

    [Fact]
    public void Joining_the_war_calls_back_even_when_the_red_dot_script_fails()
    {
        NotingScript.Start();
        game.Log.Expect("red dots broken");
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
        var ends = 0;

        Sent[request](() => ends++);
        game.Until(() => ends > 0);
        game.Advance(1);

        var first = service.Requests[0];
        Assert.Equal((line, 1), ($"{first.Method} {first.Target}", ends));
    }

    [Fact]
    public void A_new_guild_takes_the_form_with_its_defaults_and_a_level_that_is_no_number_sends_nothing()
    {
        game.Log.Expect("");
        var ends = 0;
        Guilds.UpdateGuildCreateInfo("Name", "N");
        Guilds.UpdateGuildCreateInfo("Category", "3");

        Guilds.CreateGuild(() => ends++, () => ends++);
        game.Until(() => ends > 0);
        Guilds.UpdateGuildCreateInfo("ConditionLevel", "ten");
        var sent = service.Requests.Count;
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

        Sent[request](() => loggedFirst = game.Log.Errors.Any(error => error.Contains(line)));
        game.Until(() => loggedFirst != null);

        Assert.False(loggedFirst);
        Assert.Contains(game.Log.Errors, error => error.Contains(line));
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

        Sent[request](() => ends++);
        game.Until(() => ends > 0);
        game.Advance(1);

        var members = Guilds.GetGuildInfoFromCache("h")?.memeberList ?? Guilds.GetMemberList();
        Assert.Equal(1, ends);
        Assert.Equal(["7"], members.Select(member => member.userId));
    }

    [Fact]
    public void An_application_missing_from_the_list_is_left_out_and_the_others_can_be_answered()
    {
        service.Heal();
        service.Spoil("applicationList", Faults.Replace(200, """{"code":0,"data":{"items":[null,{"userId":"u"}]}}"""));
        service.Spoil("/", Faults.Replace(200, Success), FaultProxy.Always);
        var ends = 0;

        Sent["applications"](() => ends++);
        game.Until(() => ends == 1);
        Sent["refuse"](() => ends++);
        game.Until(() => ends == 2);
        game.Advance(1);

        Assert.Equal((2, 0), (ends, Guilds.CachedApplyList.Count));
    }
}
