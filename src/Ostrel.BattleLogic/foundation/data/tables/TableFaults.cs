namespace Ostrel.BattleLogic;

/// <summary>
/// What keeps a table file from being read as the game and the battle runner read it, one sentence a fault, for whoever
/// made the file: the build refuses such a table, and the game refuses to start on one.
/// </summary>
public static class TableFaults
{
    const string Extension = ".csv";

    /// <summary>Every fault of the file, each beginning with its name and the line; none when it reads whole.</summary>
    public static IEnumerable<string> Of(string fileName, string fileData)
    {
        var name = Path.GetFileNameWithoutExtension(fileName);
        var lines = TableText.Lines(fileData);
        if (lines.Length < TableText.FirstRowLine)
        {
            yield return $"{name}{Extension} has no second line, which names the columns.";
            yield break;
        }
        if (TableText.KeyColumns(name, lines[0]) is null)
            yield return $"{name}{Extension}, line 1: the first column is not marked as a key.";
        var header = lines[1].Split(',');
        for (var line = TableText.FirstRowLine; line < lines.Length; line++)
        {
            var cells = lines[line].Split(',');
            if (cells.Length != header.Length && !IsBlank(cells))
                yield return $"{name}{Extension}, line {line + 1}: {CellsOf(cells)} under {ColumnsOf(header)}.{HintFor(cells, header)}";
        }
    }

    /// <summary>The faults of every table in the folder, in the order of their names.</summary>
    public static List<string> OfFolder(string folder) =>
        [
            .. Directory
                .GetFiles(folder, "*" + Extension)
                .Order(StringComparer.Ordinal)
                .SelectMany(path => Of(Path.GetFileName(path), File.ReadAllText(path))),
        ];

    // The readers pass over a line with no comma, as they do over an empty one: it holds no row.
    static bool IsBlank(string[] cells) => cells is [var only] && string.IsNullOrWhiteSpace(only);

    static string CellsOf(string[] cells) =>
        $"{Count(cells.Length, "cell")} ({string.Join(", ", cells.Select(CharacterName.Quoted))})";

    static string ColumnsOf(string[] header) =>
        $"a header of {Count(header.Length, "column")} ({string.Join(", ", header)})";

    static string HintFor(string[] cells, string[] header) =>
        cells.Length > header.Length
            ? " The tables have no quoting, so a comma always ends a cell: write a comma in a text as \"，\", the full-width one, which reads as a comma."
            : "";

    static string Count(int number, string thing) => number == 1 ? $"1 {thing}" : $"{number} {thing}s";
}
