namespace Vorlund.Engine;

/// <summary>What a routine yields to sleep longer than a frame. A wait holds no state, so routines may share one.</summary>
public sealed class Wait
{
    Wait(WaitKind kind, float seconds = 0) => (Kind, Duration) = (kind, seconds);

    internal enum WaitKind
    {
        Scaled,
        Real,
        FixedStep,
        EndOfFrame,
    }

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame);

    public static Wait FixedStep { get; } = new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Scaled, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.Real, seconds);

    /// <summary>No wait at all when the condition holds already.</summary>
    public static System.Collections.IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    public static System.Collections.IEnumerator While(Func<bool> condition) => Until(() => !condition());
}
