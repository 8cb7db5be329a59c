namespace ZorvikSdk.ZorvikId;

/// <summary>The driver's link to the game's own account and analytics.</summary>
public interface ISDKConnect
{
    /// <summary>True when the game's saved login is a ZVI login.</summary>
    bool CheckZorvikIdLogin();

    void LoginZorvikId(string authCode, ProcessType type, Action<bool, int> onResult);

    void LogoutZorvikId(Action<bool, int> onResult);

    void RestartGame(string title, string desc);

    string? GetCustonUserInfo();

    void TrackEvent(SdkEventName step, V2V_TrackSdkEvent? data = null);
}
