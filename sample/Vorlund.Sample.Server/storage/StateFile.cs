using Microsoft.Data.Sqlite;

namespace Vorlund.Sample.Server;

/// <summary>
/// Opens the server's state, and keeps a copy of it from each clean start and stop. A state file that was lost,
/// emptied or damaged is restored from that copy, so that a new player never takes the place of a lost one.
/// </summary>
internal static class StateFile
{
    public const string Name = "state.db";
    public const string CopyName = "state.copy.db";
    public const string DamagedName = "state.damaged.db";

    /// <summary>Opens the state in the folder, restored from its copy where it must be.</summary>
    /// <param name="notice">Told in one line when the state was restored.</param>
    /// <exception cref="IOException">The state is lost or damaged, and its copy cannot stand in for it.</exception>
    public static Database Open(string folder, Action<string> notice)
    {
        var path = Path.Combine(folder, Name);
        var copy = Path.Combine(folder, CopyName);
        var hasCopy = File.Exists(copy) && FaultOf(copy) is null;
        if (
            (
                File.Exists(path) ? FaultOf(path)
                : hasCopy ? "is missing"
                : null
            ) is
            { } fault
        )
        {
            if (!hasCopy)
                throw new IOException(
                    $"The server's state {path} {fault}, and there is no copy to restore it from. Move it away to start with a new player."
                );
            Restore(path, copy);
            notice(
                $"The server's state {path} {fault}; it was restored from its copy of {File.GetLastWriteTime(copy):yyyy-MM-dd HH:mm}."
            );
        }
        return new Database(path, copy);
    }

    /// <summary>What is wrong with a state file, or null when SQLite finds it whole.</summary>
    static string? FaultOf(string path)
    {
        if (new FileInfo(path).Length == 0)
            return "is empty";
        try
        {
            using var connection = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
            );
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            return check.ExecuteScalar() as string == "ok" ? null : "is damaged";
        }
        catch (SqliteException failure)
        {
            return $"cannot be read ({failure.Message.Replace("SQLite Error", "error")})";
        }
    }

    // The damaged file is kept aside; its journal belongs to it and would spoil the copy.
    static void Restore(string path, string copy)
    {
        if (File.Exists(path))
            File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, DamagedName), overwrite: true);
        foreach (var journal in new[] { "-wal", "-shm" })
            File.Delete(path + journal);
        File.Copy(copy, path);
    }
}
