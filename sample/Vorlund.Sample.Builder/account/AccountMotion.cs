/*
 * Supplies the animation presets of the account screens in two forms: items with a start and an
 * end frame, made by Move, Fade and Scale, and plain durations in seconds, made by Over. Both
 * share one easing curve. In Presets the parts of a form are staggered, and the hiding items end
 * by frame 12, one frame before the first entering item starts.
 */
namespace Vorlund.Sample.Builder;

/// <summary>The timing of the account screens' animations.</summary>
internal static class AccountMotion
{
    /// <summary>
    /// Starts with slope 2 and arrives with slope 0, so the motion is quick at first and slows to a
    /// stop: halfway through the time, cubic interpolation gives 0.75. Each read makes a new curve,
    /// so items do not share an instance.
    /// </summary>
    static AnimationCurve Settling => new(new Keyframe(0, 0, 2, 2), new Keyframe(1, 1, 0, 0));

    /// <summary>
    /// The arguments are frame numbers, not a start and a length: Move(13, 23) lasts ten frames.
    /// </summary>
    public static ZVI_UIFrameItem Move(int start, int end) => Item(ZVIUEType.Position, start, end);

    /// <summary>
    /// When a part hides, its fade ends before its move does: the input field moves from frame 2 to
    /// 11 but has faded by frame 6.
    /// </summary>
    public static ZVI_UIFrameItem Fade(int start, int end) => Item(ZVIUEType.Alpha, start, end);

    /// <summary>A form enters from frame 13 on, when the one before it has left; the login form refuses an earlier start.</summary>
    public static ZVI_AnimHolder Presets() =>
        new()
        {
            VerifyPosExit = Over(0.1f),
            ToastScaleEnter = Over(0.2f),
            ToastScaleExit = Over(0.15f),
            ToastAlphaEnter = Over(0.2f),
            ToastAlphaExit = Over(0.15f),
            InputScaleEnter = Over(0.15f),
            InputScaleExit = Over(0.1f),
            BGPositionEnter = Move(13, 23),
            BGAlphaEnter = Fade(13, 19),
            TopIconPositionEnter = Move(17, 27),
            TopIconAlphaEnter = Fade(21, 27),
            WriteCircleScaleEnter = Scale(17, 27),
            WriteCircleAlphaEnter = Fade(17, 23),
            RedIconPositionEnter = Move(19, 29),
            RedIconAlphaEnter = Fade(19, 27),
            RedIconScaleEnter = Scale(19, 29),
            DescTextPosionEnter = Move(19, 29),
            DescTextAlphaEnter = Fade(23, 29),
            InputFieldPositionEnter = Move(21, 31),
            InputFieldAlphaEnter = Fade(25, 31),
            ContinueButtonPositionEnter = Move(22, 32),
            ContinueButtonAlphaEnter = Fade(26, 32),
            CancelButtonPositionEnter = Move(24, 34),
            CancelButtonAlphaEnter = Fade(28, 34),
            RedIconPositionHide = Move(0, 9),
            RedIconAlphaHide = Fade(0, 6),
            RedIconScaleHide = Scale(0, 9),
            DescTextPosionHide = Move(0, 9),
            DescTextAlphaHide = Fade(0, 4),
            InputFieldPosionHide = Move(2, 11),
            InputFieldAlphaHide = Fade(2, 6),
            ContinueButtonPositionHide = Move(3, 12),
            ContinueButtonAlphaHide = Fade(3, 7),
            CancelButtonPositionHide = Move(3, 12),
            CancelButtonAlphaHide = Fade(3, 7),
        };

    static ZVI_UIFrameItem Scale(int start, int end) => Item(ZVIUEType.Scale, start, end);

    /// <summary>
    /// The start scale is set on position and alpha items as well, though only the kind in type
    /// tells them apart.
    /// </summary>
    static ZVI_UIFrameItem Item(ZVIUEType type, int start, int end) =>
        new()
        {
            type = type,
            startFrame = start,
            endFrame = end,
            curve = Settling,
            AnimStartScale = new(0.4f),
        };

    /// <summary>
    /// Takes seconds, unlike the frame items above, so the two kinds of number must not be mixed in
    /// Presets.
    /// </summary>
    static ZVI_UEItem Over(float seconds) => new() { duration = seconds, curve = Settling };
}
