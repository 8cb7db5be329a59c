namespace Zorvik.Llc;

/// <summary>The headers of the opening handshake.</summary>
public static class LlcRequestKey
{
    public const string UserId = "User-Id";
    public const string Token = "Token";
    public const string ClientVersionInfo = "Client-Version-Info";
}
