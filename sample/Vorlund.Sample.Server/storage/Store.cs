using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vorlund.Sample.Server;

/// <summary>The database inside one transaction. Every {value} of a statement is bound as a parameter.</summary>
internal sealed class Store(SqliteConnection connection)
{
    /// <summary>Raised once the changes are safe; the place for telling others of them.</summary>
    public event Action? Committed;

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(FormattableString statement)
    {
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    public List<T> All<T>(FormattableString query, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(query);
        using var row = command.ExecuteReader();
        List<T> results = [];
        while (row.Read())
            results.Add(read(row));
        return results;
    }

    public T? First<T>(FormattableString query, Func<SqliteDataReader, T> read) => All(query, read).FirstOrDefault();

    /// <summary>The first column of the first row, or null when there is none.</summary>
    public long? Number(FormattableString query) =>
        First<long?>(query, row => row.IsDBNull(0) ? null : row.GetInt64(0));

    /// <summary>Runs an INSERT and gives the new row's id.</summary>
    public long Insert(FormattableString statement)
    {
        Execute(statement);
        return Number($"SELECT last_insert_rowid()").GetValueOrDefault();
    }

    public void RaiseCommitted() => Committed?.Invoke();

    SqliteCommand Prepare(FormattableString statement)
    {
        var command = connection.CreateCommand();
        var markers = statement
            .GetArguments()
            .Select(
                (value, index) => command.Parameters.AddWithValue("@p" + index, value ?? DBNull.Value).ParameterName
            );
        command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, markers.ToArray<object>());
        return command;
    }
}
