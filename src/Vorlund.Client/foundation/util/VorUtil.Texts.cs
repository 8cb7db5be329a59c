using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorlund.Client;

public static partial class VorUtil
{
    const string ColorEnd = "[-]";
    const int HexColorDigits = 6;
    const int DecimalColorDigits = 9;

    public static string Format(string format, params object?[] param) => string.Format(format, param);

    public static string RemoveEmojis(string text) => Regex.Replace(text, @"[\p{Cs}\p{So}]", "");

    /// <summary>The name under which the services and the content folders know this client.</summary>
    public static string GetPlatformName() => App.PlatformName;

    public static void CopyToClipboard(string text) => Clipboard.Text = text;

    /// <summary>Turns the colour tags [FF0000], [255000000] and [-] into rich-text markup.</summary>
    public static string ConvertColorString(ref string data)
    {
        var open = false;

        // Any error ends the scan, also the missing text of a script, and the text comes back as converted so far.
        try
        {
            for (var at = data.IndexOf('['); at >= 0; at = data.IndexOf('[', at + 1))
                open = ConvertColorTag(ref data, at, open);
        }
        catch (Exception error)
        {
            VorLog.Log(error);
            return data;
        }
        return data = (open ? data + ColorEnd : data).Replace(ColorEnd, "</color>");
    }

    /// <summary>Converts the tag at a bracket, if it is one, and tells whether a colour is open after it.</summary>
    static bool ConvertColorTag(ref string data, int at, bool open)
    {
        if ((TagContent(data, at, HexColorDigits) ?? TagContent(data, at, DecimalColorDigits)) is not { } content)
            return open && !data.AsSpan(at).StartsWith(ColorEnd);
        var color = content.Length == HexColorDigits ? content : ChannelsAsHex(content);
        if (!int.TryParse(color, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
            return open;

        data = data.Replace($"[{content}]", $"<color=#{color}>");
        if (open)
            data = data.Insert(at, ColorEnd);
        return true;
    }

    static string? TagContent(string data, int at, int length) =>
        at + length + 1 < data.Length && data[at + length + 1] == ']' ? data.Substring(at + 1, length) : null;

    static string? ChannelsAsHex(string digits) =>
        int.TryParse(digits, CultureInfo.InvariantCulture, out _)
            ? string.Concat(digits.Chunk(3).Select(channel => $"{int.Parse(channel, CultureInfo.InvariantCulture):X2}"))
            : null;
}
