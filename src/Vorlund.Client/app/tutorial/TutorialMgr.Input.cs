using Vorlund.Engine.UI;

namespace Vorlund.Client;

// The player's answers, and what follows the targets from frame to frame.
public sealed partial class TutorialMgr
{
    internal const string HighlightClip = "TutorialMgr_TouchHighlight";

    internal const float DragFrameMargin = 60;
    const float LastFrameOfFade = 0.001f;
    const string HeldKey = "tutorial_held";

    /// <summary>The note of a held control stands above the finger, which would hide it.</summary>
    const float HeldNoteRise = 90;

    // Offers that open by themselves would cover the target.
    static readonly string[] Intruders = ["PopupLayerMainEventLimmited", "PopupLayerShopVipLevelup"];

    bool mouseDown;

    VorButton? TargetButton => touchButton.OrNull()?.Button;

    /// <summary>Answers the step, and lets the real control under the mask act.</summary>
    public void ClickNext()
    {
        if (TutorialSeqCur <= TutorialSeqMax)
        {
            if (TargetButton is { Enabled: false })
                return;
            ClickTarget();
        }
        Report("Click");
        NextTutorial();
    }

    public void OnButtonSelect()
    {
        TargetButton?.Selected();
        if (touchTileHex is { } tile)
            TileMap?.Selected(tile.x, tile.y);
    }

    public void OnButtonUnSelect()
    {
        TargetButton?.UnSelected();
        if (touchTileHex != null)
            TileMap?.Selected(-1, -1);
    }

    public void OnButtonDownPress()
    {
        if (!step.IsPressAndHold || !touchButton.IsAlive)
            return;
        GameCtrl.Instance.StartPressBox(
            touchButton,
            () =>
            {
                // The step is answered whatever the layer's script does.
                // The sample has no tutorial, so its battle-ready layer defines no press callback.
                Guard.Run(() => Scene?.GetLuaLayer(ReadyLayer, true)?.CallFunction("TutorialPressCallBack", 0));
                ClickNext();
            }
        );
    }

    public void OnButtonUpPress()
    {
        if (step.IsPressAndHold)
            TargetButton?.OnTouchUp?.Invoke();
    }

    public void OnClick_TouchMask()
    {
        if (!step.IsPressAndHold)
            ClickNext();
    }

    public void OnClick_Message()
    {
        var awaitsTarget = MaskRect.SceneObject.ActiveSelf && (touchButton != null || touchTileObj != null);
        var awaitsPlayer = awaitsTarget || DragRect.SceneObject.ActiveSelf;
        if (viewTimer > 0)
        {
            viewTimer = LastFrameOfFade;
        }
        else if (!awaitsPlayer)
        {
            ClickNext();
        }
        else
        {
            Show(true, MaskLine, MaskHighlight);
            PlayAnimation(HighlightClip);
        }
        if (awaitsPlayer)
            SayHeld();
    }

    // The press was on a control that the guide holds: the player is told so where the finger is.
    static void SayHeld() => PopupMgr.Instance?.ShowMiniAtPointer(Lang.Trans(HeldKey), HeldNoteRise);

    protected override void OnStart()
    {
        (MaskButton.OnSelected, MaskButton.OnUnSelected) = (OnButtonSelect, OnButtonUnSelect);
        (MaskButton.OnTouchDown, MaskButton.OnTouchUp) = (OnButtonDownPress, OnButtonUpPress);
        MaskButton.onClick.AddListener(OnClick_TouchMask);
        MessageButton.onClick.AddListener(OnClick_Message);
        SkipButton.SetCallback(OnClickSkip);
        SkipEditor.SetCallback(OnClickEditorSkip);

        AnchorLike(Hole, MaskLine.RectTransform);
        AnchorLike(Hole, MaskHighlight);
        foreach (var (hole, frame) in new[] { (DragStartMask, DragStartLine), (DragEndedMask, DragEndedLine) })
        {
            AnchorLike(hole.RectTransform, frame.RectTransform);
            frame.RectTransform.SizeDelta = hole.RectTransform.SizeDelta + new Vector2(DragFrameMargin);
        }
    }

    protected override void OnFrame()
    {
        if (Place())
            WatchPointer();
    }

    static void AnchorLike(RectTransform model, RectTransform follower) =>
        (follower.AnchorMin, follower.AnchorMax, follower.Pivot) = (model.AnchorMin, model.AnchorMax, model.Pivot);

    /// <summary>False when a popup had to be put away first.</summary>
    bool Place()
    {
        if (Scene is { } scene)
        {
            if (Intruders.Contains(scene.GetFirstPopupName()))
            {
                scene.HideLuaPopup();
                return false;
            }
            if (!CurrentCanvas.WorldCamera.IsAlive)
                CurrentCanvas.WorldCamera =
                    scene.CameraBlur?.SceneObject.ActiveSelf == true ? scene.CameraBlur : scene.CameraCanvas;
        }
        FadeMessageIn();
        PlaceMask();
        PlaceDrag();
        return true;
    }

    void WatchPointer()
    {
        if (step.ShowsOnly && Input.GetPointerDown() && !IsBetweenSteps)
            mouseDown = true;
        if (!Input.GetPointerUp() || !mouseDown)
            return;
        mouseDown = false;
        // A release that comes after the step has moved on by other means, such as the skip button, answers nothing.
        if (step.ShowsOnly && !IsBetweenSteps)
            ClickNext();
    }

    void ClickTarget()
    {
        if (TargetButton is { } button)
        {
            var touch = EventSystem.NewEventData();
            button.OnPointerDown(touch);
            button.OnPointerUp(touch);
            button.OnPointerClick(touch);
        }
        else if (touchTileHex is { } tile)
        {
            TileMap?.EventTouchEnded?.Invoke(tile.x, tile.y, Vector3.Zero);
        }
    }
}
