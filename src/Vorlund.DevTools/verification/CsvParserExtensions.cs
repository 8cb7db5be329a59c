using CsvHelper;

namespace Vorlund.DevTools;

/// <summary>Reads a quoted CSV text to its end.</summary>
internal static class CsvParserExtensions
{
    public static List<string[]> ReadRows(this CsvParser parser)
    {
        List<string[]> rows = [];
        while (parser.Read())
            rows.Add(parser.Record ?? []);
        return rows;
    }
}
