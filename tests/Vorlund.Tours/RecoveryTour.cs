namespace Vorlund.Tours;

/// <summary>A player whose start goes wrong, and who must still get into the game as the same player.</summary>
public sealed class RecoveryTour(TestServer server) : IClassFixture<TestServer>
{
    // Past the shop's time-out, whose alert comes over the login's, and close to the time that a start may take, so
    // that a count kept from before the retry would end the next try.
    const float StillDownSeconds = 25;

    [Fact]
    public void A_player_who_tries_again_once_the_server_is_up_gets_into_the_game()
    {
        using var folder = new TemporaryFolder();
        // Held until the server comes up on it, so that nothing else answers there meanwhile.
        using var down = LoopbackPort.Reserve();
        var port = down.Port;
        var gateway = folder.PathOf("gateway.json");
        File.WriteAllText(gateway, server.GatewayText.Replace(server.Authority, $"127.0.0.1:{port}"));

        using var tour = new Tour(inWindow: false, dataFolder: folder.PathOf("data"), gatewayFile: gateway);
        tour.Log.Expect("");
        tour.UI.WaitForShown("Alert");
        Assert.Contains("The server does not answer.", tour.UI.VisibleTexts);
        Assert.False(
            tour.UI.Within(StillDownSeconds, () => tour.UI.IsShown("LoginFail")),
            "The start was given up on."
        );

        down.Dispose();
        using var late = TestServer.On(folder.PathOf("server"), "--port", $"{port}");
        tour.UI.WaitUntil(() =>
        {
            Assert.False(tour.UI.IsShown("LoginFail"), "The start was given up on.");
            _ = tour.UI.TryClick("Alert/No") || tour.UI.TryClick("Alert/Yes") || tour.UI.TryClick("Skip");
            return tour.UI.IsShown("LayerMain/Fight");
        });
    }

    [Fact]
    public void A_player_whose_title_gets_no_answer_can_leave_the_game_from_there()
    {
        using var folder = new TemporaryFolder();
        using var silent = LoopbackPort.Reserve();
        var gateway = folder.PathOf("gateway.json");
        File.WriteAllText(gateway, server.GatewayText.Replace(server.Authority, $"127.0.0.1:{silent.Port}"));

        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("data"), gatewayFile: gateway);
        tour.Log.Expect("");
        tour.UI.WaitForShown("Alert");
        Assert.Superset(
            new HashSet<string> { "No answer", "Leave Vorlund", "Try again" },
            tour.UI.VisibleTexts.ToHashSet()
        );
        tour.Screenshot("title-no-answer");

        tour.UI.Click("Alert/Yes");

        tour.UI.WaitUntil(() => App.QuitRequested || tour.UI.IsShown("Quit"));
    }

    [Fact]
    public void A_guest_whose_device_id_was_damaged_comes_back_as_the_same_player()
    {
        using var folder = new TemporaryFolder();
        var data = folder.PathOf("data");
        long player;
        using (var first = new Tour(inWindow: false, dataFolder: data, gatewayFile: server.GatewayPath))
        {
            first.UI.Click("Skip");
            first.UI.Aim("LayerMain/Fight");
            player = UserData.Instance.Usid;
        }

        foreach (var damage in new[] { "", "3f2a9c", "noise\n\u00ff" })
        {
            File.WriteAllText(Path.Combine(data, "device-id"), damage);
            using var again = new Tour(inWindow: false, dataFolder: data, gatewayFile: server.GatewayPath);
            again.UI.Aim("LayerMain/Fight");
            Assert.Equal(player, UserData.Instance.Usid);
        }
    }
}
