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

    /// <summary>
    /// The logs and messages of the code are for its developers, who read English, and the battle's designers, who
    /// read Korean: no line is written in Chinese, such as the battle runner's line for each table it reads. Only the
    /// names of the units by which Chinese counts are.
    /// </summary>
    [Fact]
    public void No_log_or_message_of_the_code_is_written_in_Chinese()
    {
        var found = new[] { "src", "sample" }
            .SelectMany(folder =>
                Directory
                    .EnumerateFiles(Repository.PathOf(folder), "*.cs", SearchOption.AllDirectories)
                    .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            )
            .SelectMany(file =>
                File.ReadLines(file)
                    .Select((line, index) => (line, number: index + 1))
                    .Where(line => Han().IsMatch(line.line) && !line.line.Contains("ChineseUnits"))
                    .Where(line => !line.line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                    .Where(line => !Kana().IsMatch(line.line))
                    .Select(line => $"{Path.GetRelativePath(Repository.Root, file)}:{line.number}: {line.line.Trim()}")
            )
            .ToList();

        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    [GeneratedRegex(@"[\u4E00-\u9FFF]")]
    private static partial Regex Han();

    // The UI kit's sample story shows how the text draws each script, its Chinese on the line of its Japanese: a sample
    // of glyphs, not a line for a reader.
    [GeneratedRegex(@"[\u3040-\u30FF]")]
    private static partial Regex Kana();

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
