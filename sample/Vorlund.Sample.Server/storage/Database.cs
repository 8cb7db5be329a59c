using Microsoft.Data.Sqlite;

namespace Vorlund.Sample.Server;

/// <summary>The server's state in one SQLite file. Transactions run one at a time, wholly or not at all.</summary>
internal sealed class Database : IDisposable
{
    readonly Lock gate = new();
    readonly SqliteConnection connection;
    readonly string copyPath;

    /// <param name="copyPath">Where <see cref="KeepCopy"/> writes.</param>
    public Database(string path, string copyPath)
    {
        this.copyPath = copyPath;
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Pooling = false,
                ForeignKeys = true,
            }.ToString()
        );
        try
        {
            connection.Open();
            RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Makes what tables are missing, and takes up the time that the state last saw.</summary>
    public void CreateTables(IEnumerable<string> schemas)
    {
        RunScript($"BEGIN;\n{string.Join('\n', [Clock.Schema, Receipts.Schema, .. schemas])}\nCOMMIT;");
        Transact(store =>
        {
            Clock.Recall(store);
            return 0;
        });
    }

    public T Transact<T>(Func<Store, T> work) => Transact(work, (_, _) => { });

    /// <summary>
    /// Runs a request's work and makes its answer in one transaction. When the work changed the state, the answer is
    /// kept beside the change for a request sent again under the same key, so that no crash can keep one without the
    /// other.
    /// </summary>
    public Receipt Answer(Func<Store, Receipt> work)
    {
        var answer = Transact(work, Receipts.KeepBeside);
        Receipts.Committed();
        return answer;
    }

    /// <param name="besideChange">Runs in the transaction, once <paramref name="work"/> has changed the state.</param>
    T Transact<T>(Func<Store, T> work, Action<Store, T> besideChange)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var store = new Store(connection);
            var changesBefore = TotalChanges(store);
            var result = work(store);
            // Only beside a change, so that a request that changes nothing writes nothing either.
            if (TotalChanges(store) != changesBefore)
            {
                besideChange(store, result);
                Clock.Keep(store);
            }
            transaction.Commit();
            store.RaiseCommitted();
            return result;
        }
    }

    /// <summary>Writes the latest time seen into the state, whether or not anything else changes.</summary>
    public void KeepClock() =>
        Transact(store =>
        {
            Clock.Keep(store);
            return 0;
        });

    /// <summary>Copies the whole state beside it, with SQLite's own backup, so that a half-written copy never replaces the last one.</summary>
    public void KeepCopy() =>
        ServerFile.Replace(
            copyPath,
            draft =>
            {
                lock (gate)
                {
                    using var copy = new SqliteConnection(
                        new SqliteConnectionStringBuilder { DataSource = draft, Pooling = false }.ToString()
                    );
                    connection.BackupDatabase(copy);
                }
            }
        );

    /// <summary>Like <see cref="KeepCopy"/>, but a failure leaves the last copy and is told in one line.</summary>
    public void TryKeepCopy()
    {
        try
        {
            KeepCopy();
        }
        catch (Exception failure) when (failure is SqliteException or IOException)
        {
            Console.Error.WriteLine($"The state's copy {copyPath} stays as it was: {Failures.Describe(failure)}");
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    static long TotalChanges(Store store) => store.Number($"SELECT total_changes()") ?? 0;

    void RunScript(string statements)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }
}
