/*
 * Turns the steps of HTTP exchanges and of the long-lived connection into analytics events. The
 * game's own requests arrive with a NetworkHandler, those of the service clients through the
 * handlers that InitSDKTrack attaches. Both HttpTrackEvent overloads fill three maps, which
 * TrackHttp nests into one event; when an exchange has ended, DescribeExchange adds its timing and
 * the totals in _httpRequestStatistics. The two report switches are false until InitSDKTrack has
 * read them.
 */
using Vorlund.Engine.Net;
using Zorvik.Account;
using Zorvik.Business;
using Zorvik.Llc;
using Zorvik.Mail;
using Zorvik.Tool.Http;

namespace Vorlund.Client;

// Diagnostic events about the network, off unless the remote configuration asks for them. None carries a body.
public sealed partial class NetworkMgr
{
    /// <summary>
    /// The member's name, not its number, is sent as the "step" property, so renaming a member
    /// changes what analytics receives.
    /// </summary>
    public enum HttpRequestStep
    {
        PrepareData = 0,
        QueueRequest = 1,
        SendRequest = 2,
        GotResponse = 3,
        GotError = 4,
        ProcessThread = 5,
        ProcessMain = 6,
        ProcessCallback = 7,
        End = 8,
        ProcessCache = 9,
        ProcessCacheFailed = 10,
    }

    const string _httpReportKey = "httpReportKey";
    const string _llcReportKey = "llcReportKey";
    const int RepliesPerSample = 100;

    /// <summary>
    /// Response headers copied into the event, with hyphens turned into underscores: "x-amz-cf-id"
    /// is sent as "x_amz_cf_id".
    /// </summary>
    static readonly string[] TracedHeaders = ["x-amz-cf-id", "x-amz-cf-pop", "x-amzn-trace-id", "etag"];

    readonly HttpRequestStatistics _httpRequestStatistics = new();
    bool _enableHttpReport;
    bool _enableLlcReport;
    long _samplingPushTime;
    string? _trackActionUrl;
    string? _trackActionData;

    /// <summary>The address of the service clients' last request.</summary>
    public string? GetTrackActionUrl => _trackActionUrl;

    /// <summary>The text of the service clients' last request.</summary>
    public string? GetTrackActionData => _trackActionData;

