namespace Vorlund.Client.Tests;

/// <summary>A game logged in to the local server whose shop catalogue has been pulled once.</summary>
static class ShopHost
{
    /// <param name="beforePull">Runs just before the first pull, for a test that watches the answers.</param>
    public static TransportHost Started(TestServer services, Action<TransportHost>? beforePull = null)
    {
        var game = new TransportHost(services, loadTables: false);
        Assert.True(game.LoadAll());
        Lang.LoadLanguage();
        NotingScript.Start();
        Assert.True(game.Await<bool>(done => game.Net.RequestZorvikAccount((success, _, _) => done(success))));
        game.Net.SelectUrlBusiness = game.Server.UrlOf("business_url");
        game.Net.SelectUrlGame = game.Server.UrlOf("game_server_url");
        var shop = BusinessMgr.Instance;
        shop.InitBusiness();
        shop.InitGiftTypeList();
        shop.SetBusinessSystemSettingInfo();
        beforePull?.Invoke(game);
        game.Await(done => shop.PullAllGiftInfo(done));
        return game;
    }
}
