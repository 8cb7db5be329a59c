using Microsoft.Data.Sqlite;

namespace Vorlund.Sample.Server;

/// <summary>The failures of the machine that the server names to its operator in one line, without a stack.</summary>
internal static class Failures
{
    const int SqliteFull = 13;

    public static bool IsDiskFull(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: SqliteFull }
        || (failure is IOException && failure.Message.Contains("No space left", StringComparison.Ordinal));

    /// <summary>The one line of a start that a full disk stopped, which says that nothing was lost.</summary>
    public static string DiskFullAtStart(string stateFolder) =>
        $"The server cannot start on {stateFolder}: the disk is full. Its state is kept as it is; free some room and start again.";

    public static string Describe(Exception failure) => IsDiskFull(failure) ? "the disk is full." : failure.Message;
}
