/*
 * Holds the list of tweens under way and moves them once per frame. Every tween adds itself
 * through Add when constructed, and the static constructor hooks Advance into the frame loop.
 * Advance passes each playing tween its time step, then drops the finished and nested ones.
 */
namespace Vorlund.Engine;

/// <summary>Makes tweens of any value, and plays all that are under way.</summary>
public static class Tweens
{
    static readonly List<Tween> Playing = [];

    static Tweens()
    {
        FrameLoop.On(FramePhase.Tweens, Advance);
        StaticState.OnReset(Playing.Clear);
    }

    public static Tween To(Func<float> read, Action<float> write, float end, float duration) =>
        new Tweener<float>(read, write, end, duration, Maths.LerpUnclamped);

    public static Tween To(Func<Vector2> read, Action<Vector2> write, Vector2 end, float duration) =>
        new Tweener<Vector2>(read, write, end, duration, Vector2.Lerp);

    public static Tween To(Func<Vector3> read, Action<Vector3> write, Vector3 end, float duration) =>
        new Tweener<Vector3>(read, write, end, duration, Vector3.Lerp);

    public static Tween To(Func<Quaternion> read, Action<Quaternion> write, Quaternion end, float duration) =>
        new Tweener<Quaternion>(read, write, end, duration, Quaternion.Slerp);

    public static Tween To(Func<Color> read, Action<Color> write, Color end, float duration) =>
        new Tweener<Color>(read, write, end, duration, Color.LerpUnclamped);

    /// <summary>
    /// The read delegate returns the given start, so nothing outside is read.
    /// </summary>
    public static Tween Float(float start, float end, float duration, Action<float> write) =>
        To(() => start, write, end, duration);

    /// <summary>
    /// An empty sequence serves as the timer; even with 0 seconds the callback waits for an
    /// Advance.
    /// </summary>
    public static Tween DelayedCall(float seconds, Action callback, bool unscaled = true) =>
        Sequence().AppendInterval(seconds).OnComplete(callback).SetUnscaled(unscaled);

    public static Sequence Sequence() => new();

    /// <summary>
    /// Targets are compared by reference. FindAll copies the matches, so a completion callback may
    /// add tweens during the loop. Nested tweens are left to their sequence.
    /// </summary>
    public static void Kill(object target, bool complete = false) =>
        Playing.FindAll(tween => tween.Target == target && !tween.IsNested).ForEach(tween => tween.Kill(complete));

    internal static void Add(Tween tween) => Playing.Add(tween);

    static void Advance()
    {
        // The count is taken beforehand, so a tween made by a callback in this loop first moves
        // next frame.
        for (int index = 0, count = Playing.Count; index < count; index++)
        {
            if (Playing[index] is not { IsPlaying: true, IsNested: false } tween)
                continue;
            try
            {
                tween.Advance(tween.IsUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);
            }
            catch (Exception failure)
            {
                // A tween that throws is logged and killed, and the rest still advance.
                Log.Exception(failure);
                tween.Kill();
            }
        }
        // Removal waits until the loop is over, so indexes don't shift under it. Paused tweens
        // stay.
        Playing.RemoveAll(static tween => tween.IsDone || tween.IsNested);
    }
}
