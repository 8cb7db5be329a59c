namespace Vorlund.Client.Tests;

/// <summary>A game with the managers and overlays of the sample's boot scene, which does not go on to boot.</summary>
class ShellHost : TablesHost
{
    /// <param name="services">The real services behind <see cref="Server"/>, for a test that needs them.</param>
    public ShellHost(TestServer? services = null, string? dataFolder = null)
        : base(dataFolder, SampleContent.Folder, screenSize: new(540, 960))
    {
        Server = new(services);
        var gateway = services is null
            ? $$$"""{"real_server_info":{"game_server_url":"{{{Server.Url}}}"}}"""
            : Server.GatewayText;
        (Keys with { Gateway = gateway }).Install();
        Log.Expect("_login.dat");
        Scenes.Load(GameCtrl.BootScene);
        Scenes.Find<SceneIntro>()!.SceneObject.DestroyNow();
        AddressableMgr.Initialize();
        Assets.Initialize().WaitForCompletion();
        UI = new UIDriver(this);
    }

    public UIDriver UI { get; }

    /// <summary>Stands in for the game service, and answers what the test tells it to.</summary>
    public FaultProxy Server { get; }

    public PopupMgr Popups => PopupMgr.Instance!;

    protected override void Close()
    {
        Server.Dispose();
        base.Close();
    }
}
