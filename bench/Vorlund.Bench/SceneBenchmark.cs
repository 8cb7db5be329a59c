/*
 * Steps a headless host with a populated stage and reports the time and the allocation of a frame.
 * The 120 frames before the measurements are not counted, and the timing run also warms up the
 * code for the allocation run that follows.
 */
using Vorlund.Engine;
using Vorlund.Testing;

namespace Vorlund.Bench;

/// <summary>A frame of 18 animated figures and 2,000 live particles, up to the list of draw commands.</summary>
internal sealed class SceneBenchmark : IBenchmark
{
    const int Frames = 600;

    public IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();
        using var host = new HeadlessHost(new(folder.PathOf("data"), folder.Path)) { WaitsForWork = false };
        using var stage = new Stage(figures: 18, worldParticles: 2000);
        void Frame()
        {
            // One figure gets a trigger in each frame, in turn. The trigger changes every 90
            // frames, in which each of the 18 figures is reached five times.
            stage
                .Figures[Time.FrameCount % stage.Figures.Length]
                .SetTrigger(Time.FrameCount / 90 % 2 == 0 ? "Attack" : "Idle");
            host.Step();
        }

        host.StepFrames(120);
        yield return new("scene.frame_ms", Measure.MedianMilliseconds(Frame, Frames), AtMost: 1);
        yield return new("scene.frame_bytes", Measure.Bytes(Frame, Frames), AtMost: 0);
    }
}
