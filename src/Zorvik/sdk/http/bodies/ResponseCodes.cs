namespace Zorvik.Tool.Http.Tool;

/// <summary>How a reply's code and the transport's combine into the one that callers get.</summary>
public static class ResponseCodes
{
    /// <summary>The reply's failure code, else the transport's: an error page without a code is no success.</summary>
    public static int CodeOr<T>(this BaseResponse<T>? reply, int transportCode) =>
        reply is { code: not 0 } ? reply.code : transportCode;
}
