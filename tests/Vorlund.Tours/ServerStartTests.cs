using System.Net;
using System.Net.Sockets;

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

    [Fact]
    public void A_second_server_on_the_same_data_folder_refuses_and_leaves_the_first_one_s_gateway_alone()
    {
        using var first = new TestServer();

        var failure = Assert.Throws<IOException>(() => TestServer.On(first.DataFolder));

        Assert.Contains("Another local server is running on", failure.Message);
        Assert.Equal(first.GatewayText, File.ReadAllText(first.GatewayPath));
        using var stillListening = new TcpClient();
        stillListening.Connect(IPEndPoint.Parse(first.Authority));
    }
}
