/*
 * Splits the export into rows of fields, and names the fields by the header line for ParseResult.
 * Quotes inside a field stay doubled until ParseJson halves them.
 */
namespace Vorlund.DevTools;

// The export's own CSV dialect: a field never spans lines, and keeps its doubled quotes.
public sealed partial class ParseBattleResult
{
    public static List<List<string>> ReadCSVFile(string path) => [.. File.ReadLines(path).Select(ParseRow)];

    public static List<Dictionary<string, string>> ReadCSVFileAsDictionary(string path)
    {
        var lines = ReadCSVFile(path);
        if (lines.FirstOrDefault()?.GroupBy(name => name).FirstOrDefault(same => same.Count() > 1) is { } twice)
            throw new InvalidDataException($"The export names the column {twice.Key} more than once.");
        // Zip stops at the shorter list: a short row lacks its last columns, and surplus fields
        // are dropped.
        return [.. lines.Skip(1).Select(fields => lines[0].Zip(fields).ToDictionary())];
    }

    public static List<string> ParseRow(string line)
    {
        List<string> fields = [];
        var (start, quoted) = (0, false);
        for (var at = 0; at < line.Length; at++)
        {
            // A doubled quote flips the state twice and so leaves it unchanged. In
            // 1,"{""a"":2,""b"":3}" only the first comma splits, and the second field becomes
            // {""a"":2,""b"":3}.
            quoted ^= line[at] == '"';
            if (line[at] != ',' || quoted)
                continue;
            fields.Add(Field(line[start..at]));
            start = at + 1;
        }
        // The last field has no comma after it. "a," gives two fields, the second empty, but an
        // empty line gives none.
        if (line.Length > 0)
            fields.Add(Field(line[start..]));
        return fields;

        static string Field(string text) => text.Trim().Trim('"');
    }

    public static string ParseJson(string field) => field.Replace("\"\"", "\"");
}
