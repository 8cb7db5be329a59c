using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>One link of a <see cref="TextWithEvents"/>: where its words stand, and their colour.</summary>
public sealed class Link : UIComponent
{
    const string ColorTag = "<color=#";
    const int HexDigits = 6;
    const int ColorTagLength = 15;

    public Color linkColor = Color.White;
    public TextWithEvents? targetText;

    /// <summary>The first and the last character of the words in the label's text.</summary>
    public int[] linkStartAt = [0, 0];

    /// <summary>The same among the characters that have a glyph.</summary>
    public int[] linkStartAtInShownText = [0, 0];

    public static string ColorToHex(Color32 color) => $"{color.R:X2}{color.G:X2}{color.B:X2}";

    /// <summary>Takes the resting colour of its button.</summary>
    public void Reset()
    {
        if (GetComponent<TextButton>() is { Colors: var colors } button)
            SetColor((button.Interactable ? colors.NormalColor : colors.DisabledColor) * colors.ColorMultiplier);
    }

    /// <summary>Links change colour in no time, so the time scale makes no difference.</summary>
    public void CrossFadeColor(Color target, bool ignoreTimeScale, bool useAlpha, bool useColor) =>
        SetColor(
            !useColor ? linkColor with { A = target.A }
            : useAlpha ? target
            : target with { A = linkColor.A }
        );

    /// <summary>Rewrites the colour tag that stands right before the words. Words without one keep the label's colour.</summary>
    public void SetColor(Color color)
    {
        var tagAt = linkStartAt[0] - ColorTagLength;
        if (!Enabled || tagAt < 0)
            return;
        linkColor = color;
        targetText ??= GetComponentInParent<TextWithEvents>(includeInactive: true);
        if (
            targetText?.Content is not { } text
            || string.CompareOrdinal(text, tagAt, ColorTag, 0, ColorTag.Length) != 0
        )
            return;
        var digitsAt = tagAt + ColorTag.Length;
        targetText.onlyColorChanged = true;
        targetText.Content = text[..digitsAt] + ColorToHex(color) + text[(digitsAt + HexDigits)..];
    }
}
