using System.Collections.Concurrent;

namespace Vorlund.Sample.Server;

/// <summary>
/// Answers a request sent again with what its first sending was answered, for every service. A client gives each
/// request that may change the player's state a key of its own in <see cref="Header"/>, which its retries share. When
/// a request with a key changes the state, its answer is kept with the change; a later request with the same key on
/// the same route gets that answer again and changes nothing, so a retry after a lost reply is never charged twice.
/// </summary>
internal sealed class Receipts(Database database)
{
    public const string Header = "Idempotency-Key";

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
                await AnswerFirst(http, next, key, route);
        }
        finally
        {
            underWay.TryRemove((key, route), out _);
            first.SetResult();
        }
    }

    async Task AnswerFirst(HttpContext http, RequestDelegate next, string key, string route)
    {
        var wire = http.Response.Body;
        using var answer = new MemoryStream();
        http.Response.Body = answer;
        bool changed;
        try
        {
            changed = await database.Watching(() => next(http));
        }
        finally
        {
            http.Response.Body = wire;
        }
        if (changed)
            Keep(key, route, new(http.Response.StatusCode, http.Response.ContentType, answer.ToArray()));
        answer.Position = 0;
        await answer.CopyToAsync(wire);
    }

    Receipt? Find(string key, string route) =>
        database.Transact(store =>
            store.First(
                $"SELECT status, content_type, body FROM receipts WHERE key = {key} AND route = {route}",
                row => new Receipt(row.GetInt32(0), row.IsDBNull(1) ? null : row.GetString(1), (byte[])row.GetValue(2))
            )
        );

    void Keep(string key, string route, Receipt answer) =>
        database.Transact(store =>
        {
            var now = Clock.UnixSeconds;
            store.Execute($"DELETE FROM receipts WHERE kept_at < {now - KeptSeconds}");
            return store.Execute(
                $"INSERT OR REPLACE INTO receipts VALUES ({key}, {route}, {answer.Status}, {answer.ContentType}, {answer.Body}, {now})"
            );
        });

    sealed record Receipt(int Status, string? ContentType, byte[] Body)
    {
        public Task WriteTo(HttpContext http)
        {
            http.Response.StatusCode = Status;
            http.Response.ContentType = ContentType;
            http.Response.ContentLength = Body.Length;
            return http.Response.Body.WriteAsync(Body).AsTask();
        }
    }
}
