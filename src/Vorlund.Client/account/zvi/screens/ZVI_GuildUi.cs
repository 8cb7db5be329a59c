/*
 * Shows the guide page in one of two modes, login or register, and moves its button and text for
 * four occasions. NormalShow raises them from below, NormalHide leaves them standing for a while,
 * SelfCancelHide drops and fades them, and NextCancelCauseShow plays that drop mirrored in time.
 * Each moving case calls Prepare for the starting picture and then Slide for the tweens. Both
 * buttons fire the same command and differ in the mode they give to the address form.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>The guide, which says what the account is good for and leads on to the address.</summary>
public sealed class ZVI_GuildUi : ZVIUIBase
{
    /// <summary>
    /// How far below their resting places the button and the text start when the guide is first
    /// shown; BackDrop serves both when the guide is left or returned to.
    /// </summary>
    const float ButtonRise = 86;
    const float TextRise = 108;
    const float BackDrop = 100;

    public Button guildNextButton = null!;

    /// <summary>
    /// Beside registering, the way to sign in with the address of an account that the player has already, as on a
    /// device that has signed out of it or has never been signed in.
    /// </summary>
    public Button signInButton = null!;
    public LocalizationText descText = null!;
    public LocalizationText buttonText = null!;
    public SceneObject icon = null!;
    public VideoPlayer video = null!;
    public ZVI_UIFrameItem NormalShowButtonMove = new();
    public ZVI_UIFrameItem NormalShowButtonAlpha = new();
    public ZVI_UIFrameItem NormalShowTextMove = new();
    public ZVI_UIFrameItem NormalShowTextAlpha = new();
    public ZVI_UIFrameItem ReversiHideButtonMove = new();
    public ZVI_UIFrameItem ReversiHideButtonAlpha = new();
    public ZVI_UIFrameItem ReversiHideTextMove = new();
    public ZVI_UIFrameItem ReversiHideTextAlpha = new();

    /// <summary>
    /// Resting places, measured at first use and kept, so that a later call in the middle of a move
    /// does not shift them.
    /// </summary>
    Vector2? buttonStartPos;
    Vector2? descTextStartPos;

    CanvasGroup ButtonGroup => guildNextButton.GetOrAddComponent<CanvasGroup>();
    CanvasGroup TextGroup => descText.GetOrAddComponent<CanvasGroup>();
    CanvasGroup SignInGroup => signInButton.GetOrAddComponent<CanvasGroup>();
    ZVI_UIFrameItem[] ShowItems =>
        [NormalShowButtonMove, NormalShowButtonAlpha, NormalShowTextMove, NormalShowTextAlpha];
    ZVI_UIFrameItem[] BackItems =>
        [ReversiHideButtonMove, ReversiHideButtonAlpha, ReversiHideTextMove, ReversiHideTextAlpha];

    /// <summary>
    /// The separate sign-in button is needed only while registering, because in login mode the main
    /// button already leads to signing in.
    /// </summary>
    public override void OnStateSet(ProcessType mode)
    {
        var isLogin = mode == ProcessType.Login;
        descText.SetTextId(isLogin ? ZVIText.LoginGuide : ZVIText.RegisterGuide);
        buttonText.SetTextId(isLogin ? ZVIText.Login : ZVIText.Register);
        signInButton.SceneObject.SetActive(!isLogin);
        Publish(
            new V2V_TrackSdkEvent
            {
                eventName = SdkEventName.accountid_judge,
                bindStatus = isLogin ? SdkEventBindStatus.linked : SdkEventBindStatus.unlinked,
            }
        );
    }

    public override void NormalShow()
    {
        base.NormalShow();
        Prepare(ButtonRise, TextRise, alpha: 0);
        PlayLogoAnim();
        Slide(Masked(), ShowItems, drop: 0, alpha: 1);
        Track(type == ProcessType.Login ? SdkEventName.login_show : SdkEventName.register_show);
    }

    /// <summary>The guide does not move: it stays under the incoming form until that covers it.</summary>
    public override void NormalHide()
    {
        base.NormalHide();
        // The sequence holds nothing but a wait up to the latest end among the show items: if that
        // is frame 20, the guide is switched off after two thirds of a second.
        Masked(() => SceneObject.SetActive(false)).Sequence.AppendInterval(ShowItems.Max(item => item.endTime));
    }

    public override void NextCancelCauseShow()
    {
        base.NextCancelCauseShow();
        Prepare(BackDrop, BackDrop, alpha: 0);
        // Reversing is keyed by the item objects, so Slide must get the same BackItems. Items at 0
        // to 6 and 4 to 10 then run at 4 to 10 and 0 to 6, and what left last comes back first.
        Slide(Masked().Reversing(BackItems), BackItems, drop: 0, alpha: 1);
    }

    public override void SelfCancelHide()
    {
        base.SelfCancelHide();
        Prepare(0, 0, alpha: 1);
        Slide(Masked(), BackItems, BackDrop, alpha: 0);
    }

    /// <summary>
    /// The film takes the icon's place until it ends, when the handler in OnStart swaps them back.
    /// Returning from the next form does not replay it.
    /// </summary>
    public void PlayLogoAnim()
    {
        video.Stop();
        icon.SetActive(false);
        video.SceneObject.SetActive(true);
        video.Play();
    }

    /// <summary>Writes the picture that the logo's film shows into the data folder.</summary>
    public void DebugDumpRenderTexture()
    {
        // Nothing is written while the film has no picture to give.
        if (video.Still is { } frame)
            AtomicFile.WriteBytes(Path.Combine(Folders.Data, "zvi_logo_frame.png"), frame.EncodePng());
    }

    protected override void OnStart()
    {
        guildNextButton.OnClick.AddListener(OnClickNext);
        signInButton.OnClick.AddListener(OnClickSignIn);
        video.Ended += _ =>
        {
            video.SceneObject.SetActive(false);
            icon.SetActive(true);
        };
    }

    /// <summary>
    /// Passes on the guide's own mode, so this one button serves both registering and signing in.
    /// </summary>
    void OnClickNext()
    {
        uiManager.UIFSMFire(UICommands.GuildLoginButton);
        uiManager.Login.SetState(type);
        Track(SdkEventName.continue_bt_click);
    }

    // The address form signs in, and its way back leads here again, where registering is still offered.
    void OnClickSignIn()
    {
        uiManager.UIFSMFire(UICommands.GuildLoginButton);
        uiManager.Login.SetState(ProcessType.Login);
    }

    /// <summary>
    /// A positive drop is downwards: from a rest at height 40, a drop of 86 gives -46. The rest is
    /// measured in the first call, which Prepare makes before it moves the button.
    /// </summary>
    Vector2 ButtonAt(float drop) => (buttonStartPos ??= PlaceOf(guildNextButton)) - new Vector2(0, drop);

    Vector2 TextAt(float drop) => (descTextStartPos ??= PlaceOf(descText)) - new Vector2(0, drop);

    void Prepare(float buttonDrop, float textDrop, float alpha)
    {
        // The panel itself stays opaque, as the fading is done by the groups of the two buttons
        // and the text.
        canvasGroup.Alpha = 1;
        SceneObject.SetActive(true);
        ButtonGroup.Alpha = TextGroup.Alpha = SignInGroup.Alpha = alpha;
        Put(guildNextButton, ButtonAt(buttonDrop));
        Put(descText, TextAt(textDrop));
    }

    /// <summary>
    /// The items must come as button move, button fade, text move, text fade. The sign-in button
    /// shares the main button's fade and keeps its place.
    /// </summary>
    void Slide(Transition transition, ZVI_UIFrameItem[] items, float drop, float alpha) =>
        transition
            .Move(items[0], guildNextButton, ButtonAt(drop))
            .Fade(items[1], ButtonGroup, alpha)
            .Fade(items[1], SignInGroup, alpha)
            .Move(items[2], descText, TextAt(drop))
            .Fade(items[3], TextGroup, alpha);
}
