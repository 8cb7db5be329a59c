/*
 * Holds the reply to the version request on a task that the test completes by hand, so that the
 * start can be seen waiting, with its loading sign up, and then going on to the lobby once the
 * reply is let through.
 */
namespace Vorlund.Tours;

/// <summary>The start, while the game's server holds back its answers.</summary>
public sealed class SilentStartTour : IDisposable
{
    readonly TemporaryFolder _folder = new();
    readonly TestServer _server = new();
    readonly FaultProxy _proxy;
    readonly TaskCompletionSource _answer = new();

    public SilentStartTour()
    {
        _proxy = new(_server);
        _folder.Write("gateway.json", _proxy.GatewayText);
    }

    public void Dispose()
    {
        // The test may have released the answer already, and a second SetResult would throw.
        // Releasing it here also frees a request still held when the test failed early, before its
        // proxy and server go.
        _answer.TrySetResult();
        _proxy.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void While_the_news_are_long_in_coming_the_start_shows_that_it_waits_and_goes_on_when_they_come()
    {
        _proxy.Spoil("/chk_version.php", Faults.Delay(_answer.Task), FaultProxy.Always);
        using var tour = new Tour(inWindow: true, gatewayFile: _folder.PathOf("gateway.json"));
        var ui = tour.UI;

        ui.Click("Skip");
        ui.WaitForText("Looking for news");
        ui.WaitForText("Loading...");
        tour.Screenshot("start-waits-for-news");
        _answer.SetResult();

        ui.Aim("LayerMain/Fight");
        Assert.DoesNotContain("Loading...", ui.VisibleTexts);
    }
}
