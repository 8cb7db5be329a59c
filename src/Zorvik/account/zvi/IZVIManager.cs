using Zorvik.Account.Data;

namespace ZorvikSdk.ZorvikId;

/// <summary>The core of the e-mail account module, as its driver sees it.</summary>
public interface IZVIManager : IDisposable
{
    /// <summary>Hands over the driver, on which the core's routines run. It must come before anything else.</summary>
    void OnEnterGame<T>(T driver)
        where T : Component, IZVIDriver;

    void Update();

    /// <summary>Tries the saved tokens, and leads to the screens when they do not serve.</summary>
    void OnClickZVILogin();

    void Log(string message);

    void LogError(string message);

    ZorvikIdLoginData GetZorvikIdLoginData();
}
