/*
 * Moves the holder of all panels up into view and back down, fading the backdrop and, except on
 * the home page, moving the close button along with it. Both directions first put everything at
 * its starting place and then run the same four-item slide, with the hide using the show items
 * reversed. HideAll stores the login result and starts the hide; once the slide has ended,
 * OnHidden reports that result and shuts the panels. The isHome flag must be set before a slide
 * starts and is cleared when it ends.
 */
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>The backdrop, which slides all panels in and out together and has the close button.</summary>
public sealed class ZVI_BGUi : ZVIUIBase
{
    /// <summary>
    /// The close button comes from this far below its resting place and leaves to the same spot.
    /// </summary>
    static readonly Vector2 CloseDrop = new(0, -100);

    public Button closeButton = null!;
    public ZVI_UIFrameItem NormalShowMove = new();
    public ZVI_UIFrameItem NormalShowAlpha = new();
    public ZVI_UIFrameItem CloseShowMove = new();
    public ZVI_UIFrameItem ClsoeShowAlpha = new();

    /// <summary>The show items reversed, taken anew at each hide.</summary>
    public ZVI_UIFrameItem NormalHideMove = new();
    public ZVI_UIFrameItem NormalHideAlpha = new();
    public ZVI_UIFrameItem CloseHideMove = new();
    public ZVI_UIFrameItem ClsoeHideAlpha = new();

    Vector2? localPos;
    /// <summary>
    /// Kept from HideAll until the slide is over, when OnHidden passes it to the driver.
    /// </summary>
    bool isLoginSuccess;

    /// <summary>The home page is coming or going, and the close button stays where it is.</summary>
    public bool isHome { get; set; }

    /// <summary>
    /// Measured once, at first use, before the button is moved; measuring it later could take the
    /// dropped place for the resting one.
    /// </summary>
    Vector2 CloseRest => localPos ??= PlaceOf(closeButton);
    Vector2 Below => new(0, -Size.Y);

    public void SpecialDemand() => isHome = true;

    public override void NormalShow()
    {
        base.NormalShow();
        Prepare(Below, alpha: 0);
        // On the home page the button stands in place at once, since Slide will not move it;
        // otherwise it starts dropped and transparent.
        PutCloseButton(shown: isHome);
        Slide(
            Masked(() => isHome = false),
            [NormalShowMove, NormalShowAlpha, CloseShowMove, ClsoeShowAlpha],
            Vector2.Zero,
            CloseRest,
            alpha: 1
        );
    }

    public override void SelfCancelHide()
    {
        base.SelfCancelHide();
        Prepare(Vector2.Zero, alpha: 1);
        if (!isHome)
            PutCloseButton(shown: true);
        // The four are reversed in one call so that they share one end: a holder move at 0 to 10
        // and a button move at 5 to 15 become 5 to 15 and 0 to 10, and the button leaves first.
        ZVI_UIFrameItem[] hideItems = ZVI_UIFrameItem.ReverseAnim(
            NormalShowMove,
            NormalShowAlpha,
            CloseShowMove,
            ClsoeShowAlpha
        );
        (NormalHideMove, NormalHideAlpha, CloseHideMove, ClsoeHideAlpha) = (
            hideItems[0],
            hideItems[1],
            hideItems[2],
            hideItems[3]
        );
        Slide(Masked(OnHidden), hideItems, Below, CloseRest + CloseDrop, alpha: 0);
    }

    public void HideAll(bool isLoginSuccess)
    {
        isOpening = false;
        this.isLoginSuccess = isLoginSuccess;
        LogAnimation("[HideAll]", $"！！！isLoginSuccess:{isLoginSuccess}");
        Publish(new V2C_LoopCheckCancel());
        SelfCancelHide();
    }

    protected override void OnStart() =>
        closeButton.OnClick.AddListener(() =>
        {
            uiManager.UIFSMFire(UICommands.GuildCloseAllUI);
            Track(SdkEventName.close_bt_click);
        });

    /// <summary>
    /// Sets the start of a slide outright, wherever an earlier one stopped. The static logo is off
    /// while the panels are up, and OnHidden brings it back.
    /// </summary>
    void Prepare(Vector2 holderAt, float alpha)
    {
        SceneObject.SetActive(true);
        uiManager.panelHolder.AnchoredPosition = holderAt;
        canvasGroup.Alpha = alpha;
        uiManager.zviLogo_Static.SceneObject.SetActive(false);
    }

    void PutCloseButton(bool shown)
    {
        Put(closeButton, shown ? CloseRest : CloseRest + CloseDrop);
        closeButton.Image!.Color = Color.White with { A = shown ? 1 : 0 };
    }

    /// <param name="items">The holder's move, the panel's fade, the close button's move and its fade.</param>
    void Slide(Transition transition, ZVI_UIFrameItem[] items, Vector2 holderTo, Vector2 closeTo, float alpha)
    {
        transition
            .Add(items[0], seconds => uiManager.panelHolder.TweenAnchoredPosition(holderTo, seconds))
            .Fade(items[1], canvasGroup, alpha);
        if (!isHome)
            transition.Move(items[2], closeButton, closeTo).Fade(items[3], closeButton.Image!, alpha);
    }

    void OnHidden()
    {
        SceneObject.SetActive(false);
        uiManager.zviLogo_Static.SceneObject.SetActive(true);
        Guard.Run(TamselZorvikIdDriver.OnHideAll, isLoginSuccess);
        // The panels are hidden only now because they ride out on the holder and would otherwise
        // vanish in mid-slide.
        foreach (var id in Enum.GetValues<eZVIUI>())
            uiManager.GetUi(id).ForceHide();
        isHome = false;
    }
}
