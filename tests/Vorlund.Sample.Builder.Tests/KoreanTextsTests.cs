using System.Globalization;
using System.Text.RegularExpressions;
using CsvHelper;

namespace Vorlund.Sample.Builder.Tests;

/// <summary>
/// A Korean particle takes one form after a closed syllable and another after an open one ("10으로", "2로"), so a text
/// cannot choose it for a number or a name that it does not know: each Korean text with a hole is worded so that
/// whatever fills the hole needs none, and no text shows the written-out choice "을(를)" to the player.
/// </summary>
public sealed partial class KoreanTextsTests
{
    /// <summary>The particles whose form follows the sound before them, each with its other form.</summary>
    static readonly string[] Particles =
    [
        "은",
        "는",
        "이",
        "가",
        "을",
        "를",
        "과",
        "와",
        "으로",
        "로",
        "이나",
        "나",
        "이라",
        "라",
        "이며",
        "며",
        "이랑",
        "랑",
        "이에요",
        "예요",
        "아",
        "야",
    ];

    [Fact]
    public void Every_korean_text_with_a_hole_reads_right_whatever_fills_it()
    {
        var texts = KoreanTexts().ToList();
        var withHoles = texts.Where(text => Hole().IsMatch(text.Words)).ToList();
        var faults = texts
            .Where(text => Placeholder().IsMatch(text.Words))
            .Select(text => $"{text.Place} shows a particle's choice: {text.Words}")
            .Concat(
                withHoles.SelectMany(text =>
                    Hole()
                        .Matches(text.Words)
                        .Where(hole => IsParticle(hole.Groups["after"].Value))
                        .Select(hole =>
                            $"{text.Place} puts \"{hole.Groups["after"].Value}\" after {hole.Value}: {text.Words}"
                        )
                )
            )
            .ToList();

        Assert.True(withHoles.Count > 50, $"Only {withHoles.Count} Korean texts with a hole were found.");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static bool IsParticle(string syllables) =>
        Particles.Contains(syllables) || syllables.StartsWith('로') || syllables.StartsWith("으로");

    sealed record KoreanText(string Place, string Words);

    static IEnumerable<KoreanText> KoreanTexts()
    {
        var content = Repository.PathOf("sample/content");
        foreach (var path in Directory.GetFiles(Path.Combine(content, "csv"), "Language*.csv"))
        {
            // The game's tables hold no quotes: a cell is what lies between two commas.
            var lines = File.ReadAllLines(path);
            var korean = Array.IndexOf(lines[1].Split(','), "ko");
            for (var line = 2; line < lines.Length; line++)
                if (lines[line].Split(',') is var cells && korean < cells.Length)
                    yield return new($"{Path.GetFileName(path)}:{line + 1} {cells[0]}", cells[korean]);
        }
        using var reader = new StreamReader(Path.Combine(content, "zvi/texts.csv"));
        using var parser = new CsvParser(reader, CultureInfo.InvariantCulture);
        parser.Read();
        var column = Array.IndexOf(parser.Record!, "ko");
        while (parser.Read())
            yield return new($"zvi/texts.csv:{parser.Row} {parser.Record![0]}", parser.Record[column]);
    }

    /// <summary>
    /// A hole, and the Hangul that follows it, past a closing quote or full stop. A particle after a closing
    /// parenthesis follows the word before the parenthesis, which the text knows.
    /// </summary>
    [GeneratedRegex("""\{\d+(?::[^}]*)?\}["'」』.]*(?<after>[\uAC00-\uD7A3]*)""")]
    private static partial Regex Hole();

    [GeneratedRegex(@"\((?:을|를|은|는|이|가|과|와|으|이나|이라|아|야)\)")]
    private static partial Regex Placeholder();
}
