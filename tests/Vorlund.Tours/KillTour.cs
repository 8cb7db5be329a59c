using Vorlund.Engine.Desktop;

namespace Vorlund.Tours;

/// <summary>
/// Kills the built program at random moments of its start, its downloads and its battles, and starts it again on the
/// same data folder. Each installation begins afresh, so that some kills fall into a first start's downloads.
/// </summary>
public sealed class KillTour
{
    const int KillsPerInstallation = 5;

    // Long enough for a first start and a few battles in software OpenGL.
    static readonly TimeSpan LatestMoment = TimeSpan.FromSeconds(40);
    static readonly TimeSpan ServerPatience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_killed_game_starts_again_with_all_that_the_server_had_confirmed_and_leaves_no_server_behind()
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        var dice = new Random(1);
        var kills = Soak.Count(3, 100);
        for (var first = 0; first < kills; first += KillsPerInstallation)
        {
            using var folder = new TemporaryFolder();
            var confirmed = ServerProgress.None;
            for (var kill = first; kill < Math.Min(kills, first + KillsPerInstallation); kill++)
                confirmed = PlayAndKill(folder.PathOf("data"), confirmed, LatestMoment * dice.NextDouble());

            using var last = new GameProcess(folder.PathOf("data"));
            AssertHolds(last, confirmed);
        }
    }

    /// <summary>Plays until the moment comes, kills the game, and gives what its server had confirmed by then.</summary>
    static ServerProgress PlayAndKill(string dataFolder, ServerProgress confirmed, TimeSpan moment)
    {
        using var game = new GameProcess(dataFolder);
        foreach (var report in game.ReportsUntil(moment))
            if (report.Split(' ') is [AutoPlayer.InLobby, .. var shown])
                Assert.True(
                    ServerProgress.Parse(shown).Holds(confirmed),
                    $"The lobby shows {report}; {confirmed} was confirmed."
                );
        game.Kill();

        var end = DateTime.UtcNow + ServerPatience;
        while (game.ProcessesOnDataFolder().Any())
        {
            Assert.True(DateTime.UtcNow < end, $"The local server outlived the game killed at {moment}.");
            Thread.Sleep(10);
        }
        Assert.Empty(game.Errors);
        return ServerProgress.Read(dataFolder);
    }

    static void AssertHolds(GameProcess game, ServerProgress confirmed)
    {
        var shown = ServerProgress.Parse(game.WaitFor(AutoPlayer.InLobby));
        Assert.True(shown.Holds(confirmed), $"The lobby shows {shown}; {confirmed} was confirmed.");
        Assert.Empty(game.Errors);
    }
}
