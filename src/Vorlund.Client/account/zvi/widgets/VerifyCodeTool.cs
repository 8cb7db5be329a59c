using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Shows the text of a hidden input field in six cells, and frames the one to fill next.</summary>
public sealed class VerifyCodeTool : Component
{
    public const int VERIFY_CODE_LENGTH = 6;

    public SceneObject[] VCodes = new SceneObject[VERIFY_CODE_LENGTH];
    public InputField VCodeInput = null!;

    Text[] VCodesText = [];
    Image[] VCodesFrame = [];
    int m_lastVcodeLength;
    bool isFocused;
    bool isFullInput;

    public delegate void OnInputValueChanged(string text);

    public event OnInputValueChanged? OnInputValueChangedEvent;

    public string Text { get; set; } = "";

    public void SetFocusToInputField() => StartRoutine(FocusNextFrame());

    /// <summary>
    /// Gives the keys back to the code when nothing else holds them: the code is its form's one field, and its cells
    /// do not show where the keys are, so a click on the greyed button, a tip closed over the form or the window's
    /// coming back leaves them with the code. A press under way, another field at work or anything over the form keeps
    /// them where they are.
    /// </summary>
    public void KeepKeys(Transform form)
    {
        if (
            VCodeInput.IsFocused
            || !VCodeInput.IsActiveAndEnabled
            || !VCodeInput.IsInteractable
            || Input.GetPointer()
            || EventSystem.Selected?.GetComponent<InputField>() is { IsFocused: true }
        )
            return;
        var middle = RectTransformUtility.ScreenRect(VCodeInput.RectTransform).Center;
        if (EventSystem.Raycast(middle).SceneObject?.Transform.IsChildOf(form) == true)
            VCodeInput.ActivateInputField();
    }

    public void OnFocusInput() { }

    protected override void OnCreate()
    {
        VCodesText = [.. VCodes.Select(cell => cell.GetComponentInChildren<Text>(includeInactive: true)!)];
        VCodesFrame = [.. VCodes.Select(cell => cell.Transform.Find("Image")!.GetComponent<Image>()!)];
        ShowInCells("");
        RefreshFrame(0);
        VCodeInput.OnValueChanged.AddListener(OnValueChanged);
        // The form keeps the keys in the code on its own, so Escape goes back at once, as on every other account page.
        VCodeInput.PassesEscape = true;
        // The code is all the form asks for, and a full one goes by itself: Return leaves the keys where they are.
        VCodeInput.OnSubmit.AddListener(_ => VCodeInput.ActivateInputField());
    }

    protected override void OnEnable()
    {
        VCodeInput.Text = "";
        ShowInCells("");
    }

    protected override void OnFrame()
    {
        if (VCodeInput.IsFocused == isFocused)
            return;
        isFocused = VCodeInput.IsFocused;
        if (VCodeInput.Text.Length >= VERIFY_CODE_LENGTH)
            VCodesFrame[^1].SceneObject.SetActive(isFullInput = isFocused);
        if (isFocused)
            VCodeInput.MoveTextEnd();
    }

    void OnValueChanged(string text)
    {
        if (text.Length > VERIFY_CODE_LENGTH)
        {
            VCodeInput.Text = text[..VERIFY_CODE_LENGTH];
            return;
        }
        Text = text;
        OnInputValueChangedEvent?.Invoke(text);
        // Every cell is drawn from the whole code, so that a paste of several characters shows each in its cell.
        ShowInCells(text);
        OnMoveCursor(text.Length);
        if (text.Length == VERIFY_CODE_LENGTH && !isFullInput)
            StartRoutine(CloseKeyboard());
    }

    void OnMoveCursor(int length)
    {
        var isAdded = length > m_lastVcodeLength;
        m_lastVcodeLength = length;
        if (length == VERIFY_CODE_LENGTH)
            return;
        RefreshFrame(length);
        isFullInput &= isAdded;
    }

    void ShowInCells(string text)
    {
        for (var i = 0; i < VCodesText.Length; i++)
            VCodesText[i].Content = i < text.Length ? $"{text[i]}" : "";
    }

    void RefreshFrame(int cell)
    {
        for (var i = 0; i < VCodesFrame.Length; i++)
            VCodesFrame[i].SceneObject.SetActive(i == cell);
    }

    IEnumerator FocusNextFrame()
    {
        yield return null;
        VCodeInput.Select();
        VCodeInput.OnPointerClick(EventSystem.NewEventData());
    }

    IEnumerator CloseKeyboard()
    {
        yield return Wait.EndOfFrame;
        Log.Info("DeactivateInputField");
        VCodeInput.DeactivateInputField();
    }
}
