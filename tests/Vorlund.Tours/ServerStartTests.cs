namespace Vorlund.Tours;

public sealed class ServerStartTests
{
    // Without tables every game request fails, which the game would answer by restarting for ever.
    [Fact]
    public void A_server_without_the_game_tables_refuses_to_start()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder.PathOf("content"));

        var failure = Assert.Throws<IOException>(() =>
            TestServer.On(folder.PathOf("data"), "--content", folder.PathOf("content"))
        );

        Assert.Contains("There are no game tables in", failure.Message);
    }
}
