using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vorlund.Sample.Server;

/// <summary>
/// Answers a request sent again with what its first sending was answered, for every service. A client gives each
/// request that may change the player's state a key of its own in <see cref="Header"/>, which its retries share. When
/// a request with a key changes the state, its answer is kept in the change's own transaction (<see
/// cref="Database.Answer"/>), so that whenever the change is there its answer is too, also after a crash between the
/// change and the reply. A later request with the same key on the same route gets that answer again and changes
/// nothing, so a retry after a lost reply is never charged twice.
/// </summary>
internal sealed class Receipts(Database database)
{
    public const string Header = "Idempotency-Key";

    /// <summary>
    /// For tests of the worst moment of a crash: the route (method and path) of a request after whose change, kept
    /// under a key, the server kills itself before it answers.
    /// </summary>
    public const string KillPointVariable = "VORLUND_SERVER_KILL_AFTER_CHANGE";

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS receipts (
            key TEXT NOT NULL,
            route TEXT NOT NULL,
            status INTEGER NOT NULL,
            content_type TEXT,
            body BLOB NOT NULL,
            kept_at INTEGER NOT NULL,
            PRIMARY KEY (key, route)
        );
        CREATE INDEX IF NOT EXISTS receipts_by_age ON receipts (kept_at);
        """;

    // A retry comes within seconds or minutes; a key seen a day later is kept no longer.
    const long KeptSeconds = 24 * 60 * 60;

    // A key is a random value that only its sender has seen, so what it answers goes to whoever sent the request.
    const int LongestKey = 128;

    static readonly string? KillPoint = Environment.GetEnvironmentVariable(KillPointVariable);

    // The key of the request under way in this flow of calls, if it has one.
    static readonly AsyncLocal<Keyed?> underKey = new();

    readonly ConcurrentDictionary<(string Key, string Route), Task> underWay = new();

    public async Task Answer(HttpContext http, RequestDelegate next)
    {
        if (
            http.Request.Headers[Header] is not [{ Length: > 0 and <= LongestKey } key]
            || http.WebSockets.IsWebSocketRequest
        )
        {
            await next(http);
            return;
        }
        var route = $"{http.Request.Method} {http.Request.Path}";
        // A retry may come while its first sending is still being answered: it waits for that answer.
        var first = new TaskCompletionSource();
        while (!underWay.TryAdd((key, route), first.Task))
        {
            if (underWay.TryGetValue((key, route), out var earlier))
                await earlier;
        }
        try
        {
            if (Find(key, route) is { } kept)
                await kept.WriteTo(http);
            else
            {
                underKey.Value = new(key, route);
                await next(http);
            }
        }
        finally
        {
            underWay.TryRemove((key, route), out _);
            first.SetResult();
        }
    }

    /// <summary>Inside the transaction of a change: keeps its answer under the key of the request, if it has one.</summary>
    public static void KeepBeside(Store store, Receipt answer)
    {
        if (underKey.Value is not { } keyed)
            return;
        var now = Clock.UnixSeconds;
        store.Execute($"DELETE FROM receipts WHERE kept_at < {now - KeptSeconds}");
        store.Execute(
            $"INSERT OR REPLACE INTO receipts VALUES ({keyed.Key}, {keyed.Route}, {answer.Status}, {answer.ContentType}, {answer.Body}, {now})"
        );
        keyed.IsKept = true;
    }

    /// <summary>Once the transaction of a change has been committed, and before its answer goes out.</summary>
    public static void Committed()
    {
        if (KillPoint is not null && underKey.Value is { IsKept: true } keyed && keyed.Route == KillPoint)
            Process.GetCurrentProcess().Kill();
    }

    Receipt? Find(string key, string route) =>
        database.Transact(store =>
            store.First(
                $"SELECT status, content_type, body FROM receipts WHERE key = {key} AND route = {route}",
                row => new Receipt(row.GetInt32(0), row.IsDBNull(1) ? null : row.GetString(1), (byte[])row.GetValue(2))
            )
        );

    sealed record Keyed(string Key, string Route)
    {
        public bool IsKept { get; set; }
    }
}
