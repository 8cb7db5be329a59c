using System.Text.RegularExpressions;
using Vorlund.Client;

namespace Vorlund;

/// <summary>
/// English sentences of known forms, each with its text in the language tables, which takes the names, paths and
/// numbers of the sentence as its arguments in the order they stand.
/// </summary>
internal sealed class SentenceForms((Regex Form, string Key)[] forms)
{
    /// <returns>The text of the first form that fits, in the player's language; null where none fits, or the tables lack its text.</returns>
    public string? InPlayersLanguage(string sentence)
    {
        foreach (var (form, key) in forms)
            if (form.Match(sentence) is { Success: true } known)
                return
                    Lang.TransToVoid(key, [.. known.Groups.Cast<Group>().Skip(1).Select(group => group.Value)])
                        is { Length: > 0 } text
                    ? text
                    : null;
        return null;
    }
}
