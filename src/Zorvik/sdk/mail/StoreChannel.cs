namespace Zorvik.Mail;

/// <summary>The stores that the app can come from.</summary>
public static class StoreChannel
{
    public const string AppStore = "AppStore";
    public const string GooglePlay = "GooglePlay";
    public const string OneStore = "OneStore";
    public const string HuaWei = "HuaWei";
    public const string FacebookCloudGame = "FacebookCloudGame";
}
