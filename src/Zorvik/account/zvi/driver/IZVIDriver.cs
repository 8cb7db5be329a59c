using Vorlund.Engine.Net;

namespace ZorvikSdk.ZorvikId;

/// <summary>What the core needs to know of the game that hosts it.</summary>
public interface IZVIDriver : IChangeUI, IFinishState, ISDKConnect
{
    /// <summary>The game's id at the service.</summary>
    string GameId { get; }

    bool ShowRedDot { get; }

    string GetServerUrl();

    string? GetGameAccountId();

    /// <summary>Delivers the game account's valid access token, renewed if need be, or null without one.</summary>
    void GetGameAccessToken(Action<string?> done);

    void OnZVIStateChange(bool isLogin, string? email, string? zorvikId);

    string GetCurrentLanguage();

    /// <summary>Adds the headers that every request carries.</summary>
    HttpRequest AddZVIHeader(HttpRequest request);

    void PrepareConnention();

    /// <summary>The signature of a request to mail a code.</summary>
    string GetSign(string email, string time);

    void RefreshRedDot();
}
