/*
 * Checks how NetworkMgr takes its servers from the gateway file, for C# callers and for scripts,
 * and that a maintenance check answers its waiters even when one of them throws. The gateway text
 * has to be installed before NetworkMgr reads it.
 */
namespace Vorlund.Client.Tests;

public sealed class GatewayTests
{
    [Fact]
    public void Only_an_existing_entry_that_is_not_under_maintenance_can_be_selected()
    {
        using var game = new TablesHost();
        // The real_server_info is entry 0 and server_list follows from 1. Selection goes by the
        // key spelt mantenance, so entry 1 is refused, while entry 2, which has maintenance, can
        // be selected.
        const string Gateway = """
            { "real_server_info": { "server_name": "main", "guild_imid": null },
              "server_list": [{ "mantenance": true }, { "maintenance": true, "cdn_server_url": "B", "guild_imid": "7" }] }
            """;
        (TablesHost.Keys with { Gateway = Gateway }).Install();
        var net = NetworkMgr.Instance;

        // -1 and 3 lie just outside the three entries. The next line shows that a refusal leaves
        // the earlier selection in place.
        Assert.All([-1, 1, 3], index => Assert.False(net.SelectServerData(index)));
        Assert.Equal("main", net.SelectGatewayName);
        Assert.True(net.SelectServerData(2));
        Assert.Equal(("B/game_design_data", 7), (net.SelectUrlCDNMst, net.SelectUrlGuildAppId));
    }

    [Fact]
    public void A_maintenance_waiter_that_throws_keeps_no_other_waiter_from_the_answer()
    {
        using var game = new TransportHost();
        game.Log.Expect("broken waiter");
        // Without an address the check cannot succeed, so the waiters are told false.
        game.Net.SelectUrlMail = "";
        var heard = new List<bool>();

        // Registered before the listening waiter, so that its exception comes while the other
        // still has to be called.
        game.Net.CacheMainTenance((_, _) => throw new InvalidOperationException("broken waiter"));
        game.Net.cacheMainTenanceComplete += (succeeded, _) => heard.Add((bool)succeeded);
        game.Until(() => heard.Count > 0);

        Assert.Equal([false], heard);
        Assert.Contains(game.Log.Errors, error => error.Contains("broken waiter"));
    }

    [Fact]
    public void A_script_reads_the_entries_of_the_gateway_file()
    {
        using var game = new ScriptHost();
        (TablesHost.Keys with { Gateway = """{"real_server_info":{"server_name":"main","guild_imid":7}}""" }).Install();
        NetworkMgr.Instance.InitGateWay();

        var read = game.Run(
            "local entry = Native.NetworkMgr.Instance.ListServerData[0] return entry.Name .. ' ' .. entry.GuildAppId"
        );

        Assert.Equal("main 7", read);
    }
}
