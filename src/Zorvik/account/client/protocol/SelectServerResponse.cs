namespace Zorvik.Account.Data;

/// <summary>The session on the selected server.</summary>
public sealed class SelectServerResponse : TokenData;
