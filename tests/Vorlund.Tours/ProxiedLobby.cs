namespace Vorlund.Tours;

/// <summary>
/// A new player's game in the lobby, whose every request and socket go to a test server through a proxy, where a tour
/// spoils what it needs. A setup that fails ends what it had started, since nothing else would.
/// </summary>
internal sealed class ProxiedLobby : IDisposable
{
    readonly TemporaryFolder _folder = new();

    /// <param name="withSocket">Waits until the game's socket has logged in too.</param>
    /// <param name="prepare">Runs once the game has started, before its start plays.</param>
    /// <param name="spoil">Runs before the game starts, to spoil what its start asks.</param>
    /// <param name="development">The game as --dev starts it; without, as a player's.</param>
    public ProxiedLobby(
        bool inWindow,
        bool withSocket = false,
        Action<Tour>? prepare = null,
        Action<FaultProxy>? spoil = null,
        bool development = true
    )
    {
        try
        {
            Proxy = new(Server);
            spoil?.Invoke(Proxy);
            _folder.Write("gateway.json", Proxy.GatewayText);
            Tour = new(inWindow, gatewayFile: _folder.PathOf("gateway.json"), development: development);
            prepare?.Invoke(Tour);
            Tour.UI.Click("Skip");
            Tour.UI.Aim("LayerMain/Fight");
            if (withSocket)
                Tour.UI.WaitUntil(() => NetworkMgr.Instance.IsLLCLogin);
        }
        catch (Exception setup)
        {
            Teardown.AfterFailedSetup(setup, Dispose);
            throw;
        }
    }

    public TestServer Server { get; } = new();

    public FaultProxy Proxy { get; }

    public Tour Tour { get; }

    public UIDriver UI => Tour.UI;

    // After a failed setup, what had not started yet is null.
    public void Dispose() =>
        Teardown.Each(() => Tour?.Dispose(), () => Proxy?.Dispose(), Server.Dispose, _folder.Dispose);
}
