namespace Vorlund.Client.Tests;

/// <summary>A game with the managers and overlays of the sample's boot scene, which does not go on to boot.</summary>
class ShellHost : TablesHost
{
    public ShellHost()
        : base(contentFolder: SampleContent.Folder, screenSize: new(540, 960))
    {
        (Keys with { Gateway = $$$"""{"real_server_info":{"game_server_url":"{{{Server.Url}}}"}}""" }).Install();
        Log.Expect("_login.dat");
        Scenes.Load(GameCtrl.BootScene);
        Scenes.Find<SceneIntro>()!.SceneObject.DestroyNow();
        AddressableMgr.Initialize();
        Assets.Initialize().WaitForCompletion();
        UI = new UIDriver(this);
    }

    public UIDriver UI { get; }

    /// <summary>Stands in for the game service, and answers what the test tells it to.</summary>
    public FaultProxy Server { get; } = new();

    public PopupMgr Popups => PopupMgr.Instance!;

    protected override void Close()
    {
        Server.Dispose();
        base.Close();
    }
}
