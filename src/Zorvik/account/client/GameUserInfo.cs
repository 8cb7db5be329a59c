namespace Zorvik.Account.Data;

/// <summary>The account's player on the selected game server. The ids are decimal texts.</summary>
public sealed class GameUserInfo
{
    public string? accountId;
    public string? serverId;
    public string? userId;

    /// <summary>A JSON object as text.</summary>
    public string? customFields;
}
