namespace Vorlund.Engine.UI;

/// <summary>A box to type in, with a caret, a selection and the clipboard. It shows its text through a label of its own.</summary>
public partial class InputField : Selectable, IPointerClickHandler, IDragHandler
{
    const float BlinkSeconds = 0.55f;
    const char PasswordMark = '•';

    public Text? TextComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder;
    public InputContentType ContentType;

    /// <summary>The longest text it takes; 0 for any.</summary>
    public int CharacterLimit;

    /// <summary>Whether the text wraps and Return begins a new line. Otherwise Return submits.</summary>
    public bool MultiLine;

    /// <summary>In a multi-line field, Return submits all the same and Shift+Return begins the new line, as in a chat.</summary>
    public bool SubmitsOnReturn;

    /// <summary>
    /// In a multi-line field, the most lines that it grows to show as the text needs them, about its pivot; beyond them
    /// it shows the lines around the caret. 0 keeps its height.
    /// </summary>
    public int MostLines;
    public bool ReadOnly;

    /// <summary>
    /// Escape goes on to the screen, as a back key, instead of putting the keyboard away: for a field that its screen
    /// keeps focused by itself, where the keyboard going away would be a press with nothing to show for it.
    /// </summary>
    public bool PassesEscape;

    /// <summary>A stored value: there is no on-screen keyboard whose own text box could be hidden.</summary>
    public bool HideMobileInput;
    public Color SelectionColor = new(0.4f, 0.65f, 1, 0.4f);
    public UIEvent<string> OnValueChanged = new();

    /// <summary>Raised whenever the field loses the keyboard.</summary>
    public UIEvent<string> OnEndEdit = new();

    /// <summary>Raised by Return, before the editing ends.</summary>
    public UIEvent<string> OnSubmit = new();

    readonly TextEditor _editor = new();

    [Saved]
    string _text = "";
    InputFieldView? _view;
    float _blinkStart;
    bool _submitting;
    bool _activatedInSubmit;
    (string, int, int, bool, Vector2)? _shown;

    /// <summary>Its height while its text needs no more room; less than 0 until it is first shown.</summary>
    float _restHeight = -1;

    public string Text
    {
        get => _text;
        set
        {
            var before = _text;
            SetTextWithoutNotify(value);
            if (_text != before)
                OnValueChanged.Invoke(_text);
        }
    }

    public bool IsFocused { get; private set; }

    InputFieldView? View => _view ??= TextComponent is null ? null : new InputFieldView(TextComponent);

    public void SetTextWithoutNotify(string? text)
    {
        text = MultiLine ? text ?? "" : text?.ReplaceLineEndings("") ?? "";
        _editor.Text = _text = CharacterLimit > 0 && text.Length > CharacterLimit ? text[..CharacterLimit] : text;
        ShowText();
    }

    public void MoveTextEnd(bool selecting = false) => _editor.MoveTo(_text.Length, selecting);

    /// <summary>Gives the field the keyboard, with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (_submitting)
            _activatedInSubmit = true;
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable)
            return;
        IsFocused = true;
        _blinkStart = Time.UnscaledTime;
        MoveTextEnd();
        Select();
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        OnPointerClick(eventData);
        MoveCaretTo(eventData, selecting: Input.Shift);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            ActivateInputField();
    }

    public virtual void OnDrag(PointerEventData eventData) => MoveCaretTo(eventData, selecting: true);

    public override void OnSelect(PointerEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(PointerEventData eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetTextWithoutNotify(_text);
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void OnLateFrame()
    {
        if (!Interactable)
            DeactivateInputField();
        ShowText();
        ShowCaret();
    }

    void MoveCaretTo(PointerEventData eventData, bool selecting)
    {
        if (!IsFocused || !Accepts(eventData) || View is not { } view)
            return;
        if (
            RectTransformUtility.ScreenPointToLocalPoint(
                TextComponent!.RectTransform,
                eventData.Position,
                eventData.PressCamera,
                out var point
            )
        )
            _editor.MoveTo(view.IndexAt(point), selecting);
    }

    void ShowText()
    {
        Placeholder?.Enabled = _text.Length == 0;
        if (
            View is not { } view
            || !Set(
                ref _shown,
                (_text, _editor.Caret, _editor.Anchor, IsFocused, TextComponent!.RectTransform.Rect.Size)
            )
        )
            return;
        _blinkStart = Time.UnscaledTime;
        var shown = ContentType == InputContentType.Password ? new string(PasswordMark, _text.Length) : _text;
        view.ShowText(shown, IsFocused ? _editor.Caret : 0, MultiLine);
        if (MultiLine && MostLines > 0)
            FitLines(view);
    }

    /// <summary>Grows or shrinks it to the lines of its text; the text is shown again at the new size in the next frame.</summary>
    void FitLines(InputFieldView view)
    {
        var (field, label) = (RectTransform, TextComponent!.RectTransform);
        if (_restHeight < 0)
            _restHeight = field.Rect.Height;
        // A hair over the lines' height, so that the last of them is not lost to rounding.
        const float Slack = 1;
        var needed = view.HeightOfLines(MostLines) + Slack + field.Rect.Height - label.Rect.Height;
        var height = MathF.Max(_restHeight, needed);
        if (MathF.Abs(height - field.Rect.Height) >= 0.5f)
            field.SetSize(Axis.Vertical, height);
    }

    void ShowCaret()
    {
        if (IsFocused && _editor.Anchor != _editor.Caret)
            View?.ShowSelection(_editor.SelectionStart, _editor.SelectionEnd, SelectionColor);
        else if (IsFocused && (Time.UnscaledTime - _blinkStart) % (2 * BlinkSeconds) < BlinkSeconds)
            View?.ShowCaret(_editor.Caret, TextComponent!.Color);
        else
            View?.HideCaret();
    }
}
