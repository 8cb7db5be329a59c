using System.Text;
using System.Text.RegularExpressions;
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

// The check of the address as it is typed, and the marks beside the field.
public sealed partial class ZVI_LoginUi
{
    const string Word = @"\p{L}\p{Nd}_";

    bool _emailInputFieldIsFocused;
    bool _emailInputFieldGetInput;
    bool _emailInputFieldValidated;

    /// <summary>What the marks show: 0 nothing, 1 the invalid mark, 2 the valid one.</summary>
    int lastEmailState;
    Sequence? inputSequence;

    // Spaces round an address come with a paste and are no part of it.
    string Address => emailInputField.Text.Trim();

    internal static bool IsValidAddress(string text) => AddressPattern().IsMatch(text);

    /// <summary>
    /// Why an address is refused, as a text of the table and the character that it names: none for an address that
    /// passes. A character is named as it was typed, and one that cannot be seen by its code.
    /// </summary>
    internal static (int Text, string? Character) RefusalOf(string text)
    {
        if (IsValidAddress(text))
            return (0, null);
        if (text.Split('@') is not [{ Length: > 0 }, { Length: > 0 }])
            return (ZVIText.AddressShape, null);
        foreach (var character in text.EnumerateRunes())
        {
            if (character.Value is '@' or '.' or '-' or '_' || Rune.IsLetter(character) || Rune.IsDigit(character))
                continue;
            var name = CharacterName.IsUnseen(character) ? CharacterName.Of(character) : character.ToString();
            return (ZVIText.AddressCharacter, name);
        }
        return (ZVIText.AddressDomain, null);
    }

    protected override void OnFrame()
    {
        if (emailInputField.IsFocused && !_emailInputFieldIsFocused)
            Track(SdkEventName.email_input_click);
        _emailInputFieldIsFocused = emailInputField.IsFocused;
    }

    // Anchored at the very end: "$" would let an address with a trailing line break pass.
    [GeneratedRegex($@"^[{Word}.\-]+@[{Word}\-]+(\.[{Word}]{{2,3}})+\z")]
    private static partial Regex AddressPattern();

    void ResetValidation()
    {
        stateRight.Transform.LocalScale = stateError.Transform.LocalScale = Vector3.Zero;
        refusalText.SceneObject.SetActive(false);
        _emailInputFieldIsFocused = _emailInputFieldGetInput = _emailInputFieldValidated = false;
    }

    void Validate()
    {
        var (isEmpty, isValid) = (Address.Length == 0, IsValidAddress(Address));
        ChangeInputImageState(
            isEmpty ? 0
            : isValid ? 2
            : 1
        );
        ShowRefusal(isEmpty ? (0, null) : RefusalOf(Address));
        continueButton.Interactable = isValid && (IsLogin || agreeServiceToggle.IsOn);
        if (!isEmpty && !_emailInputFieldGetInput)
            Track(SdkEventName.email_input);
        if (!isEmpty && isValid != _emailInputFieldValidated)
            Track(isValid ? SdkEventName.email_verified : SdkEventName.email_failed);
        (_emailInputFieldGetInput, _emailInputFieldValidated) = (!isEmpty, isValid);
    }

    void ShowRefusal((int Text, string? Character) refusal)
    {
        refusalText.SceneObject.SetActive(refusal.Text != 0);
        if (refusal.Text == 0)
            return;
        refusalText.SetArgs(refusal.Character);
        refusalText.SetTextId(refusal.Text);
    }

    void ChangeInputImageState(int state)
    {
        var (previous, mark) = (MarkOf(lastEmailState), MarkOf(state));
        var unchanged = state != 0 && state == lastEmailState;
        lastEmailState = state;
        if (unchanged)
            return;
        inputSequence?.Kill();
        inputSequence = Tweens.Sequence();
        inputSequence.SetTarget(this);
        if (mark is null)
        {
            inputSequence.Append(Shrink(stateRight)).Join(Shrink(stateError));
            return;
        }
        stateRight.Transform.LocalScale = stateError.Transform.LocalScale = Vector3.Zero;
        if (previous is not null)
        {
            previous.Transform.LocalScale = Vector3.One;
            inputSequence.Append(Shrink(previous));
        }
        inputSequence.Append(H.InputScaleEnter.Play(seconds => mark.Transform.TweenScale(1, seconds)));
    }

    Image? MarkOf(int state) =>
        state switch
        {
            1 => stateError,
            2 => stateRight,
            _ => null,
        };

    Tween Shrink(Image mark) => H.InputScaleExit.Play(seconds => mark.Transform.TweenScale(0, seconds));
}
