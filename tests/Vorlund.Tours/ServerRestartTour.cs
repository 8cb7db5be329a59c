using System.Diagnostics;
using Vorlund.Engine.Desktop;

namespace Vorlund.Tours;

/// <summary>A game whose own local server is killed under it starts that server again, and the player gets back in.</summary>
public sealed class ServerRestartTour
{
    static readonly TimeSpan ServerPatience = TimeSpan.FromMinutes(1);

    [Fact]
    public void A_killed_local_server_is_started_again_and_the_player_gets_back_to_the_lobby()
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        using var folder = new TemporaryFolder();
        using var game = new GameProcess(folder.PathOf("data"));
        game.WaitFor(AutoPlayer.InLobby);
        var killed = Assert.Single(ServersOf(game));

        Process.GetProcessById(killed).Kill();

        var end = DateTime.UtcNow + ServerPatience;
        while (ServersOf(game).SingleOrDefault(id => id != killed) == 0)
        {
            Assert.True(DateTime.UtcNow < end, $"No server was started again. The game said: {game.Complaints}");
            Thread.Sleep(10);
        }
        // The lobby that the player was in when the server went counts only once it has been left and found again.
        while (game.NextReport().Split(' ')[0] != AutoPlayer.Pressed) { }
        game.WaitFor(AutoPlayer.InLobby);
        Assert.Contains("The local server has ended; it starts again.", game.Complaints);
    }

    static List<int> ServersOf(GameProcess game) => [.. game.ProcessesOnDataFolder().Where(id => id != game.Id)];
}
