/*
 * Finds the guild manager's callback-taking methods by reflection and calls each once per nullable
 * argument, with null in that place and a sample value in the others. A local proxy answers with
 * an empty success, and the test moves the game's clock by hand until a callback arrives or the
 * limit is reached. Compiled delegates count the callbacks. A call that throws or ends more than
 * once is a fault, while one that never ends is accepted.
 */
using System.Reflection;
using Zorvik.Guild;

namespace Vorlund.Client.Tests;

/// <summary>
/// Every public request of the game's guild manager that takes callbacks, given null for each other reference in
/// turn, as a script's nil: nothing throws, and no request ends twice.
/// </summary>
public sealed class GuildNilArgumentSweepTests : IDisposable
{
    /// <summary>
    /// The most one-second steps that a call is given to end before the test moves on.
    /// </summary>
    const int GiveUpSeconds = 40;

    readonly TablesHost game = new();
    readonly FaultProxy service = new();

    public GuildNilArgumentSweepTests()
    {
        service.Spoil("/", Faults.Replace(200, """{"code":0,"data":{}}"""), FaultProxy.Always);
        GuildSDKManager.InitSDK(new() { UserID = $"{game.Player.Usid}" });
        GuildSDKManager.SetGuildServerUrl(service.Url);
        GuildSDKManager.SetGuildID("g");
    }

    public void Dispose()
    {
        service.Dispose();
        game.Dispose();
    }

    [Fact]
    public void A_request_given_nil_throws_nothing_and_ends_at_most_once()
    {
        game.Log.Expect("");
        var faults = new List<string>();
        var cases = 0;
        foreach (var call in Requests())
        {
            var parameters = call.GetParameters();
            for (var hole = 0; hole < parameters.Length; hole++)
            {
                // A value type cannot hold null, and the callbacks must stay because they do the
                // counting. A request (string id, int n, Action ok) therefore gives one case, with
                // id as nil.
                if (parameters[hole].ParameterType.IsValueType || IsCallback(parameters[hole].ParameterType))
                    continue;
                cases++;
                var name = $"{call.Name}({string.Join(", ", parameters.Select((p, i) => i == hole ? "nil" : p.Name))})";
                if (Outcome(call, hole) is { } fault)
                    faults.Add($"{name}: {fault}");
            }
        }
        // Were the filters to match nothing, the sweep would pass without having called anything.
        Assert.True(cases > 0, "no request takes a reference");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    string? Outcome(MethodInfo call, int hole)
    {
        // All callbacks of a call share this counter, so one success followed by one failure makes
        // 2 and is a fault.
        var ends = 0;
        var arguments = call.GetParameters()
            .Select(
                (p, i) =>
                    i == hole ? null
                    : IsCallback(p.ParameterType) ? Counting(p.ParameterType, () => ends++)
                    : Sample(p.ParameterType)
            )
            .ToArray();
        // Reflection wraps what the method throws, so the inner exception is the one to report.
        // Only the call itself is guarded, not the clock steps after it.
        try
        {
            call.Invoke(GuildMgr.Instance, arguments);
        }
        catch (TargetInvocationException thrown)
        {
            return $"threw {thrown.InnerException!.GetType().Name}: {thrown.InnerException.Message}";
        }
        for (var second = 0; second < GiveUpSeconds && ends == 0; second++)
            game.Advance(1);
        // One more step gives a second callback time to arrive after the first.
        game.Advance(1);
        return ends > 1 ? $"ended {ends} times" : null;
    }

    /// <summary>
    /// Property and event accessors are special names and are left out, as are inherited methods. A
    /// generic definition cannot be invoked without type arguments.
    /// </summary>
    static IEnumerable<MethodInfo> Requests() =>
        typeof(GuildMgr)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(call => !call.IsSpecialName && !call.IsGenericMethodDefinition)
            .Where(call => call.GetParameters().Any(p => IsCallback(p.ParameterType)));

    static bool IsCallback(Type type) => typeof(Delegate).IsAssignableFrom(type);

    // Any callback counts its calls, whatever it is handed.
    static Delegate Counting(Type type, Action counted)
    {
        // Callback types differ, so a lambda of the exact type is built that ignores its
        // parameters: for Action<int, string> it acts as (a, b) => counted(). The body returns
        // nothing, so the delegate type must return nothing as well.
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke
            .GetParameters()
            .Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType))
            .ToArray();
        var body = System.Linq.Expressions.Expression.Invoke(System.Linq.Expressions.Expression.Constant(counted));
        return System.Linq.Expressions.Expression.Lambda(type, body, parameters).Compile();
    }

    /// <summary>
    /// Enums are tested before value types because they are value types too. A class without a
    /// public parameterless constructor yields null, so such a call carries a further null beside
    /// the chosen one.
    /// </summary>
    static object? Sample(Type type)
    {
        if (type == typeof(string))
            return "x";
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(0);
        if (type.IsValueType)
            return Activator.CreateInstance(type);
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        return type.GetConstructor(Type.EmptyTypes) is { } make ? make.Invoke(null) : null;
    }
}
