namespace Ostrel.BattleLogic;

/// <summary>
/// Holds every table to what its readers take from it (<see cref="TableColumns"/>): a column that is read and missing, a
/// cell of the wrong kind, a key used twice, a reference to a row that no table holds. What would read as 0 or as
/// nothing in the game is refused here, where the line that holds it can be named. A column or a table that nothing
/// reads is only a warning, so that a misspelt one is seen.
/// </summary>
/// <remarks>
/// Rows whose cells do not match their header are left to <see cref="TableFaults"/>, which names them. The figures that
/// a figure column names are held to the content's models where the caller knows them.
/// </remarks>
public static class TableCheck
{
    const string Extension = ".csv";
    const int HeaderLine = 2;

    /// <summary>Every finding of the tables in a folder: those of the tables and their headers first, then those of the cells, each in the order of their files and lines.</summary>
    /// <param name="holdsModel">Whether the content has a model of this address; null where the figures are not known.</param>
    public static List<TableFinding> OfFolder(string folder, Func<string, bool>? holdsModel = null) =>
        Of(
            Directory
                .GetFiles(folder, "*" + Extension)
                .ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllText, StringComparer.Ordinal),
            holdsModel: holdsModel
        );

    /// <summary>Every finding of a set of tables, each given by its file's name without the extension.</summary>
    /// <param name="whole">
    /// Whether the set is every table of the content. A part of it is not refused for the tables that it lacks, nor its
    /// references into them.
    /// </param>
    /// <param name="holdsModel">Whether the content has a model of this address; null where the figures are not known.</param>
    public static List<TableFinding> Of(
        IReadOnlyDictionary<string, string> files,
        bool whole = true,
        Func<string, bool>? holdsModel = null
    )
    {
        var tables = files
            .Select(file => ReadTable.Of(file.Key, file.Value))
            .OfType<ReadTable>()
            .OrderBy(table => table.Name, StringComparer.Ordinal)
            .ToList();
        var findings = new List<TableFinding>();
        if (whole)
            findings.AddRange(MissingTables(files));
        var keys = new Keys(tables, whole, holdsModel);
        foreach (var table in tables)
        {
            if (TableColumns.Of(table.Name) is not { } declared)
            {
                findings.Add(new(table.Name, 0, null, "nothing reads this table.", IsWarning: true));
                continue;
            }
            findings.AddRange(HeaderFindings(table, declared));
            findings.AddRange(CellFindings(table, declared, keys));
        }
        findings.AddRange(keys.Repeats);
        findings.AddRange(UnevenTranslations(tables));
        // What a table lacks comes first: its cells' faults, and the references into it, may follow from it.
        return
        [
            .. findings
                .OrderBy(f => f.Line > HeaderLine)
                .ThenBy(f => f.Table, StringComparer.Ordinal)
                .ThenBy(f => f.Line),
        ];
    }

    static IEnumerable<TableFinding> MissingTables(IReadOnlyDictionary<string, string> files) =>
        TableColumns
            .All.Where(declared => !files.Keys.Any(declared.Declares))
            .Select(declared => new TableFinding(
                declared.Name,
                0,
                null,
                $"there is no such table, and the game reads it: write {declared.Name}{Extension} with the columns "
                    + $"{string.Join(", ", declared.Columns.Select(column => column.Name))}."
            ));

    static IEnumerable<TableFinding> HeaderFindings(ReadTable table, TableDeclaration declared)
    {
        var unread = table
            .Header.Where(name =>
                name is { Length: > 0 } and not TableColumns.Note
                && !declared.Columns.Any(column => column.Name == name)
            )
            .Distinct()
            .ToList();
        foreach (
            var column in declared.Columns.Where(column => !column.Optional && !table.Header.Contains(column.Name))
        )
        {
            var instead = Closest(column.Name, unread) is { } misspelt ? $" in place of {misspelt}" : "";
            yield return new(
                table.Name,
                HeaderLine,
                column.Name,
                $"the header lacks this column, which the game reads as {column.Wanted}: write {column.Name}{instead}."
            );
        }
        foreach (
            var name in table
                .Header.Where(name => name is { Length: > 0 } and not TableColumns.Note)
                .GroupBy(name => name)
                .Where(g => g.Count() > 1)
        )
        {
            yield return new(
                table.Name,
                HeaderLine,
                name.Key,
                "the header names this column twice, and the game reads only the last: give each column a name of its own."
            );
        }
        foreach (var name in unread)
        {
            var meant = Closest(name, declared.Columns.Select(column => column.Name)) is { } read
                ? $" If it is meant to be {read}, write that."
                : "";
            yield return new(table.Name, HeaderLine, name, $"nothing reads this column.{meant}", IsWarning: true);
        }
    }

    // A language that one text table has and another lacks would show that table's texts in English alone.
    static IEnumerable<TableFinding> UnevenTranslations(List<ReadTable> tables)
    {
        var texts = tables
            .Where(table => table.Name.StartsWith(TableColumns.LanguageTables, StringComparison.Ordinal))
            .ToList();
        var languages = TableColumns
            .Translations.Where(language => texts.Any(table => table.Header.Contains(language)))
            .ToList();
        foreach (var table in texts)
        {
            foreach (var language in languages.Where(language => !table.Header.Contains(language)))
            {
                var holder = texts.First(other => other.Header.Contains(language)).Name;
                yield return new(
                    table.Name,
                    HeaderLine,
                    language,
                    $"the header lacks this language, which {holder}{Extension} has: write {language}, and leave "
                        + "empty the texts that are not yet in it, which show in English."
                );
            }
        }
    }

    static IEnumerable<TableFinding> CellFindings(ReadTable table, TableDeclaration declared, Keys keys)
    {
        var present = declared
            .Columns.Select(column => (Column: column, Position: Array.LastIndexOf(table.Header, column.Name)))
            .Where(found => found.Position >= 0)
            .ToList();
        foreach (var (line, cells) in table.Rows)
        {
            foreach (var (column, position) in present)
            {
                if (Fault(column, cells[position], keys) is { } fault)
                    yield return new(table.Name, line, column.Name, fault);
            }
        }
    }

    static string? Fault(TableColumn column, string cell, Keys keys)
    {
        if (cell.Length == 0)
            return column.MayBeEmpty
                ? null
                : $"the cell is empty, and the game would read it as {Nothing(column)}: write {column.Wanted}.";
        var quoted = CharacterName.Quoted(cell);
        switch (column.Kind)
        {
            case ColumnKind.Reference or ColumnKind.Figure when cell == "0" && !column.MayBeEmpty:
                return $"0 names none, and the row cannot do without one: write {column.Wanted}.";
            case ColumnKind.Number when !TableText.TryNumber(cell, out _):
            case ColumnKind.Reference or ColumnKind.Figure when !long.TryParse(cell, out _):
                return $"{quoted} is not a number, and the game would read it as 0: write {column.Wanted}.";
            case ColumnKind.Reference when cell != "0" && !keys.Holds(column.Target!, cell):
                return $"{quoted} names a row that {column.Target}{Extension} lacks: write {column.Wanted}, "
                    + $"or add a row {cell} to {column.Target}{Extension}.";
            case ColumnKind.Figure when cell != "0" && !keys.HoldsFigure(column, long.Parse(cell)):
                return $"{quoted} names a figure whose model the content lacks: write {column.Wanted}, or add to the "
                    + $"content a figure {cell} with its model {column.FigureAddress(long.Parse(cell))}.";
            case ColumnKind.TextKey when !keys.HoldsText(cell):
                return $"{quoted} names a text that no language table holds: add a row {cell} to a language table "
                    + $"({TableColumns.LanguageTables}Screens{Extension}, say), or write {column.Wanted}.";
            case ColumnKind.Word when !column.Words!.Contains(cell):
                return $"{quoted} is not a word that the game knows here: write {column.Wanted}, or leave it empty.";
            default:
                return null;
        }
    }

    static string Nothing(TableColumn column) =>
        column.Kind switch
        {
            ColumnKind.Text or ColumnKind.TextKey or ColumnKind.Word => "nothing",
            ColumnKind.Number => "0",
            _ => "none",
        };

    // A name a letter or two away, or the same but for capitals and underscores: most likely what was meant.
    static string? Closest(string name, IEnumerable<string> candidates) =>
        candidates
            .Select(candidate => (candidate, distance: Distance(Plain(name), Plain(candidate))))
            .Where(pair => pair.distance <= Math.Max(1, name.Length / 6))
            .OrderBy(pair => pair.distance)
            .Select(pair => pair.candidate)
            .FirstOrDefault();

    static string Plain(string name) => name.Replace("_", "").ToLowerInvariant();

    static int Distance(string a, string b)
    {
        var previous = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var current = new int[b.Length + 1];
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
                current[j] = Math.Min(
                    Math.Min(current[j - 1] + 1, previous[j] + 1),
                    previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1)
                );
            previous = current;
        }
        return previous[b.Length];
    }

    /// <summary>A table file's header and the rows that match it, each with its line from 1.</summary>
    sealed record ReadTable(string Name, string MarkLine, string[] Header, List<(int Line, string[] Cells)> Rows)
    {
        public static ReadTable? Of(string name, string text)
        {
            var lines = TableText.Lines(text);
            if (lines.Length < TableText.FirstRowLine)
                return null;
            var header = lines[1].Split(',');
            var rows = new List<(int, string[])>();
            for (var line = TableText.FirstRowLine; line < lines.Length; line++)
            {
                var cells = lines[line].Split(',');
                if (cells.Length == header.Length)
                    rows.Add((line + 1, cells));
            }
            return new(name, lines[0], header, rows);
        }
    }

    /// <summary>The keys of every table, gathered as the game gathers rows: the skill files into one table, the language tables into one.</summary>
    sealed class Keys
    {
        readonly Dictionary<string, HashSet<string>> firstParts = [];
        readonly HashSet<string> texts = [];

        readonly bool whole;
        readonly Func<string, bool>? holdsModel;

        public Keys(List<ReadTable> tables, bool whole, Func<string, bool>? holdsModel)
        {
            (this.whole, this.holdsModel) = (whole, holdsModel);
            var seen = new Dictionary<(string Table, string Key), (string File, int Line)>();
            foreach (var table in tables)
            {
                if (TableText.KeyColumns(table.Name, table.MarkLine) is not { } columns)
                    continue;
                var isText = table.Name.StartsWith(TableColumns.LanguageTables, StringComparison.Ordinal);
                var group = isText ? TableColumns.LanguageTables : TableText.TableOf(table.Name);
                var parts = firstParts.TryGetValue(group, out var known) ? known : firstParts[group] = [];
                foreach (var (line, cells) in table.Rows)
                {
                    var key = columns.Where(column => column >= 0).Select(column => Plain(cells[column])).ToArray();
                    if (isText)
                        texts.Add(cells[columns[0]]);
                    parts.Add(key[0]);
                    var wholeKey = string.Join(" and ", key);
                    if (seen.TryGetValue((group, wholeKey), out var first))
                        Repeats.Add(RepeatAt(table.Name, line, KeyNames(table, columns), wholeKey, first));
                    else
                        seen[(group, wholeKey)] = (table.Name, line);
                }
            }
        }

        public List<TableFinding> Repeats { get; } = [];

        public bool Holds(string table, string cell) =>
            firstParts.TryGetValue(TableText.TableOf(table), out var keys) ? keys.Contains(Plain(cell)) : !whole;

        public bool HoldsFigure(TableColumn column, long id) => holdsModel?.Invoke(column.FigureAddress(id)) ?? true;

        public bool HoldsText(string key) =>
            texts.Contains(key) || (!whole && !firstParts.ContainsKey(TableColumns.LanguageTables));

        // A number is its key whatever its spelling, as the readers take it: 7 and 07 are one key.
        static string Plain(string cell) => long.TryParse(cell, out var number) ? number.ToString() : cell;

        static string KeyNames(ReadTable table, int[] columns) =>
            string.Join(
                " and ",
                columns.Where(column => column >= 0 && column < table.Header.Length).Select(c => table.Header[c])
            );

        static TableFinding RepeatAt(string file, int line, string columns, string key, (string File, int Line) first)
        {
            var where = first.File == file ? $"line {first.Line}" : $"line {first.Line} of {first.File}{Extension}";
            return new(
                file,
                line,
                columns,
                $"the key {key} is used already, on {where}, and only one of the two rows would be read: give this row "
                    + "a key of its own."
            );
        }
    }
}

/// <summary>What <see cref="TableCheck"/> found at a place of a table, for whoever made the table.</summary>
/// <param name="Line">The line from 1, or 0 for the table as a whole.</param>
/// <param name="Column">The column's name, or null for a whole line.</param>
public sealed record TableFinding(string Table, int Line, string? Column, string Text, bool IsWarning = false)
{
    public override string ToString() =>
        (Line, Column) switch
        {
            (0, _) => $"{Table}.csv: {Text}",
            (_, null) => $"{Table}.csv, line {Line}: {Text}",
            _ => $"{Table}.csv, line {Line}, column {Column}: {Text}",
        };
}
