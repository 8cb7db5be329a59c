using System.Reflection;
using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;
using Zorvik.Tool.Http;
using static Zorvik.Guild.GuildSDKManager;

namespace Zorvik.Tests;

/// <summary>
/// Every public call of every guild and chat module, given null for each of its arguments in turn: it calls back
/// exactly once and throws nothing, and a call that goes out without its argument is one that can do without it.
/// </summary>
public sealed class NullArgumentSweepTests : IDisposable
{
    const int GroupRefused = -1;

    readonly GuildGame game = new();

    public NullArgumentSweepTests() =>
        game.Proxy.Spoil("/", Faults.Replace(200, """{"code":0,"data":{}}"""), FaultProxy.Always);

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Modules => [.. ModuleOf.Keys];

    static readonly Dictionary<string, Func<GuildModuleBase?>> ModuleOf = new()
    {
        ["info"] = () => InfoModule,
        ["chat"] = () => LlcModule,
        ["control"] = () => ControlModule,
        ["action"] = () => ActionModule,
        ["trade"] = () => TradeModule,
        ["activity"] = () => ActivityModule,
        ["task"] = () => TaskModule,
        ["boss"] = () => BossModule,
        ["war"] = () => WarModule,
    };

    [Theory]
    [MemberData(nameof(Modules))]
    public void A_call_given_null_calls_back_once(string module)
    {
        game.Host.Log.Expect("");
        // The chat's calls over the long-lived connection are walked against the local server.
        var faults = Sweep(
            game,
            ModuleOf[module]()!,
            call => call.ReturnType == typeof(HttpObject) || module != "chat"
        );

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Each call given null for each reference in turn; what went wrong, one line a case.</summary>
    internal static List<string> Sweep(
        GuildGame game,
        object target,
        Func<MethodInfo, bool> walked,
        bool overHttp = true
    ) =>
        new NullArgumentSweep(
            game.Host,
            () => game.Proxy.Requests.Count,
            typeof(MessageDelgate),
            typeof(MessageDelgate<>)
        )
        {
            OverHttp = overHttp,
            // A group that is none is refused as the guild's own group is, with the code of a refusal.
            UnsentCode = call =>
                call.Name
                    is nameof(GuildInteractive.JoinGroup)
                        or nameof(GuildInteractive.QuitGroup)
                        or nameof(GuildInteractive.ChangeWorldChannel)
                    ? GroupRefused
                    : NullArgumentSweep.Unreadable,
        }.Walk(target, target.GetType(), walked);
}

/// <summary>The chat's calls over the long-lived connection, given null for each argument in turn, against the local server.</summary>
public sealed class ChatNullArgumentSweepTests(TestServer server) : IClassFixture<TestServer>, IDisposable
{
    // The connection carries no history, no profile, no plain text and no direct messages: these never complete.
    static readonly HashSet<string> LeftOutByTheConnection =
    [
        nameof(GuildInteractive.SendRealGroupText),
        nameof(GuildInteractive.SendRealC2CText),
        nameof(GuildInteractive.SendC2CCustom),
        nameof(GuildInteractive.SendC2CText),
        nameof(GuildInteractive.SendC2CFixedChat),
        nameof(GuildInteractive.SendC2CCustomAction),
        nameof(GuildInteractive.GetC2CHistoryMessageList),
        nameof(GuildInteractive.GetGroupHistoryMessageList),
        nameof(GuildInteractive.GetGuildHistoryMessageList),
        nameof(GuildInteractive.SetIMInfo),
    ];

    readonly GuildGame game = new(server);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_chat_call_given_null_calls_back_once()
    {
        game.Host.Log.Expect("");

        var faults = NullArgumentSweepTests.Sweep(
            game,
            LlcModule!,
            call => call.ReturnType != typeof(HttpObject) && !LeftOutByTheConnection.Contains(call.Name),
            overHttp: false
        );

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
