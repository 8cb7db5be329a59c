using System.Globalization;
using System.Text;
using Vorlund.Engine.Net;

namespace Zorvik.Tool.Http;

/// <summary>A request that goes over the network, retries failed connections, and reads its reply as a <typeparamref name="T"/>.</summary>
public sealed partial class HttpClientObject<T> : HttpObject, IHttpClientObject
{
    const int MaxRetries = 4;
    const int ConnectTimeOutSeconds = 60;
    const string AuthorizationHeader = "Authorization";
    const string BearerPrefix = "Bearer ";

    bool isTokenRenewed;

    public HttpClientObject(string pUrl, object? data, HTTPMethodType pType, int pTimeOut, bool needCrypto)
        : base(pUrl)
    {
        requestData = data;
        methodType = pType;
        timeOut = pTimeOut;
        useCrypto = needCrypto;
    }

    public HttpFinishEvent<T>? onFinish { get; set; }
    public HttpRequest? httpRequest { get; private set; }
    public HttpResponse? httpResponse { get; private set; }

    public override string? GetResponseHeader(string pKey) => httpResponse?.GetHeader(pKey);

    protected override void WaitSendUpdate()
    {
        state = HttpState.sending;
        startTickTime = Time.PreciseRealTime;
        if (!SdkGuard.Run(StartSendProcess, FailToSend))
            return;
        httpManager.Track(HttpTrackActionType.sendRequest, this);
        SendStartEvent();
    }

    protected override void UpdatePamarsInvailid()
    {
        const int code = HttpCodeState.error;
        var error = new HttpErrorObject
        {
            errorStatus = code,
            requestCode = code,
            statusCode = code,
            responseCode = code,
            errorMessage = ErrorMsg,
        };
        ErrorMsg = error.ToString();
        ZorvikLog.LogFormat(Tag, "[HTTPResponse]:URL = {0}, error = {1}", Url, ErrorMsg);
        Reject(error);
    }

    protected override void DisposeNoGcCode()
    {
        base.DisposeNoGcCode();
        onFinish = null;
        httpRequest?.Abort();
        httpRequest = null;
    }

    void FailToSend(Exception failure)
    {
        state = HttpState.done;
        OnHttpError(failure.ToString(), HttpCodeState.error);
        Dispose();
    }

    void StartSendProcess()
    {
        httpRequest = CreatHttpRequest();
        CheckHeader(httpRequest);
        if (requestData is not null)
            httpRequest.Body = CreateBody();
        startSendTime = Time.PreciseRealTime;
        httpRequest.Send();
        if (tryCount == 0)
            ZorvikLog.LogFormat(Tag, "[HttpRequest]: URL = {0}, Method = {1}", Url, methodType);
    }

    HttpRequest CreatHttpRequest() =>
        new(GetMethod(), Url, OnRequestFinishedDelegate)
        {
            Timeout = TimeSpan.FromSeconds(timeOut),
            ConnectTimeout = TimeSpan.FromSeconds(ConnectTimeOutSeconds),
        };

    HttpMethod GetMethod()
    {
        if (methodType != HTTPMethodType.none && Enum.IsDefined(methodType))
            return HttpMethod.Parse(methodType.ToString());
        ZorvikLog.LogErrorFormat("HttpManager", "cant not get method.{0}", methodType);
        return HttpMethod.Get;
    }

    void CheckHeader(HttpRequest request)
    {
        SetHeader("Content-Type", useCrypto ? "application/octet-stream" : "application/json");
        SetHeader("SendTime", DataUtile.GetTimestamp(Time.UtcNow).ToString(CultureInfo.InvariantCulture));
        SetHeader(RetryKeyHeader, RetryKey);
        foreach (var (name, value) in headers)
        {
            if (name.Length > 0 && !string.IsNullOrEmpty(value))
                request.SetHeader(name, value);
        }
    }

    byte[] CreateBody()
    {
        if (useCrypto)
            return httpManager.EnCryptData(httpManager.dataConvert.ConvertToBytes(requestData) ?? []);
        requestString = httpManager.dataConvert.ConvertToString(requestData);
        return Encoding.UTF8.GetBytes(
            requestString ?? throw new InvalidOperationException("The request has no JSON form.")
        );
    }
}
