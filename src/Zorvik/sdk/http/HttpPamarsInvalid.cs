namespace Zorvik.Tool.Http;

/// <summary>Stands in for a request that lacks a parameter: it reports the error on its first tick.</summary>
public sealed class HttpPamarsInvalid : HttpObject
{
    public HttpPamarsInvalid(string pUrl, string pErrorMsg = "Params is invaild")
        : base(pUrl) => ErrorMsg = pErrorMsg;

    protected override void WaitSendUpdate()
    {
        ZorvikLog.LogFormat(Tag, "[StartRequest+PamarsInvalid]: {0}. URL:{1}", ErrorMsg, Url);
        Reject(new HttpErrorObject { errorMessage = ErrorMsg });
    }

    // Failed unsent as well, it still reports once, so that its caller does not wait for ever.
    protected override void UpdatePamarsInvailid() => WaitSendUpdate();
}
