using Vorlund.Client.Tests;
using Vorlund.Engine.Rendering;

namespace Vorlund.Bench;

/// <summary>The frames of a replay of eight against eight with pets, up to the draw commands.</summary>
internal sealed class ReplayBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var game = new ReplayGame();
        game.Fight(SampleBattles.Read("full"));
        // The first showing fills the pools and lets the runtime optimise.
        game.Show();
        game.PlayToTheEnd();
        game.Show();

        var (times, bytes, draws) = (new List<double>(), 0.0, 0);
        Action step = game.Step;
        Action timedStep = () => times.Add(Measure.Milliseconds(step));
        while (!game.Viewer.IsCloseWait)
        {
            bytes += Measure.Bytes(timedStep, 1);
            draws = Math.Max(
                draws,
                RenderPipeline.Frame.Commands.ToArray().Count(command => command.Kind == CommandKind.Draw)
            );
        }
        return
        [
            new("replay.frame_ms", Measure.Percentile(times, 50), AtMost: 2),
            new("replay.frame_p99_ms", Measure.Percentile(times, 99), AtMost: 8),
            new("replay.frame_bytes", bytes / times.Count, AtMost: 4096),
            new("replay.draw_calls", draws, AtMost: 200),
        ];
    }
}
