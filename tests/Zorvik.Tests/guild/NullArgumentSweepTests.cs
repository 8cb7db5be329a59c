using System.Collections;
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
    const int Unreadable = 4;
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
    )
    {
        var faults = new List<string>();
        var cases = 0;
        foreach (var call in CallsOf(target.GetType()).Where(walked))
        {
            var parameters = call.GetParameters();
            for (var hole = 0; hole < parameters.Length; hole++)
            {
                if (parameters[hole].ParameterType.IsValueType || IsCallback(parameters[hole].ParameterType))
                    continue;
                cases++;
                var name =
                    $"{call.Name}({string.Join(", ", parameters.Select((p, i) => i == hole ? "null" : p.Name))})";
                if (Outcome(game, target, call, hole, overHttp) is { } fault)
                    faults.Add($"{name}: {fault}");
            }
        }
        Assert.True(cases > 0, "no call of the module takes a reference");
        return faults;
    }

    /// <summary>What is wrong with the call given null in place <paramref name="hole"/>, or null when nothing is.</summary>
    static string? Outcome(GuildGame game, object target, MethodInfo call, int hole, bool overHttp)
    {
        var sentBefore = game.Proxy.Requests.Count;
        List<MesssageEventBase> heard = [];
        var arguments = call.GetParameters()
            .Select(
                (p, i) =>
                    i == hole ? null
                    : IsCallback(p.ParameterType) ? Listener(p.ParameterType, heard)
                    : Sample(p.ParameterType)
            )
            .ToArray();
        try
        {
            call.Invoke(target, arguments);
        }
        catch (TargetInvocationException thrown)
        {
            return $"threw {thrown.InnerException!.GetType().Name}: {thrown.InnerException.Message}";
        }
        try
        {
            game.Host.Until(() => heard.Count > 0);
        }
        catch (Exception stalled)
        {
            return $"never called back ({stalled.Message})";
        }
        game.Host.StepFrames(3);
        // What goes over the long-lived connection is answered by the peer, whose codes are its own.
        var sent = !overHttp || game.Proxy.Requests.Count > sentBefore;
        // A group that is none is refused as the guild's own group is, with the code of a refusal.
        var refusal = call.Name
            is nameof(GuildInteractive.JoinGroup)
                or nameof(GuildInteractive.QuitGroup)
                or nameof(GuildInteractive.ChangeWorldChannel)
            ? GroupRefused
            : Unreadable;
        return heard.Count != 1 ? $"called back {heard.Count} times"
            : !sent && heard[0].code != refusal ? $"unsent, yet ended with code {heard[0].code}"
            : null;
    }

    static IEnumerable<MethodInfo> CallsOf(Type module) =>
        module
            .GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(call => call.DeclaringType != typeof(GuildModuleBase) && call.DeclaringType != typeof(object))
            .Where(call => !call.IsSpecialName && call.GetParameters().Any(p => IsCallback(p.ParameterType)))
            .Select(call => call.IsGenericMethodDefinition ? call.MakeGenericMethod(typeof(object)) : call);

    static bool IsCallback(Type type) =>
        type == typeof(MessageDelgate)
        || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(MessageDelgate<>);

    static object Listener(Type type, List<MesssageEventBase> heard)
    {
        if (type == typeof(MessageDelgate))
            return (MessageDelgate)heard.Add;
        return typeof(NullArgumentSweepTests)
            .GetMethod(nameof(Typed), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type.GetGenericArguments()[0])
            .Invoke(null, [heard])!;
    }

    static MessageDelgate<T> Typed<T>(List<MesssageEventBase> heard) => heard.Add;

    static object? Sample(Type type)
    {
        if (type == typeof(string))
            return "x";
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(0);
        if (type.IsValueType)
            return Convert.ChangeType(1, Nullable.GetUnderlyingType(type) ?? type);
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Sample(type.GetElementType()!), 0);
            return array;
        }
        var made = Activator.CreateInstance(type);
        if (made is IList list && type.IsGenericType)
            list.Add(Sample(type.GetGenericArguments()[0]));
        return made;
    }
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
