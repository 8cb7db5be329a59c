/*
 * Switches the chat between keyboard, sticker panel and neither, and reports the height that
 * results. Buttons call HandleInputMode, which moves the focus and the panel; OnFrame then reads
 * the height for the current state and calls Report if it changed or the mode was switched. Focus
 * on the input field wins over the panel and closes it. Listeners of OnKeyBoardChange get canvas
 * units in every case.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;
using Zorvik.Guild;

namespace Vorlund.Client;

/// <summary>The chat's input. It reports the height that the window must clear: the keyboard's, the sticker panel's or none.</summary>
public sealed class ChatInputBox : Component
{
    const float ReferenceWidth = 1080;
    const float ReferenceHeight = 1920;
    const float refer = ReferenceWidth / ReferenceHeight;

    /// <summary>
    /// In screen pixels while the input has focus, otherwise in canvas units.
    /// </summary>
    public float InputHeight;

    [Saved]
    internal SceneObject EmojiArea = null!;

    [Saved]
    internal VorButton EmojiBackArea = null!;

    [Saved]
    internal VorButton InputModeButton = null!;

    [Saved]
    internal Image InputModeImage = null!;

    [Saved]
    internal Sprite? InputModeEmoji;

    [Saved]
    internal Sprite? InputModeKeyboard;

    [Saved]
    internal float EmojiHeight = 644;

    float _inputHeight;
    bool _isEmojiPopupOpen;
    /// <summary>
    /// Forces a report after a mode switch even if the number is the same: a keyboard of 644 pixels
    /// and a panel of 644 units compare equal but are reported differently.
    /// </summary>
    bool _isInputModeDirty;

    public event Action<float>? OnKeyBoardChange;

    public InputField Input_Chat => field ??= GetComponent<InputField>()!;

    // Worked out at each use, for the window can be resized while the chat is open.
    static float scaleX => Screen.Width / ReferenceWidth;
    static float scaleY => Screen.Height / ReferenceHeight;
    static float real => (float)Screen.Width / Screen.Height;

    /// <summary>From screen pixels to the canvas's units.</summary>
    public float ScreenToGameValue(float value) => value / (real > refer ? scaleY : scaleX);

    /// <summary>
    /// A press on the back area closes both panel and keyboard; without it, closing the panel
    /// brings the keyboard up.
    /// </summary>
    public void HandleInputMode(bool isEmojiPopupOpen, bool isBackArea)
    {
        if (isEmojiPopupOpen || isBackArea)
            Input_Chat.DeactivateInputField();
        else
            Input_Chat.ActivateInputField();
        ShowPanel(isEmojiPopupOpen);
        _isInputModeDirty = true;
    }

    protected override void OnStart()
    {
        Input_Chat.HideMobileInput = false;
        EmojiBackArea.onClick.AddListener(() => HandleInputMode(false, true));
        InputModeButton.onClick.AddListener(() => HandleInputMode(!_isEmojiPopupOpen, false));
    }

    protected override void OnFrame()
    {
        if (Input_Chat.IsFocused)
        {
            ShowPanel(false);
            // A negative height from the platform counts as no keyboard.
            InputHeight = Math.Max(0, PlatformHelper.GetKeyBoardHeight());
        }
        else
        {
            InputHeight = _isEmojiPopupOpen ? EmojiHeight : 0;
        }
        if (InputHeight != _inputHeight || _isInputModeDirty)
            Report();
    }

    /// <summary>
    /// The state is stored before the event, so a mode switch made by a listener is still reported
    /// at the next frame.
    /// </summary>
    void Report()
    {
        (_inputHeight, _isInputModeDirty) = (InputHeight, false);
        var height = Input_Chat.IsFocused ? ScreenToGameValue(InputHeight) : InputHeight;
        if (Input_Chat.IsFocused)
        {
            GuildDLog.LogFormat("Get KeyBoardHeight: {0}", InputHeight);
            GuildDLog.LogFormat("Get real UI height: {0}", height);
        }
        else if (_isEmojiPopupOpen)
        {
            GuildDLog.LogFormat("EmojiHeight: {0}", height);
            GuildDLog.LogFormat("Get real EmojiHeight UI height: {0}", height);
        }
        OnKeyBoardChange?.Invoke(height);
    }

    void ShowPanel(bool open)
    {
        _isEmojiPopupOpen = open;
        InputModeImage.Sprite = open ? InputModeKeyboard : InputModeEmoji;
        EmojiArea.SetActive(open);
    }
}
