/*
 * Holds a colour as four floats and does its arithmetic by converting to Vector4 and back, so
 * alpha is added, scaled and blended like the other channels. Nothing clamps the results, which
 * lets channels pass 1 or fall below 0. Text goes through Color32 in both directions, so it
 * carries only 8 bits a channel. TryParse does the reading, and Parse turns its failure into an
 * exception.
 */
using System.Globalization;

namespace Vorlund.Engine;

/// <summary>A colour with channels from 0 to 1, or above for light brighter than white.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    /// <summary>
    /// Declaring the positional members as fields replaces the generated properties, so a single
    /// channel can be changed in place.
    /// </summary>
    public float R = R;
    public float G = G;
    public float B = B;
    public float A = A;

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    /// <summary>
    /// The same as the parsed name "lime"; the name "green" gives the darker 008000.
    /// </summary>
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Magenta => new(1, 0, 1);

    public static implicit operator Vector4(Color color) => new(color.R, color.G, color.B, color.A);

    public static implicit operator Color(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color operator +(Color a, Color b) => (Vector4)a + (Vector4)b;

    public static Color operator -(Color a, Color b) => (Vector4)a - (Vector4)b;

    public static Color operator *(Color a, Color b) => (Vector4)a * (Vector4)b;

    public static Color operator *(Color color, float factor) => (Vector4)color * factor;

    /// <summary>
    /// The share is limited to 0 to 1 here; LerpUnclamped goes on past both ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) => LerpUnclamped(from, to, Maths.Clamp01(share));

    public static Color LerpUnclamped(Color from, Color to, float share) => Vector4.Lerp(from, to, share);

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is no colour.");

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a common colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Callers that ignore a failure get white.
        color = White;
        // Hex digits need the number sign: without it the text is looked up as a name, in any
        // case, and an unknown name gives no digits and fails below.
        var digits = text is ['#', .. var rest] ? rest.ToString() : DigitsOfName(text.ToString().ToLowerInvariant());
        // Short forms double each digit before alpha is filled in: "#F80" becomes FF8800, then
        // FF8800FF.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        if (digits.Length == 6)
            digits += "FF";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Red is in the highest byte and alpha in the lowest; the conversion from Color32 divides
        // each by 255.
        color = new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"RRGGBB" or "RRGGBBAA", without the number sign.</summary>
    public readonly string ToHex(bool withAlpha = false)
    {
        // The conversion clamps, so a channel brighter than 1 is written as FF.
        Color32 bytes = this;
        return $"{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}" + (withAlpha ? $"{bytes.A:X2}" : "");
    }

    static string DigitsOfName(string name) =>
        name switch
        {
            "white" => "FFFFFF",
            "black" => "000000",
            "grey" or "gray" => "808080",
            "red" => "FF0000",
            "green" => "008000",
            "lime" => "00FF00",
            "blue" => "0000FF",
            "yellow" => "FFFF00",
            "cyan" => "00FFFF",
            "magenta" => "FF00FF",
            "orange" => "FFA500",
            "purple" => "800080",
            _ => "",
        };
}
