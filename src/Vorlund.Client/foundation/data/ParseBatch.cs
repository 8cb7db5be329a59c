namespace Vorlund.Client;

/// <summary>The parsing of one load on the thread pool. Files that feed one table take turns; the first failure stops the rest.</summary>
sealed class ParseBatch(
    Dictionary<string, string> files,
    Func<string, string, bool> parse,
    CancellationTokenSource stop
)
{
    int finished;
    volatile bool failed;

    public int Finished => Volatile.Read(ref finished);

    public bool Failed => failed;

    /// <summary>The task ends, without error, once no file is being parsed any more.</summary>
    public Task Start() =>
        Task.WhenAll(
            files
                .Keys.Order(StringComparer.Ordinal)
                .GroupBy(name => TableFile.TablesFedBy(name)[^1])
                .Select(names => Task.Run(() => ParseInTurn(names)))
        );

    void ParseInTurn(IEnumerable<string> names)
    {
        foreach (var name in names.TakeWhile(_ => !stop.IsCancellationRequested))
        {
            if (TryParse(name))
            {
                Interlocked.Increment(ref finished);
                continue;
            }
            failed = true;
            stop.Cancel();
        }
    }

    bool TryParse(string name)
    {
        try
        {
            return parse(name, files[name]);
        }
        catch (Exception error)
        {
            GlobalInventory.Log($"Parse Error : {error}");
            return false;
        }
    }
}
