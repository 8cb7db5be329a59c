/*
 * Wraps a VorButton and gives access to decorations that are searched for by child name when first
 * read. OnCreate attaches OnClick to the button, and OnClick runs the one stored callback, then
 * the sound and the click particle. Each SetCallback overload replaces that callback and keeps its
 * bound values in the Callback properties, from which they are read at the click.
 */
using System.Globalization;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A button with its decorations, which it finds by their names, and one callback with bound values.</summary>
[Requires(typeof(Image))]
[Requires(typeof(VorButton))]
public class ButtonBase : Component
{
    const string AlarmName = "Alarm";

    public ParticleSystem? _clickParticle;
    public bool IgnoreSound;

    Action? _callback;

    public VorButton Button
    {
        get => field = field.OrNull() ?? GetComponent<VorButton>()!;
        set;
    }

    /// <summary>
    /// A decoration that was not found is not remembered as missing, so each read searches again
    /// and picks up a child added later.
    /// </summary>
    public Image? ButtonIcon
    {
        get => Child(ref field, "Icon");
        set;
    }

    public Image? ButtonIcon2
    {
        get => Child(ref field, "Icon2");
        set;
    }

    public Text? ButtonText
    {
        get => Child(ref field, "Text");
        set;
    }

    public Text? ButtonText2
    {
        get => Child(ref field, "Text2");
        set;
    }

    public Image? ButtonAlarm
    {
        get => Child(ref field, AlarmName);
        set;
    }

    public Image? ButtonCountAlarm
    {
        get => Child(ref field, "RedDot");
        set;
    }

    /// <summary>
    /// Searched for under the count dot and not under the whole button, whose own label is also
    /// named "Text".
    /// </summary>
    public Text? ButtonCountAlarmText
    {
        get =>
            field =
                field.OrNull()
                ?? (
                    ButtonCountAlarm is { } dot
                        ? VorUtil.GetChildByName(dot.SceneObject, "Text")?.GetComponent<Text>()
                        : null
                );
        set;
    }

    public Image? ButtonVipTag
    {
        get => Child(ref field, "VipTag");
        set;
    }

    /// <summary>
    /// This is the child object itself and not a component on it, so it does not go through Child.
    /// </summary>
    public SceneObject? ButtonLock
    {
        get => field = field.OrNull() ?? GetChild("Lock");
        set;
    }

    public RectTransform rectTransform => Button.rectTransform;

    public Image Image => Button.image!;

    // Set only with the callback they are bound to, by SetCallback.
    public int CallbackIntValue1 { get; private set; }

    public int CallbackIntValue2 { get; private set; }

    public int CallbackIntValue3 { get; private set; }

    public int CallbackIntValue4 { get; private set; }

    /// <summary>
    /// Can be set from outside: the callback reads it at the click, so a new value reaches it
    /// without another SetCallback.
    /// </summary>
    public string? CallbackStrValue { get; set; }

    public bool CallbackBoolValue { get; set; }

    public int UserTag { get; set; } = -1;

    public int UserTag2 { get; set; } = -1;

    public int UserTag3 { get; set; } = -1;

    public SceneObject? GetChild(string name) => VorUtil.GetChildByName(SceneObject, name);

    /// <summary>
    /// Null removes the callback. Values bound by an earlier overload stay in their properties.
    /// </summary>
    public void SetCallback(Action? callback) => _callback = callback;

    public void SetCallback(Action<int>? callback, int value)
    {
        CallbackIntValue1 = value;
        // The value is read from the property at the click, not captured here. A null callback is
        // accepted and makes the click do nothing of its own.
        _callback = () => callback?.Invoke(CallbackIntValue1);
    }

    public void SetCallback(Action<int, int>? callback, int value1, int value2)
    {
        (CallbackIntValue1, CallbackIntValue2) = (value1, value2);
        _callback = () => callback?.Invoke(CallbackIntValue1, CallbackIntValue2);
    }

    public void SetCallback(Action<int, int, int>? callback, int value1, int value2, int value3)
    {
        (CallbackIntValue1, CallbackIntValue2, CallbackIntValue3) = (value1, value2, value3);
        _callback = () => callback?.Invoke(CallbackIntValue1, CallbackIntValue2, CallbackIntValue3);
    }

