using System.Text.Json;

namespace Vorlund;

/// <summary>
/// The local server's reason for a line it says to its operator, such as why it cannot start, named by the key of
/// the reason and the names, paths and numbers in it. The server writes it on standard error beside its English line
/// when a game or <c>serve</c> started it, and that program says the reason in the player's language. The server and
/// the program each compile this file into themselves.
/// </summary>
internal static class ReasonLine
{
    const string Mark = "reason: ";

    /// <param name="name">One of <see cref="ServerReasons"/>.</param>
    public static string Of(string name, params string[] arguments) =>
        Mark + JsonSerializer.Serialize<string[]>([name, .. arguments]);

    /// <returns>Whether the line is a reason, and if so its name and arguments.</returns>
    public static bool TryRead(string line, out string name, out string[] arguments)
    {
        (name, arguments) = ("", []);
        if (!line.StartsWith(Mark, StringComparison.Ordinal))
            return false;
        try
        {
            if (
                JsonSerializer.Deserialize<string?[]>(line.AsSpan(Mark.Length)) is not [{ } first, .. var rest]
                || rest.Contains(null)
            )
                return false;
            (name, arguments) = (first, rest!);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
