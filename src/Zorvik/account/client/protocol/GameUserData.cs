namespace Zorvik.Account.Data;

/// <summary>The user's player on the selected game server.</summary>
public sealed class GameUserData
{
    public string? accountId;
    public string? serverId;
    public string? userId;
    public int level;

    /// <summary>A JSON object as text.</summary>
    public string? customFields;
}
