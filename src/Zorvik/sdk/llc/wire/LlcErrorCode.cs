/*
 * Names the numbers compared with LlcResponse.errorCode: zero is success, and the login receiver
 * lets InvalidToken and DuplicateSession through while it rejects other failures.
 */
namespace Zorvik.Llc;

/// <summary>The error codes of the server's frames.</summary>
public static class LlcErrorCode
{
    public const int Success = 0;
    public const int InvalidAction = 191001;
    public const int InvalidToken = 191002;
    public const int InvalidUserId = 191003;
    public const int NotAuthorised = 191004;
    public const int MissingGroup = 191005;
    public const int InvalidMessage = 191006;
    public const int DuplicateSession = 191007;
    public const int RedisError = 191008;
    public const int BannedChat = 191009;
}
