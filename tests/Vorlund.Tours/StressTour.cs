using System.Numerics;
using Vorlund.Client;

namespace Vorlund.Tours;

public sealed class StressTour
{
    [Fact]
    public void With_a_dead_server_the_player_is_told_of_the_network_and_then_of_the_failed_login()
    {
        using var folder = new TemporaryFolder();
        using (var server = new TestServer())
            File.WriteAllText(folder.PathOf("gateway.json"), server.GatewayText);
        using var tour = new Tour(inWindow: false, gatewayFile: folder.PathOf("gateway.json"));
        tour.Log.Expect("");

        tour.UI.Click("Skip");
        tour.UI.WaitForShown("Alert");
        tour.UI.WaitForText("Login failed");
    }

    [Fact]
    public void Random_clicks_and_drags_log_no_error()
    {
        using var tour = Tour.InLobby(inWindow: false);
        var (ui, dice) = (tour.UI, new Random(1));
        Vector2 Anywhere() => new(dice.Next(Screen.Width), dice.Next(Screen.Height));

        for (var move = 0; move < Soak.Count(1_500, 50_000) && !tour.Log.UnexpectedErrors.Any(); move++)
        {
            if (move % 10 == 0)
                ui.Drag(Anywhere(), Anywhere());
            else if (move % 25 == 1 && SceneMain.Instance?.IsLuaPopup() == true)
                ui.Key(KeyCode.Escape);
            else
                ui.Click(Anywhere());
        }
    }
}
