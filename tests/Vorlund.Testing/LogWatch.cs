using System.Collections.Concurrent;
using Xunit;

namespace Vorlund.Testing;

/// <summary>Sees every log entry, also while the log is off, and fails the test on an error that it was not told of.</summary>
public sealed class LogWatch : IDisposable
{
    readonly ConcurrentQueue<LogEntry> entries = [];
    readonly List<string> expected = [];
    readonly HashSet<LogEntry> excused = new(ReferenceEqualityComparer.Instance);

    public LogWatch() => Log.Attempted += entries.Enqueue;

    public IReadOnlyCollection<LogEntry> Entries => entries;

    public IEnumerable<string> Errors => entries.Where(entry => entry.IsError).Select(entry => entry.Message);

    public IEnumerable<LogEntry> UnexpectedErrors =>
        entries.Where(entry => entry.IsError && !expected.Any(entry.Message.Contains) && !excused.Contains(entry));

    /// <summary>Allows errors that hold this text.</summary>
    public void Expect(string text) => expected.Add(text);

    /// <summary>Allows this one entry, and no other of the same words.</summary>
    public void Excuse(LogEntry entry) => excused.Add(entry);

    public void Dispose()
    {
        Log.Attempted -= entries.Enqueue;
        if (UnexpectedErrors.Any())
            Assert.Fail("Errors were logged:\n" + string.Join('\n', UnexpectedErrors.Distinct().Take(10)));
    }
}
