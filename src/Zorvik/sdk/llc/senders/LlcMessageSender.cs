namespace Zorvik.Llc;

/// <summary>Builds the request frames of one action.</summary>
public abstract class LlcMessageSender
{
    /// <summary>When null, the manager gives the request a new id.</summary>
    public string? RequestId { get; set; }
    public string? SubModule { get; set; } = LlcSubModule.None;
    public abstract string MessageAction { get; }

    public void SetRequestId(string? requestId) => RequestId = requestId;

    public void SetSubModule(string? subModule) => SubModule = subModule;

    public LlcRequest MakeRequest()
    {
        var request = new LlcRequest
        {
            action = MessageAction,
            subModule = SubModule,
            requestId = RequestId,
            data = new LlcData(),
        };
        HandleRequest(request);
        return request;
    }

    protected virtual void HandleRequest(LlcRequest request) { }
}
