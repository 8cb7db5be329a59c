/*
 * Builds each tween from a getter and a setter lambda, so values are read and written through the
 * component's own property while the tween runs, and returns it for further chaining.
 */
namespace Vorlund.Engine.UI;

/// <summary>Tweens of UI components, each with that component as its target.</summary>
public static class UITweens
{
    public static Tween TweenAnchoredPosition(this RectTransform target, Vector2 end, float duration) =>
        Tweens
            .To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, end, duration)
            .SetTarget(target);

    public static Tween TweenColor(this Graphic target, Color end, float duration) =>
        Tweens.To(() => target.Color, value => target.Color = value, end, duration).SetTarget(target);

    /// <summary>
    /// Each write takes the current colour and replaces only its alpha, so red, green and blue set
    /// meanwhile survive.
    /// </summary>
    public static Tween TweenAlpha(this Graphic target, float end, float duration) =>
        Tweens
            .To(() => target.Color.A, alpha => target.Color = target.Color.WithAlpha(alpha), end, duration)
            .SetTarget(target);

    public static Tween TweenAlpha(this CanvasGroup target, float end, float duration) =>
        Tweens.To(() => target.Alpha, alpha => target.Alpha = alpha, end, duration).SetTarget(target);
}
