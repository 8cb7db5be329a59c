using System.Collections.Concurrent;

namespace Vorlund.Client;

public sealed partial class DataMgr
{
    /// <summary>How many times each file has been parsed in this run.</summary>
    readonly ConcurrentDictionary<string, int> _tableVersion = new();

    /// <summary>The file that last filled a row, where that is not the file named after the row's table.</summary>
    readonly ConcurrentDictionary<DataDynamic, string> foreignRows = new();

    readonly Lock reporting = new();

    /// <summary>Parses one file into its table. The rows before a faulty line stay.</summary>
    public bool ParseProcess(string fileName, string fileData)
    {
        var generation = _tableVersion.AddOrUpdate(fileName, 1, (_, parsed) => parsed + 1);
        var (text, lines) = TableText.LinesOf(fileData);
        if (lines is not [var marks, var nameLine, ..])
            return Fail(fileName, TableText.EmptyMessage);
        if (TableText.KeyColumns(fileName, text[marks]) is not { } keyColumns)
            return Fail(fileName, TableText.NoKeyMessage);

        foreach (var table in TableFile.TablesFedBy(fileName))
        {
            _dataDynamicList.GetOrAdd(table, _ => new(concurrencyLevel: 1, lines.Length, DataComparer.Instance));
            CountsOf(table).Clear();
        }

        var names = text[nameLine].Split(',');
        var store = RowReader(fileName, names, keyColumns, generation);
        var cuts = new Range[names.Length + 1];
        for (var line = TableText.FirstRowLine; line < lines.Length; line++)
        {
            var cells = new TableLine(text.AsSpan(lines[line]), cuts);
            if (cells.Count == 1)
                continue;
            if (cells.Count != names.Length)
                return Fail(fileName, TableText.CellCountMessage(line));
            store(cells, line);
        }
        return true;
    }

    /// <summary>Removes the rows that the files just reloaded no longer have.</summary>
    // A row is judged by the file that last filled it, not by its table: "CharacterSkill" is filled by three files and
    // each derived activity table by its source, each file with its own count of parses, so judged by one file's count
    // a table would lose the rows of the others, and a reloaded skill file would leave its vanished rows behind.
    public void ParseEnded(IReadOnlyDictionary<string, string> loadList)
    {
        foreach (var file in loadList.Keys)
        {
            if (_tableVersion.GetValueOrDefault(file) is > 1 and var generation)
                Array.ForEach(TableFile.TablesFedBy(file), table => RemoveStaleRows(table, file, generation));
        }
    }

    void RemoveStaleRows(string table, string file, int generation)
    {
        if (!_dataDynamicList.TryGetValue(table, out var rows))
            return;
        foreach (var (key, row) in rows)
        {
            if (row.table_ver == generation || foreignRows.GetValueOrDefault(row, table) != file)
                continue;
            rows.TryRemove(key, out _);
            foreignRows.TryRemove(row, out _);
        }
    }

    Action<TableLine, int> RowReader(string file, string[] names, int[] keyColumns, int generation)
    {
        if (file == TableText.SettingTable)
            return (line, _) =>
            {
                var cells = line.ToArray();
                StoreSetting(
                    TableText.Cell(names, cells, "global_setting_key"),
                    TableText.Cell(names, cells, "global_setting_value")
                );
            };
        if (HoldsTexts(file))
            return (line, _) => Lang.Store(names, line.ToArray());

        var table = TableText.TableOf(file);
        var derivedTables = TableFile.DerivedFrom(file);
        var texts = new TableTexts();
        return (cells, line) =>
        {
            var row = ClaimRow(table, TableText.Key(cells, keyColumns), file);
            TableText.Fill(row, names, cells, line, generation, texts);
            foreach (var derived in derivedTables)
                Mirror(row, ClaimRow(derived.Name, derived.KeyOf(row), file));
        };
    }

    /// <summary>A file of the texts in every language, which go to the words and not to a table.</summary>
    static bool HoldsTexts(string file) => file.Contains(Lang.TableMark, StringComparison.Ordinal);

    /// <summary>A reload fills the same row objects, so that records which hold one see the new values.</summary>
    DataDynamic ClaimRow(string table, DataKey key, string file)
    {
        var row = _dataDynamicList[table].GetOrAdd(key, static key => new DataDynamic { key = key });
        if (file != table)
            foreignRows[row] = file;
        else if (foreignRows.ContainsKey(row))
            foreignRows.TryRemove(row, out _);
        return row;
    }

    static void Mirror(DataDynamic source, DataDynamic derived)
    {
        derived.table_row = source.table_row;
        derived.table_ver = source.table_ver;
        derived.numValues = source.numValues;
        derived.strValues = source.strValues;
    }

    void StoreSetting(string name, string value)
    {
        _dataSetting[name] = TableText.Number(value);
        _dataStrSetting[name] = value;
    }

    bool Fail(string table, string message)
    {
        lock (reporting)
            (ErrorTitle, ErrorMessage) = (table, message);
        return false;
    }
}
