using System.Diagnostics.CodeAnalysis;
using Zorvik.Account.Data;

namespace Zorvik.Account.Process;

/// <summary>
/// Reads the session out of a reply of the account service. A session without an access token would hand its callers
/// no token and overwrite the tokens that still work, so it is no session.
/// </summary>
internal static class SessionReply
{
    public static bool IsSession([NotNullWhen(true)] this TokenData? data) => data is { accessToken.Length: > 0 };

    /// <summary>The session of a success, or none.</summary>
    public static T? SessionOf<T>(this Response<T>? reply)
        where T : TokenData => reply is { code: 0, data: var session } && session.IsSession() ? session : null;
}
