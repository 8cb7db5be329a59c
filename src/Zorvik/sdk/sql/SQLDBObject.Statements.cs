using Microsoft.Data.Sqlite;

namespace Zorvik.SQL;

public sealed partial class SQLDBObject
{
    public bool CreateTable(string table, OrderedDictionary<string, SQLTypeObject>? columns) =>
        columns is { Count: > 0 }
        && ExecuteNonQuery($"CREATE TABLE {table} ({string.Join(',', columns.Values.Select(Declaration))})");

    public bool InsertRow(string table, OrderedDictionary<string, object?>? fields) =>
        fields is { Count: > 0 }
        && ExecuteNonQuery(
            $"INSERT INTO {table} ({string.Join(',', fields.Keys)}) VALUES ({Markers(fields.Count)})",
            fields.Values
        );

    public bool DeleteRow(string table, string column, object? value) =>
        ExecuteNonQuery($"DELETE FROM {table} WHERE {column} = @p0", [value]);

    /// <summary>False, with nothing run, for a missing list.</summary>
    public bool DeleteList(string table, string column, IReadOnlyCollection<object?>? values) =>
        values is not null
        && ExecuteNonQuery($"DELETE FROM {table} WHERE {column} IN ({Markers(values.Count)})", values);

    public bool DeleteAll(string table) => ExecuteNonQuery("DELETE FROM " + table);

    public bool UpdateValues(
        string table,
        string? keyColumn,
        object? keyValue,
        OrderedDictionary<string, object?>? fields
    )
    {
        if (string.IsNullOrEmpty(keyColumn) || keyValue is null || fields is null)
            return false;
        var assignments = string.Join(',', fields.Keys.Select((column, index) => $"{column} = {Marker(index)}"));
        return ExecuteNonQuery(
            $"UPDATE {table} SET {assignments} WHERE {keyColumn} = {Marker(fields.Count)}",
            [.. fields.Values, keyValue]
        );
    }

    /// <summary>Sets one column to a value, which may not be null.</summary>
    public bool UpdateValue(string table, string? whereColumn, object? whereValue, string? column, object? value) =>
        !string.IsNullOrEmpty(column)
        && value is not null
        && UpdateValues(table, whereColumn, whereValue, new() { [column] = value });

    /// <summary>Whether a row has that value in the column.</summary>
    public bool SelectRow(string table, string column, object? value) =>
        HasRows($"SELECT * FROM {table} WHERE {column} = @p0", [value]);

    /// <summary>Whether the table has those columns and at least one row; false, with nothing run, for a missing list.</summary>
    public bool SelectCol(string table, IEnumerable<string>? columns) =>
        columns is not null && HasRows($"SELECT {string.Join(',', columns)} FROM {table}", []);

    public bool AddCol(string table, string column, string typeText) =>
        ExecuteNonQuery($"ALTER TABLE {table} ADD {column} {typeText}");

    public bool ExistTable(string table) =>
        ExecuteScalar("SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = @p0", [table]);

    public bool RenameTable(string? from, string? to) =>
        !string.IsNullOrEmpty(from)
        && !string.IsNullOrEmpty(to)
        && ExistTable(from)
        && ExecuteNonQuery($"ALTER TABLE {from} RENAME TO {to}");

    /// <summary>Loads the described columns of every row. After a failure the rows read so far are kept.</summary>
    public SQLTableData GetTableData(string table, OrderedDictionary<string, SQLTypeObject> columns)
    {
        var data = new SQLTableData();
        using var reader = ExecuteReader("SELECT * FROM " + table);
        SdkGuard.Run(
            () =>
            {
                while (reader?.Read() == true)
                    ReadRow(reader, columns, data);
            },
            SQLLog.LogError
        );
        return data;
    }

    /// <summary>The largest value of a column, or null when the table is empty.</summary>
    public object? GetMaxField(string table, SQLTypeObject? column)
    {
        if (column is null)
            return null;
        using var reader = ExecuteReader($"SELECT * FROM {table} order by {column.key} desc limit 0,1");
        return SdkGuard.Get(
            () => reader?.Read() == true ? ReadValue(reader, reader.GetOrdinal(column.key), column) : null,
            SQLLog.LogError
        );
    }

    static string Declaration(SQLTypeObject column) =>
        $"{column.key} {GetTypeString(column.type)}" + (column.typeAdd.Length > 0 ? " " + column.typeAdd : "");

    static string Markers(int count) => string.Join(',', Enumerable.Range(0, count).Select(Marker));

    bool HasRows(string statement, object?[] values)
    {
        using var reader = ExecuteReader(statement, values);
        return reader is { HasRows: true };
    }

    static void ReadRow(SqliteDataReader reader, OrderedDictionary<string, SQLTypeObject> columns, SQLTableData table)
    {
        var row = new SQLRowData();
        object? rowKey = null;
        for (var i = 0; i < reader.FieldCount; i++)
        {
            if (!columns.TryGetValue(reader.GetName(i), out var column))
                continue;
            row[column.key] = ReadValue(reader, i, column);
            if (column.IsMapKey)
                rowKey = row[column.key];
        }
        if (rowKey is null || !table.mapList.TryAdd(rowKey, row))
            SQLLog.LogErrorFormat("The same key = {0}", rowKey);
    }

    static object? ReadValue(SqliteDataReader reader, int index, SQLTypeObject column)
    {
        try
        {
            var isNull = reader.IsDBNull(index);
            return column.type switch
            {
                SQLDataType.int32 => isNull ? 0 : reader.GetInt32(index),
                SQLDataType.int64 => isNull ? 0L : reader.GetInt64(index),
                SQLDataType.single => isNull ? 0f : reader.GetFloat(index),
                _ => isNull ? null : reader.GetString(index),
            };
        }
        catch (Exception e)
        {
            SQLLog.LogError($"cast value failed. type = {column.key}, error = {e.Message}");
            return null;
        }
    }
}
