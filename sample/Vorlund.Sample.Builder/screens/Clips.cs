using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>Short ways to write the clips of screens. A clip lasts until its last key.</summary>
internal static class Clips
{
    public static AnimationClip New(string name) => new(name);

    /// <summary>The part must have a <see cref="CanvasGroup"/>.</summary>
    public static AnimationClip Fade(this AnimationClip clip, string path, params (float Time, float Value)[] keys) =>
        clip.Animate<CanvasGroup>(path, "Alpha", AnimationCurve.Straight(keys));

    public static AnimationClip Zoom(this AnimationClip clip, string path, params (float Time, float Value)[] keys) =>
        clip.Animate<RectTransform>(path, "LocalScale.X", AnimationCurve.Straight(keys))
            .Animate<RectTransform>(path, "LocalScale.Y", AnimationCurve.Straight(keys));

    public static AnimationClip Lift(this AnimationClip clip, string path, params (float Time, float Value)[] keys) =>
        clip.Animate<RectTransform>(path, "AnchoredPosition.Y", AnimationCurve.Straight(keys));

    /// <summary>Pops a part in, holds it and fades it out.</summary>
    public static AnimationClip Flash(this AnimationClip clip, string path, float seconds, float overshoot = 1.2f) =>
        clip.Fade(path, (0, 0), (0.06f, 1), (seconds - 0.2f, 1), (seconds, 0))
            .Zoom(path, (0, 0.6f), (0.1f, overshoot), (0.2f, 1));

    public static AnimationClip Ink(this AnimationClip clip, string path, Color color) =>
        clip.Animate<Text>(path, "Color.R", AnimationCurve.Constant(color.R))
            .Animate<Text>(path, "Color.G", AnimationCurve.Constant(color.G))
            .Animate<Text>(path, "Color.B", AnimationCurve.Constant(color.B));
}
