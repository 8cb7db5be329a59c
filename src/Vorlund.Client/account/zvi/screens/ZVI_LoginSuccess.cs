/*
 * Plays the end of a sign-in as a chain that one call to NormalShow sets off. NormalShow hides the
 * parts, slides the panel in and hands ShowTick to its transition as the follow-up. ShowTick
 * brings in disc, tick and label, and names NormalHide as its own follow-up. NormalHide lingers,
 * publishes the event that closes all screens and fades the parts out.
 */
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>The tick that ends a sign-in, and then closes all screens.</summary>
public sealed class ZVI_LoginSuccess : ZVIUIBase
{
    const int LingerFrames = 28;
    const float DiscScale = 1.06f;
    /// <summary>
    /// Alpha is 0 so that the label starts unseen; the fades change only that part of the colour.
    /// </summary>
    static readonly Color Ink = new(0.1058824f, 0.1058824f, 0.1411765f, 0);

    public LocalizationText text = null!;
    public Image GreenBg = null!;
    public Image RightIcon = null!;
    public RectTransform textDefaultPos = null!;

    Text Label => text.GetComponent<Text>()!;
    Vector2 LabelRest => PlaceOf(textDefaultPos);
    Vector2 LabelBelow => LabelRest - new Vector2(0, 100);

    /// <summary>
    /// The tick comes in from the start of the last fade of the form before it, so that the panel never stands empty
    /// between the two.
    /// </summary>
    float SlideDelay =>
        H.HideItems.Where(item => item.type == ZVIUEType.Alpha).Select(item => item.startTime).DefaultIfEmpty().Max();

    /// <summary>
    /// Any mode other than Login shows the registered text.
    /// </summary>
    public override void OnStateSet(ProcessType mode) =>
        text.SetTextId(mode == ProcessType.Login ? ZVIText.LoggedIn : ZVIText.Registered);

    public override void NormalShow()
    {
        // Cleared before the object is activated, so that the panel does not flash up; ShowTick
        // raises it to 1 again.
        canvasGroup.Alpha = 0;
        base.NormalShow();
        GreenBg.Transform.LocalScale = RightIcon.Transform.LocalScale = Vector3.Zero;
        GreenBg.Color = RightIcon.Color = Color.White with { A = 0 };
        Label.Color = Ink;
        Put(Label, LabelBelow);
        SceneObject.SetActive(true);

        rectTransform!.AnchoredPosition = new(Size.X, 0);
        var slide = H.VerifyPosExit.Play(seconds => rectTransform.TweenAnchoredPosition(Vector2.Zero, seconds));
        Masked(ShowTick).Sequence.Insert(SlideDelay, slide);
        Track(SdkEventName.connect_successful_show);
    }

    public override void NormalHide()
    {
        base.NormalHide();
        var transition = Masked();
        // The offset moves the whole transition by 28 frames: the closing event goes out at frame
        // 28, and Frames(2, 9) runs from 30 to 37.
        transition.Offset = LingerFrames * OneFrameSecond;
        transition
            .Call(Frames(0, 0), () => Publish(new C2V_CloseAllUIEvent()))
            .Fade(Frames(2, 9), GreenBg, 0)
            .Fade(Frames(4, 11), RightIcon, 0)
            .Fade(Frames(0, 7), Label, 0)
            .Move(Frames(0, 7), Label, LabelBelow);
    }

    static ZVI_UIFrameItem Frames(int start, int end) => new() { startFrame = start, endFrame = end };

    /// <summary>
    /// The parts overlap: the disc grows over frames 0 to 8, the tick starts at 7 and the label at
    /// 12. The panel's own alpha rises over all 16 and dims them until then.
    /// </summary>
    void ShowTick() =>
        Masked(NormalHide)
            .Scale(Frames(0, 8), GreenBg, new Vector3(DiscScale))
            .Fade(Frames(0, 6), GreenBg, 1)
            .Scale(Frames(7, 20), RightIcon, Vector3.One)
            .Fade(Frames(7, 13), RightIcon, 1)
            .Fade(Frames(12, 16), Label, 1)
            .Move(Frames(12, 16), Label, LabelRest)
            .Sequence.Insert(0, canvasGroup.TweenAlpha(1, Frames(0, 16).durationTime));
}
