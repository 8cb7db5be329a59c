using System.Text.RegularExpressions;

namespace Vorlund.Client.Tests;

/// <summary>
/// Every text that the game puts before a player, on a toast, a popup or a notice, comes from the language tables, so
/// that it is in the player's language: the code hands the shown parts words of its own only as names and numbers.
/// The developers' scenes and tools speak English.
/// </summary>
public sealed partial class ShownTextSweepTests
{
    // Where the program or the game's client shows words.
    static readonly string[] Folders = ["src/Vorlund.Client", "src/Vorlund"];

    [Fact]
    public void No_toast_popup_or_notice_is_handed_words_written_in_the_code()
    {
        var found = Folders
            .SelectMany(folder =>
                Directory
                    .GetFiles(Repository.PathOf(folder), "*.cs", SearchOption.AllDirectories)
                    .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            )
            .Distinct()
            .SelectMany(file =>
            {
                var text = string.Join(
                    '\n',
                    File.ReadLines(file)
                        .Select(line => line.TrimStart().StartsWith("//", StringComparison.Ordinal) ? "" : line)
                );
                return ShownCall()
                    .Matches(text)
                    .Where(call =>
                        Words().IsMatch(call.Groups["literal"].Value) && !Key().IsMatch(call.Groups["literal"].Value)
                    )
                    .Select(call =>
                        $"{Path.GetRelativePath(Repository.Root, file)}:{text.AsSpan(0, call.Index).Count('\n') + 1}: {call.Groups["literal"].Value}"
                    );
            })
            .ToList();

        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    // A call of a shown part, or a helper that hands its argument to one, with a literal text among its arguments.
    [GeneratedRegex(
        @"\b(?:ShowToast|Toast|ShowAlert|ShowInput|ShowClose|ShowMini|ShowAuto|SetAutoText1|SetAutoText2|ShowReloadPopup|ShowRequestPopup|ShowDisconnected|ShowLoading)\((?:[^()""]|\([^()]*\))*?(?<literal>\$?""[^""]*"")"
    )]
    private static partial Regex ShownCall();

    // The guild's toasts are handed the key of their text.
    [GeneratedRegex(@"^""[A-Za-z0-9]+(?:_[A-Za-z0-9]+)+""$")]
    private static partial Regex Key();

    // Two letters make a word; a text of signs, digits or a placeholder alone is not one.
    [GeneratedRegex(@"[A-Za-z]{2,}|\p{IsHangulSyllables}")]
    private static partial Regex Words();
}
