using System.Globalization;
using System.Text.RegularExpressions;
using CsvHelper;

namespace Vorlund.Sample.Builder.Tests;

/// <summary>
/// A Korean particle takes one form after a closed syllable and another after an open one ("10으로", "2로"), so a text
/// cannot choose it for a number or a name that it does not know: each Korean text with a hole is worded so that
/// whatever fills the hole needs none, and no text shows the written-out choice "을(를)" to the player. That holds for
/// the language tables and for the Korean written in the code, such as the battle's logs for the game's designers.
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
                    (text.InCode ? CodeHole() : Hole())
                        .Matches(text.Words)
                        .Where(hole => IsParticle(hole.Groups["after"].Value))
                        .Select(hole =>
                            $"{text.Place} puts \"{hole.Groups["after"].Value}\" after {hole.Value}: {text.Words}"
                        )
                )
            )
            .Concat(
                texts
                    .Where(text => text.Joined && IsParticle(LeadingSyllables().Match(text.Words).Value))
                    .Select(text => $"{text.Place} begins with a particle after what is joined before it: {text.Words}")
            )
            .ToList();

        Assert.True(texts.Count(text => text.InCode) > 100, "The Korean texts of the code were not found.");
        Assert.True(withHoles.Count > 50, $"Only {withHoles.Count} Korean texts with a hole were found.");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static bool IsParticle(string syllables) =>
        Particles.Contains(syllables) || syllables.StartsWith('로') || syllables.StartsWith("으로");

    [Theory]
    [InlineData("\"{0}을 얻었습니다\"")]
    [InlineData("\"‘{0}’을 얻었습니다\"")]
    [InlineData("\"“{0}”를 얻었습니다\"")]
    [InlineData("\"[{0}]가 공격했습니다\"")]
    [InlineData("\"《{0}》으로 갑니다\"")]
    [InlineData("\"〈{0}〉과 함께\"")]
    [InlineData("$\"{name}은 떠났습니다\"")]
    [InlineData("name + \"을 얻었습니다\"")]
    public void A_particle_after_a_hole_is_found_past_any_closer_and_in_the_code_too(string line)
    {
        var text = Assert.Single(CodeTexts("Sample.cs", [line]));

        var hole = (text.InCode ? CodeHole() : Hole()).Match(text.Words);
        var after = hole.Success ? hole.Groups["after"].Value : LeadingSyllables().Match(text.Words).Value;
        Assert.True(
            IsParticle(after) && (hole.Success || text.Joined),
            $"No particle was found after the hole of {line}."
        );
    }

    /// <param name="Joined">A text of the code that is joined to what comes before it, whose last sound it cannot know.</param>
    sealed record KoreanText(string Place, string Words, bool InCode = false, bool Joined = false);

    /// <summary>The Korean of the code: every string literal that holds Hangul, outside comments.</summary>
    static IEnumerable<KoreanText> CodeTexts(string place, IEnumerable<string> lines) =>
        lines
            .Select((line, index) => (Line: line, Number: index + 1))
            .Where(line => !line.Line.TrimStart().StartsWith("//", StringComparison.Ordinal))
            .SelectMany(line =>
                Literal()
                    .Matches(line.Line)
                    .Where(literal => Syllable().IsMatch(literal.Value))
                    .Select(literal => new KoreanText(
                        $"{place}:{line.Number}",
                        literal.Groups["words"].Value,
                        InCode: true,
                        Joined: line.Line[..literal.Index].TrimEnd().EndsWith('+')
                    ))
            );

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
        foreach (var folder in new[] { "src", "sample" })
        foreach (var path in Directory.EnumerateFiles(Repository.PathOf(folder), "*.cs", SearchOption.AllDirectories))
            if (!path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                foreach (var text in CodeTexts(Path.GetRelativePath(Repository.Root, path), File.ReadLines(path)))
                    yield return text;
    }

    /// <summary>
    /// A hole, and the Hangul that follows it, past a closing quote, bracket or full stop, straight or curly. A particle
    /// after a closing parenthesis follows the word before the parenthesis, which the text knows.
    /// </summary>
    [GeneratedRegex("""\{\d+(?::[^}]*)?\}(?:\\?["'」』.’”\]》〉])*(?<after>[\uAC00-\uD7A3]*)""")]
    private static partial Regex Hole();

    /// <summary>As <see cref="Hole"/>, in the code, where an interpolated text's hole holds an expression.</summary>
    [GeneratedRegex("""\{[^{}]+\}(?:\\?["'」』.’”\]》〉])*(?<after>[\uAC00-\uD7A3]*)""")]
    private static partial Regex CodeHole();

    /// <summary>A string literal of C#, plain or interpolated, on one line.</summary>
    [GeneratedRegex(@"\$?@?""(?<words>(?:[^""\\\n]|\\.)*)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"[\uAC00-\uD7A3]")]
    private static partial Regex Syllable();

    [GeneratedRegex(@"^[\uAC00-\uD7A3]+")]
    private static partial Regex LeadingSyllables();

    [GeneratedRegex(@"\((?:을|를|은|는|이|가|과|와|으|이나|이라|아|야)\)")]
    private static partial Regex Placeholder();
}
