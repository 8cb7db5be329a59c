namespace Zorvik.Tool.Http;

/// <summary>The moments of a request that are tracked.</summary>
public enum HttpTrackActionType : byte
{
    none,
    sendRequest,
    getResponse,
    disposed,
    reTry,
}
