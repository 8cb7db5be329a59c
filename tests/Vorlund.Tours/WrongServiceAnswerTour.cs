using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// The mail, shop and guild services, answering a player's game (without --dev) with what is not their protocol: a
/// page of another program under 200, or a path that nothing serves.
/// </summary>
public sealed class WrongServiceAnswerTour : IDisposable
{
    const string Page = "<html><body>It works!</body></html>";

    readonly ProxiedLobby _lobby = new(
        inWindow: true,
        development: false,
        prepare: tour =>
        {
            tour.Log.Expect("service answered");
            // Each service's client logs its failure as it always has, and the guild's names its code.
            tour.Log.Expect("failed");
            tour.Log.Expect("The error code = ");
        }
    );

    UIDriver UI => _lobby.UI;

    public void Dispose() => _lobby.Dispose();

    // Any of them was told as "The server does not answer.", or as a refusal by its status: it did answer, wrongly.
    [Theory]
    [InlineData("Mail", "/mails/list", "mail_server_url", "mail", 200, Page, "text/html", "35 bytes of something else")]
    [InlineData(
        "Mail",
        "/mails/list",
        "mail_server_url",
        "mail",
        404,
        "There is no such path.",
        "text/plain",
        "the status 404"
    )]
    [InlineData("Shop", "/gifts", "business_url", "shop", 200, Page, "text/html", "35 bytes of something else")]
    [InlineData(
        "Shop",
        "/gifts",
        "business_url",
        "shop",
        404,
        "There is no such path.",
        "text/plain",
        "the status 404"
    )]
    [InlineData("Guild", "/teams", "guild_url", "guild", 200, Page, "text/html", "35 bytes of something else")]
    [InlineData("Guild", "/teams", "guild_url", "guild", 404, "There is no such path.", "text/plain", "the status 404")]
    public void A_service_that_answers_with_what_is_not_its_protocol_is_named_with_its_address_and_what_came(
        string screen,
        string path,
        string gatewayKey,
        string service,
        int status,
        string body,
        string kind,
        string came
    )
    {
        _lobby.Proxy.Spoil(path, Faults.Replace(status, body, $"Content-Type: {kind}"), FaultProxy.Always);
        var start = $"The {service} service answered {_lobby.Proxy.UrlOf(gatewayKey)}";

        UI.Click($"LayerMain/{screen}");

        UI.WaitUntil(
            () => UI.IsShown("Alert") && UI.VisibleTexts.Any(text => text.StartsWith(start, StringComparison.Ordinal)),
            () => $"On the screen: {string.Join(" | ", UI.VisibleTexts)}"
        );
        var said = UI.VisibleTexts.Single(text => text.StartsWith(start, StringComparison.Ordinal));
        Assert.Contains(path, said);
        Assert.Contains($" with {came}: ", said);
        Assert.DoesNotContain("The server does not answer.", UI.VisibleTexts);
        Assert.Contains("Try again", UI.VisibleTexts);
        _lobby.Tour.Screenshot($"{service}-answered-{status}");

        // The player's game keeps its errors in a file, and that names the address too.
        var errors = ErrorLogFile.PathIn(Folders.Data);
        UI.WaitUntil(
            () => File.Exists(errors) && File.ReadAllText(errors).Contains(start, StringComparison.Ordinal),
            () =>
                $"{errors} does not name {start}: {(File.Exists(errors) ? File.ReadAllText(errors) : "it is not there")}"
        );

        // Once the service answers as it should, Try again fills the screen.
        _lobby.Proxy.Heal();
        UI.Click("Alert/No");
        UI.WaitUntil(
            () =>
                !UI.IsShown("Alert") && !UI.VisibleTexts.Any(text => text.StartsWith(start, StringComparison.Ordinal)),
            () => $"After Try again: {string.Join(" | ", UI.VisibleTexts)}"
        );
    }
}
