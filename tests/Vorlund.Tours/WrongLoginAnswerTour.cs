using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>A game server that answers the start's fetch of the player with what is not the game's protocol.</summary>
public sealed class WrongLoginAnswerTour : IDisposable
{
    const string PlayerPath = "/user/get_data.php";
    const string LoginPath = "/v1/identityProviders/device";

    readonly TemporaryFolder _folder = new();
    readonly TestServer _server = new();
    readonly FaultProxy _proxy;

    public WrongLoginAnswerTour() => _proxy = new(_server);

    public void Dispose() => Teardown.Each(_proxy.Dispose, _server.Dispose, _folder.Dispose);

    // It is the same rule as for every other request of the game: the player hears which server answered what, at
    // which address, and may try again; the game does not start over as if its own tables were damaged.
    [Theory]
    [InlineData(200, "<html><body>It works!</body></html>", "text/html", "35 bytes of text/html")]
    [InlineData(404, "There is no such path.", "text/plain", "the status 404")]
    public void A_wrong_answer_to_the_start_s_fetch_of_the_player_is_named_and_tried_again(
        int status,
        string body,
        string kind,
        string came
    )
    {
        var wrong = Faults.Replace(status, body, $"Content-Type: {kind}");
        // The push token goes to the same path; only the fetch of the player's login data is spoilt.
        _proxy.Spoil(
            PlayerPath,
            async (request, forward) => AsksForLoginData(request) ? await wrong(request, forward) : await forward(),
            FaultProxy.Always
        );
        _folder.Write("gateway.json", _proxy.GatewayText);
        using var tour = new Tour(inWindow: true, gatewayFile: _folder.PathOf("gateway.json"), development: false);
        tour.Log.Expect("The game server answered");
        var ui = tour.UI;

        ui.Click("Skip");

        var said = SaidOnceIn(ui, "The game server answered");
        Assert.Contains($"{_proxy.UrlOf("game_server_url")}{PlayerPath} with {came}", said);
        Assert.Contains("A wrong answer", ui.VisibleTexts);
        AssertErrorsName(ui, $"POST {_proxy.UrlOf("game_server_url")}{PlayerPath}");
        tour.Screenshot($"start-fetch-answered-{status}");
        var checks = _proxy.RequestsTo("/chk_version.php").Count;

        _proxy.Heal();
        ui.Click("Alert/No");

        ui.Aim("LayerMain/Fight");
        Assert.Equal(checks, _proxy.RequestsTo("/chk_version.php").Count);
    }

    // The account service that signs the player in is met first, and its wrong answer was told as none.
    [Theory]
    [InlineData(200, "<html><body>It works!</body></html>", "text/html", "35 bytes of something else")]
    [InlineData(404, "There is no such path.", "text/plain", "the status 404")]
    public void A_wrong_answer_of_the_account_service_at_the_start_is_named_and_tried_again(
        int status,
        string body,
        string kind,
        string came
    )
    {
        _proxy.Spoil(LoginPath, Faults.Replace(status, body, $"Content-Type: {kind}"), FaultProxy.Always);
        _folder.Write("gateway.json", _proxy.GatewayText);
        using var tour = new Tour(inWindow: true, gatewayFile: _folder.PathOf("gateway.json"), development: false);
        tour.Log.Expect("The account service answered");
        var ui = tour.UI;

        ui.Click("Skip");

        var said = SaidOnceIn(ui, "The account service answered");
        Assert.Contains($"{_proxy.UrlOf("token_verify_server")}{LoginPath}", said);
        Assert.Contains($" with {came}: ", said);
        Assert.DoesNotContain("The server does not answer.", ui.VisibleTexts);
        AssertErrorsName(ui, $"The account service answered {_proxy.UrlOf("token_verify_server")}{LoginPath}");
        tour.Screenshot($"account-answered-{status}");

        _proxy.Heal();
        ui.Click("Alert/No");

        ui.Aim("LayerMain/Fight");
    }

    static string SaidOnceIn(UIDriver ui, string start)
    {
        ui.WaitUntil(
            () => ui.VisibleTexts.Any(text => text.StartsWith(start, StringComparison.Ordinal)),
            () => $"On the screen: {string.Join(" | ", ui.VisibleTexts)}"
        );
        Assert.Contains("Try again", ui.VisibleTexts);
        return ui.VisibleTexts.Single(text => text.StartsWith(start, StringComparison.Ordinal));
    }

    // A player's game keeps its errors in a file, and that names the address too.
    static void AssertErrorsName(UIDriver ui, string address)
    {
        var errors = ErrorLogFile.PathIn(Folders.Data);
        ui.WaitUntil(
            () => File.Exists(errors) && File.ReadAllText(errors).Contains(address, StringComparison.Ordinal),
            () =>
                $"{errors} does not name {address}: {(File.Exists(errors) ? File.ReadAllText(errors) : "it is not there")}"
        );
    }

    static bool AsksForLoginData(HttpMessage request) => request.Body.AsSpan().IndexOf("UD_LoginGetData"u8) >= 0;
}
