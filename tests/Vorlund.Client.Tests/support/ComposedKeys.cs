using System.Text.RegularExpressions;

namespace Vorlund.Client.Tests;

/// <summary>
/// Every text key that the client's source or the sample's scripts compose at run time: each form that a look-up
/// takes, and an interpolation or a join whose form fits a key of the sample's language tables, wherever it is made,
/// also when a variable or a method carries it to the look-up.
/// </summary>
static partial class ComposedKeys
{
    public static IReadOnlyList<CalledName> All { get; } = Find();

    static List<CalledName> Find()
    {
        var keys = SampleDefinitions.Built.TextKeys;
        var composed = new List<CalledName>();
        foreach (var file in Directory.GetFiles(Repository.PathOf("src"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                continue;
            var where = Path.GetRelativePath(Repository.Root, file);
            var lines = File.ReadAllLines(file);
            for (var line = 0; line < lines.Length; line++)
            {
                if (lines[line].TrimStart().StartsWith("//", StringComparison.Ordinal))
                    continue;
                foreach (var form in FormsOf(lines[line]).Where(form => KeyStart().IsMatch(form)))
                    composed.Add(new(NameKind.Text, form, $"{where}:{line + 1}"));
            }
        }
        // A join inside a look-up is read whole by the look-ups' own walk; this finds those that a variable carries.
        var lookedUp = CalledNames.All.Where(name => name.Kind == NameKind.Text).Select(name => name.Where).ToHashSet();
        foreach (
            var file in Directory.GetFiles(
                Repository.PathOf("sample/content/lua"),
                "*.lua",
                SearchOption.AllDirectories
            )
        )
        {
            var where = Path.GetRelativePath(Repository.Root, file);
            var lines = File.ReadAllLines(file);
            for (var line = 0; line < lines.Length; line++)
                if (
                    !lines[line].TrimStart().StartsWith("--", StringComparison.Ordinal)
                    && !lookedUp.Contains($"{where}:{line + 1}")
                )
                    foreach (Match joined in ScriptJoin().Matches(lines[line]))
                        composed.Add(
                            new(NameKind.Text, joined.Groups["text"].Value + CalledName.Hole, $"{where}:{line + 1}")
                        );
        }
        // Only the shape of a key tells a swept form from a column's or a picture's name; a look-up's form is a text
        // key whatever the tables hold, and one that no key fits is a fault unless a reason excuses it.
        return composed
            .Where(name => keys.Any(key => name.Fits(key)))
            .Concat(CalledNames.All.Where(name => name.Kind == NameKind.Text && name.Name.Contains(CalledName.Hole)))
            .DistinctBy(name => (name.Name, name.Where))
            .ToList();
    }

    // A form that begins with a hole has the shape of nearly every key; the look-ups that take one are walked by the
    // calls that they are, below.
    static IEnumerable<string> FormsOf(string line)
    {
        foreach (Match made in Interpolation().Matches(line))
            if (made.Groups["made"].Value.Contains('{'))
                yield return Hole().Replace(made.Groups["made"].Value, CalledName.Hole);
        foreach (Match formatted in Formatted().Matches(line))
            yield return Hole().Replace(formatted.Groups["format"].Value, CalledName.Hole);
        foreach (Match joined in Join().Matches(line))
            yield return joined.Groups["text"].Value + CalledName.Hole;
    }

    [GeneratedRegex(@"\$""(?<made>(?:[^""{}]|\{[^{}]*(?:\{[^{}]*\}[^{}]*)*\})*)""")]
    private static partial Regex Interpolation();

    // A plain text with a numbered hole is a format, whichever helper fills it: the number helpers' Format, the
    // battle descriptions' Say.
    [GeneratedRegex(@"(?<![\w$@""])""(?<format>[^""\\]*\{\d\}[^""\\]*)""")]
    private static partial Regex Formatted();

    [GeneratedRegex(@"^[A-Za-z]\w*_")]
    private static partial Regex KeyStart();

    [GeneratedRegex(@"(?<![\w$])""(?<text>[A-Za-z][\w]*_)""\s*\+")]
    private static partial Regex Join();

    [GeneratedRegex(@"""(?<text>[A-Za-z]\w*_)""\s*\.\.")]
    private static partial Regex ScriptJoin();

    [GeneratedRegex(@"\{(?:[^{}]|\{[^{}]*\})*\}")]
    private static partial Regex Hole();
}
