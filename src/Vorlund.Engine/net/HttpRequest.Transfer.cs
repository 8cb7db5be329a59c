/*
 * Carries one exchange from message to reply. Exchange builds the message, sends it, and lets
 * Receive stream the body into memory or a file draft; its result or exception ends up in Complete
 * on the main thread. Abort and the deadlines reach it only through the shared cancellation token.
 * Meanwhile the main thread reads the byte counts for its progress.
 */
namespace Vorlund.Engine.Net;

// The half that runs on the thread pool.
public sealed partial class HttpRequest
{
    const int ChunkSize = 32 * 1024;

    long downloadedBytes;
    long announcedBytes;

    async Task<HttpResponse> Exchange(HttpClient client)
    {
        Timeline.Mark(HttpTimeline.Queued);
        using var message = BuildMessage();
        using var reply = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
        // Cleared here as well, because a request that began a connection may be served by another
        // one that came free first.
        Timeline.IsConnecting = false;
        Timeline.Mark(HttpTimeline.Waiting);

        // Without an announced length this is 0, and Progress then stays at 0 until the end.
        announcedBytes = reply.Content.Headers.ContentLength ?? 0;
        // An error reply goes into memory even when a path is set, so its text can still be read.
        // The draft is committed only after the whole body is in; a failure on the way skips that
        // step.
        using var draft = DownloadPath != null && reply.IsSuccessStatusCode ? new FileDraft(DownloadPath) : null;
        using var memory = new MemoryStream();
        await Receive(reply.Content, draft?.Stream ?? memory);
        draft?.Commit();
        Timeline.Mark(HttpTimeline.ResponseReceived);
        return new HttpResponse(reply, memory.ToArray());
    }

    HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(method, AddressOf(url));
        message.Options.Set(Http.TimelineKey, Timeline);
        if (!KeepAlive)
            message.Headers.ConnectionClose = true;
        if (Body != null)
            message.Content = new ByteArrayContent(Body);
        foreach (var (name, value) in headers)
        {
            // Checked by hand because the headers are added without validation. The exception ends
            // the request in the state Error.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");
            // .NET takes a header such as Content-Type only on a body, so it gets an empty one.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                (message.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    // An address that is escaped already goes out as written; Uri would change the case of its escapes.
    static Uri AddressOf(string url)
    {
        var address = new Uri(url);
        // A path like /a%2fb counts as escaped and keeps its small f; a space, a # or a non-ASCII
        // letter anywhere sends the address through the normal Uri. So does an address with no
        // path beyond "/".
        var isEscaped = url.Contains('%') && url.All(letter => letter is > ' ' and <= '~' and not '#');
        return isEscaped && address.AbsolutePath != "/"
            ? new Uri(url, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true })
            : address;
    }

    async Task Receive(HttpContent content, Stream target)
    {
        await using var source = await content.ReadAsStreamAsync(cancellation.Token);
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, cancellation.Token) is > 0 and var count)
        {
            target.Write(chunk, 0, count);
            Interlocked.Add(ref downloadedBytes, count);
        }
    }
}
