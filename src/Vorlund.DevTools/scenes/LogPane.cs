using System.Collections.Concurrent;
using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

/// <summary>Shows the end of the log, for the tools whose whole answer is a line in it.</summary>
[Requires(typeof(Text))]
public sealed class LogPane : Component
{
    const int Entries = 30;
    const int LongestEntry = 240;

    // Any thread may log.
    readonly ConcurrentQueue<string> _lines = [];

    protected override void OnEnable() => Log.Written += Add;

    protected override void OnDisable() => Log.Written -= Add;

    protected override void OnFrame() => GetComponent<Text>()!.Content = string.Join('\n', _lines);

    void Add(LogEntry entry)
    {
        _lines.Enqueue(entry.Message.Length > LongestEntry ? entry.Message[..LongestEntry] + "…" : entry.Message);
        if (_lines.Count > Entries)
            _lines.TryDequeue(out _);
    }
}
