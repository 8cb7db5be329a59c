using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class PopupMgr
{
    const float ToastSeconds = 2;
    const float MiniSeconds = 1;
    const float NoticeFadeSeconds = 0.5f;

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

    public void ShowToast(string txt, float posY = 0)
    {
        _toastObject.Transform.LocalPosition = _toastObject.Transform.LocalPosition.WithY(posY);
        _toastObject.SetActive(true);
        _toastText.Content = txt;
        Linger(ref _toastAction, _toastImage, (_toastText, _toast_text_color), ToastSeconds, HideToast);
    }

    public void HideToast() => _toastObject.SetActive(false);

    /// <summary>Shows a short tip as near to a point, counted from the screen's centre, as fits on the screen.</summary>
    public void ShowMini(float posX, float posY, string txt)
    {
        var box = _miniDeco.RectTransform;
        _miniObject.SetActive(true);
        _miniText.Content = txt;
        Layout.RebuildImmediate(_miniText.RectTransform);
        Layout.RebuildImmediate(box);

        // Measured on the overlay's canvas, whose units the box is placed in, rather than in the screen's pixels.
        var reach = (CurrentCanvas.RectTransform.Rect.Size - box.Rect.Size) / 2;
        box.LocalPosition = new(Fit(posX, reach.X), Fit(posY, reach.Y), box.LocalPosition.Z);
        Linger(ref _miniAction, _miniDeco, (_miniText, _mini_text_color), MiniSeconds, HideMini);

        static float Fit(float position, float reach) => position > reach ? reach : MathF.Max(position, -reach);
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
