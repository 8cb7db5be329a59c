using System.Collections;
using System.Globalization;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Fills a text from values, through a format kept in the text itself, and counts numbers to new values.</summary>
// Scripts reach only the types of the binding list, which leaves this one out: a screen drives it from code.
public sealed class TextController : Component
{
    const string WholeNumbers = "N0";

    public float m_changed_duration = 1;
    public AnimationCurve m_changed_curve = AnimationCurve.Linear(0, 0, 1, 1);
    public string m_changed_format = "F0";

    Text? _text;
    string _format = "";
    Routine? _count;
    object?[] changed_start_value = [];
    object?[] changed_ended_value = [];

    public Text? UIText
    {
        get
        {
            if (_text is null && TryGetComponent(out _text))
                _format = _text.Content.Contains("{0}", StringComparison.Ordinal) ? _text.Content : "";
            return _text;
        }
    }

    public void SetStr(params object?[] value)
    {
        // The text is looked up before its format is read, so that values shown before the start hook still
        // go through the format.
        if (UIText is not { } text)
            return;
        if (_format != "")
            text.Content = string.Format(CultureInfo.CurrentCulture, _format, value);
        else if (value.Length > 0)
            text.Content = value[0]?.ToString();
    }

    /// <summary>Sets the values to count from.</summary>
    public void ReadyChange(params object?[] param) => changed_start_value = Prepare(param);

    /// <summary>Counts to these values.</summary>
    public void StartChange(params object?[] param)
    {
        changed_ended_value = Prepare(param);
        StopRoutine(_count);
        _count = StartRoutine(Count());
    }

    protected override void OnStart() => _ = UIText;

    // Number text reads the same in every locale: a decimal comma would read "99.7" as 997.
    static double? NumberOf(object? value) =>
        double.TryParse(
            Convert.ToString(value, CultureInfo.InvariantCulture),
            NumberStyles.Float | NumberStyles.AllowThousands,
            CultureInfo.InvariantCulture,
            out var number
        )
            ? number
            : null;

    object?[] Prepare(object?[] values) =>
        [
            .. values.Select(value =>
                m_changed_format == WholeNumbers && NumberOf(value) is { } number ? Math.Floor(number) : value
            ),
        ];

    IEnumerator Count()
    {
        var shown = changed_start_value.ToArray();
        SetStr(shown);
        var (endTime, elapsed) = (m_changed_curve.EndTime, 0f);
        // A count without a duration ends at once, on its targets, rather than staying on where it began.
        while (true)
        {
            elapsed += Time.DeltaTime;
            var share = m_changed_duration > 0 ? Math.Min(elapsed / m_changed_duration, 1) : 1;
            var progress = m_changed_curve.Evaluate(share * endTime) / m_changed_curve.Evaluate(endTime);
            for (var slot = 0; slot < shown.Length; slot++)
                shown[slot] = ValueAt(slot, progress) ?? shown[slot];
            SetStr(shown);
            if (elapsed >= m_changed_duration)
                yield break;
            yield return null;
        }
    }

    string? ValueAt(int slot, float progress) =>
        NumberOf(changed_start_value.ElementAtOrDefault(slot)) is { } start
        && NumberOf(changed_ended_value.ElementAtOrDefault(slot)) is { } target
            ? (start + (target - start) * progress).ToString(m_changed_format, CultureInfo.CurrentCulture)
            : null;
}
