using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zorvik.Tool.Http;

/// <summary>What all services' HTTP managers share: common headers, body conversion, the server's clock and tracking.</summary>
public abstract partial class HttpManagerBase : ZorvikMonoManagerBase
{
    const double MillisecondsPerSecond = 1000;

    private protected static readonly Dictionary<string, string?> staticCustomHeaders = [];

    internal static readonly HashSet<HttpObject> pendingEverywhere = [];

    long serverTime;
    double startRunTime;
    bool isInitServerTime;

    static HttpManagerBase() =>
        StaticState.OnReset(() =>
        {
            staticCustomHeaders.Clear();
            pendingEverywhere.Clear();
        });

    /// <summary>Whether the request of some service waits to go, or is out, and its completion is still owed.</summary>
    public static bool IsPending(HttpObject request) => pendingEverywhere.Contains(request);

    /// <summary>Whether the request, or one that the handling of its outcome sent in turn, is queued or out.</summary>
    public static bool IsPendingWithFollowUps(HttpObject request) =>
        pendingEverywhere.Any(pending => pending == request || pending.FollowsFrom == request);

    /// <summary>The requests of every service that are queued or out now.</summary>
    public static HttpObject[] PendingNow() => [.. pendingEverywhere];

    public event ZorvikHttpTrackEvent? OnHttpTrackEvent;

    public static string buildCode => ZorvikSystemInfo.GetBuildCode().ToString(CultureInfo.InvariantCulture);

    /// <summary>The tag of every log line that the manager and its requests write.</summary>
    public virtual string Tag { get; protected set; } = "Http";

    public string ServiceName { get; protected init; } = "The service";
    public virtual IHttpDataConvert dataConvert { get; set; } = new HttpDataJsonConvert();
    public Func<byte[], byte[]>? EncryptContentDelgate { get; set; }
    public Func<byte[], byte[]>? DecryptContentDelgate { get; set; }
    public bool IsTrackRequest { get; set; } = true;

    // In double, like the send times it is taken from, so that the server time keeps its milliseconds.
    /// <summary>Half the round trip of the reply that set the clock, in seconds.</summary>
    public double requestDTime { get; private set; }

    /// <summary>The server's time in Unix milliseconds; the device's until a reply has carried a date.</summary>
    public long UTCTime =>
        isInitServerTime
            ? serverTime + (long)((Time.PreciseRealTime - startRunTime) * MillisecondsPerSecond)
            : DataUtile.GetTimestamp(Time.UtcNow);

    /// <summary>Sets a header for the requests of every service. An empty one is not sent.</summary>
    public static void SetStaticCustomHeaders(string pKey, string? pValue) => staticCustomHeaders[pKey] = pValue;

    [return: NotNullIfNotNull(nameof(pUrl))]
    public static string? EscapeURL(string? pUrl) => FormEscape.Escape(pUrl);

    [return: NotNullIfNotNull(nameof(pUrl))]
    public static string? UnEscapeURL(string? pUrl) => FormEscape.Unescape(pUrl);

    /// <summary>Despite its name, true when a parameter is missing. Callers pass it on as <c>isPamarsVaild</c>.</summary>
    public static bool IsParamsValid(params string?[]? p) => p is not null && p.Any(string.IsNullOrEmpty);

    /// <summary>Sets the clock from the first reply that has a readable date.</summary>
    public virtual void SetServerTime(HttpObject? pObj)
    {
        if (isInitServerTime || pObj?.GetServerDataTime() is not { Length: > 0 } date)
            return;
        try
        {
            var sent = DateTimeOffset.Parse(date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
            requestDTime = (pObj.endSendTime - pObj.startSendTime) / 2;
            serverTime = sent.ToUnixTimeMilliseconds() + (long)(requestDTime * MillisecondsPerSecond);
            startRunTime = pObj.startSendTime + requestDTime;
            isInitServerTime = true;
        }
        catch (FormatException e)
        {
            ZorvikLog.LogError($"[{GetType().Name}] error = {e.Message}");
        }
    }

    protected void OnHttpTrack(HttpTrackActionType pStep, HttpObject? pSender)
    {
        if (!IsTrackRequest || pSender is null || OnHttpTrackEvent is not { } listeners)
            return;
        var type = GetType().Name;
        var record = new TrackDataObject(pSender);
        SdkGuard.Each(
            listeners,
            listener => listener(type, pStep, record),
            (_, e) => ZorvikLog.LogErrorFormat(Tag, "Type = {0}, error = {1}.", type, e)
        );
    }
}
