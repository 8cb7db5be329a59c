using System.Globalization;
using CsvHelper;

namespace Vorlund.DevTools;

/// <summary>Shows that the CSV reader works, by logging a file as a table.</summary>
public sealed class CsvTest : Component
{
    public TextAsset csvFile = null!;

    protected override void OnStart()
    {
        using var parser = new CsvParser(new StringReader(csvFile.Text), CultureInfo.InvariantCulture);
        Log.Info(
            string.Concat(parser.ReadRows().Select(row => $"| {string.Concat(row.Select(field => field + " | "))}\n"))
        );
    }
}
