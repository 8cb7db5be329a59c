namespace Zorvik.Account.Data;

/// <summary>The session that a login grants.</summary>
public sealed class LoginToServerResponse : TokenData;
