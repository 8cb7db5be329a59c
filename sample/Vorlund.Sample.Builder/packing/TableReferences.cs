/*
 * Registers a source check that reads the folder's .csv files, gathers the first column of each
 * linked table as its set of keys, and looks up the cells of each column whose header matches a
 * link's pattern. Headers stand on the second line of a file and rows follow from the third. The
 * first unknown name ends the check with a ContentException.
 */
using System.Text.RegularExpressions;

namespace Vorlund.Sample.Builder;

/// <summary>Refuses a table cell that names a character or an item which its own table lacks.</summary>
internal sealed partial class TableReferences : IContentSet
{
    const string Folder = "csv";
    const int HeaderLine = 1;

    static readonly (Regex Column, string Table)[] Links = [(CharacterColumn(), "Character"), (ItemColumn(), "Item")];

    public void AddTo(ContentBuilder content) => content.SourceChecks.Add(() => Check(content.SourceFolder));

    static void Check(string sourceFolder)
    {
        var tables = Directory
            .GetFiles(Path.Join(sourceFolder, Folder), "*.csv")
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllLines);
        // A linked table that is missing turns into an empty array here, which KeysOf refuses, so
        // the check fails even if no column refers to that table.
        var keys = Links
            .Select(link => link.Table)
            .Distinct()
            .ToDictionary(table => table, table => KeysOf(tables.GetValueOrDefault(table) ?? [], table));
        foreach (var (name, lines) in tables)
            CheckTable(name, lines, keys);
    }

    static void CheckTable(string name, string[] lines, Dictionary<string, HashSet<string>> keys)
    {
        if (lines.Length <= HeaderLine)
            return;
        var columns = lines[HeaderLine].Split(',');
        // Column 0 is left out: in a linked table it holds the keys themselves.
        for (var column = 1; column < columns.Length; column++)
        {
            // Without a matching link, FirstOrDefault gives a default tuple whose Table is null,
            // and the column is skipped.
            if (Links.FirstOrDefault(link => link.Column.IsMatch(columns[column])).Table is not { } target)
                continue;
            for (var line = HeaderLine + 1; line < lines.Length; line++)
            {
                // A row that is too short reads as an empty cell, and both an empty cell and "0"
                // count as naming nothing. Keys are compared as text, so "07" does not find "7".
                var cell = lines[line].Split(',').ElementAtOrDefault(column) ?? "";
                if (cell is not ("" or "0") && !keys[target].Contains(cell))
                    throw new ContentException(
                        $"{name}.csv, line {line + 1}: {columns[column]} names {cell}, which {target}.csv lacks."
                    );
            }
        }
    }

    static HashSet<string> KeysOf(string[] lines, string table) =>
        lines.Length > HeaderLine
            ? [.. lines.Skip(HeaderLine + 1).Select(line => line.Split(',')[0])]
            : throw new ContentException($"There is no table {table}.csv.");

    /// <summary>
    /// Matches hero_id, enemy_mst_character_id and hero_id_1_2, but not hero_id_x.
    /// </summary>
    [GeneratedRegex(@"^(enemy_)?(mst_character_id|hero_id)(_\d+)*$")]
    private static partial Regex CharacterColumn();

    [GeneratedRegex(@"^mst_item_id$")]
    private static partial Regex ItemColumn();
}
