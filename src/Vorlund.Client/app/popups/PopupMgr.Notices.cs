using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class PopupMgr
{
    const float ToastSeconds = 2;
    const float MiniSeconds = 1;
    const float NoticeFadeSeconds = 0.5f;

    /// <summary>
    /// How far, in the overlay's units, a tip beside the pointer stays inside the screen's edges: pressed at a corner,
    /// it is held off the edge as the screens' own panels are, rather than laid against it.
    /// </summary>
    const float MiniEdgeRoom = 36;

    [Saved]
    internal SceneObject _toastObject = null!,
        _miniObject = null!,
        _autoObject = null!;

    [Saved]
    internal Image _toastImage = null!,
        _miniDeco = null!;

    [Saved]
    internal Text _toastText = null!,
        _miniText = null!,
        _autoText1 = null!,
        _autoText2 = null!;

    [Saved]
    internal ButtonBase _autoButton = null!;

    Color _toast_base_color,
        _toast_text_color,
        _mini_text_color;
    Tween? _toastAction,
        _miniAction;
    int _toastFrame;

    /// <summary>Whether a toast was asked for in this frame.</summary>
    public bool HasToastedThisFrame => _toastFrame == Time.FrameCount;

    public void ShowToast(string txt, float posY = 0)
    {
        _arrivalShowing = null;
        _toastFrame = Time.FrameCount;
        _toastObject.Transform.LocalPosition = _toastObject.Transform.LocalPosition.WithY(posY);
        _toastObject.SetActive(true);
        _toastText.Content = txt;
        Linger(ref _toastAction, _toastImage, (_toastText, _toast_text_color), ToastSeconds, HideToast);
        KeepToastClear();
    }

    public void HideToast()
    {
        _arrivalShowing = null;
        _toastObject.SetActive(false);
    }

    static string? s_toastOnArrival;

    // The words said on arriving, while they are up, and while they wait for the popup in front to be answered.
    string? _arrivalShowing,
        _arrivalHeld;

    /// <summary>
    /// Says the words once the screen that the player is leaving for has come. A toast given on leaving would go with
    /// the overlay where the way leads to a new start, which brings its own, or be lost under the loading.
    /// </summary>
    public static void ToastOnArrival(string text) => s_toastOnArrival = text;

    /// <summary>
    /// A screen has come: the words kept for it are said now, or, where a popup of this overlay is up, once it has
    /// been answered.
    /// </summary>
    internal void SayOnArrival()
    {
        if (s_toastOnArrival is not { } text)
            return;
        s_toastOnArrival = null;
        _arrivalHeld = text;
        SayHeldArrival();
    }

    /// <summary>
    /// The words of an arrival are the player's only word of what happened on the way, and an alert that comes as the
    /// screen arrives, such as the new screen's own failure, would dim them under its shade: they are taken down and
    /// said in full once every popup of this overlay has been answered.
    /// </summary>
    void SayHeldArrival()
    {
        var popupUp = OwnPopups().Any();
        if (popupUp && _arrivalShowing is { } showing && _toastObject.ActiveSelf)
        {
            HideToast();
            _arrivalHeld = showing;
        }
        if (popupUp || _arrivalHeld is not { } held)
            return;
        _arrivalHeld = null;
        ShowToast(held);
        _arrivalShowing = held;
    }

    // A popup that opens while the toast is up, as the failure that the toast names often brings one, is kept clear of too.
    protected override void OnLateFrame()
    {
        SayHeldArrival();
        if (_toastObject.ActiveSelf)
            KeepToastClear();
    }

    /// <summary>
    /// Moves the toast up or down off the words of the popup in front, to the nearest place on the screen that hides
    /// none, and off that popup's panel too where there is room. A toast that hides no words stays
    /// where it was put, and one that finds no such place stays as well.
    /// </summary>
    void KeepToastClear()
    {
        var box = _toastImage.RectTransform;
        if (box.Parent is not RectTransform screen)
            return;
        Layout.RebuildImmediate(box);
        var words = PopupWords().Select(text => Within(screen, text.RectTransform)).ToList();
        var place = RectTransformUtility.RelativeRect(screen, box);
        if (!words.Exists(place.Overlaps))
            return;
        var panels = FrontPopups().Select(popup => Within(screen, popup.Panel)).ToList();
        var shift = ClearShift(screen.Rect, place, [.. words, .. panels]) ?? ClearShift(screen.Rect, place, words);
        if (shift is { } clear)
            box.LocalPosition = box.LocalPosition.WithY(box.LocalPosition.Y + clear);
    }

    const float ToastGap = 16;

    /// <summary>The least move up or down that takes the toast off all the obstacles and keeps it on the screen.</summary>
    static float? ClearShift(Rect screen, Rect place, List<Rect> obstacles) =>
        obstacles
            .SelectMany(obstacle =>
                new[] { obstacle.YMin - ToastGap - place.YMax, obstacle.YMax + ToastGap - place.YMin }
            )
            .Where(shift => place.YMin + shift >= screen.YMin && place.YMax + shift <= screen.YMax)
            .Where(shift => !obstacles.Exists((place with { Y = place.Y + shift }).Overlaps))
            .OrderBy(MathF.Abs)
            .Select(shift => (float?)shift)
            .FirstOrDefault();

    // Popups may have canvases of their own, so their words are measured on the screen and brought to the toast's.
    static Rect Within(RectTransform screen, RectTransform words)
    {
        var seen = RectTransformUtility.ScreenRect(words);
        var camera = screen.GetComponentInParent<Canvas>(includeInactive: true)?.EventCamera;
        RectTransformUtility.ScreenPointToLocalPoint(screen, seen.Min, camera, out var min);
        RectTransformUtility.ScreenPointToLocalPoint(screen, seen.Max, camera, out var max);
        return Rect.MinMax(
            MathF.Min(min.X, max.X),
            MathF.Min(min.Y, max.Y),
            MathF.Max(min.X, max.X),
            MathF.Max(min.Y, max.Y)
        );
    }

    IEnumerable<(SceneObject Popup, Transform Panel)> OwnPopups() =>
        new[]
        {
            (_alertObject, _alertPopup),
            (_inputObject, _inputPopup),
            (_closeObject, _closePopup),
            (_loginFailObject, _loginFailPopup),
        }.Where(own => own.Item1.ActiveInHierarchy);

    /// <summary>
    /// The popups in front, with their panels: this overlay's own, which lie over every scene, or else the front
    /// popup of each scene's scripts. A popup behind another lies under its shade, and its words are not read.
    /// </summary>
    IEnumerable<(SceneObject Popup, RectTransform Panel)> FrontPopups()
    {
        var own = OwnPopups().ToList();
        if (own.Count > 0)
            return own.Where(popup => popup.Panel is RectTransform)
                .Select(popup => (popup.Popup, (RectTransform)popup.Panel));
        return Scenes
            .FindAll<LuaSceneBase>()
            .Select(scene => scene.GetFirstPopup())
            .OfType<LuaLayerBase>()
            .Where(popup => popup.SceneObject.ActiveInHierarchy)
            .Select(popup =>
                (popup.SceneObject, Panel: (popup.LayerFrame?.Transform ?? popup.Transform) as RectTransform)
            )
            .Where(popup => popup.Panel is not null)
            .Select(popup => (popup.SceneObject, popup.Panel!));
    }

    IEnumerable<Text> PopupWords() =>
        FrontPopups()
            .SelectMany(popup => popup.Popup.GetComponentsInChildren<Text>())
            .Where(text => text.Enabled && text.Content.Length > 0 && text.Color.A > 0);

    /// <summary>
    /// Shows a short tip as near to a point, counted from the screen's centre, as fits on the screen: one that would pass
    /// an edge is moved back by as much as it passes it, and no further.
    /// </summary>
    public void ShowMini(float posX, float posY, string txt) => ShowMini(posX, posY, txt, edgeRoom: 0);

    void ShowMini(float posX, float posY, string txt, float edgeRoom)
    {
        var box = _miniDeco.RectTransform;
        _miniObject.SetActive(true);
        _miniText.Content = txt;
        Layout.RebuildImmediate(_miniText.RectTransform);
        Layout.RebuildImmediate(box);

        // Measured on the overlay's canvas, whose units the box is placed in, rather than in the screen's pixels.
        var reach = Vector2.Max(
            Vector2.Zero,
            (CurrentCanvas.RectTransform.Rect.Size - box.Rect.Size) / 2 - new Vector2(edgeRoom)
        );
        box.LocalPosition = new(Fit(posX, reach.X), Fit(posY, reach.Y), box.LocalPosition.Z);
        Linger(ref _miniAction, _miniDeco, (_miniText, _mini_text_color), MiniSeconds, HideMini);

        static float Fit(float position, float reach) => position > reach ? reach : MathF.Max(position, -reach);
    }

    /// <summary>
    /// Shows a short tip beside the point that the player pressed, raised by <paramref name="rise"/> canvas units (below
    /// it where negative), so that it names what the player pressed and covers neither the finger nor the screen's
    /// own words elsewhere.
    /// </summary>
    public void ShowMiniAtPointer(string txt, float rise)
    {
        var fromCentre = (Input.PointerPosition - Screen.Size / 2) / CurrentCanvas.ScaleFactor;
        ShowMini(fromCentre.X, fromCentre.Y + rise, txt, MiniEdgeRoom);
    }

    public void HideMini() => _miniObject.SetActive(false);

    /// <summary>Shows that something runs by itself, until the player presses the notice's button.</summary>
    public void ShowAuto(string title, string desc, Action? cb = null)
    {
        _autoObject.SetActive(true);
        SetAutoText1(title);
        SetAutoText2(desc);
        // The notice goes whatever the callback does.
        _autoButton.SetCallback(() =>
        {
            Guard.Run(cb);
            HideAuto();
        });
    }

    public void SetAutoText1(string text) => _autoText1.Content = text;

    public void SetAutoText2(string text) => _autoText2.Content = text;

    public void HideAuto() => _autoObject.SetActive(false);

    public bool IsAuto() => _autoObject.ActiveSelf;

    void Linger(ref Tween? running, Image box, (Text Label, Color Color) words, float seconds, Action hide)
    {
        running?.Kill();
        box.Color = _toast_base_color;
        words.Label.Color = words.Color;
        // The words fade with their box: alone they would stand outlined over whatever lies below.
        running = Tweens
            .Sequence()
            .AppendInterval(seconds)
            .Append(box.TweenAlpha(0, NoticeFadeSeconds))
            .Join(words.Label.TweenAlpha(0, NoticeFadeSeconds))
            .OnComplete(hide);
    }
}
