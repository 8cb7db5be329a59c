using Newtonsoft.Json;
using Zorvik;

namespace ZorvikSdk.ZorvikId;

/// <summary>What a login by code or by polling yields.</summary>
public sealed class LoginData
{
    [JsonConverter(typeof(TextOnly))]
    public string? refreshToken;

    [JsonConverter(typeof(TextOnly))]
    public string? accessToken;

    [JsonConverter(typeof(TextOnly))]
    public string? authCode;
    public string? zorvikId;

    /// <summary>Whether it can log the game in and keep the ZVI login; a success without these is none.</summary>
    internal bool IsWhole => authCode is { Length: > 0 } && accessToken is { Length: > 0 };
}

/// <summary>The code that the player is to mail, and where to.</summary>
public sealed class GetCodeOnClient
{
    public string? emailCode;
    public string? receiveEmail;

    /// <summary>Whether the player has a code to mail and an address to mail it to.</summary>
    internal bool IsWhole => emailCode is { Length: > 0 } && receiveEmail is { Length: > 0 };
}

/// <summary>The user whom an access token stands for.</summary>
public sealed class TokenLogin
{
    public string? email;
    public string? zorvikId;

    // A flag that the reply leaves out says nothing, and must not read as unsubscribed.
    public int? gameUpdatesAndNews;
    public int? eventsAndBonus;
    public int? communityInteraction;
    public int? shopSpecialOffer;
    public int? newsForZorvik;

    internal Subscriptions Subscriptions =>
        new(gameUpdatesAndNews, eventsAndBonus, communityInteraction, shopSpecialOffer, newsForZorvik);
}

/// <summary>The result of a refresh.</summary>
public sealed class RefToken2Token
{
    [JsonConverter(typeof(TextOnly))]
    public string? accessToken;
}

/// <summary>Whether a game account or an address belongs to a ZVI account.</summary>
public sealed class Binding
{
    public string? bindStatus;

    public bool IsBound => bindStatus == "1";
}
