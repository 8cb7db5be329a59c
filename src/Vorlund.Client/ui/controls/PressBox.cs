using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Lies over a held button, fills up, and reports the long press. Once the fill shows, the press is no click.</summary>
public sealed class PressBox : Component
{
    public float timer_delay = 0.15f;
    public float timer_press = 0.3f;

    Action? _callback;
    ButtonBase? _targetButton;
    Routine? _check;

    Image Fill => field ??= GetComponent<Image>()!;

    public void SetCallback(Action? callback) => _callback = callback;

    public void CheckStart(ButtonBase button)
    {
        _targetButton = button;
        button.Button.SetTouchUpCallback(Hide);
        this.Show(true);
        Fill.Enabled = false;
        StopRoutine(_check);
        _check = StartRoutine(Check());
    }

    IEnumerator Check()
    {
        for (var held = 0f; held < timer_delay; held += Time.DeltaTime)
            yield return null;
        for (var held = 0f; held < timer_press; )
        {
            held += Time.DeltaTime;
            Fill.Enabled = true;
            Fill.FillAmount = MathF.Min(held / timer_press, 1);
            yield return null;
        }
        yield return null;
        Guard.Run(_callback);
        Hide();
    }

    void Hide()
    {
        if (IsDestroyed)
            return;
        if (Fill.Enabled)
            _targetButton.OrNull()?.Button.IsPointerClick = false;
        // The button keeps this callback, and its later presses must be free to click.
        Fill.Enabled = false;
        _targetButton = null;
        StopRoutine(_check);
        this.Show(false);
    }
}
