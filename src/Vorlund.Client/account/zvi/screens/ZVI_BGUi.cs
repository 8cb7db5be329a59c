using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>The backdrop, which slides all panels in and out together and has the close button.</summary>
public sealed class ZVI_BGUi : ZVIUIBase
{
    static readonly Vector2 CloseDrop = new(0, -100);

    public Button closeButton = null!;
    public ZVI_UIFrameItem NormalShowMove = new();
    public ZVI_UIFrameItem NormalShowAlpha = new();
    public ZVI_UIFrameItem CloseShowMove = new();
    public ZVI_UIFrameItem ClsoeShowAlpha = new();

    Vector2? localPos;
    bool isLoginSuccess;

    /// <summary>The home page is coming or going, and the close button stays where it is.</summary>
    public bool isHome { get; set; }

    Vector2 CloseRest => localPos ??= PlaceOf(closeButton);
    Vector2 Below => new(0, -Size.Y);

    public void SpecialDemand() => isHome = true;

    public override void NormalShow()
    {
        base.NormalShow();
        Prepare(Below, alpha: 0);
        PutCloseButton(shown: isHome);
        Slide(Masked(() => isHome = false), Vector2.Zero, CloseRest, alpha: 1);
    }

    public override void SelfCancelHide()
    {
        base.SelfCancelHide();
        Prepare(Vector2.Zero, alpha: 1);
        if (!isHome)
            PutCloseButton(shown: true);
        var transition = Masked(OnHidden).Reversing(NormalShowMove, NormalShowAlpha, CloseShowMove, ClsoeShowAlpha);
        Slide(transition, Below, CloseRest + CloseDrop, alpha: 0);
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

    void Slide(Transition transition, Vector2 holderTo, Vector2 closeTo, float alpha)
    {
        transition
            .Add(NormalShowMove, seconds => uiManager.panelHolder.TweenAnchoredPosition(holderTo, seconds))
            .Fade(NormalShowAlpha, canvasGroup, alpha);
        if (!isHome)
            transition.Move(CloseShowMove, closeButton, closeTo).Fade(ClsoeShowAlpha, closeButton.Image!, alpha);
    }

    void OnHidden()
    {
        SceneObject.SetActive(false);
        uiManager.zviLogo_Static.SceneObject.SetActive(true);
        Guard.Run(TamselZorvikIdDriver.OnHideAll, isLoginSuccess);
        foreach (var id in Enum.GetValues<eZVIUI>())
            uiManager.GetUi(id).ForceHide();
        isHome = false;
    }
}
