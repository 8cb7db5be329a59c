using Zorvik.Business;

namespace Zorvik.Tests;

/// <summary>
/// Every public call of every offer module, given null for each of its references in turn: it calls back exactly
/// once and throws nothing, and a call that goes out without its argument is one that can do without it.
/// </summary>
public sealed class OfferNullArgumentSweepTests : IDisposable
{
    static readonly Dictionary<string, Func<IAPManager, object>> ModuleOf = new()
    {
        ["activity"] = offers => offers.Activity,
        ["battle pass"] = offers => offers.BattlePass,
        ["card"] = offers => offers.Card,
        ["gift"] = offers => offers.Gift,
        ["ordinary"] = offers => offers.Ordinary,
        ["piggy bank"] = offers => offers.PiggyBank,
        ["store"] = offers => offers.Store,
    };

    readonly TestHost host = new();
    readonly FaultProxy service = new();

    public OfferNullArgumentSweepTests()
    {
        service.Spoil("/", Faults.Replace(200, """{"code":0,"data":{}}"""), FaultProxy.Always);
        IAPManager.Instance.InitIAP(new() { serverUrl = service.Url, userId = "7" });
    }

    public static TheoryData<string> Modules => [.. ModuleOf.Keys];

    [Theory]
    [MemberData(nameof(Modules))]
    public void A_call_given_null_calls_back_once(string module)
    {
        host.Log.Expect("");
        var target = ModuleOf[module](IAPManager.Instance);

        var faults = new NullArgumentSweep(host, () => service.Requests.Count, typeof(HttpEvent<>)).Walk(
            target,
            target.GetType(),
            _ => true
        );

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    public void Dispose()
    {
        service.Dispose();
        host.Dispose();
    }
}
