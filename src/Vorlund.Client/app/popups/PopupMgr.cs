using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The overlay above every scene, with the popups that work without scripts.</summary>
public sealed partial class PopupMgr : Component
{
    const string ChatFontSizeKey = "ChatFontSizeKey";

    static PopupMgr? _instance;

    [Saved]
    internal SceneObject _lockObject1 = null!,
        _lockObject2 = null!;

    [Saved]
    internal Image _fadeObject = null!;

    int chatFontSize = 35;

    static PopupMgr() => StaticState.OnReset(() => (_instance, s_toastOnArrival) = (null, null));

    public event Action<int>? FontSizeChangeListener;

    /// <summary>Null until the boot scene has been loaded.</summary>
    public static PopupMgr? Instance => LastingInstance.Find(ref _instance);

    // The overlay's own canvas, on its own object.
    public Canvas CurrentCanvas => GetComponent<Canvas>()!;

    public void Lock(bool statue) => _lockObject1.SetActive(statue);

    public bool IsLock() => _lockObject1.ActiveSelf;

    public void TutorialLock(bool statue) => _lockObject2.SetActive(statue);

    public bool IsTutorialLock() => _lockObject2.ActiveSelf;

    /// <summary>Whether an alert or input box is up that may not be hidden.</summary>
    public bool IsPopupLock() => IsAlert() && IsAlertHideLock || IsInput() && IsInputHideLock;

    public void Fade(float first_alpha, float last_alpha, float duration)
    {
        FadeActive(true);
        _fadeObject.Color = _fadeObject.Color.WithAlpha(first_alpha);
        _fadeObject.KillTweens();
        _fadeObject.TweenColor(Color.Black.WithAlpha(last_alpha), duration);
    }

    public void FadeActive(bool active) => _fadeObject.SceneObject.SetActive(active);

    public int GetChatFontSize() => chatFontSize;

    public void SetChatFontSize(int size)
    {
        chatFontSize = size;
        Preferences.SetInt(ChatFontSizeKey, size);
        FontSizeChangeListener?.Invoke(size);
    }

    public void ChangeLanguage() => Lang.UpdateFont(_alertObject);

    protected override void OnCreate()
    {
        LastingInstance.Replace(ref _instance, this);
        SetUpAlert();
        SetUpInput();
        SetUpClose();
        (_toast_base_color, _toast_text_color, _mini_text_color) = (
            _toastImage.Color,
            _toastText.Color,
            _miniText.Color
        );
        (_loading_base_color1, _loading_base_color2, _loading_plate_color) = (
            _loadingImage.Color,
            _loadingText.Color,
            _loadingPlate.Color
        );
        chatFontSize = Preferences.GetInt(ChatFontSizeKey, chatFontSize);
        _delayLoginFailTime = Preferences.GetInt(_delayLoginFailTimeKey, _delayLoginFailTime);
    }

    protected override void OnDestroy()
    {
        _toastAction?.Kill();
        _loadingShowAction?.Kill();
        _miniAction?.Kill();
    }

    /// <summary>What lay behind the question comes into sight, and takes no press until it could have been seen.</summary>
    static void Close(SceneObject popup)
    {
        if (!popup.ActiveSelf)
            return;
        Input.HoldUntilSeen();
        popup.SetActive(false);
    }

    static void Open(SceneObject popup, Transform panel)
    {
        const float Overshoot = 1.1f,
            GrowSeconds = 0.2f,
            SettleSeconds = 0.1f;

        // Presses given before the question came were meant for what lies behind it, and so is a double tap's second.
        Input.HoldUntilSeen(GrowSeconds + SettleSeconds);
        popup.SetActive(true);
        panel.KillTweens();
        panel.LocalScale = Vector3.One;
        Tweens
            .Sequence()
            .Append(panel.TweenScale(Overshoot, GrowSeconds))
            .Append(panel.TweenScale(1, SettleSeconds))
            .SetTarget(panel);
    }
}
