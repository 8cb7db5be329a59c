/*
 * Keeps a chosen index into Options, shows its text in the caption and opens a list on an accepted
 * click. The Value setter goes through SetValueWithoutNotify and then raises the event if needed.
 * The opened list is held in _list until Hide, which also runs on disabling, destroys it.
 */
namespace Vorlund.Engine.UI;

/// <summary>Picks one of a list of texts. The open list is made from the looks of the control itself, so it needs no template.</summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    public Text? CaptionText;
    public List<string> Options = [];
    public UIEvent<int> OnValueChanged = new();

    [Saved]
    int _value;
    SceneObject? _list;

    /// <summary>The index of the chosen option; -1 for none.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            // Compared after clamping: with three options and 2 chosen, setting 9 gives 2 again
            // and raises nothing.
            if (_value != before)
                OnValueChanged.Invoke(_value);
        }
    }

    public bool IsExpanded => _list is not null;

    public void SetValueWithoutNotify(int value)
    {
        // An empty list still allows 0, so the first option added later is shown as chosen.
        _value = Math.Clamp(value, -1, Math.Max(0, Options.Count - 1));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        SetValueWithoutNotify(0);
    }

    /// <summary>
    /// An index of -1 or past the end gives an empty caption.
    /// </summary>
    public void RefreshShownValue() => CaptionText?.Content = Options.ElementAtOrDefault(_value) ?? "";

    public void Show()
    {
        if (!IsExpanded && Options.Count > 0 && GetComponentInParent<Canvas>() is { } canvas)
            _list = DropdownList.Open(this, canvas.RootCanvas);
    }

    public void Hide()
    {
        _list?.Destroy();
        _list = null;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
