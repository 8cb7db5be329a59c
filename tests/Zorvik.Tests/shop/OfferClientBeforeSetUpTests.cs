/*
 * Checks that gift and store calls made before InitIAP still call back, with code 4 and no data.
 */
using Zorvik.Business;

namespace Zorvik.Tests;

public sealed class OfferClientBeforeSetUpTests : IDisposable
{
    readonly TestHost host = new();
    readonly FaultProxy service = new();

    [Fact]
    public void A_call_before_the_set_up_fails_unsent_as_one_without_its_player()
    {
        host.Log.Expect("ZorvikIAP");
        var offers = IAPManager.Instance;

        var outcome = host.Await<(int, bool)>(done =>
            offers.Gift.PushRewardAction("gameProduct", "5", (code, _, data) => done((code, data != null)))
        );

        Assert.Equal((4, false), outcome);
        Assert.Equal(
            (4, false),
            host.Await<(int, bool)>(done => offers.Store.GetList((code, _, data) => done((code, data != null))))
        );
        // Checked after both callbacks have come, so a request sent by either call would be listed
        // here.
        Assert.Empty(service.Requests);
    }

    public void Dispose()
    {
        service.Dispose();
        host.Dispose();
    }
}
