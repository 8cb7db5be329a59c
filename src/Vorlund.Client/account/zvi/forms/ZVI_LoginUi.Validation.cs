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
    Image? shownMark;
    Sequence? inputSequence;

    internal static bool IsValidAddress(string text) => Address().IsMatch(text);

    protected override void OnFrame()
    {
        if (emailInputField.IsFocused && !_emailInputFieldIsFocused)
            Track(SdkEventName.email_input_click);
        _emailInputFieldIsFocused = emailInputField.IsFocused;
    }

    [GeneratedRegex($@"^[{Word}.\-]+@[{Word}\-]+(\.[{Word}]{{2,3}})+\z")]
    private static partial Regex Address();

    void ResetValidation()
    {
        stateRight.Transform.LocalScale = stateError.Transform.LocalScale = Vector3.Zero;
        _emailInputFieldIsFocused = _emailInputFieldGetInput = _emailInputFieldValidated = false;
    }

    void Validate()
    {
        var (isEmpty, isValid) = (emailInputField.Text.Length == 0, IsValidAddress(emailInputField.Text));
        ChangeInputImageState(
            isEmpty ? null
            : isValid ? stateRight
            : stateError
        );
        continueButton.Interactable = isValid && (IsLogin || agreeServiceToggle.IsOn);
        if (!isEmpty && !_emailInputFieldGetInput)
            Track(SdkEventName.email_input);
        if (!isEmpty && isValid != _emailInputFieldValidated)
            Track(isValid ? SdkEventName.email_verified : SdkEventName.email_failed);
        (_emailInputFieldGetInput, _emailInputFieldValidated) = (!isEmpty, isValid);
    }

    void ChangeInputImageState(Image? mark)
    {
        var previous = shownMark;
        shownMark = mark;
        if (mark is not null && mark == previous)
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

    Tween Shrink(Image mark) => H.InputScaleExit.Play(seconds => mark.Transform.TweenScale(0, seconds));
}
