/*
 * Supplies tweens for a rectangle's edges and a shake for any transform. Each tween is bound to
 * its target, so that KillTweens on the target can reach it, as ZVIToggle and the home page's
 * labels need.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Tweens of a rectangle's edges, and a shake.</summary>
public static class ZVITweenExtensions
{
    public static Tween TweenOffsetMin(this RectTransform target, Vector2 end, float duration, bool snapping = false) =>
        Tweens
            .To(() => target.OffsetMin, offset => target.OffsetMin = Snap(offset, snapping), end, duration)
            .SetTarget(target);

    public static Tween TweenOffsetMax(this RectTransform target, Vector2 end, float duration, bool snapping = false) =>
        Tweens
            .To(() => target.OffsetMax, offset => target.OffsetMax = Snap(offset, snapping), end, duration)
            .SetTarget(target);

    public static void SetMargins(this RectTransform target, float left, float top, float right, float bottom)
    {
        var (width, height) = (target.Rect.Width, target.Rect.Height);
        var (x, y) = (target.AnchorMin.X, target.AnchorMax.Y);
        target.SetOffsets(
            new(left - width * x, -top - height * (1 - y)),
            new(-right - width * (1 - x), bottom - height * y)
        );
    }

    /// <summary>Jerks to and fro, ever less, and ends where it began.</summary>
    /// <param name="vibrato">Jerks a second.</param>
    /// <param name="randomness">By how many degrees a jerk may miss the way straight back.</param>
    internal static Tween TweenShake(
        this Transform target,
        float duration,
        float strength,
        int vibrato,
        float randomness
    )
    {
        // The present position becomes the place to return to, so a shake still running has to be
        // completed first.
        var rest = target.LocalPosition;
        // With 10 a second over 0.5 seconds there are 5 jerks of 0.1 seconds. At least 2 are made,
        // since the reach is divided by jerks - 1.
        var jerks = Math.Max(2, (int)(vibrato * duration));
        var angle = Random.Shared.NextSingle() * MathF.Tau;
        var shake = Tweens.Sequence();
        for (var left = jerks - 1; left >= 0; left--)
        {
            // Half a turn plus or minus the randomness: with 90, the next direction lies 90 to 270
            // degrees from the last.
            angle += MathF.PI + float.DegreesToRadians(randomness) * (2 * Random.Shared.NextSingle() - 1);
            // For strength 5 and 5 jerks the reach is 5, 3.75, 2.5, 1.25 and 0, so the last one
            // lands exactly at rest.
            var reach = strength * left / (jerks - 1);
            shake.Append(
                target.TweenLocalPosition(
                    rest + reach * new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0),
                    duration / jerks
                )
            );
        }
        return shake.SetTarget(target);
    }

    static Vector2 Snap(Vector2 offset, bool snapping) => snapping ? Vector2.Round(offset) : offset;
}
