namespace Vorlund.Sample.Builder;

/// <summary>A hand-written table as the checks read it: each row with its line, each cell by its column's name.</summary>
internal sealed class SourceTable
{
    const string Folder = "csv";
    const int HeaderLine = 1;

    readonly string[] lines;
    readonly Dictionary<string, int> columns;

    SourceTable(string name, string[] lines)
    {
        (Name, this.lines) = (name, lines);
        columns =
            lines
                .ElementAtOrDefault(HeaderLine)
                ?.Split(',')
                .Index()
                .DistinctBy(column => column.Item)
                .ToDictionary(column => column.Item, column => column.Index)
            ?? [];
    }

    /// <summary>The file's name, as a refusal names it.</summary>
    public string Name { get; }

    /// <summary>The rows under the header. A table that is not there has none.</summary>
    public IEnumerable<Row> Rows =>
        lines
            .Index()
            .Skip(HeaderLine + 1)
            .Where(line => line.Item.Length > 0)
            .Select(line => new Row(this, line.Index + 1, line.Item.Split(',')));

    public static SourceTable Read(string sourceFolder, string table)
    {
        var path = Path.Join(sourceFolder, Folder, table + ".csv");
        return new($"{table}.csv", File.Exists(path) ? File.ReadAllLines(path) : []);
    }

    /// <summary>A row of the table, at its line of the file, counted from 1.</summary>
    public sealed record Row(SourceTable Table, int Line, string[] Cells)
    {
        /// <summary>The cell under the column, or an empty one where the table has no such column.</summary>
        public string this[string column] =>
            Table.columns.TryGetValue(column, out var index) ? Cells.ElementAtOrDefault(index) ?? "" : "";

        /// <summary>The row's place, as a refusal begins.</summary>
        public string Where => $"{Table.Name}, line {Line}";
    }
}
