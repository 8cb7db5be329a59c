/*
 * Fills the static Lang from LanguageBoot.csv with the language set to Korean, then passes English
 * sentences through LocalServerWords.InPlayersLanguage. What comes back must hold the listed names
 * unchanged, at least one Hangul syllable and no English word besides those names. xUnit builds a
 * new instance for each case, so the table is loaded before and reset after each sentence.
 */
using System.Text.RegularExpressions;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>What the local server says reaches a Korean player in Korean, with its names and numbers in place.</summary>
public sealed partial class LocalServerWordsTests : IDisposable
{
    public LocalServerWordsTests()
    {
        Lang.LanguageType = SystemLanguage.Korean;
        // The first line of the file is passed over, the second names the columns, and the rows to
        // store start at the third.
        var lines = File.ReadLines(Path.Combine(SampleContent.Folder, "csv", "LanguageBoot.csv")).Skip(1).ToList();
        var names = lines[0].Split(',');
        foreach (var line in lines.Skip(1))
            Lang.Store(names, line.Split(','));
    }

    /// <summary>
    /// Lang is static, so what stayed in it would reach tests that run later in the same process.
    /// </summary>
    public void Dispose() => (Lang.LanguageType, Lang.DictStr) = (SystemLanguage.Unknown, new());

    // As the server and its process word them; the names that stay as they are follow each.
    [Theory]
    [InlineData(
        "The local server cannot start again: another program, python3 (process 4121), holds the port 40555 on 127.0.0.1.",
        "python3|4121|40555"
    )]
    [InlineData(
        "The local server cannot start again: another program, process 4121, holds the port 40555 on 127.0.0.1.",
        "4121|40555"
    )]
    [InlineData("The local server cannot start again: another program holds the port 40555 on 127.0.0.1.", "40555")]
    [InlineData("The local server cannot start again: it gave no sign of life.", "")]
    [InlineData(
        "The local server cannot start again: /opt/Vorlund.Sample.Server cannot be run.",
        "/opt/Vorlund.Sample.Server"
    )]
    [InlineData(
        "The local server cannot start again: the disk of /home/a/data/server is full; the server's state is kept as it is, for a start once there is room.",
        "/home/a/data/server"
    )]
    [InlineData(
        "The server's state /d/server/state.db is damaged (file is not a database); it was restored from its copy of 2026-12-30 21:04, and the damaged file is kept as state.damaged.db.",
        "/d/server/state.db|2026-12-30 21:04|state.damaged.db"
    )]
    [InlineData(
        "The server's state /d/server/state.db is missing; it was restored from its copy of 2026-12-30 21:04.",
        "/d/server/state.db|2026-12-30 21:04"
    )]
    public void A_sentence_of_the_local_server_reads_in_korean_with_its_names(string said, string names)
    {
        var words = LocalServerWords.InPlayersLanguage(said);

        // A case without names gives an empty list here; an empty name would make Replace below
        // throw.
        var kept = names.Split('|', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(kept, name => Assert.Contains(name, words));
        Assert.Matches(Hangul(), words);
        // The names are taken out first, because python3 or state.damaged.db would itself match as
        // English.
        Assert.DoesNotMatch(EnglishWord(), kept.Aggregate(words, (left, name) => left.Replace(name, "")));
    }

    [GeneratedRegex(@"\p{IsHangulSyllables}")]
    private static partial Regex Hangul();

    /// <summary>
    /// Three letters in a row are the least that counts, so "db" alone passes.
    /// </summary>
    [GeneratedRegex(@"\b[A-Za-z]{3,}")]
    private static partial Regex EnglishWord();
}
