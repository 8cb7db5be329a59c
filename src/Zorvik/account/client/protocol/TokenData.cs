using Newtonsoft.Json;

namespace Zorvik.Account.Data;

/// <summary>A session as the account service grants it. The expiry times are Unix seconds.</summary>
public class TokenData
{
    public string? userId;
    public Dictionary<string, Dictionary<string, object?>>? bindings;
    public GameUserData? gameUser = new();

    [JsonConverter(typeof(TextOnly))]
    public string? accessToken;
    public long accessTokenExpiresAt;

    [JsonConverter(typeof(TextOnly))]
    public string? refreshToken;
    public long refreshTokenExpiresAt;
    public long createTime;
    public long loginCount;
    public List<string>? loginDevices;
    public int deviceIdCount;
}
