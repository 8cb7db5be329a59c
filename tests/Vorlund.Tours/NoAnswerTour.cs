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
    [InlineData("Shop", "/gifts", "Nothing is on offer here right now.", "$2.99")]
    [InlineData("Mail", "/mails/list", "No letters today.", "Welcome to Vorlund")]
    [InlineData("Guild", "/teams", null, null)]
    public void A_list_that_could_not_be_asked_for_says_the_server_does_not_answer_and_asks_again(
        string screen,
        string path,
        string? none,
        string? listed
    )
    {
        _proxy.Spoil("", Faults.Refuse, FaultProxy.Always);

        UI.Click($"LayerMain/{screen}");

        UI.WaitForShown("Alert");
        UI.WaitForText("The server does not answer.");
        Assert.Superset(new HashSet<string> { "No answer", "Close", "Try again" }, UI.VisibleTexts.ToHashSet());
        if (none is not null)
            Assert.DoesNotContain(none, UI.VisibleTexts);
        _tour.Screenshot($"{screen.ToLowerInvariant()}-no-answer");

        var asked = _proxy.RequestsTo(path).Count;
        _proxy.Heal();
        UI.Click("Alert/No");
        UI.WaitUntil(
            () => _proxy.RequestsTo(path).Count > asked && (listed is null || UI.VisibleTexts.Contains(listed)),
            () =>
                $"Asked {_proxy.RequestsTo(path).Count - asked} times more; on the screen: {string.Join(" | ", UI.VisibleTexts)}"
        );
        UI.Step(30);
        Assert.False(UI.IsShown("Alert"), "The server answered, and the alert came again.");
        Assert.DoesNotContain("The server does not answer.", UI.VisibleTexts);
    }
}
