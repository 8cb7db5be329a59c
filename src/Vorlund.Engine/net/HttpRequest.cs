using System.Net.Sockets;

namespace Vorlund.Engine.Net;

/// <summary>
/// One HTTP exchange. It ends exactly once, on the main thread and never inside <see cref="Send"/> or
/// <see cref="Abort"/>; a routine may also yield it. Its time-outs run on the host's clock.
/// </summary>
public sealed partial class HttpRequest(HttpMethod method, string url, Action<HttpRequest>? done = null)
    : IWaitable,
        IDisposable
{
    readonly OrderedDictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    readonly CancellationTokenSource cancellation = new();
    readonly List<IDisposable> deadlines = [];
    HttpRequestState? interruption;

    public HttpMethod Method => method;

    public string Url => url;

    public byte[]? Body { get; set; }

    /// <summary>Where a successful reply's body goes instead of into memory. The file appears whole or not at all.</summary>
    public string? DownloadPath { get; set; }

    /// <summary>For the whole exchange; zero for none.</summary>
    public TimeSpan Timeout { get; set; }

    /// <summary>For opening a connection; zero for none.</summary>
    public TimeSpan ConnectTimeout { get; set; } = Http.ConnectTimeout;

    public bool KeepAlive { get; set; } = true;

    public HttpRequestState State { get; private set; }

    public bool IsDone => State >= HttpRequestState.Finished;

    /// <summary>Set in the state <see cref="HttpRequestState.Finished"/> only.</summary>
    public HttpResponse? Response { get; private set; }

    /// <summary>In the state <see cref="HttpRequestState.Error"/>, the cause: a <see cref="SocketException"/> where there is one.</summary>
    public Exception? Exception { get; private set; }

    public bool IsSuccess => Response is { IsSuccess: true };

    /// <summary>What went wrong, an error status included; null after a success and before the end.</summary>
    public string? Error =>
        !IsDone || IsSuccess ? null
        : Response is { } reply ? $"HTTP {reply.StatusCode} {reply.Message}"
        : Exception?.Message ?? State.ToString();

    /// <summary>The reply's body, or empty.</summary>
    public string Text => Response?.Text ?? "";

    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    /// <summary>From 0 to 1; 0 until the end when the server announces no length.</summary>
    public float Progress =>
        IsDone ? 1
        : announcedBytes > 0 ? (float)DownloadedBytes / announcedBytes
        : 0;

    public HttpTimeline Timeline { get; } = new();

    public IReadOnlyDictionary<string, string> Headers => headers;

    public static HttpRequest Get(string url, Action<HttpRequest>? done = null) =>
        new HttpRequest(HttpMethod.Get, url, done).Send();

    public static HttpRequest Download(string url, string path, Action<HttpRequest>? done = null) =>
        new HttpRequest(HttpMethod.Get, url, done) { DownloadPath = path }.Send();

    /// <summary>Headers go out in the order in which they were first set.</summary>
    public HttpRequest SetHeader(string name, string value)
    {
        headers[name] = value;
        return this;
    }

    public HttpRequest Send()
    {
        if (State != HttpRequestState.Initial)
            throw new InvalidOperationException("A request is sent only once.");
        State = HttpRequestState.Queued;
        Timeline.Start();
        Http.UnderWay.Add(this);
        SetDeadline(ConnectTimeout, () => Timeline.IsConnecting, HttpRequestState.ConnectionTimedOut);
        SetDeadline(Timeout, () => true, HttpRequestState.TimedOut);

        var client = Http.Client;
        MainThread.Await(Task.Run(() => Exchange(client)), Complete);
        State = HttpRequestState.Processing;
        return this;
    }

    public void Abort() => Interrupt(HttpRequestState.Aborted);

    public void Dispose() => Abort();

    void SetDeadline(TimeSpan limit, Func<bool> applies, HttpRequestState outcome)
    {
        if (limit <= TimeSpan.Zero)
            return;
        deadlines.Add(
            Timers.AfterReal(
                limit.TotalSeconds,
                () =>
                {
                    if (applies())
                        Interrupt(outcome);
                }
            )
        );
    }

    void Interrupt(HttpRequestState outcome)
    {
        if (!Http.UnderWay.Remove(this))
            return;
        interruption = outcome;
        cancellation.Cancel();
    }

    void Complete(Task<HttpResponse> exchange)
    {
        Http.UnderWay.Remove(this);
        deadlines.ForEach(deadline => deadline.Dispose());
        Timeline.Finish();
        if (interruption is { } outcome)
            State = outcome;
        else if (exchange.IsCompletedSuccessfully)
            (State, Response) = (HttpRequestState.Finished, exchange.Result);
        else
            (State, Exception) = (HttpRequestState.Error, CauseOf(exchange.Exception));
        done?.Invoke(this);
    }

    static Exception? CauseOf(AggregateException? failure) =>
        failure?.GetBaseException() switch
        {
            { } cause when cause.GetBaseException() is SocketException socket => socket,
            var cause => cause,
        };
}
