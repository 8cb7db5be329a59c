namespace Vorlund.Engine.UI;

/// <summary>A check box: each click turns it on or off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    const float FadeSeconds = 0.1f;

    /// <summary>The check mark, shown while the toggle is on.</summary>
    public Graphic? Graphic;
    public UIEvent<bool> OnValueChanged = new();

    [Saved]
    bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowMark(FadeSeconds);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMark(0);
    }

    void ShowMark(float seconds) => Graphic?.CrossFadeAlpha(_isOn ? 1 : 0, seconds);
}
