namespace Zorvik.Account.Data;

/// <summary>An account as the service last returned it.</summary>
public sealed class ZorvikAccountData
{
    public string? userId;
    public Dictionary<string, Dictionary<string, object?>> bindings = [];
    public GameUserInfo gameUser = new();

    /// <summary>The player's id with the identity provider.</summary>
    public string? playerId;
    public string? teamPlayerId;
    public string? nickName;
    public string? email;
    public string? accessToken;

    /// <summary>In Unix seconds.</summary>
    public long accessTokenExpiresAt;
    public string? refreshToken;

    /// <summary>In Unix seconds.</summary>
    public long refreshTokenExpiresAt;
    public long loginCount;
    public List<string>? loginDevices;
    public int deviceIdCount;
}
