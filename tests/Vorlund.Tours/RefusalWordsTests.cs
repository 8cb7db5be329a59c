using System.Text.RegularExpressions;
using Ostrel.BattleLogic;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>Why the game will not start reads in the player's language, with its names in place; in English, as the console says it.</summary>
public sealed partial class RefusalWordsTests : IDisposable
{
    public void Dispose() => (Lang.LanguageType, Lang.DictStr) = (SystemLanguage.Unknown, new());

    // As the game and its local server word them; the names that stay as they are follow each, the longest first.
    [Theory]
    [InlineData(
        "The data folder /home/a/data cannot be written to: it is a file, where a folder is wanted.",
        "/home/a/data"
    )]
    [InlineData(
        "The data folder /home/a/data cannot be written to: /home/a is a file, where a folder is wanted.",
        "/home/a/data|/home/a"
    )]
    [InlineData("The data folder /home/a/data cannot be written to: it is read-only.", "/home/a/data")]
    [InlineData(
        "The data folder /media/disk/data cannot be written to: /media/disk is read-only.",
        "/media/disk/data|/media/disk"
    )]
    [InlineData("The data folder /home/a/data cannot be written to: this user may not write there.", "/home/a/data")]
    [InlineData("The data folder /home/a/data cannot be written to: the disk is full.", "/home/a/data")]
    [InlineData("The data folder /home/a/data cannot be written to: the system cannot write there.", "/home/a/data")]
    [InlineData(
        "The local server cannot start: another program, python3 (process 4121), holds the port 40555 on 127.0.0.1.",
        "python3|4121|40555"
    )]
    [InlineData(
        "The local server cannot start: another program, process 4121, holds the port 40555 on 127.0.0.1.",
        "4121|40555"
    )]
    [InlineData("The local server cannot start: another program holds the port 40555 on 127.0.0.1.", "40555")]
    [InlineData(
        "The local server cannot start: another game or local server uses the data folder /home/a/data; stop it first, or choose another folder with --data.",
        "/home/a/data|--data"
    )]
    [InlineData("The local server cannot start: it gave no sign of life.", "")]
    [InlineData(
        "The local server cannot start: /opt/Vorlund.Sample.Server cannot be run.",
        "/opt/Vorlund.Sample.Server"
    )]
    [InlineData(
        "The local server cannot start: the disk of /home/a/data/server is full; the server's state is kept as it is, for a start once there is room.",
        "/home/a/data/server"
    )]
    public void A_refusal_reads_in_korean_with_its_names_and_in_english_as_the_console_says_it(
        string refusal,
        string names
    )
    {
        var kept = names.Split('|', StringSplitOptions.RemoveEmptyEntries);

        ReadBootTexts(SystemLanguage.Korean);
        var korean = RefusalWords.InPlayersLanguage(refusal);
        ReadBootTexts(SystemLanguage.English);
        var english = RefusalWords.InPlayersLanguage(refusal);

        Assert.All(kept, name => Assert.Contains(name, korean));
        Assert.Matches(Hangul(), korean);
        Assert.DoesNotMatch(EnglishWord(), kept.Aggregate(korean, (left, name) => left.Replace(name, "")));
        // The tables hold a comma as a look-alike, since a comma divides their cells.
        Assert.Equal(refusal, english.Replace('\u201A', ','));
    }

    static void ReadBootTexts(SystemLanguage language)
    {
        (Lang.LanguageType, Lang.DictStr) = (language, new());
        var lines = TableText.Lines(File.ReadAllText(Path.Combine(SampleContent.Folder, "csv", "LanguageBoot.csv")));
        var names = lines[1].Split(',');
        foreach (var line in lines.Skip(TableText.FirstRowLine).Where(line => line.Length > 0))
            Lang.Store(names, line.Split(','));
    }

    [GeneratedRegex(@"\p{IsHangulSyllables}")]
    private static partial Regex Hangul();

    [GeneratedRegex(@"\b[A-Za-z]{3,}")]
    private static partial Regex EnglishWord();
}
