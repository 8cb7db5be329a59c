using System.Text;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>A game server that answers the start's fetch of the player with what is not the game's protocol.</summary>
public sealed class WrongLoginAnswerTour : IDisposable
{
    const string PlayerPath = "/user/get_data.php";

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

        ui.WaitUntil(
            () => ui.VisibleTexts.Any(text => text.StartsWith("The game server answered", StringComparison.Ordinal)),
            () => $"On the screen: {string.Join(" | ", ui.VisibleTexts)}"
        );
        var said = ui.VisibleTexts.Single(text =>
            text.StartsWith("The game server answered", StringComparison.Ordinal)
        );
        Assert.Contains($"{_proxy.UrlOf("game_server_url")}{PlayerPath} with {came}", said);
        Assert.Contains("A wrong answer", ui.VisibleTexts);
        Assert.Contains("Try again", ui.VisibleTexts);
        var errors = ErrorLogFile.PathIn(Folders.Data);
        var address = $"POST {_proxy.UrlOf("game_server_url")}{PlayerPath}";
        ui.WaitUntil(
            () => File.Exists(errors) && File.ReadAllText(errors).Contains(address, StringComparison.Ordinal),
            () =>
                $"{errors} does not name {address}: {(File.Exists(errors) ? File.ReadAllText(errors) : "it is not there")}"
        );
        tour.Screenshot($"start-fetch-answered-{status}");
        var checks = _proxy.RequestsTo("/chk_version.php").Count;

        _proxy.Heal();
        ui.Click("Alert/No");

        ui.Aim("LayerMain/Fight");
        Assert.Equal(checks, _proxy.RequestsTo("/chk_version.php").Count);
    }

    static bool AsksForLoginData(HttpMessage request) => request.Body.AsSpan().IndexOf("UD_LoginGetData"u8) >= 0;
}
