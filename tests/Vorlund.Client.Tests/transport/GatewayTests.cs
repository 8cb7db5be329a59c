namespace Vorlund.Client.Tests;

public sealed class GatewayTests
{
    [Fact]
    public void Only_an_existing_entry_that_is_not_under_maintenance_can_be_selected()
    {
        using var game = new TablesHost();
        const string Gateway = """
            { "real_server_info": { "server_name": "main", "guild_imid": null },
              "server_list": [{ "mantenance": true }, { "maintenance": true, "cdn_server_url": "B", "guild_imid": "7" }] }
            """;
        (TablesHost.Keys with { Gateway = Gateway }).Install();
        var net = NetworkMgr.Instance;

        Assert.All([-1, 1, 3], index => Assert.False(net.SelectServerData(index)));
        Assert.Equal("main", net.SelectGatewayName);
        Assert.True(net.SelectServerData(2));
        Assert.Equal(("B/game_design_data", 7), (net.SelectUrlCDNMst, net.SelectUrlGuildAppId));
    }
}
