using Microsoft.Data.Sqlite;

namespace Vorlund.Sample.Server;

/// <summary>The server's state in one SQLite file. Transactions run one at a time, wholly or not at all.</summary>
internal sealed class Database : IDisposable
{
    readonly Lock gate = new();
    readonly SqliteConnection connection;

    public Database(string path)
    {
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Pooling = false,
                ForeignKeys = true,
            }.ToString()
        );
        connection.Open();
        RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
    }

    public void CreateTables(IEnumerable<string> schemas) =>
        RunScript($"BEGIN;\n{string.Join('\n', schemas)}\nCOMMIT;");

    public T Transact<T>(Func<Store, T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var store = new Store(connection);
            var result = work(store);
            transaction.Commit();
            store.RaiseCommitted();
            return result;
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    void RunScript(string statements)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }
}
