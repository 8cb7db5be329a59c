namespace Vorlund.Tours;

/// <summary>
/// Cuts a game off at random moments of its start and its first battles. The next start finds the files as they were
/// at that moment, without anything that the game writes as it quits.
/// </summary>
public sealed class KillTour(TestServer server) : IClassFixture<TestServer>
{
    const int MostMoves = 120;

    [Fact]
    public void A_game_that_was_cut_off_starts_again_with_all_that_the_server_had_confirmed()
    {
        var dice = new Random(1);
        var moments = Enumerable.Range(0, Soak.Count(2, 100)).Select(_ => dice.Next(MostMoves)).ToList();

        Assert.All(
            moments,
            moment =>
            {
                using var installation = new Installation(server);
                var (files, gold) = PlayFor(installation, moment);
                Directory.Delete(installation.DataFolder, recursive: true);
                foreach (var (path, bytes) in files)
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    File.WriteAllBytes(path, bytes);
                }

                using var tour = installation.Start();
                Assert.True(new PatientPlayer(tour).ReachLobby());
                Assert.InRange(PatientPlayer.GoldOwned, gold, long.MaxValue);
            }
        );
    }

    static (Dictionary<string, byte[]> Files, long Gold) PlayFor(Installation installation, int moves)
    {
        using var tour = installation.Start();
        (Dictionary<string, byte[]>, long)? left = null;
        var player = new PatientPlayer(tour) { EachMove = CountDown };
        while (player.ReachLobby())
            player.Fight();
        return left!.Value;

        void CountDown()
        {
            if (moves-- != 0)
                return;
            left = (installation.ReadFiles(), UserData.Instance.IsLoadedUserData ? PatientPlayer.GoldOwned : 0);
            App.Quit();
        }
    }
}
