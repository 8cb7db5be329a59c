using System.Collections;
using Zorvik.Tool.Http;

namespace Zorvik.Business;

/// <summary>The offer service's channel. It holds each request back until the game's own actions are through.</summary>
public sealed class IAPHttp : HttpManager<IAPHttp>
{
    // The offer service's own wording for a request that the game's actions held back.
    const string HeldBackFailure = "WaitSignal GameActionClear failure. result = false";

    public IAPHttp()
    {
        Tag = IAPLog.LogTag;
        ServiceName = "The shop service";
        dataConvert = new HttpDataJsonConvert(exactKeys: true);
        SetPublicHeader("SDKVersion", IAPManager.SDKVersion);
    }

    public override HttpObject StartRequest<T>(
        string pUrl,
        HTTPMethodType pType,
        object? requestData,
        HttpResponseEvent<T>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    )
    {
        var request = CreatRequest(pUrl, pType, requestData, pOnComplete, pTimeOut, isPamarsVaild);
        request.StartSendAfter(
            ZorvikIAPEventDispatch.WaitMetaGameClear,
            () => InitHeaderData(request),
            HeldBackFailure
        );
        return request;
    }

    public HttpObject StartRequest_NoWait<T>(
        string pUrl,
        HTTPMethodType pType,
        object? requestData,
        HttpResponseEvent<T>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) => base.StartRequest(pUrl, pType, requestData, pOnComplete, pTimeOut, isPamarsVaild);

    public HttpObject StartPost_NoWait<T>(
        string pUrl,
        object? requestData,
        HttpResponseEvent<T>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) => StartRequest_NoWait(pUrl, HTTPMethodType.POST, requestData, pOnComplete, pTimeOut, isPamarsVaild);

    public HttpObject StartPatchSend_NoWait<T>(
        string pUrl,
        object? requestData,
        HttpResponseEvent<T>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) => StartRequest_NoWait(pUrl, HTTPMethodType.PATCH, requestData, pOnComplete, pTimeOut, isPamarsVaild);

    public IEnumerator WaitForTokenAndSend(HttpObject request)
    {
        while (string.IsNullOrEmpty(Token))
            yield return null;
        InitHeaderData(request);
        request.StartSend();
    }
}
