/*
 * Starts the game once so that it writes its files, keeps their bytes in memory, then damages them
 * in one of three ways and requires each further start to reach the lobby again.
 */
namespace Vorlund.Tours;

/// <summary>Damages the files that the client keeps, between two starts.</summary>
public sealed class DamageTour(TestServer server) : IClassFixture<TestServer>
{
    static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["emptied"] = _ => [],
        ["cut"] = bytes => bytes[..(bytes.Length / 2)],
        ["noise"] = bytes => Noise(bytes.Length),
    };

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut")]
    [InlineData("noise")]
    public void The_game_reaches_the_lobby_whatever_became_of_its_files(string damage)
    {
        using var installation = new Installation(server);
        ReachLobby(installation);
        var sound = installation.ReadFiles();

        // All of them at once, and in the long form each by itself too.
        var victims = sound.Keys.Select(path => new[] { path }).Prepend([.. sound.Keys]);
        Assert.All(
            victims.Take(Soak.Count(1, int.MaxValue)),
            paths =>
            {
                // Each round writes back the whole snapshot, so damage from the round before does
                // not add up. A file that the game has made since the snapshot is left alone.
                foreach (var (path, bytes) in sound)
                    File.WriteAllBytes(path, paths.Contains(path) ? Damages[damage](bytes) : bytes);
                ReachLobby(installation);
            }
        );
    }

    static void ReachLobby(Installation installation)
    {
        using var tour = installation.Start();
        tour.Log.Expect("");
        Assert.True(new PatientPlayer(tour).ReachLobby(), "The login was given up.");
    }

    static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same noise for the same length, so a failure can be repeated.
        new Random(1).NextBytes(bytes);
        return bytes;
    }
}
