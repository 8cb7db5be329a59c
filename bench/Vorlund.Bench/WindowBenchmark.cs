using System.Diagnostics;
using Vorlund.Client;
using Vorlund.Engine.Desktop;

namespace Vorlund.Bench;

/// <summary>
/// The first battle in a real window, at the lowest graphics level, from its first frame to its result. Under a
/// virtual display OpenGL runs in software. It runs before the other benchmarks, so that the process holds no more
/// than the game does.
/// </summary>
internal sealed class WindowBenchmark : IBenchmark
{
    const int LowestLevel = 3;
    const int WarmUpFrames = 20;
    const int Frames = 120;
    const double Megabyte = 1 << 20;
    const float LongestBattleSeconds = 300;

    public IEnumerable<Figure> Run()
    {
        if (!Display.IsAvailable)
            return [];
        using var folder = new TemporaryFolder();
        var options = new HostOptions(folder.PathOf("data"), SampleContent.Folder) { ScreenSize = new(540, 960) };
        using var server = new LocalServerProcess(
            Repository.ProgramPath("Vorlund.Sample.Server"),
            options.DataFolder,
            options.ContentFolder
        );
        using var host = new DesktopHost(options);
        var play = new PlayOptions(options);
        Game.Prepare(play);
        Game.Start(play with { GatewayFile = server.GatewayPath });
        var ui = new UIDriver(host);
        EnterBattle(ui);

        UserData.Instance.Performance = LowestLevel;
        RenderPipelineMgr.AdjustPerformance();
        Time.TargetFrameRate = 0;
        host.StepFrames(WarmUpFrames);
        var clock = Stopwatch.StartNew();
        host.StepFrames(Frames);
        var framesPerSecond = Frames / clock.Elapsed.TotalSeconds;

        var mostResident = 0L;
        host.Until(
            () =>
            {
                mostResident = Math.Max(mostResident, Resident());
                return ui.IsShown("PopupViewerResult");
            },
            LongestBattleSeconds
        );
        return
        [
            new("window.software_fps", framesPerSecond, AtLeast: 20),
            new("window.megabytes", mostResident / Megabyte, AtMost: 600),
        ];
    }

    static void EnterBattle(UIDriver ui)
    {
        ui.Click("Skip");
        ui.Click("TutorialMgr/Skip");
        ui.Click("LayerMain/Fight");
        ui.Click("LayerBattleReady/Fight");
        ui.WaitForShown("LayerBattleViewer");
    }

    /// <summary>The bytes of this process that are in memory now, the driver's included.</summary>
    static long Resident()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
