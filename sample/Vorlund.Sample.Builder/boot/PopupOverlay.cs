/*
 * Lays out each popup on one canvas and stores its parts in the fields of the PopupMgr on that
 * canvas. The constructor makes the canvas, and Build fills it and should run once, as a second
 * run would add a second set. The order of calls in Build is the drawing order, from the fade at
 * the back to the notices in front. Window and YesAndNo make what several popups share, and the
 * Add methods supply the rest. Each part starts hidden, and the texts that belong to PopupMgr are
 * left empty.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>Lays out the popups of <see cref="PopupMgr"/>, from back to front.</summary>
internal sealed class PopupOverlay(ContentBuilder content, SceneObject scene)
{
    const int SortingOrder = 31000;
    const float ButtonInset = 56;

    /// <summary>
    /// It is set when the object is constructed, so the canvas and its PopupMgr exist before Build
    /// runs.
    /// </summary>
    readonly Widget root = Widget.Canvas(content, scene, nameof(PopupMgr), SortingOrder).With<PopupMgr>();

    PopupMgr Popups => root.Get<PopupMgr>();

    public void Build()
    {
        Popups._fadeObject = root.Sheet("Fade", Color.Black).Hidden().Image;
        // A clear sheet shows nothing but still takes touches, so it blocks what lies beneath. The
        // popups are added later and lie above both locks, so they can still be used.
        Popups._lockObject1 = root.Sheet("Lock", Color.Clear).Hidden().Object;
        Popups._lockObject2 = root.Sheet("TutorialLock", Color.Clear).Hidden().Object;
        AddAuto();
        AddInput();
        AddLoading();
        AddAlert();
        AddClose();
        AddLoginFail();
        AddNotices();
    }

    /// <summary>
    /// Window has hidden the frame's own close button; it is handed over here as a third choice
    /// beside Yes and No.
    /// </summary>
    void AddAlert()
    {
        (Popups._alertObject, var frame, Popups._alertTitle, Popups._alertDesc) = Window("Alert", 600);
        (Popups._alertPopup, Popups._alertButtonC) = (frame.Rect, frame["Close"].Get<ButtonBase>());
        (Popups._alertButtonY, Popups._alertButtonN) = YesAndNo(frame);
    }

    /// <summary>
    /// Here the frame's close button stays hidden and is not handed over, which leaves only Yes and
    /// No.
    /// </summary>
    void AddClose()
    {
        (Popups._closeObject, var frame, Popups._closeTitle, Popups._closeDesc) = Window("Quit", 520);
        Popups._closePopup = frame.Rect;
        (Popups._closeButtonY, Popups._closeButtonN) = YesAndNo(frame);
    }

    /// <summary>
    /// The extra 170 ends the message 300 above the frame's bottom, which makes room for the field
    /// and the hint above the buttons.
    /// </summary>
    void AddInput()
    {
        (Popups._inputObject, var frame, Popups._inputTitle, Popups._inputDesc1) = Window(
            "Input",
            600,
            belowMessage: 170
        );
        var hint = frame.Label("Hint", "", TextStyle.Caption).BottomBand(50, 184, 60);
        (Popups._inputPopup, Popups._inputDesc2) = (frame.Rect, hint.Text);
        Popups._inputField = frame.InputField("Field", "").Bottom(244).Get<InputField>();
        // The first state shows nothing and the second shows the hint.
        Popups._inputState = frame.StatesShowing([], [hint]);
        (Popups._inputButtonY, Popups._inputButtonN) = YesAndNo(frame);
        // It has the same place as the Yes button and starts hidden; showing both at once would
        // stack them.
        Popups._inputButtonC = frame
            .Button("Change", "")
            .Bottom(ButtonInset, PopupMgr.PairedButtonX)
            .Hidden()
            .Get<ButtonBase>();
    }

    void AddLoginFail()
    {
        (Popups._loginFailObject, var frame, Popups._loginFailTitle, Popups._loginFailDesc) = Window(
            "LoginFail",
            720,
            belowMessage: 200
        );
        Popups._loginFailPopup = frame.Rect;
        Popups._loginFailVersion = Detail("Version", 3);
        Popups._loginFailDeviceID = Detail("DeviceId", 2);
        Popups._loginFailTgaDeviceID = Detail("AnalyticsDeviceId", 1);
        Popups._loginFailTgaDistinctID = Detail("AnalyticsDistinctId", 0);
        Popups._loginFailButtonY = frame.Button("Yes", "").Bottom(ButtonInset).Get<ButtonBase>();

        Text Detail(string name, int line) =>
            frame.Label(name, "", TextStyle.Caption).BottomBand(44, 200 + 44 * line, 50).Text;
    }

    void AddLoading()
    {
        // The turn ends at -360, which looks the same as 0, so the loop has no visible seam. The
        // target is found by name under the blocker that holds the player, so the picture added
        // below must be called "Spinner".
        var spin = new AnimationClip("Spin", 1) { Loop = true }.Animate<RectTransform>(
            "Spinner",
            "LocalEulerAngles.Z",
            AnimationCurve.Linear(0, 0, 1, -360)
        );
        // The clear sheet takes touches while loading is shown, and PlayOnEnable starts the spin
        // each time it appears.
        var blocker = root.Sheet("Loading", Color.Clear)
            .Hidden()
            .With<ClipPlayer>(player => (player.Clips, player.Clip, player.PlayOnEnable) = ([spin], spin, true));
        Popups._loadingObject = blocker.Object;
        Popups._loadingPlate = blocker.Panel("Plate", Surfaces.Dark).Size(340, 300).At(0, -10).Image;
        Popups._loadingImage = blocker.Picture("Spinner", OverlaySprites.Spinner).At(0, 40).Image;
        Popups._loadingText = blocker.Label("Text", "", TextStyle.Heading.Light).Size(600, 70).At(0, -90).Text;
    }

    void AddAuto()
    {
        // The whole sheet is the button, so a touch anywhere on it counts. The plate is its child
        // and is hidden with it.
        var sheet = root.Sheet("Auto", Color.Black.WithAlpha(0.3f)).TouchArea().With<ButtonBase>().Hidden();
        var plate = sheet.Panel("Plate", Surfaces.Dark).Size(860, 220).Bottom(300);
        (Popups._autoObject, Popups._autoButton) = (sheet.Object, sheet.Get<ButtonBase>());
        Popups._autoText1 = plate.Label("Title", "", TextStyle.Title.Golden).TopBand(80, 26, 30).Text;
        Popups._autoText2 = plate.Label("Message", "", TextStyle.Body.Light).BottomBand(80, 26, 30).Text;
    }

    void AddNotices()
    {
        (Popups._toastImage, Popups._toastText) = Notice("Toast", FitMode.Unconstrained);
        (Popups._miniDeco, Popups._miniText) = Notice("Mini", FitMode.PreferredSize);
        (Popups._toastObject, Popups._miniObject) = (Popups._toastImage.SceneObject, Popups._miniDeco.SceneObject);
    }

    (Image Box, Text Text) Notice(string name, FitMode width)
    {
        // The height of 0 is replaced by the fitter with the text's height plus 60 of padding. The
        // toast is unconstrained in width and keeps 940, while the mini notice becomes as wide as
        // its text plus 88.
        var box = root.Panel(name, Surfaces.Dark)
            .Size(940, 0)
            .Hidden()
            .With<ContentSizeFitter>(fitter =>
                (fitter.HorizontalFit, fitter.VerticalFit) = (width, FitMode.PreferredSize)
            )
            .With<VerticalLayoutGroup>(layout =>
            {
                layout.Padding = new(44, 44, 30, 30);
                layout.ChildControlWidth = layout.ChildControlHeight = layout.ChildForceExpandWidth = true;
            });
        // Best fit is off because the box grows to the text, so the text must not shrink to the
        // box.
        var text = box.Label("Text", "", TextStyle.Body.Light).Text;
        (text.BestFit, text.VerticalOverflow) = (false, VerticalWrapMode.Overflow);
        return (box.Image, text);
    }

    (SceneObject Root, Widget Frame, Text Title, Text Message) Window(string name, float height, float belowMessage = 0)
    {
        var popup = root.Child(name).Hidden();
        // The message always leaves 130 at the bottom for the buttons, and belowMessage adds to
        // that.
        var message = popup
            .Popup("", height: height)
            .Label("Message", "", TextStyle.Heading with { Size = 40 })
            .Fill(0, 0, 0, 130 + belowMessage);
        // This path and the ones below rely on the names that Popup gives its parts. The outer
        // object is returned apart from the frame, so a popup can be switched on as a whole while
        // its frame is handled separately.
        popup["Frame/Close"].Hidden();
        return (popup.Object, popup["Frame"], popup["Frame/Title/Text"].Text, message.Text);
    }

    /// <summary>
    /// Yes and No lie mirrored about the middle. The offset is PopupMgr's own constant, so the
    /// layout and the manager share one value.
    /// </summary>
    static (ButtonBase Yes, ButtonBase No) YesAndNo(Widget frame) =>
        (
            frame.Button("Yes", "").Bottom(ButtonInset, PopupMgr.PairedButtonX).Get<ButtonBase>(),
            frame.Button("No", "", ButtonColor.Blue).Bottom(ButtonInset, -PopupMgr.PairedButtonX).Get<ButtonBase>()
        );
}
