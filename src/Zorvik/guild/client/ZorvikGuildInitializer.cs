/*
 * Starts the guild client from the SDK's own events and sends the client's notices back into that
 * SDK. ReceiveEventMessage starts it with the configured address, app id and version, and other
 * events replace the user, language or version in Setting. The client announces its start and its
 * login through the key constants and the dispatch class below.
 */
namespace Zorvik.Guild;

/// <summary>Lets the SDK's start-up create the guild client. The game does that itself, through its guild manager.</summary>
public sealed class ZorvikGuildInitializer : ZorvikSDKInitializer
{
    public override IReadOnlyList<string> eventList { get; } =
    [
        ZorvikSDKEventKey.zorvikSDK_SetAppLanguage,
        ZorvikSDKEventKey.zorvikSDK_SetNetVersion,
        ZorvikSDKEventKey.zorvikSDK_SetUserId,
    ];

    public override void ReceiveEventMessage(string pKey, object? pData)
    {
        // Key and data must both fit, so a user id that is empty or no string changes nothing and
        // the earlier one stays. An empty language or version is taken over, a null one is not.
        switch (pKey, pData)
        {
            case (ZorvikSDKEventKey.ZorvikInitializerStartInit, _):
                Start(
                    DataConvert.FromJson<ZorvikGuildConfig>(ZorvikSDKManager.GetConfig(nameof(ZorvikGuildConfig)))
                        ?? new()
                );
                break;
            case (ZorvikSDKEventKey.zorvikSDK_SetUserId, string { Length: > 0 } user):
                GuildSDKManager.Setting.UserID = user;
                break;
            case (ZorvikSDKEventKey.zorvikSDK_SetAppLanguage, string language):
                GuildSDKManager.Setting.appLanguage = language;
                break;
            case (ZorvikSDKEventKey.zorvikSDK_SetNetVersion, string version):
                GuildSDKManager.Setting.Version = version;
                break;
        }
    }

    static void Start(ZorvikGuildConfig config)
    {
        GuildSDKManager.IMLogLev = IMLogLevel.imLog_Test;
        // InitSDK runs the modules' OnInit, so the address is set before it. The set below names
        // no user or language, and copying it overwrites both, so their events have to come after
        // the start.
        GuildSDKManager.SetGuildServerUrl(config.url);
        GuildSDKManager.InitSDK(new() { IMAppID = config.IMAppID, Version = config.netVersion });
    }

    public sealed class ZorvikGuildConfig
    {
        public string? url;
        public long IMAppID;
        public string? netVersion;
    }
}

/// <summary>The SDK events that the guild client sends.</summary>
public static class ZorvikGuildNoticeType
{
    public const string zorvikguild_init = "zorvikguild_init";
    public const string zorvikguild_loginSuccess = "zorvikguild_loginSuccess";
}

public static class ZorvikGuildEventDispatch
{
    public static void Send(string key, object? data = null) => ZorvikEventDispatch.Send(key, data);

    public static void WaitSignal(string key, Action<bool>? callback) =>
        ZorvikEventDispatch.WaitingSignal(key, callback);

    public static void WaitMetaGameClear(Action<bool>? callback) =>
        WaitSignal(ZorvikSDKSignalKey.zorvikSignal_MetaGameActionClear, callback);
}
