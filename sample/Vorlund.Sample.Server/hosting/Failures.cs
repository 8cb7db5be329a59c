using Microsoft.Data.Sqlite;

namespace Vorlund.Sample.Server;

/// <summary>The failures of the machine that the server names to its operator in one line, without a stack.</summary>
internal static class Failures
{
    const int SqliteFull = 13;

    // A write-ahead log's shared memory that cannot grow, which on a full disk comes before any write can fail.
    const int SqliteSharedMemoryCannotGrow = 4874;

    public static bool IsDiskFull(Exception failure) =>
        failure
            is SqliteException { SqliteErrorCode: SqliteFull }
                or SqliteException { SqliteExtendedErrorCode: SqliteSharedMemoryCannotGrow }
        || (failure is IOException && failure.Message.Contains("No space left", StringComparison.Ordinal));

    /// <summary>The one line of a start that a full disk stopped, which says that nothing was lost.</summary>
    public static StartRefusal DiskFullAtStart(string stateFolder) => new(ServerReasons.DiskFull, [stateFolder]);

    public static string Describe(Exception failure) => IsDiskFull(failure) ? "the disk is full." : failure.Message;
}
