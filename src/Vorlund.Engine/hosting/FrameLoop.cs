/*
 * Drives a whole frame in a fixed order: input, finished work, fixed steps, component calls,
 * routines, animation, layout, rendering and clean-up. Systems register through On and run in the
 * order they were added within their phase, while components and routines are called directly from
 * RunFrame. Moving a line there changes what later phases see.
 */
namespace Vorlund.Engine;

/// <summary>One frame, phase by phase. The engine's systems hook themselves in, each from its static constructor.</summary>
public static class FrameLoop
{
    /// <summary>
    /// Indexed by the number of the phase, so the values of FramePhase must run from 0 without
    /// gaps.
    /// </summary>
    static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    static float unsteppedTime;

    /// <summary>Adds a system for the life of the process.</summary>
    public static void On(FramePhase phase, Action system) => Systems[(int)phase].Add(system);

    internal static void RunFrame(double realTime)
    {
        Time.BeginFrame(realTime);
        Input.BeginFrame();
        RunSystems(FramePhase.Input);

        MainThread.Current.RunQueued();
        Timers.FireDue();
        RunSystems(FramePhase.CompletedWork);

        ComponentCalls.StartNew();
        RunFixedSteps();
        ComponentCalls.Frame.CallAll();
        RunSystems(FramePhase.Frame);

        Routine.ResumeDue(FramePhase.Routines);
        Guard.Run(ReactiveClocks.Tick);
        RunSystems(FramePhase.Routines);
        RunSystems(FramePhase.Tweens);
        ComponentCalls.StartNew();
        RunSystems(FramePhase.Animation);

        ComponentCalls.LateFrame.CallAll();
        ComponentCalls.StartNew();
        RunSystems(FramePhase.LateFrame);
        RunSystems(FramePhase.Particles);
        RunSystems(FramePhase.Layout);
        RunSystems(FramePhase.Rendering);

        Routine.ResumeDue(FramePhase.EndOfFrame);
        RunSystems(FramePhase.EndOfFrame);
        EngineObject.DestroyDoomed();
        Preferences.Save();
        Time.EndFrame();
    }

    internal static void Reset() => unsteppedTime = 0;

    static void RunFixedSteps()
    {
        // Time left over is carried to the next frame. With steps of 0.02, a frame of 0.05 runs
        // two and keeps 0.01; a shorter frame may run none.
        for (
            unsteppedTime += Time.DeltaTime;
            unsteppedTime >= Time.FixedDeltaTime;
            unsteppedTime -= Time.FixedDeltaTime
        )
        {
            ComponentCalls.FixedStep.CallAll();
            Routine.ResumeDue(FramePhase.FixedStep);
            RunSystems(FramePhase.FixedStep);
        }
    }

    static void RunSystems(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        // Counted by index because a system may add another while running, which would break a
        // foreach; one added to this phase still runs in this pass.
        for (var index = 0; index < systems.Count; index++)
            Guard.Run(systems[index]);
    }
}
