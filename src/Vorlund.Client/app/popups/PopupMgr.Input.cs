/*
 * Shows a box in which the player types a short text and answers yes or no. SetUpInput wires the
 * buttons and the field once, and their handlers look up the callbacks when they fire, so
 * ShowInput only has to replace those. ShowInput also resets the text, the limit, the state and
 * the hide locks, so whatever a caller wants different must be set after it.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class PopupMgr
{
    const int InputLimit = 10;

    [Saved]
    internal SceneObject _inputObject = null!;

    [Saved]
    internal Transform _inputPopup = null!;

    [Saved]
    internal StateChange _inputState = null!;

    [Saved]
    internal Text _inputTitle = null!,
        _inputDesc1 = null!,
        _inputDesc2 = null!;

    [Saved]
    internal InputField _inputField = null!;

    [Saved]
    internal ButtonBase _inputButtonY = null!,
        _inputButtonN = null!,
        _inputButtonC = null!;

    Action<string>? _inputCallbackY,
        _inputCallbackChanged;
    Action? _inputCallbackN;

    /// <summary>Keeps the box open whoever asks to hide it. Set it after <see cref="ShowInput"/>.</summary>
    public bool IsInputHideLock { get; set; } = true;
    /// <summary>
    /// Holds the box open against a yes only; the callback still runs, so it can refuse the text
    /// and leave the box up.
    /// </summary>
    public bool IsInputHideLockY { get; set; } = true;
    public bool IsInputHideLockN { get; set; } = true;

    /// <param name="type">Bits of <see cref="AlertType"/>.</param>
    public void ShowInput(
        int type,
        string title,
        string desc,
        string placeholder,
        Action<string>? yesCB = null,
        Action? noCB = null,
        string? strYes = "",
        string? strNo = ""
    )
    {
        // The callbacks are replaced before the field is emptied further down, so an earlier
        // caller's change callback cannot hear that reset.
        Open(_inputObject, _inputPopup);
        (_inputCallbackY, _inputCallbackN, _inputCallbackChanged) = (yesCB, noCB, null);
        _inputTitle.Content = title;
        _inputDesc1.Content = _inputDesc2.Content = desc;
        (_inputField.Placeholder as Text)?.Content = placeholder;
        (_inputField.ContentType, _inputField.CharacterLimit, _inputField.Text) = (
            InputContentType.Standard,
            InputLimit,
            ""
        );
        InputChangeState(0);
        LabelButtons(_inputButtonY, strYes, _inputButtonN, strNo);
        _inputButtonC.SceneObject.SetActive(false);
        // With OneButton, yes stands at x 0 and no is hidden; with TwoButtons they stand at 214
        // and -214. A type with neither bit leaves both as the last call placed them.
        PlaceButtons(type, _inputButtonY, _inputButtonN);
        IsInputHideLock = IsInputHideLockY = IsInputHideLockN = false;
    }

    public void HideInput()
    {
        if (!IsInputHideLock)
            Close(_inputObject);
    }

    public bool IsInput() => _inputObject.ActiveSelf;

    public void OnClick_Input(bool yes)
    {
        // Hiding comes before the callback, so a box that the callback opens stays up.
        if (!(yes ? IsInputHideLockY : IsInputHideLockN))
            HideInput();
        if (yes)
            _inputCallbackY?.Invoke(_inputField.Text);
        else
            _inputCallbackN?.Invoke();
    }

    /// <summary>
    /// ShowInput clears this, so it is set after each showing; null stops the reports.
    /// </summary>
    public void InputChangedCallback(Action<string>? callback) => _inputCallbackChanged = callback;

    public void InputChangeState(int state) => _inputState.ChangeState(state);

    public void InputButtonYesText(string text) => _inputButtonY.SetButtonText(text);

    public void InputButtonNoText(string text) => _inputButtonN.SetButtonText(text);

    public void InputButtonChangeText(string text) => _inputButtonC.SetButtonText(text);

    public void InputDesc(string text) => _inputDesc1.Content = text;

    public void InputDesc2(string text) => _inputDesc2.Content = text;

    public InputField InputField() => _inputField;

    void SetUpInput()
    {
        _inputButtonY.SetCallback(() => OnClick_Input(true));
        // Answers yes just as the first button does, under the same lock.
        _inputButtonC.SetCallback(() => OnClick_Input(true));
        _inputButtonN.SetCallback(() => OnClick_Input(false));
        _inputField.OnValueChanged.AddListener(text => _inputCallbackChanged?.Invoke(text));
    }
}
