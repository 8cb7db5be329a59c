using Zorvik.Account.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Account.Process;

/// <summary>
/// The error text of a step that the service refused. The game reads the service's code and message from the body
/// that the error record keeps; a refusal that came with HTTP 200 has no record of the transport's, so it gets one
/// of its own, holding only the code and message, as the data of a refusal may carry tokens.
/// </summary>
internal static class RefusalReply
{
    public static string? ErrorText<T>(this Response<T>? reply, string? message, int transportCode) =>
        message is null && transportCode == 0 && reply is { code: not 0 }
            ? new HttpErrorObject { responseJson = DataConvert.ToJson(new { reply.code, reply.message }) }.ToString()
            : message;
}
