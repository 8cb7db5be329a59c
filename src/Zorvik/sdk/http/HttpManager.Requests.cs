namespace Zorvik.Tool.Http;

public abstract partial class HttpManager<T>
{
    public virtual HttpObject StartGetResponse<TResponse>(
        string pUrl,
        object? requestData,
        HttpResponseEvent<TResponse>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) => StartRequest(pUrl, HTTPMethodType.GET, requestData, pOnComplete, pTimeOut, isPamarsVaild);

    public virtual HttpObject StartPost<TResponse>(
        string pUrl,
        object? requestData,
        HttpResponseEvent<TResponse>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) => StartRequest(pUrl, HTTPMethodType.POST, requestData, pOnComplete, pTimeOut, isPamarsVaild);

    public virtual HttpObject StartPutSend<TResponse>(
        string pUrl,
        object? requestData,
        HttpResponseEvent<TResponse>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) => StartRequest(pUrl, HTTPMethodType.PUT, requestData, pOnComplete, pTimeOut, isPamarsVaild);

    public virtual HttpObject StartPatchSend<TResponse>(
        string pUrl,
        object? requestData,
        HttpResponseEvent<TResponse>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) => StartRequest(pUrl, HTTPMethodType.PATCH, requestData, pOnComplete, pTimeOut, isPamarsVaild);

    public virtual HttpObject StartDeleteSend<TResponse>(
        string pUrl,
        object? requestData,
        HttpResponseEvent<TResponse>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) => StartRequest(pUrl, HTTPMethodType.DELETE, requestData, pOnComplete, pTimeOut, isPamarsVaild);

    /// <summary>Creates a request, fills its headers and queues it. It goes out in the next frame, so headers may still be added.</summary>
    public virtual HttpObject StartRequest<TResponse>(
        string pUrl,
        HTTPMethodType pType,
        object? requestData,
        HttpResponseEvent<TResponse>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    )
    {
        var request = CreatRequest(pUrl, pType, requestData, pOnComplete, pTimeOut, isPamarsVaild);
        InitHeaderData(request);
        request.StartSend();
        return request;
    }

    /// <summary>Creates an unstarted request whose outcome reaches <paramref name="pOnComplete"/>.</summary>
    public virtual HttpObject CreatRequest<TResponse>(
        string pUrl,
        HTTPMethodType pType,
        object? requestData,
        HttpResponseEvent<TResponse>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    )
    {
        var key = "StartRequestSend+" + pType;
        return GetRequestObject<TResponse>(
            pUrl,
            pType,
            requestData,
            (response, sender) => CallOnComplete(key, pOnComplete, pUrl, requestData, response, sender),
            (code, message, _, sender) => CallError(key, pOnComplete, pUrl, code, message, sender),
            pTimeOut,
            isPamarsVaild
        );
    }

    /// <param name="isPamarsVaild">True when a parameter is missing: the request then fails without any traffic.</param>
    public HttpObject GetRequestObject<TResponse>(
        string url,
        HTTPMethodType pType,
        object? requestData,
        HttpFinishEvent<TResponse>? onFinish,
        HttpErorEvent? onError,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) =>
        isPamarsVaild
            ? new HttpPamarsInvalid(url) { httpManager = this, onError = onError }
            : new HttpClientObject<TResponse>(url, requestData, pType, pTimeOut, UseCrypto)
            {
                httpManager = this,
                slowTimeBoundaries = slowTimeBoundaries,
                onFinish = onFinish,
                onError = onError,
            };

    public virtual void CallOnComplete<TResponse>(
        string pKey,
        HttpResponseEvent<TResponse>? pOnComplete,
        string pUrl,
        object? requestData,
        TResponse response,
        HttpObject pHttpObject
    ) =>
        SdkGuard.Run(
            () => pOnComplete?.Invoke(response, pHttpObject.ErrorMsg, 0),
            e =>
            {
                ZorvikLog.LogError(Tag, $"Fun = {pKey} Url = {pUrl}");
                ZorvikLog.LogErrorFormat(Tag, "CallOnComplete:{0}", e);
            }
        );

    /// <summary>Reports a failure, with the service's error envelope as the response when there is one.</summary>
    public virtual void CallError<TResponse>(
        string pKey,
        HttpResponseEvent<TResponse>? pOnComplete,
        string pUrl,
        int pCode,
        string? pErrMsg,
        HttpObject pHttpObject
    ) =>
        SdkGuard.Run(
            () =>
                pOnComplete?.Invoke(
                    pHttpObject.responseObject is TResponse response ? response : default,
                    pErrMsg,
                    pCode
                ),
            e =>
                ZorvikLog.LogErrorFormat(
                    Tag,
                    "[CallError]:Fun = {0} Url = {1},Code = {2}, ErrorMsg = {3}, error = {4}",
                    pKey,
                    pUrl,
                    pCode,
                    HttpErrorObject.ForLog(pErrMsg),
                    e
                )
        );
}
