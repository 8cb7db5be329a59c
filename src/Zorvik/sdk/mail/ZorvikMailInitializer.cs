/*
 * Feeds the mail client from SDK events. The start event builds the first settings from the
 * packaged configuration and passes them to MailManager.Init, and later events write single fields
 * of MailManager.Setting in place. A key or payload type that matches no case is ignored.
 */
namespace Zorvik.Mail;

/// <summary>Starts the mail client from the SDK's hub and keeps its settings current.</summary>
public sealed class ZorvikMailInitializer : ZorvikSDKInitializer
{
    public override IReadOnlyList<string> eventList { get; } =
    [
        ZorvikSDKEventKey.zorvikSDK_SetAppLanguage,
        ZorvikSDKEventKey.zorvikSDK_SetNetVersion,
        ZorvikSDKEventKey.zorvikSDK_SetUserId,
    ];

    public override void ReceiveEventMessage(string pKey, object? pData)
    {
        switch (pKey, pData)
        {
            case (ZorvikSDKEventKey.ZorvikInitializerStartInit, _):
                InitMail();
                break;
            // An empty id does not match, so the previous user id stays; an empty language or
            // version is accepted.
            case (ZorvikSDKEventKey.zorvikSDK_SetUserId, string { Length: > 0 } userId):
                MailManager.Setting.userId = userId;
                break;
            case (ZorvikSDKEventKey.zorvikSDK_SetAppLanguage, string language):
                MailManager.Setting.appLanguage = language;
                break;
            case (ZorvikSDKEventKey.zorvikSDK_SetNetVersion, string version):
                MailManager.Setting.netVersion = version;
                break;
        }
    }

    /// <summary>
    /// A configuration that parses to null becomes an empty one, so Init still runs, with null
    /// fields. User id and language are not packaged; their events supply them.
    /// </summary>
    static void InitMail()
    {
        var config = DataConvert.FromJson<ZorvikMailConfig>(ZorvikSDKManager.GetConfig("ZorvikMailConfig")) ?? new();
        MailManager.Init(
            new MailSetting
            {
                serverUrl = config.url,
                netVersion = config.netVersion,
                storeChannel = config.storeChannel,
            }
        );
    }
}
