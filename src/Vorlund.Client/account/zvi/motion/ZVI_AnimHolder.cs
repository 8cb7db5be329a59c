/*
 * Holds the timing settings from which the ZVI screens build their tweens. The first group gives
 * only a length and a curve, and the code that plays such an item decides when it starts;
 * DialogPop uses the toast items this way. The second group gives start and end frames, which a
 * Transition turns into places on one sequence. The two arrays gather the frame items into whole
 * time lines, so that they can be reversed together.
 */
namespace Vorlund.Client;

/// <summary>The animation presets that the ZVI screens share.</summary>
public sealed class ZVI_AnimHolder : EngineObject
{
    /// <summary>
    /// Until it is given values, an item has a duration of zero and a linear curve.
    /// </summary>
    public ZVI_UEItem GuildPosEnter = new();
    public ZVI_UEItem GuildPosExit = new();
    public ZVI_UEItem InputPosEnter = new();
    public ZVI_UEItem InputPosExit = new();
    public ZVI_UEItem InputAlphaEnter = new();
    public ZVI_UEItem InputAlphaExit = new();
    public ZVI_UEItem VerifyPosEnter = new();
    public ZVI_UEItem VerifyPosExit = new();
    public ZVI_UEItem SendPosEnter = new();
    public ZVI_UEItem SendPosExit = new();
    /// <summary>
    /// DialogPop holds back input for the longer of the two enter durations: 0.3 seconds if the
    /// scale takes 0.3 and the fade 0.2.
    /// </summary>
    public ZVI_UEItem ToastScaleEnter = new();
    /// <summary>
    /// This length decides when a closing dialog is switched off, because DialogPop waits for the
    /// scale tween; a ToastAlphaExit that lasts longer is cut short.
    /// </summary>
    public ZVI_UEItem ToastScaleExit = new();
    public ZVI_UEItem ToastAlphaEnter = new();
    public ZVI_UEItem ToastAlphaExit = new();
    public ZVI_UEItem InputScaleEnter = new();
    public ZVI_UEItem InputScaleExit = new();

    /// <summary>
    /// A Transition finds an item's reversal by the object itself, so an item that is replaced
    /// after Reversing plays forwards again.
    /// </summary>
    public ZVI_UIFrameItem BGAlphaEnter = new();
    public ZVI_UIFrameItem BGPositionEnter = new();
    public ZVI_UIFrameItem CancelButtonAlphaEnter = new();
    public ZVI_UIFrameItem CancelButtonPositionEnter = new();
    public ZVI_UIFrameItem ContinueButtonAlphaEnter = new();
    public ZVI_UIFrameItem ContinueButtonPositionEnter = new();
    public ZVI_UIFrameItem DescTextAlphaEnter = new();
    public ZVI_UIFrameItem DescTextPosionEnter = new();
    public ZVI_UIFrameItem InputFieldAlphaEnter = new();
    public ZVI_UIFrameItem InputFieldPositionEnter = new();
    public ZVI_UIFrameItem RedIconAlphaEnter = new();
    public ZVI_UIFrameItem RedIconPositionEnter = new();
    public ZVI_UIFrameItem RedIconScaleEnter = new();
    public ZVI_UIFrameItem TopIconAlphaEnter = new();
    public ZVI_UIFrameItem TopIconPositionEnter = new();
    public ZVI_UIFrameItem WriteCircleAlphaEnter = new();
    public ZVI_UIFrameItem WriteCircleScaleEnter = new();

    /// <summary>
    /// The background, the top icon and the write circle have no hide items. An item added here
    /// must also join HideItems: reversal mirrors around the latest end frame in the list, so items
    /// at 0 to 10 and 5 to 20 become 10 to 20 and 0 to 15, and one left out keeps its forward
    /// timing.
    /// </summary>
    public ZVI_UIFrameItem CancelButtonAlphaHide = new();
    public ZVI_UIFrameItem CancelButtonPositionHide = new();
    public ZVI_UIFrameItem ContinueButtonAlphaHide = new();
    public ZVI_UIFrameItem ContinueButtonPositionHide = new();
    public ZVI_UIFrameItem DescTextAlphaHide = new();
    public ZVI_UIFrameItem DescTextPosionHide = new();
    public ZVI_UIFrameItem InputFieldAlphaHide = new();
    public ZVI_UIFrameItem InputFieldPosionHide = new();
    public ZVI_UIFrameItem RedIconAlphaHide = new();
    public ZVI_UIFrameItem RedIconPositionHide = new();
    public ZVI_UIFrameItem RedIconScaleHide = new();

    /// <summary>The time line by which a form comes.</summary>
    internal ZVI_UIFrameItem[] EnterItems =>
        [
            BGAlphaEnter,
            BGPositionEnter,
            CancelButtonAlphaEnter,
            CancelButtonPositionEnter,
            ContinueButtonAlphaEnter,
            ContinueButtonPositionEnter,
            DescTextAlphaEnter,
            DescTextPosionEnter,
            InputFieldAlphaEnter,
            InputFieldPositionEnter,
            RedIconAlphaEnter,
            RedIconPositionEnter,
            RedIconScaleEnter,
            TopIconAlphaEnter,
            TopIconPositionEnter,
            WriteCircleAlphaEnter,
            WriteCircleScaleEnter,
        ];

    /// <summary>The time line by which a form gives way to the next.</summary>
    internal ZVI_UIFrameItem[] HideItems =>
        [
            CancelButtonAlphaHide,
            CancelButtonPositionHide,
            ContinueButtonAlphaHide,
            ContinueButtonPositionHide,
            DescTextAlphaHide,
            DescTextPosionHide,
            InputFieldAlphaHide,
            InputFieldPosionHide,
            RedIconAlphaHide,
            RedIconPositionHide,
            RedIconScaleHide,
        ];
}
