/*
 * Holds values for the second half of the key that LlcResponse.SubscriptionKey builds. The action
 * "connectionState" with ConnectionStateKicked gives "connectionState#connectionState_kicked", so
 * the action's name appears twice in such a key.
 */
namespace Zorvik.Llc;

/// <summary>The sub-modules that the SDK itself knows. A subscription key is an action, "#" and a sub-module.</summary>
public static class LlcSubModule
{
    /// <summary>
    /// The default of LlcMessageSender.SubModule, so a request whose sender sets nothing carries
    /// this text rather than null.
    /// </summary>
    public const string None = "none";
    public const string ConnectionStateDisconnected = "connectionState_disconnected";
    public const string ConnectionStateClosed = "connectionState_closed";
    public const string ConnectionStateConnected = "connectionState_connected";
    public const string ConnectionStateTokenRefreshed = "connectionState_tokenRefreshed";
    public const string ConnectionStateAuthorised = "connectionState_authorised";
    public const string ConnectionStateReconnecting = "connectionState_reconnecting";
    public const string ConnectionStateKicked = "connectionState_kicked";
    public const string ConnectionStateChatBan = "connectionState_chatban";
    public const string NotificationMail = "notification_mail";
    public const string NotificationGift = "notification_gift";
    public const string ImMessageAck = "im_messageAck";
    public const string ImGroupMessage = "im_groupMessage";
}
