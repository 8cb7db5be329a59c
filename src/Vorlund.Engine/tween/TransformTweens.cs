/*
 * Wraps a transform's local position or scale in a read and a write delegate for Tweens.To, then
 * sets the transform as target, so that KillTweens finds the tween and a destroyed transform ends
 * it.
 */
namespace Vorlund.Engine;

/// <summary>Tweens of a transform, each with that transform as its target.</summary>
public static class TransformTweens
{
    public static void KillTweens(this EngineObject target, bool complete = false) => Tweens.Kill(target, complete);

    /// <summary>
    /// The starting position is read when the tween first shows, not here.
    /// </summary>
    public static Tween TweenLocalPosition(this Transform target, Vector3 end, float duration) =>
        Tweens.To(() => target.LocalPosition, value => target.LocalPosition = value, end, duration).SetTarget(target);

    public static Tween TweenScale(this Transform target, Vector3 end, float duration) =>
        Tweens.To(() => target.LocalScale, value => target.LocalScale = value, end, duration).SetTarget(target);

    public static Tween TweenScale(this Transform target, float end, float duration) =>
        target.TweenScale(new Vector3(end), duration);
}