    /// <summary>No text gives the empty text.</summary>
    public string UnderscoreToCamel(string? s) =>
        string.Concat(
            (s ?? "")
                .ToLowerInvariant()
                .Split('_')
                .Select(
                    (word, index) => index == 0 || word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..]
                )
        );

    /// <summary>
    /// Without a handler the event still goes out, with only the step and the type filled in.
    /// </summary>
    public void HttpTrackEvent(HttpRequestStep step, NetworkHandler? handler)
    {
        if (!_enableHttpReport)
            return;
        var properties = new EventProperties { ["step"] = step.ToString() };
        var data = new EventProperties { ["type"] = nameof(NetworkMgr) };
        var body = new EventProperties();
        // Decides both the event's name and whether the exchange is counted in the statistics.
        var exchangeEnded = step == HttpRequestStep.GotResponse;
        if (handler is not null)
        {
            var now = Time.PreciseRealTime;
            // PrepareData starts both clocks, so it reports 0 for both durations. Later steps
            // measure the whole time from StartRealTime and the step's own time from
            // UpdateRealTime, which therefore moves on only after duration_step is taken.
            if (step == HttpRequestStep.PrepareData)
                handler.StartRealTime = handler.UpdateRealTime = now;
            DescribeOutcome(
                properties,
                handler.Url,
                handler.ErrorMsg,
                handler.ResultCode,
                handler.FailCount,
                now - handler.StartRealTime
            );
            data["guid"] = handler.Guid;
            data["duration_step"] = now - handler.UpdateRealTime;
            handler.UpdateRealTime = now;
            // The lengths are the encoded sizes of the protobuf messages in bytes; a message that
            // is absent leaves its length out.
            DescribeBodies(
                body,
                handler.FullUrl,
                handler.ErrorMsg,
                handler.ProtoRequest?.CalculateSize(),
                handler.ProtoResponse?.CalculateSize()
            );
            if (exchangeEnded)
                DescribeExchange(properties, data, handler.BestRequest, handler.BestResponse);
        }
        TrackHttp(exchangeEnded, properties, data, body);
    }

    public void HttpTrackEvent(string classType, HttpTrackActionType action, HttpManagerBase.TrackDataObject? request)
    {
        // Kept even while reporting is off, because OnLoginFailed puts this address into its own
        // report. A call without a request leaves the previous values.
        if (request is not null)
            (_trackActionUrl, _trackActionData) = (request.url, request.body);
        if (!_enableHttpReport)
            return;
        var properties = new EventProperties { ["step"] = action.ToString() };
        var data = new EventProperties { ["type"] = classType };
        var body = new EventProperties();
        // A retry counts too: each attempt is an exchange of its own in the statistics.
        var exchangeEnded = action is HttpTrackActionType.getResponse or HttpTrackActionType.reTry;
        if (request is not null)
        {
            DescribeOutcome(
                properties,
                request.url,
                request.errorMessage,
                request.statusCode,
                request.tryCount,
                request.currentRequestDurationTime
            );
            data["exception"] = request.exceptionStatus;
            data["code_req"] = request.requestCode;
            data["total_tick"] = request.tickTotalDurationTime;
            DescribeBodies(
                body,
                request.url,
                request.errorMessage,
                LengthOf(request.body),
                LengthOf(request.responseString)
            );
            if (exchangeEnded && request.clientSender is { } sender)
                DescribeExchange(properties, data, sender.httpRequest, sender.httpResponse);
        }
        TrackHttp(exchangeEnded, properties, data, body);

        // Counts characters, not bytes, and gives null for no text so that With leaves the
        // property out.
        static int? LengthOf(string? text) => string.IsNullOrEmpty(text) ? null : text.Length;
    }

    /// <summary>Counts the exchange, and times it if it finished.</summary>
    public HttpLatencies? AnalyzePerformance(HttpRequest request)
    {
        var statistics = _httpRequestStatistics;
        // Every call counts, whatever the state, so call this once for an exchange. A state that
        // has no case below raises only this total.
        statistics.RequestCount++;
        switch (request.State)
        {
            case HttpRequestState.Finished:
                var latencies = HttpTiming.GetDetail(request);
                if (latencies.IsReuseConnection)
                    statistics.ReusedCount++;
                return latencies;
            case HttpRequestState.Error:
                statistics.ErrorCount++;
                break;
            case HttpRequestState.Aborted:
                statistics.AbortedCount++;
                break;
            case HttpRequestState.ConnectionTimedOut:
                statistics.ConnectionTimeoutCount++;
                break;
            case HttpRequestState.TimedOut:
                statistics.TimeoutCount++;
                break;
        }
        // Only a finished exchange has timings; for the others null makes With leave
        // http_latencies out.
        return null;
    }

    public void LlcTrackEvent(LlcTrackEventData record)
    {
        if (!_enableLlcReport)
            return;
        // Sampling comes behind the switch here, so replies that arrive while the report is off do
        // not move the counter.
        SamplingPushTime(record);
        // With would keep a code of 0, so success is turned into null to leave the property out.
        var properties = Describe(record, body: [])
            .With("code", record.ErrorCode == 0 ? null : record.ErrorCode)
            .With("error_msg", record.ErrorMessage);
        Analytics.Current.Track("llc_debug", properties);
    }

    /// <summary>Reports the round-trip time of every hundredth reply on the long-lived connection.</summary>
    public void SamplingPushTime(LlcTrackEventData record)
    {
        // The step is tested first, so only replies raise the counter: the 100th, 200th and 300th
        // are reported.
        if (record.Step != "CallBack" || ++_samplingPushTime % RepliesPerSample != 0)
            return;
        // Compares the record's timestamp, in Unix milliseconds, with the present: sent at 5000
        // and answered at 5085 gives 85. Where the timestamp is missing or the difference is not
        // positive, the event goes out without a time.
        var roundTrip = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds() - record.timestamp;
        var body = new EventProperties().With("time", record.timestamp > 0 && roundTrip > 0 ? roundTrip : null);
        Analytics.Current.Track("llc_push", Describe(record, body));
    }

    static void Report(string eventName, string step, string? result = null) =>
        TGAWrapper.ReportStep(eventName, step, result);

    /// <summary>
    /// Step and llc_body are set directly and so are present even when empty, while an empty type
    /// or module is left out.
    /// </summary>
    static EventProperties Describe(LlcTrackEventData record, EventProperties body) =>
        new EventProperties { ["step"] = record.Step, ["llc_body"] = body }
            .With("type", record.ActionType)
            .With("module", record.Module);

    static void DescribeOutcome(
        EventProperties properties,
        string source,
        string? error,
        int code,
        int attempts,
        double seconds
    )
    {
        properties["source"] = source;
        // With drops only null and empty text, so a code, count or duration of 0 is still sent.
        properties.With("error_msg", error).With("code", code).With("count", attempts).With("duration", seconds);
    }

    static void DescribeBodies(EventProperties body, string url, string? error, int? requestLength, int? responseLength)
    {
        body["url"] = url;
        body.With("message", error).With("request_len", requestLength).With("response_len", responseLength);
    }

    /// <summary>
    /// Ended exchanges get an event name of their own, apart from the steps in between. An empty
    /// nested map is still sent, since With does not treat it as empty.
    /// </summary>
    static void TrackHttp(bool exchangeEnded, EventProperties properties, EventProperties data, EventProperties body) =>
        Analytics.Current.Track(
            exchangeEnded ? "https_Count" : "http_debugs_Count",
            properties.With("http_data", data).With("http_body", body)
        );

    void DescribeExchange(
        EventProperties properties,
        EventProperties data,
        HttpRequest? request,
        HttpResponse? response
    )
    {
        if (request is not null)
        {
            // AnalyzePerformance must run before the totals are copied, so that http_stats already
            // includes this exchange.
            properties.With("http_latencies", AnalyzePerformance(request)?.ToDictionary());
            properties["http_stats"] = _httpRequestStatistics.ToDictionary();
        }
        if (response is null)
            return;
        data["version_major"] = response.VersionMajor;
        data["is_upgraded"] = response.IsUpgraded;
        foreach (var header in TracedHeaders)
            data[header.Replace('-', '_')] = response.GetHeader(header);
    }

    /// <summary>
    /// Must run once only, since a second run would attach the handlers again and report each step
    /// twice. The switches are read last, so an exception while attaching leaves them unread, and a
    /// later change of the configuration is not noticed here.
    /// </summary>
    void InitSDKTrack() =>
        Guard.Run(() =>
        {
            AccountHttpManager.Instance.OnHttpTrackEvent += HttpTrackEvent;
            IAPHttp.Instance.OnHttpTrackEvent += HttpTrackEvent;
            MailHttpManager.Instance.OnHttpTrackEvent += HttpTrackEvent;
            Zorvik.Guild.Http.GuildHttpManager.Instance.OnHttpTrackEvent += HttpTrackEvent;
            LlcMgr.Instance.SetTrackEventDelegate(LlcTrackEvent);
            _enableHttpReport = IsSwitchedOn(_httpReportKey);
            _enableLlcReport = IsSwitchedOn(_llcReportKey);
        });
}
