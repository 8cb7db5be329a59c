using System.Globalization;

namespace Vorlund.Client;

/// <summary>Reads the whole number in a text from a server or a script. Anything else reads as 0.</summary>
public static class NumberIn
{
    public static int Int(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public static long Long(string? text) => TableText.Integer(text);
}
