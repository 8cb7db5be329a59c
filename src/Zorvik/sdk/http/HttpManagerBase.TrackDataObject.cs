namespace Zorvik.Tool.Http;

public abstract partial class HttpManagerBase
{
    /// <summary>A request as it stood at a tracked moment.</summary>
    public sealed class TrackDataObject(HttpObject request)
    {
        public string url { get; } = request.Url;
        public string? body { get; } = request.requestString;
        public string? responseString { get; } = request.responseString;
        public string? errorMessage { get; } = request.ErrorMsg;
        public int statusCode { get; } = request.statusCode;
        public int requestCode { get; } = request.requestCode;
        public int exceptionStatus { get; } = request.exceptionStatus;
        public long tickTotalDurationTime { get; } = request.tickTotalDurationTime;
        public float currentRequestDurationTime { get; } = request.currentRequestDurationTime;
        public int tryCount { get; } = request.tryCount;
        public IHttpClientObject? clientSender => sender as IHttpClientObject;
        public HttpObject sender { get; } = request;
    }
}
