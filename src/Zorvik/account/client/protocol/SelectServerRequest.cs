namespace Zorvik.Account.Data;

/// <summary>Moves the account to a game server.</summary>
public sealed class SelectServerRequest
{
    public string? accountId;
    public string? serverId;
    public object? customData;
}
