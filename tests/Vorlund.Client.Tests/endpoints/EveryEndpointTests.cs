/*
 * Finds the endpoints of ProtoParserHandler by reflection and holds each to the same rules on
 * success, on success without data and on refusal. Call is the shared path: it empties the calls
 * list, invokes the endpoint with values from ValueOf and delegates from Listener, settles the
 * game and checks that a request went out and no indicator stayed. The delegates write into calls,
 * which the tests then compare. A new endpoint is picked up by itself, and needs an entry in one
 * of the name lists only if it departs from the rules.
 */
using System.Reflection;

namespace Vorlund.Client.Tests;

/// <summary>What all endpoints have in common, checked by calling each with made-up arguments.</summary>
public sealed class EveryEndpointTests : IDisposable
{
    // An accepted type of custom reward, and as good as any other number elsewhere.
    const int Number = 101;

    // These are silent when the reply lacks what their caller waits for.
    static readonly string[] NeedingData =
    [
        "AdvancedArenaMatchingDetailInfo",
        "ArenaMatchingDetailInfo",
        "ArenaReward",
        "BattleChallengerInfo",
        "BattleLog",
        "BattleMultiLog",
        "CasualFieldPlunderInfo",
        "EventSelectBattleDeckInfo",
        "ReqEventActList",
        "WorldArenaMatchingDetailInfo",
    ];

    // These decide from the player's state that there is nothing to send.
    static readonly string[] NeedingState = ["BattleClear", "EventHeroLinkRefresh", "RequestQuestClear"];

    readonly EndpointHost game = new();
    /// <summary>
    /// Filled by the delegates of Listener and emptied at the start of each Call, so it holds the
    /// notes of one endpoint at a time.
    /// </summary>
    readonly List<string> calls = [];

    /// <summary>
    /// The void return type leaves out methods that answer directly, such as GetArenaTier, and
    /// DeclaredOnly leaves out inherited ones.
    /// </summary>
    static IEnumerable<MethodInfo> Endpoints =>
        typeof(ProtoParserHandler)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method =>
                method.ReturnType == typeof(void)
                && method.Name is not ("Init" or "InitLua")
                && !NeedingState.Contains(method.Name)
            );

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_success_calls_back_once_and_leaves_no_indicator() => Succeed(TransportHost.Success, NeedingData);

    /// <summary>
    /// StageReward joins the silent ones only here: it calls back for empty data, but not for none.
    /// </summary>
    [Fact]
    public void A_success_without_data_calls_back_as_one_with_empty_data_unless_the_caller_waits_for_data() =>
        Succeed(TransportHost.Reply(new() { ResErrMessage = new() }), [.. NeedingData, "StageReward"]);

    [Fact]
    public void A_refusal_reaches_the_failure_callback_where_there_is_one_and_leaves_no_indicator()
    {
        const int TooPoor = 2004;
        // Call does not count requests to /settled as the endpoint's own, so they keep succeeding
        // while the other paths are refused.
        game.Server.Spoil("/settled", TransportHost.Success, FaultProxy.Always);
        game.Server.Spoil("/", TransportHost.Code(TooPoor), FaultProxy.Always);

        Assert.All(
            Endpoints,
            endpoint =>
            {
                Call(endpoint);
                // The pattern needs two callbacks or more and takes the last as the one for
                // failure, so with three the middle one must stay silent too. An endpoint with a
                // single callback may either say nothing or pass false, and Assert.All accepts an
                // empty list.
                if (endpoint.GetParameters().Where(IsCallback).ToList() is [_, .., var failure])
                    Assert.Equal([failure.Name!], calls);
                else if (endpoint.Name != nameof(ProtoParserHandler.GetDungeonAbyssCave))
                    Assert.All(calls, call => Assert.EndsWith("False", call));
            }
        );
    }

    void Succeed(Fault reply, string[] silent)
    {
        game.Server.Spoil("/", reply, FaultProxy.Always);

        // Assert.All goes on after a failure and reports the failing endpoints together. They
        // share one game, so what an endpoint changes is still there for the next.
        Assert.All(
            Endpoints,
            endpoint =>
            {
                Call(endpoint);
                var first = endpoint.GetParameters().FirstOrDefault(IsCallback)?.Name;
                // The list must hold exactly one plain name, so a second call, a later callback or
                // a callback told false fails the comparison.
                Assert.Equal(first == null || silent.Contains(endpoint.Name) ? [] : [first!], calls);
            }
        );
    }

    static bool IsCallback(ParameterInfo parameter) => parameter.ParameterType.IsAssignableTo(typeof(Delegate));

    /// <summary>
    /// Arrays are filled recursively, so int[][] becomes three arrays of three times 101. A bool
    /// becomes true and a string "101". Other types need a constructor without parameters, and
    /// collections such as List come out empty.
    /// </summary>
    static object ValueOf(Type type)
    {
        if (type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(type, 3);
            for (var index = 0; index < array.Length; index++)
                array.SetValue(ValueOf(type.GetElementType()!), index);
            return array;
        }
        return type.IsPrimitive || type == typeof(string)
            ? Convert.ChangeType(Number, type)
            : Activator.CreateInstance(type)!;
    }

    void Call(MethodInfo endpoint)
    {
        calls.Clear();
        // The server's record grows over the whole test, so the count before the call marks where
        // this endpoint's requests begin.
        var requests = game.Server.Requests.Count;
        endpoint.Invoke(
            game.Api,
            [
                .. endpoint
                    .GetParameters()
                    .Select(parameter =>
                        IsCallback(parameter) ? Listener(parameter) : ValueOf(parameter.ParameterType)
                    ),
            ]
        );
        game.Settle();
        Assert.Contains(game.Server.Requests.Skip(requests), request => request.Target != "/settled");
        Assert.False(game.Popups.IsLoading());
    }

    /// <summary>Notes the callback's name, followed by "False" when it is told of a failure.</summary>
    Delegate Listener(ParameterInfo callback)
    {
        void Note(bool succeeded = true) => calls.Add(succeeded ? callback.Name! : $"{callback.Name} False");

        // The lambdas take the matching Action types, and Single picks the one that fits the
        // parameter. A callback of a type without a shape here makes Single throw, so a new type
        // needs a line of its own.
        Delegate[] shapes =
        [
            () => Note(),
            (bool ok) => Note(ok),
            (int _) => Note(),
            (bool ok, int _) => Note(ok),
            (int _, int _, int _) => Note(),
        ];
        return shapes.Single(callback.ParameterType.IsInstanceOfType);
    }
}
