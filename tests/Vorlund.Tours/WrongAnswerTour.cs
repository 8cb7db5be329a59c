using Vorlund.Client;
using Vorlund.Engine;

namespace Vorlund.Tours;

/// <summary>A game server that answers with what is not the game's protocol, met by a player's game, without --dev.</summary>
public sealed class WrongAnswerTour : IDisposable
{
    readonly ProxiedLobby _lobby = new(
        inWindow: true,
        development: false,
        prepare: tour => tour.Log.Expect("The game server answered")
    );

    UIDriver UI => _lobby.UI;

    public void Dispose() => _lobby.Dispose();

    // A gateway file that names another program, or a game server without that path, answers: it is no silence.
    [Theory]
    [InlineData(404, "There is no such path.", "text/plain", "the status 404")]
    [InlineData(200, "<html><body>It works!</body></html>", "text/html", "35 bytes of text/html")]
    public void A_game_server_that_answers_with_what_is_not_the_protocol_is_named_with_what_came(
        int status,
        string body,
        string kind,
        string came
    )
    {
        _lobby.Proxy.Spoil(
            "/reward/auto.php",
            Faults.Replace(status, body, $"Content-Type: {kind}"),
            FaultProxy.Always
        );

        UI.Click("LayerMain/Idle");

        UI.WaitForShown("Alert");
        UI.WaitUntil(
            () => UI.VisibleTexts.Any(text => text.StartsWith("The game server answered", StringComparison.Ordinal)),
            () => $"On the screen: {string.Join(" | ", UI.VisibleTexts)}"
        );
        var said = UI.VisibleTexts.Single(text =>
            text.StartsWith("The game server answered", StringComparison.Ordinal)
        );
        Assert.Contains($"{_lobby.Proxy.UrlOf("game_server_url")}/reward/auto.php", said);
        Assert.Contains($" with {came}", said);
        Assert.Contains("A wrong answer", UI.VisibleTexts);
        Assert.DoesNotContain("The server does not answer.", UI.VisibleTexts);
        // The player's game keeps its errors in a file, and that one names the address too.
        var errors = ErrorLogFile.PathIn(Folders.Data);
        var address = $"POST {_lobby.Proxy.UrlOf("game_server_url")}/reward/auto.php";
        UI.WaitUntil(
            () => File.Exists(errors) && File.ReadAllText(errors).Contains(address, StringComparison.Ordinal),
            () =>
                $"{errors} does not name {address}: {(File.Exists(errors) ? File.ReadAllText(errors) : "it is not there")}"
        );
        _lobby.Tour.Screenshot($"game-server-answered-{status}");
    }
}
