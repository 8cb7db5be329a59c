namespace Zorvik.Account.Data;

/// <summary>The empty answer to a logout.</summary>
public sealed class LogoutResponse;
