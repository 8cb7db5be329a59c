using Microsoft.Data.Sqlite;

namespace Vorlund.Sample.Server;

/// <summary>
/// Opens the server's state, and keeps a copy of it from each clean start and stop. A state file that was lost,
/// emptied or damaged is restored from that copy, so that a new player never takes the place of a lost one. A file
/// that the machine cannot read for now, as on a full disk, is left as it is: it may well be sound.
/// </summary>
internal static class StateFile
{
    public const string Name = "state.db";
    public const string CopyName = "state.copy.db";
    public const string DamagedName = "state.damaged.db";

    // SQLite's own codes for a file that is not, or no longer, a database.
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    // About what SQLite needs beside a file to open it.
    const int RoomToOpen = 64 * 1024;

    /// <summary>Opens the state in the folder, restored from its copy where it must be.</summary>
    /// <exception cref="IOException">The state is lost or damaged, and its copy cannot stand in for it; or either cannot be read now.</exception>
    public static Database Open(string folder)
    {
        var path = Path.Combine(folder, Name);
        var copy = Path.Combine(folder, CopyName);
        Journal.KeepAsideIfDamaged(path);
        var state = Look(path);
        if (state.Kind == FileKind.Whole)
            return new Database(path, copy);
        var kept = Look(copy);
        if (state.Kind == FileKind.Unreadable || kept.Kind == FileKind.Unreadable)
            throw Unreadable(folder, (path, state), (copy, kept));
        if (state.Kind == FileKind.Missing && kept.Kind == FileKind.Missing)
            return New(path, copy);
        if (kept.Kind != FileKind.Whole)
            throw new IOException(
                $"The server's state {path} {state.Words}, and {(kept.Kind == FileKind.Missing ? "there is no copy to restore it from" : $"its copy {copy} {kept.Words}")}. Move {MoveAway(state, kept)} away to start with a new player."
            );
        var aside = Restore(path, copy);
        var date = $"{File.GetLastWriteTime(copy):yyyy-MM-dd HH:mm}";
        var how = ServerReasons.Losses[state.Loss];
        if (aside is null)
            Operator.Say(
                ServerReasons.StateRestored.Sentence(path, how, date),
                ServerReasons.StateRestored,
                [path, state.Loss, date]
            );
        else
        {
            string[] restored = [path, state.Loss, date, Path.GetFileName(aside)];
            Operator.Say(
                ServerReasons.StateRestoredKept.Sentence(path, how, date, restored[3]),
                ServerReasons.StateRestoredKept,
                restored
            );
        }
        return new Database(path, copy);
    }

    // A file that this start made and could not fill holds no player; left behind, the next start would take it for a lost state.
    static Database New(string path, string copy)
    {
        try
        {
            return new Database(path, copy);
        }
        catch
        {
            foreach (var made in new[] { path, path + "-wal", path + "-shm" })
                File.Delete(made);
            throw;
        }
    }

    enum FileKind
    {
        Whole,
        Missing,
        Damaged,
        Unreadable,
    }

    /// <param name="Words">What is wrong with the file, as the end of a sentence that names it.</param>
    /// <param name="Loss">One word for it, as the reason of a restored state names it: missing, empty or damaged.</param>
    readonly record struct Finding(FileKind Kind, string Words = "", string Loss = "");

    static Finding Look(string path)
    {
        if (!File.Exists(path))
            return new(FileKind.Missing, "is missing", "missing");
        if (new FileInfo(path).Length == 0)
            return new(FileKind.Damaged, "is empty", "empty");
        try
        {
            using var connection = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
            );
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            return check.ExecuteScalar() as string == "ok"
                ? new(FileKind.Whole)
                : new(FileKind.Damaged, "is damaged", "damaged");
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return new(FileKind.Damaged, $"is damaged ({Reason(failure)})", "damaged");
        }
        catch (SqliteException failure)
        {
            var cause =
                Failures.IsDiskFull(failure) || !HasRoom(Path.GetDirectoryName(path)!)
                    ? "the disk is full"
                    : Reason(failure);
            return new(FileKind.Unreadable, cause);
        }
    }

    static IOException Unreadable(string folder, params (string Path, Finding Finding)[] files)
    {
        var (path, finding) = files.First(file => file.Finding.Kind == FileKind.Unreadable);
        return finding.Words == "the disk is full"
            ? Failures.DiskFullAtStart(folder)
            : new IOException(
                $"The server's state {path} cannot be read now ({finding.Words}); it is kept as it is, for a start once that is mended."
            );
    }

    static string MoveAway(Finding state, Finding kept) =>
        state.Kind == FileKind.Missing ? CopyName
        : kept.Kind == FileKind.Missing ? Name
        : $"{Name} and {CopyName}";

    // The sentence inside SQLite's "SQLite Error 10: 'disk I/O error'.".
    static string Reason(SqliteException failure) =>
        failure.Message.IndexOf('\'') is var start and >= 0
        && failure.Message.LastIndexOf('\'') is var end
        && end > start
            ? failure.Message[(start + 1)..end].TrimEnd('.')
            : failure.Message;

    static bool HasRoom(string folder)
    {
        var probe = Path.Combine(folder, "room.probe");
        try
        {
            using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            file.Write(new byte[RoomToOpen]);
            file.Flush(flushToDisk: true);
            return true;
        }
        catch (IOException failure) when (Failures.IsDiskFull(failure))
        {
            return false;
        }
        // A folder that cannot be written says nothing of its room.
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.Delete(probe);
        }
    }

    // The damaged file is kept aside, beside any that were kept before; its journal belongs to it and would spoil the copy.
    static string? Restore(string path, string copy)
    {
        string? aside = null;
        if (File.Exists(path))
        {
            aside = FreeDamagedName(Path.GetDirectoryName(path)!);
            File.Move(path, aside);
        }
        foreach (var journal in new[] { "-wal", "-shm" })
            File.Delete(path + journal);
        File.Copy(copy, path);
        return aside;
    }

    /// <summary>state.damaged.db, then state.damaged.2.db, and so on.</summary>
    static string FreeDamagedName(string folder)
    {
        var stem = Path.GetFileNameWithoutExtension(DamagedName);
        var extension = Path.GetExtension(DamagedName);
        for (var number = 1; ; number++)
        {
            var name = Path.Combine(folder, number == 1 ? DamagedName : $"{stem}.{number}{extension}");
            if (!File.Exists(name))
                return name;
        }
    }
}
