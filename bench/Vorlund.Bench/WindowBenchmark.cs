using System.Diagnostics;
using Vorlund.Client;
using Vorlund.Engine.Desktop;

namespace Vorlund.Bench;

/// <summary>The first battle in a real window, at the lowest graphics level. Under a virtual display OpenGL runs in software.</summary>
internal sealed class WindowBenchmark : IBenchmark
{
    const int LowestLevel = 3;
    const int WarmUpFrames = 20;
    const int Frames = 120;

    public IEnumerable<Figure> Run()
    {
        if (!Display.IsAvailable)
            return [];
        using var folder = new TemporaryFolder();
        var options = new HostOptions(folder.PathOf("data"), SampleContent.Folder) { ScreenSize = new(540, 960) };
        using var server = new LocalServerProcess(Repository.ProgramPath("Vorlund.Sample.Server"), options.DataFolder);
        using var host = new DesktopHost(options);
        Game.Start(new PlayOptions(options) { GatewayFile = server.GatewayPath });
        EnterBattle(new UIDriver(host));

        UserData.Instance.Performance = LowestLevel;
        RenderPipelineMgr.AdjustPerformance();
        Time.TargetFrameRate = 0;
        host.StepFrames(WarmUpFrames);
        var clock = Stopwatch.StartNew();
        host.StepFrames(Frames);
        return [new("window.software_fps", Frames / clock.Elapsed.TotalSeconds, AtLeast: 20)];
    }

    static void EnterBattle(UIDriver ui)
    {
        ui.Click("Skip");
        ui.Click("TutorialMgr/Skip");
        ui.Click("LayerMain/Fight");
        ui.Click("LayerBattleReady/Fight");
        ui.WaitForShown("LayerBattleViewer");
    }
}
