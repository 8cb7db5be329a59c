using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zorvik.SQL;

/// <summary>
/// One open SQLite database. Values are always bound parameters; table and column names come from
/// code. A failure is logged and gives false or null. One thread at a time may use it.
/// </summary>
public sealed partial class SQLDBObject
{
    SqliteConnection? SqlConnection;
    SqliteCommand? SqlCommand;

    /// <summary>Opens the database. A file that will not open is moved aside and replaced by an empty one.</summary>
    public SQLDBObject(string name)
    {
        var folder = Folders.Data + "/ZorvikDB";
        DBName = name;
        DBFilePath = $"{folder}/{name}";
        try
        {
            Directory.CreateDirectory(folder);
            // The fresh file must open as well: a database without a connection would be registered only to fail.
            Inited = OpenDB() || ReplaceBrokenFile();
        }
        catch (Exception e)
        {
            SQLLog.LogError(e);
        }
    }

    public string DBName { get; }
    public string DBFilePath { get; }
    public bool Inited { get; }

    // Built rather than joined, so that a semicolon in the path cannot add options to the connection;
    // unpooled, because a pooled connection would keep the file open after it is closed.
    public static string GetDataPath(string path) =>
        new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();

    public bool OpenDB()
    {
        Close();
        try
        {
            SqlConnection = new SqliteConnection(GetDataPath(DBFilePath));
            SqlConnection.Open();
            SqlCommand = SqlConnection.CreateCommand();
            // SQLite only notices a corrupt file at the first statement.
            SqlCommand.CommandText = "SELECT COUNT(*) FROM sqlite_master";
            SqlCommand.ExecuteScalar();
            return true;
        }
        catch (Exception e)
        {
            SQLLog.LogErrorFormat("Open DB failed. err = {0}", e);
            Close();
            return false;
        }
    }

    public void Close()
    {
        SqlCommand?.Dispose();
        SqlConnection?.Dispose();
        SqlCommand = null;
        SqlConnection = null;
    }

    /// <summary>Runs a query whose markers @p0, @p1 and so on stand for the values. The caller disposes the reader.</summary>
    public SqliteDataReader? ExecuteReader(string statement, params IEnumerable<object?> values) =>
        Execute("SQL:ExecuteReader ", statement, values, command => command.ExecuteReader());

    public bool ExecuteNonQuery(string statement, params IEnumerable<object?> values) =>
        Execute(
            "SQL:ExecuteNonQuery ",
            statement,
            values,
            command =>
            {
                command.ExecuteNonQuery();
                return true;
            }
        );

    /// <summary>Whether the statement gives a number above 0.</summary>
    public bool ExecuteScalar(string statement, params IEnumerable<object?> values) =>
        Execute(
            "SQL:ExecuteScalar ",
            statement,
            values,
            command =>
            {
                if (command.ExecuteScalar() is not ({ } value and not DBNull))
                    return false;
                var result = Convert.ToInt32(value, CultureInfo.InvariantCulture);
                SQLLog.Log("result = " + result);
                return result > 0;
            }
        );

    /// <summary>The key that the database gave the row inserted last.</summary>
    public long LastInsertedKey() =>
        Execute("SQL:ExecuteScalar ", "SELECT last_insert_rowid()", [], command => (long)command.ExecuteScalar()!);

    bool ReplaceBrokenFile()
    {
        if (File.Exists(DBFilePath))
            File.Move(DBFilePath, DBFilePath + ".brokenFile");
        return OpenDB();
    }

    T? Execute<T>(string logPrefix, string statement, IEnumerable<object?> values, Func<SqliteCommand, T> run)
    {
        if (SqlCommand is not { } command)
            return default;
        SQLLog.Log(logPrefix + statement);
        return SdkGuard.Get(
            () =>
            {
                command.CommandText = statement;
                command.Parameters.Clear();
                foreach (var (index, value) in values.Index())
                    command.Parameters.AddWithValue(Marker(index), Bindable(value));
                return run(command);
            },
            SQLLog.LogError
        );
    }

    static string Marker(int index) => "@p" + index;

    static object? Bindable(object? value) =>
        value switch
        {
            null => DBNull.Value,
            string or int or long or float => value,
            _ => Convert.ToString(value, CultureInfo.InvariantCulture),
        };
}
