using Zorvik.Guild.Data;
using Zorvik.Tool.Http;
using Zorvik.Tool.Http.Tool;

namespace Zorvik.Guild.Http;

// The guild's records name their fields with a capital and the service's keys begin in lower case, so its replies
// are matched to the records without regard to case.
public sealed class GuildHttpManager : HttpManager<GuildHttpManager>
{
    public GuildHttpManager()
    {
        Tag = GuildDLog.LogTag;
        ServiceName = "The guild service";
    }

    public void InitCommonHeaders(HttpObject request) => InitHeaderData(request);
}

/// <summary>An address on the guild service.</summary>
public sealed class RequestPathObject(string path) : RequestPathObjectBase(GuildSDKManager.ServerUrl, path);

/// <summary>A request that never goes on the wire, and succeeds without data on the next pump.</summary>
public sealed class HttpTestMode<T> : HttpObject
{
    public GuildHttpResponseEvent<T>? onComplete;
    public T? data;

    [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
    public HttpTestMode()
        : base("") => httpManager = GuildHttpManager.Instance;

    protected override void WaitSendUpdate()
    {
        httpManager.Remove(Key);
        state = HttpState.finish;
        SdkGuard.Run(
            () => onComplete?.Invoke(0, data, null),
            failure => GuildDLog.LogErrorFormat("Type:{0}, error:{1}", GetType().Name, failure)
        );
    }

    protected override void UpdatePamarsInvailid() { }
}
