/*
 * Sets up the HTTP manager for the mail service and adds request methods whose sending waits for
 * the game's own actions. The POST, PATCH and DELETE forms differ only in the method they pass to
 * StartRequest_Wait, which creates the request, hands its sending to StartSendAfter and returns
 * the request object to the caller.
 */
using Zorvik.Tool.Http;

namespace Zorvik.Mail;

/// <summary>The mail service's HTTP manager, which can hold a request back until the game's own actions are through.</summary>
public sealed class MailHttpManager : HttpManager<MailHttpManager>
{
    /// <summary>
    /// Reads only constants of MailManager, so building this manager needs neither that class's
    /// instance nor its settings.
    /// </summary>
    public MailHttpManager()
    {
        Tag = MailManager.ModuleName;
        ServiceName = "The mail service";
        dataConvert = new HttpDataJsonConvert(exactKeys: true);
        SetPublicHeader("SDKVersion", MailManager.SDKVersion);
    }

    public HttpObject StartPost_Wait<T>(
        string pUrl,
        object? requestData,
        HttpResponseEvent<T>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) => StartRequest_Wait(pUrl, HTTPMethodType.POST, requestData, pOnComplete, pTimeOut, isPamarsVaild);

    public HttpObject StartPatch_Wait<T>(
        string pUrl,
        object? requestData,
        HttpResponseEvent<T>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) => StartRequest_Wait(pUrl, HTTPMethodType.PATCH, requestData, pOnComplete, pTimeOut, isPamarsVaild);

    public HttpObject StartDelete_Wait<T>(
        string pUrl,
        object? requestData,
        HttpResponseEvent<T>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    ) => StartRequest_Wait(pUrl, HTTPMethodType.DELETE, requestData, pOnComplete, pTimeOut, isPamarsVaild);

    public HttpObject StartRequest_Wait<T>(
        string pUrl,
        HTTPMethodType pType,
        object? requestData,
        HttpResponseEvent<T>? pOnComplete,
        int pTimeOut = HttpObject.DefaultTimeOut,
        bool isPamarsVaild = false
    )
    {
        var request = CreatRequest(pUrl, pType, requestData, pOnComplete, pTimeOut, isPamarsVaild);
        // InitHeaderData is handed over as a callback and not called here, so that step happens
        // when StartSendAfter runs it rather than when the request is created.
        request.StartSendAfter(ZorvikMailEventDispatch.WaitMetaGameClear, () => InitHeaderData(request));
        return request;
    }
}
