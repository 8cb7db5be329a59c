/*
 * Moves a size, position, rotation, scale, colour or font size to a target value over time. Each
 * kind is wrapped as an Animated, a pair of functions that read and write the value as a Vector4,
 * so one loop serves them all. The Animate methods start that loop on the host, or write the
 * target at once when there is nothing to animate. The IAnimate methods hand the routine to the
 * caller, and nothing changes until it is run.
 */
using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Each tween is a routine on its host, and ends with it.
public static partial class VorExtensions
{
    /// <summary>
    /// Compared with a squared distance, so it stands for a distance of 0.00001.
    /// </summary>
    const float NegligibleSquaredChange = 1e-10f;

    public static void AnimateSize(
        this Component host,
        Component target,
        Vector2 value,
        float timer,
        AnimationCurve? curve = null
    ) => SizeOf(target).Start(host, value.AsVector4(), timer, curve);

    public static void AnimatePosition(
        this Component host,
        Component target,
        Vector2 value,
        float timer,
        AnimationCurve? curve = null
    ) => PositionOf(target).Start(host, value.AsVector4(), timer, curve);

    public static void AnimateRotation(
        this Component host,
        Component target,
        Vector3 value,
        float timer,
        AnimationCurve? curve = null
    ) => RotationOf(target).Start(host, value.AsVector4(), timer, curve);

    public static void AnimateScale(
        this Component host,
        Component target,
        Vector3 value,
        float timer,
        AnimationCurve? curve = null
    ) => ScaleOf(target).Start(host, value.AsVector4(), timer, curve);

    public static void AnimateColor(
        this Component host,
        Graphic graphic,
        Color value,
        float timer,
        AnimationCurve? curve = null
    ) => ColorOf(graphic).Start(host, value, timer, curve);

    public static void AnimateFontSize(
        this Component host,
        Text text,
        int value,
        float timer,
        AnimationCurve? curve = null
    ) => FontSizeOf(text).Start(host, new(value), timer, curve);

    /// <summary>
    /// Skips the checks in Start: even with a time of zero or less, the target is written only when
    /// the routine is first advanced.
    /// </summary>
    public static IEnumerator IAnimateSize(
        this Component target,
        Vector2 value,
        float timer,
        AnimationCurve? curve = null
    ) => SizeOf(target).Run(value.AsVector4(), timer, curve);

    public static IEnumerator IAnimatePosition(
        this Component target,
        Vector2 value,
        float timer,
        AnimationCurve? curve = null
    ) => PositionOf(target).Run(value.AsVector4(), timer, curve);

    public static IEnumerator IAnimateRotation(
        this Component target,
        Vector3 value,
        float timer,
        AnimationCurve? curve = null
    ) => RotationOf(target).Run(value.AsVector4(), timer, curve);

    public static IEnumerator IAnimateScale(
        this Component target,
        Vector3 value,
        float timer,
        AnimationCurve? curve = null
    ) => ScaleOf(target).Run(value.AsVector4(), timer, curve);

    public static IEnumerator IAnimateColor(
        this Graphic graphic,
        Color value,
        float timer,
        AnimationCurve? curve = null
    ) => ColorOf(graphic).Run(value, timer, curve);

    public static IEnumerator IAnimateFontSize(this Text text, int value, float timer, AnimationCurve? curve = null) =>
        FontSizeOf(text).Run(new(value), timer, curve);

    /// <summary>
    /// Writes the rectangle directly and not through SetSize, so an image keeps its drawing type.
    /// </summary>
    static Animated SizeOf(Component target) =>
        new(() => RectOf(target).SizeDelta.AsVector4(), value => RectOf(target).SizeDelta = value.AsVector2());

    static Animated PositionOf(Component target) =>
        new(() => target.GetPosition().AsVector4(), value => target.SetPosition(value.AsVector2()));

    /// <summary>
    /// Angles are blended as plain numbers, so going from 350 to 10 turns back through 180 and not
    /// across 360. It uses the transform, so no rectangle is needed.
    /// </summary>
    static Animated RotationOf(Component target) =>
        new(
            () => target.Transform.LocalEulerAngles.AsVector4(),
            value => target.Transform.LocalEulerAngles = value.AsVector3()
        );

    /// <summary>
    /// Unlike SetScale, this leaves a button's resting scale alone.
    /// </summary>
    static Animated ScaleOf(Component target) =>
        new(() => target.Transform.LocalScale.AsVector4(), value => target.Transform.LocalScale = value.AsVector3());

    static Animated ColorOf(Graphic graphic) => new(() => graphic.Color, value => graphic.Color = value);

    /// <summary>
    /// Sizes in between lose their fraction: halfway from 20 to 25 gives 22. The best-fit limit
    /// moves along, so that it does not hold fitted text at the old size.
    /// </summary>
    static Animated FontSizeOf(Text text) =>
        new(() => new(text.FontSize), value => text.FontSize = text.BestFitMaxSize = (int)value.X);

    /// <summary>A value of up to four components that a routine can move along a curve.</summary>
    sealed record Animated(Func<Vector4> Read, Action<Vector4> Write)
    {
        public void Start(Component host, Vector4 target, float seconds, AnimationCurve? curve)
        {
            // A routine is started only if there is time and distance to cover, the app is playing
            // and the host is active. Otherwise the target is written now, so the value still
            // arrives.
            if (
                seconds > 0
                && Vector4.DistanceSquared(Read(), target) >= NegligibleSquaredChange
                && App.IsPlaying
                && host.SceneObject.ActiveInHierarchy
            )
                host.StartRoutine(Run(target, seconds, curve));
            else
                Write(target);
        }

        public IEnumerator Run(Vector4 target, float seconds, AnimationCurve? curve)
        {
            // Read when the routine first advances, not when it is created, so a tween queued
            // behind another starts from where that one ended.
            var start = Read();
            for (var elapsed = 0f; elapsed < seconds; )
            {
                // Time is added before the first write, so the first step already moves. With 0.5
                // seconds and frames of 0.2, the shares are 0.4, 0.8 and 1.
                elapsed += Time.DeltaTime;
                var share = Maths.Clamp01(elapsed / seconds);
                // A missing or empty curve means linear motion. The clamp keeps a curve that
                // overshoots between the start and the target.
                if (curve is { Keys.Length: > 0 })
                    share = Maths.Clamp01(curve.Evaluate(share));
                Write(start + (target - start) * share);
                yield return null;
            }
            // Lands exactly on the target even if the curve ends below 1. A routine stopped
            // earlier never gets here and leaves the last value written.
            Write(target);
        }
    }
}
