namespace Vorlund.Tours;

/// <summary>The screens that list what the server holds, once it stops answering.</summary>
public sealed class NoAnswerTour : IDisposable
{
    readonly TemporaryFolder _folder = new();
    readonly TestServer _server = new();
    readonly FaultProxy _proxy;
    readonly Tour _tour;

    public NoAnswerTour()
    {
        _proxy = new(_server);
        _folder.Write("gateway.json", _proxy.GatewayText);
        _tour = new(inWindow: true, gatewayFile: _folder.PathOf("gateway.json"));
        _tour.Log.Expect("");
        UI.Click("Skip");
        UI.Aim("LayerMain/Fight");
    }

    UIDriver UI => _tour.UI;

    public void Dispose()
    {
        _tour.Dispose();
        _proxy.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("Shop", "Nothing is on offer here right now.", "$2.99")]
    [InlineData("Mail", "No letters today.", "Welcome to Vorlund")]
    public void A_list_that_could_not_be_asked_for_says_the_server_does_not_answer_and_asks_again(
        string screen,
        string none,
        string listed
    )
    {
        _proxy.Spoil("", Faults.Refuse, FaultProxy.Always);

        UI.Click($"LayerMain/{screen}");

        UI.WaitForShown("Alert");
        UI.WaitForText("The server does not answer.");
        Assert.Superset(new HashSet<string> { "No answer", "Try again" }, UI.VisibleTexts.ToHashSet());
        Assert.DoesNotContain(none, UI.VisibleTexts);
        _tour.Screenshot($"{screen.ToLowerInvariant()}-no-answer");

        _proxy.Heal();
        UI.Click("Alert/No");
        UI.WaitForText(listed);
        Assert.DoesNotContain("The server does not answer.", UI.VisibleTexts);
    }
}
