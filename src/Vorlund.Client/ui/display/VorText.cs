/*
 * Shows a text or number at once, or plays it over a time that runs on unscaled. SetText and
 * SetNumber store what to show and reset the timer through Begin. OnFrame then turns the elapsed
 * time into an eased share, and Draw renders that share until it reaches 1 and calls the ended
 * callback.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A text that can keep its words together, type itself out, or count a number up or down.</summary>
public sealed class VorText : Text
{
    const int EaseIn = 1;
    const int EaseOut = 2;
    const float DefaultEasePower = 5;
    const char NoBreakSpace = '\u00A0';

    public bool m_DisableWordWrap;

    float _viewTimerCur;
    float _viewTimerMax;
    int _viewTimeEaseType;
    float _viewTimeEasePower = DefaultEasePower;
    string _viewText = "";
    bool _isNumber;
    bool _isAdded;
    string _viewFormat = "";
    float _viewNumber;
    Action? _action;

    [AllowNull]
    public override string Content
    {
        get => base.Content;
        // Typed and counted text passes through here too, so its spaces are also replaced.
        set => base.Content = m_DisableWordWrap ? value?.Replace(' ', NoBreakSpace) : value;
    }

    public bool IsViewAnimate => _viewTimerCur < _viewTimerMax;

    public void SetText(string? text, float timer = 0)
    {
        (_isNumber, _viewText) = (false, text ?? "");
        Begin(timer, _viewText);
    }

    /// <summary>Counts up from 0 to the number when <paramref name="added"/>, and otherwise down from it to 0.</summary>
    public void SetNumber(float text, bool added, float timer = 0, string foramt = "")
    {
        (_isNumber, _isAdded, _viewNumber, _viewFormat) = (true, added, text, foramt);
        Begin(timer, Format(text));
    }

    /// <summary>1 eases in, 2 eases out, and any other type is linear.</summary>
    public void SetEase(int ease_type, float power = DefaultEasePower) =>
        (_viewTimeEaseType, _viewTimeEasePower) = (ease_type, power);

    public void OnViewEnded(Action? ac) => _action = ac;

    public void Stop()
    {
        // Equal timers end the animation, and drawing a share of 1 shows the final state and calls
        // the callback.
        _viewTimerCur = _viewTimerMax = 0;
        Draw(1);
    }

    protected override void OnFrame()
    {
        if (!IsViewAnimate)
            return;
        _viewTimerCur += Time.UnscaledDeltaTime;
        // At half time with a power of 5, easing in gives about 0.03 and easing out about 0.97.
        // With a positive power both reach exactly 1 at the end, which Draw needs to finish.
        var share = Maths.Clamp01(_viewTimerCur / _viewTimerMax);
        Draw(
            _viewTimeEaseType switch
            {
                EaseIn => MathF.Pow(share, _viewTimeEasePower),
                EaseOut => 1 - MathF.Pow(1 - share, _viewTimeEasePower),
                _ => share,
            }
        );
    }

    void Begin(float timer, string shownAtOnce)
    {
        (_viewTimerCur, _viewTimerMax) = (0, timer);
        Content = timer > 0 ? "" : shownAtOnce;
    }

    string Format(float number) => number.ToString(_viewFormat, CultureInfo.CurrentCulture);

    void Draw(float progress)
    {
        // At a share of 0.5, "Hello" shows its first 2 letters. At 0.25, the number 200 shows 50
        // when counting up and 150 when counting down.
        var share = Maths.Clamp01(progress);
        Content = _isNumber
            ? Format(_isAdded ? share * _viewNumber : _viewNumber - share * _viewNumber)
            : _viewText[..(int)(share * _viewText.Length)];
        if (progress < 1)
            return;
        (var ended, _action) = (_action, null);
        // The field was emptied first, so the callback runs once and may register a successor.
        ended?.Invoke();
    }
}
