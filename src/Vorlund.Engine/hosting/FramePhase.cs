namespace Vorlund.Engine;

/// <summary>The parts of a frame, in their order.</summary>
public enum FramePhase
{
    Input,
    CompletedWork,
    FixedStep,
    Frame,
    Routines,
    Tweens,
    Animation,
    LateFrame,
    Particles,
    Layout,
    Rendering,
    EndOfFrame,
}
