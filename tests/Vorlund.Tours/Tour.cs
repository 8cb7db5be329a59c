using Vorlund.Engine.Desktop;

namespace Vorlund.Tours;

/// <summary>The real program on a data folder of its own, to be played through <see cref="UI"/>. An error in its log fails the tour.</summary>
internal sealed class Tour : IDisposable
{
    /// <summary>The account client says so on every first run.</summary>
    public const string FirstRunError = "File not found at path: ";

    const float LongestBattleSeconds = 900;

    static readonly Vector2Int ScreenSize = new(540, 960);

    readonly TemporaryFolder _folder;
    readonly LocalServerProcess? _server;
    readonly ShownRefusals _refusals;

    /// <param name="dataFolder">A folder that outlives the tour, for a game that is started more than once.</param>
    /// <param name="gatewayFile">The gateway of a running server, in place of one of the tour's own.</param>
    /// <param name="contentFolder">Content in place of the sample's.</param>
    /// <param name="attachServer">Wire the tour's own server to the game as the program does, to start again when it ends.</param>
    public Tour(
        bool inWindow,
        string scene = PlayOptions.BootScene,
        string? dataFolder = null,
        string? gatewayFile = null,
        Vector2Int? screenSize = null,
        bool development = true,
        string? contentFolder = null,
        bool attachServer = false
    )
    {
        Assert.SkipWhen(inWindow && !Display.IsAvailable, "There is no display.");
        _folder = new TemporaryFolder();
        try
        {
            var options = new HostOptions(dataFolder ?? _folder.PathOf("data"), contentFolder ?? SampleContent.Folder)
            {
                ScreenSize = screenSize ?? ScreenSize,
                IsDevelopment = development,
            };
            ServerFolder = gatewayFile is null ? options.DataFolder : null;
            if (gatewayFile is null)
                _server = new LocalServerProcess(
                    Repository.ProgramPath("Vorlund.Sample.Server"),
                    options.DataFolder,
                    options.ContentFolder,
                    dev: true
                );
            GatewayPath = gatewayFile ?? _server!.GatewayPath;
            Host = inWindow ? new DesktopHost(options) : new HeadlessHost(options);
            Log = new LogWatch();

            Log.Expect(FirstRunError);
            UI = new UIDriver(Host, Log);
            var play = new PlayOptions(options) { Scene = scene };
            Game.Prepare(play);
            Game.Start(play with { GatewayFile = GatewayPath }, gatewayFile is null ? _server!.Gateway : null);
            if (attachServer && _server is not null)
                Game.Attach(_server);

            // The frame-rate label would be in every screenshot.
            Client.SceneMain.Started = null;
            new SceneObject(nameof(TutorialsOff)).AddComponent<TutorialsOff>();
            _refusals = new SceneObject(nameof(ShownRefusals)).AddComponent<ShownRefusals>();
        }
        catch (Exception setup)
        {
            // Nothing disposes a tour that never came to be, and its server and window would live on.
            Teardown.AfterFailedSetup(
                setup,
                () => Host?.Dispose(),
                () => _server?.Dispose(),
                _folder.Dispose,
                () => Log?.Dispose()
            );
            throw;
        }
    }

    public Host Host { get; }

    /// <summary>The gateway file of the server that the game plays on, for a second game on the same server.</summary>
    public string GatewayPath { get; }

    public LogWatch Log { get; }

    public UIDriver UI { get; }

    /// <summary>The data folder of the tour's own local server, which keeps its mail: none for a server of another's.</summary>
    public string? ServerFolder { get; }

    /// <summary>Plays a new player's start, up to the lobby.</summary>
    /// <param name="development">False to see what a player sees, without the developers' buttons and labels.</param>
    public static Tour InLobby(bool inWindow = true, Vector2Int? screenSize = null, bool development = true)
    {
        var tour = new Tour(inWindow, screenSize: screenSize, development: development);
        try
        {
            tour.UI.Click("Skip");
            tour.UI.Aim("LayerMain/Fight");
            return tour;
        }
        catch (Exception setup)
        {
            Teardown.AfterFailedSetup(setup, tour.Dispose);
            throw;
        }
    }

    /// <summary>Starts the battle of the deck screen, and skips its replay.</summary>
    public void FightToTheResult()
    {
        UI.Click("LayerBattleReady/Fight");
        WaitForReplay();
        UI.Click("LayerBattleViewer/Skip");
        UI.Aim("PopupViewerResult/Leave");
    }

    /// <summary>A battle that is watched to its end takes longer than the driver waits.</summary>
    public void WaitForResult()
    {
        Host.Until(() => UI.IsShown("PopupViewerResult") || Log.UnexpectedErrors.Any(), LongestBattleSeconds);
        UI.Aim("PopupViewerResult/Leave");
    }

    /// <summary>
    /// Runs the replay until the condition holds, and fails if the battle ends first. What a battle shows comes in the
    /// battle's own time, which a loaded machine draws out, so the wait may last as long as the battle.
    /// </summary>
    public void WatchBattle(Func<bool> condition, Func<string> complaint)
    {
        var isOver = false;
        UI.WaitUntil(() => condition() || (isOver = UI.IsShown("PopupViewerResult")), complaint, LongestBattleSeconds);
        if (isOver)
            Assert.Fail($"{complaint()} The battle is over.");
    }

    public void WaitForReplay()
    {
        UI.WaitForShown("LayerBattleViewer");
        UI.WaitUntil(() => Client.BattleViewer.Instance.IsPlaying);
    }

    /// <summary>Like <see cref="Screenshot"/>, once things have come to rest.</summary>
    public void Still(string name)
    {
        UI.Step(15);
        Screenshot(name);
    }

    /// <summary>In a window, saves the next frame as artifacts/screens/NAME.png.</summary>
    public void Screenshot(string name)
    {
        Host.Step();
        if (Host is DesktopHost)
            ScreenCapture.Save(Repository.PathOf($"artifacts/screens/{name}.png"));
    }

    /// <summary>For a scene that calls the guild service's client itself: the game says none of its refusals.</summary>
    public void ExpectUntoldRefusals() => _refusals.AreUntold = true;

    public void Dispose()
    {
        var unshown = _refusals.Unshown.ToList();
        Teardown.Each(
            Host.Dispose,
            () => _server?.Dispose(),
            _folder.Dispose,
            Log.Dispose,
            () => Assert.True(unshown.Count == 0, string.Join('\n', unshown.Distinct()))
        );
    }
}
