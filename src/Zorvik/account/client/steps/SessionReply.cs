using Zorvik.Account.Data;

namespace Zorvik.Account.Process;

/// <summary>Reads the session out of a reply of the account service.</summary>
internal static class SessionReply
{
    /// <summary>
    /// The session of a success, or none. A success without an access token would hand its callers no token and
    /// overwrite the tokens that still work, so it is no session.
    /// </summary>
    public static T? SessionOf<T>(this Response<T>? reply)
        where T : TokenData => reply is { code: 0, data: { accessToken.Length: > 0 } session } ? session : null;
}
