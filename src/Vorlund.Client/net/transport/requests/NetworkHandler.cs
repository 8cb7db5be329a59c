using Google.Protobuf;
using Newtonsoft.Json.Linq;
using Vorlund.Engine.Net;

namespace Vorlund.Client;

/// <summary>One game-server request, from its building to its end. A retry sends the same handler again.</summary>
public sealed class NetworkHandler : IDisposable
{
    static int handlerKeyIndex = 1;

    public string handlerKey = "";
    public string Type = "";

    /// <summary>The endpoint's path, or the name of another service's reply.</summary>
    public string Url = "";
    public string FullUrl = "";
    public string Post = "";
    public Proto.RequestMessageBody? ProtoRequest;
    public Proto.ResponseMessageBody? ProtoResponse;

    public bool IgnoreFailCallbak;
    public bool IgnoreLoadingPopup;
    public bool IgnoreRewardClear;
    public bool IgnoreRewardAdded;
    public bool IgnoreDataProcess;

    /// <summary>The reply is held, unprocessed, until its worker asks for it.</summary>
    public bool IsCacheHandler;
    public bool NeedLongerTimeout;
    public short UseQueue;
    public float QueueDelay;

    /// <summary>What leaving this request without a reply gives up, as <see cref="NetworkMgr.LostByLeaving"/> says.</summary>
    internal (string Question, string Done)? LostByLeaving;
    public bool IsRewardInclude;
    public bool IsRewardOverlap;

    public int MstVersion;
    public int LuaVersion;
    public int ResVersion;
    public float RequestTime;

    /// <summary>How often the request ended with a failing result code.</summary>
    public short FailCount;

    /// <summary>The request went once more with a renewed token, after the server refused its first.</summary>
    public bool IsTokenRenewed;
    public bool IsNextRequestUD;

    public int ResultCode;
    public string? ResultMessageText;
    public JToken? ResultMessageToken;

    /// <summary>The reply's body as text, or the JSON of another service's reply.</summary>
    public string? ResultData;
    public JToken? ResultToken;
    public string? ResultTokenString;
    public Action<NetworkHandler>? ResultSuccessDelegate;
    public Action<NetworkHandler>? ResultFailDelegate;

    public HttpRequest? BestRequest;
    public HttpResponse? BestResponse;
    public double StartRealTime;
    public double UpdateRealTime;

    /// <summary>The text of the last transport failure.</summary>
    public string? ErrorMsg;
    public string? Guid;
    public bool IsLoginGetData;

    /// <summary>How many changes to the holdings had come in when the request was last sent.</summary>
    internal int? HoldingsChangesAtSend;
    public Proto.UserDataRes? UserDataRes;

    bool disposed;

    static NetworkHandler() => StaticState.OnReset(() => handlerKeyIndex = 1);

    /// <summary>The HTTP exchange has ended; true when the server answered with a reply.</summary>
    public event Action<NetworkHandler, bool>? OnRequestComplete;

    /// <summary>The request will not succeed unless the player retries it. Unlike the fail callback, this is never muted.</summary>
    internal event Action? GivenUp;

    public int HandlerId { get; } = handlerKeyIndex++;

    /// <summary>
    /// The key that every sending of this request bears, a retry's too, so that a server which acted on a sending whose
    /// reply was lost answers the retry from that first answer instead of charging again.
    /// </summary>
    public string RetryKey { get; internal set; } = System.Guid.NewGuid().ToString("N");

    /// <summary>A claim, asked again at the next entry into the game when it is left without its reply.</summary>
    internal bool IsClaim;

    public byte[]? ProtoRequestData => ProtoRequest?.ToByteArray();

    public byte[]? ProtoResponseData => ProtoResponse?.ToByteArray();

    public string? ProtoRequestString => GameCoreDataConvert.Default.ConvertToString(ProtoRequest);

    public string? ProtoResponseString => GameCoreDataConvert.Default.ConvertToString(ProtoResponse);

    /// <summary>A reply has arrived and waits to be processed.</summary>
    internal bool IsHeld { get; set; }

    /// <summary>A download or a retry button may send the envelope again, so it outlives the reply.</summary>
    internal bool KeepsEnvelope { get; set; }

    internal NetworkConfig.ResultCode Result => (NetworkConfig.ResultCode)ResultCode;

    public void ClearHttp()
    {
        BestRequest?.Dispose();
        BestRequest = null;
        BestResponse = null;
    }

    public void ClearResponse()
    {
        ResultData = null;
        ResultTokenString = null;
        ResultToken = null;
        ClearHttp();
    }

    public void ClearAll()
    {
        ClearReply();
        ProtoRequest = null;
    }

    // It holds nothing that the runtime does not release by itself, so it has no finaliser to suppress.
    public void Dispose() => Dispose(disposing: true);

    public void Dispose(bool disposing)
    {
        if (disposed)
            return;
        disposed = true;
        ClearAll();
    }

    internal void ClearReply()
    {
        ClearResponse();
        UserDataRes = null;
        ProtoResponse = null;
        ResultMessageText = null;
        ResultMessageToken = null;
        ErrorMsg = null;
    }

    internal void AnnounceCompletion(bool answered) => Guard.Run(() => OnRequestComplete?.Invoke(this, answered));

    internal void GiveUp()
    {
        var listeners = GivenUp;
        GivenUp = null;
        listeners?.Invoke();
    }
}