    public void SetCallback(Action<int, int, int, int>? callback, int value1, int value2, int value3, int value4)
    {
        (CallbackIntValue1, CallbackIntValue2, CallbackIntValue3, CallbackIntValue4) = (value1, value2, value3, value4);
        _callback = () => callback?.Invoke(CallbackIntValue1, CallbackIntValue2, CallbackIntValue3, CallbackIntValue4);
    }

    public void SetCallback(Action<string?>? callback, string? value)
    {
        CallbackStrValue = value;
        _callback = () => callback?.Invoke(CallbackStrValue);
    }

    public void SetCallback(Action<bool>? callback, bool value)
    {
        CallbackBoolValue = value;
        _callback = () => callback?.Invoke(CallbackBoolValue);
    }

    public void OnClick()
    {
        // The callback comes before the check of IgnoreSound, so it can still silence the click
        // that it is handling.
        _callback?.Invoke();
        if (!IgnoreSound && SoundMgr.Instance is { } sound)
            sound.PlayEFT(sound.EFT_Button);
        if (_clickParticle.OrNull() is not { } particle)
            return;
        // OnCreate hides the particle, so it has to be shown before it is played.
        particle.Show(true);
        particle.Play();
    }

    public bool IsAlarm() => ButtonAlarm.IsShown();

    public bool IsCountAlarm() => ButtonCountAlarm.IsShown();

    public void ShowAlarm(bool show)
    {
        // The dot is made only when it is first to be shown; hiding one that does not exist
        // creates nothing.
        if (show && ButtonAlarm == null)
            CreateAlarm();
        ButtonAlarm.Show(show);
    }

    public void CreateAlarm()
    {
        var corner = RectTransform.Create(AlarmName, Transform);
        // Equal anchors at (1, 1) tie the dot to one corner, so it stays there when the button
        // changes size.
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.AnchoredPosition = Vector2.Zero;
        var dot = corner.AddComponent<Image>();
        // Keeps the dot from catching clicks meant for the button under it.
        dot.RaycastTarget = false;
        dot.SetSprite("dot", resize: true);
        // Fills the cached property at once. The child also bears the name that the property
        // searches for, so a later search finds the same dot.
        ButtonAlarm = dot;
    }

    public void ShowCountAlarm(bool show, int count) =>
        ShowCountAlarm(show, count.ToString(CultureInfo.InvariantCulture));

    public void ShowCountAlarm(bool show, string text)
    {
        // The text is written even when the dot is being hidden.
        ButtonCountAlarm.Show(show);
        ButtonCountAlarmText?.Content = text;
    }

    public void ShowVipTag(bool show)
    {
        ButtonVipTag?.SetSprite(ResourceMgr.GetVipTagSprite(), resize: true);
        ButtonVipTag.Show(show);
    }

    public virtual void SetButtonText(string text) => ButtonText?.Content = text;

    public virtual void SetButtonText2(string text) => ButtonText2?.Content = text;

    public void SetButtonIcon(Sprite? sprite) => ButtonIcon?.Sprite = sprite;

    protected override void OnCreate()
    {
        // OnClick must be attached here for clicks to reach the stored callback; SetCallback
        // itself never touches the button's listeners.
        ListenOnce(OnClick);
        _clickParticle.OrNull()?.Stop();
        _clickParticle.Show(false);
    }

    /// <summary>Leaves the click with two listeners: the usual handler, then a box's own.</summary>
    private protected void ReplaceListeners(Action handler)
    {
        // Clearing takes OnClick off as well, so it is added back, and first, so that the callback
        // runs before the handler. Without the clearing, a repeated call would leave the handlers
        // on twice.
        Button.onClick.RemoveAllListeners();
        Button.onClick.AddListener(OnClick);
        Button.onClick.AddListener(handler);
    }

    // A box can be given its callback while it is still hidden, and so before it is created.
    void ListenOnce(Action handler)
    {
        // Removing before adding keeps the handler from running twice per click. This works for a
        // method such as OnClick, whose delegates compare equal; a lambda created anew for each
        // call would not be matched.
        Button.onClick.RemoveListener(handler);
        Button.onClick.AddListener(handler);
    }

    T? Child<T>(ref T? cached, string name)
        where T : Component => cached = cached.OrNull() ?? GetChild(name)?.GetComponent<T>();
}
