using Vorlund.Engine.UI;
using static Vorlund.Sample.Builder.OverlayParts;

namespace Vorlund.Sample.Builder;

/// <summary>Lays out the popups of <see cref="PopupMgr"/>, from back to front.</summary>
internal sealed class PopupOverlay(OverlayParts parts)
{
    const int SortingOrder = 31000;
    const float ButtonRow = -220;

    PopupMgr popups = null!;

    public void AddTo(SceneObject scene)
    {
        popups = Canvas(scene, nameof(PopupMgr), SortingOrder).AddComponent<PopupMgr>();
        popups._fadeObject = Hidden(Sheet(popups, "Fade", Color.Black));
        popups._lockObject1 = Hidden(Sheet(popups, "Lock", Color.Clear)).SceneObject;
        popups._lockObject2 = Hidden(Sheet(popups, "TutorialLock", Color.Clear)).SceneObject;
        AddAuto();
        AddInput();
        AddLoading();
        AddAlert();
        AddClose();
        AddLoginFail();
        AddNotices();
    }

    void AddAlert()
    {
        (popups._alertObject, popups._alertPopup, popups._alertTitle, popups._alertDesc) = Window("Alert");
        (popups._alertButtonY, popups._alertButtonN) = YesAndNo(popups._alertPopup);
        popups._alertButtonC = parts.CloseButton(popups._alertPopup, 430, 320);
    }

    void AddClose()
    {
        (popups._closeObject, popups._closePopup, popups._closeTitle, popups._closeDesc) = Window("Quit");
        (popups._closeButtonY, popups._closeButtonN) = YesAndNo(popups._closePopup);
    }

    void AddInput()
    {
        (popups._inputObject, var panel, popups._inputTitle, popups._inputDesc1) = Window("Input");
        popups._inputPopup = panel;
        (popups._inputDesc1.RectTransform.AnchoredPosition, popups._inputDesc1.RectTransform.SizeDelta) = (
            new(0, 130),
            new(800, 120)
        );
        popups._inputField = parts.Field(panel, 0, 0, 720);
        popups._inputDesc2 = Hidden(parts.Label(panel, "Hint", 0, -95, 800, 70, SmallSize));
        popups._inputDesc2.AddComponent<StateChangeNode>().state_active[1] = true;
        popups._inputState = panel.AddComponent<StateChange>();
        (popups._inputButtonY, popups._inputButtonN) = YesAndNo(panel);
        popups._inputButtonC = Hidden(parts.Button(panel, "Change", 214, ButtonRow, primary: true));
    }

    void AddLoginFail()
    {
        (popups._loginFailObject, var panel, popups._loginFailTitle, popups._loginFailDesc) = Window("LoginFail");
        popups._loginFailPopup = panel;
        (popups._loginFailDesc.RectTransform.AnchoredPosition, popups._loginFailDesc.RectTransform.SizeDelta) = (
            new(0, 125),
            new(800, 150)
        );
        popups._loginFailVersion = Detail("Version", 0);
        popups._loginFailDeviceID = Detail("DeviceId", 1);
        popups._loginFailTgaDeviceID = Detail("AnalyticsDeviceId", 2);
        popups._loginFailTgaDistinctID = Detail("AnalyticsDistinctId", 3);
        popups._loginFailButtonY = parts.Button(panel, "Yes", 0, ButtonRow, primary: true);

        Text Detail(string name, int line) => parts.Label(panel, name, 0, 20 - 42 * line, 840, 42, SmallSize);
    }

    void AddLoading()
    {
        var blocker = Hidden(Sheet(popups, "Loading", Color.Clear));
        popups._loadingObject = blocker.SceneObject;
        popups._loadingImage = parts.Picture(blocker, "Spinner", OverlaySprites.Spinner, 0, 40);
        popups._loadingText = Outlined(parts.Label(blocker, "Text", 0, -90, 600, 70, BodySize));
        var spin = new AnimationClip("Spin", 1) { Loop = true }.Animate<RectTransform>(
            "Spinner",
            "LocalEulerAngles.Z",
            AnimationCurve.Linear(0, 0, 1, -360)
        );
        var player = blocker.AddComponent<ClipPlayer>();
        (player.Clips, player.Clip, player.PlayOnEnable) = ([spin], spin, true);
    }

    void AddAuto()
    {
        var button = Sheet(popups, "Auto", Color.Black.WithAlpha(0.3f));
        var plate = parts.Plate(button, "Plate", 0, -560, 860, 220);
        popups._autoObject = Hidden(button).SceneObject;
        popups._autoButton = TouchArea(button).AddComponent<ButtonBase>();
        popups._autoText1 = parts.Label(plate, "Title", 0, 45, 800, 80, TitleSize);
        popups._autoText2 = parts.Label(plate, "Message", 0, -45, 800, 80, BodySize);
        popups._autoText1.Color = Gold;
    }

    void AddNotices()
    {
        (popups._toastImage, popups._toastText) = Notice("Toast");
        (popups._miniDeco, popups._miniText) = Notice("Mini");
        (popups._toastObject, popups._miniObject) = (popups._toastImage.SceneObject, popups._miniDeco.SceneObject);
        popups._toastImage.RectTransform.SizeDelta = new(940, 0);
        popups._miniDeco.GetComponent<ContentSizeFitter>()!.HorizontalFit = FitMode.PreferredSize;
    }

    (Image Box, Text Text) Notice(string name)
    {
        var box = Hidden(parts.Plate(popups, name, 0, 0, 0, 0));
        box.RaycastTarget = false;
        var layout = box.AddComponent<VerticalLayoutGroup>();
        (layout.Padding, layout.ChildControlWidth, layout.ChildControlHeight) = (new(44, 44, 30, 30), true, true);
        box.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var text = parts.Label(box, "Text", 0, 0, 0, 0, BodySize);
        text.BestFit = false;
        layout.ChildForceExpandWidth = true;
        return (box, text);
    }

    (SceneObject Root, Transform Panel, Text Title, Text Message) Window(string name)
    {
        var dimmer = Hidden(Sheet(popups, name, Dimmed));
        var (panel, title) = parts.Window(dimmer, 940, 680);
        return (dimmer.SceneObject, panel, title, parts.Label(panel, "Message", 0, 30, 820, 330, BodySize));
    }

    (ButtonBase Yes, ButtonBase No) YesAndNo(Transform panel) =>
        (
            parts.Button(panel, "Yes", 214, ButtonRow, primary: true),
            parts.Button(panel, "No", -214, ButtonRow, primary: false)
        );
}
