/*
 * Responses of the long-lived connection arrive at Notify, which matches their subscription key
 * against the constants and raises the event that belongs to it. Init hands the same constants to
 * the connection manager with this object as the listener, so a new kind of message needs its key
 * both there and in the switch. Listeners attach to the events of one router object, and each is
 * called under its own guard. A message that lacks the data or the success code its event needs is
 * dropped without an event.
 */
using Newtonsoft.Json;
using Zorvik;
using Zorvik.Llc;
using static Zorvik.Llc.LlcActionType;
using static Zorvik.Llc.LlcSubModule;

namespace Vorlund.Client;

/// <summary>
/// Turns the messages of the long-lived connection into typed events. Its object goes with its scene, but the
/// connection keeps the first router for the whole run, so routing must not need a live component.
/// </summary>
public sealed class NetworkLlc : Component, ILlcActionListener
{
    public delegate void LlcConnectionStateDisconnectHandler();
    public delegate void LlcConnectionStateAuthorisedHandler();
    public delegate void LlcConnectionStateKickedHandler();
    /// <summary>
    /// The data may be null here, unlike the token below, so listeners must cope with a ban that
    /// says nothing more.
    /// </summary>
    public delegate void LlcConnectionStateChatBanHandler(string? data);
    public delegate void LlcConnectionStateTokenRefreshedHandler(string token);
    public delegate void LlcNotificationMailHandler();
    public delegate void LlcNotificationGiftHandler(LlcImNotificationGiftEntity gift);
    public delegate void LlcNotificationLoginHandler();

    /// <summary>
    /// Action and sub-module joined by # must equal the SubscriptionKey of a response, or the
    /// switch never matches. Being constants, the joined keys can serve as case labels.
    /// </summary>
    const string Disconnected = $"{LlcActionType.ConnectionState}#{ConnectionStateDisconnected}";
    const string Authorised = $"{LlcActionType.ConnectionState}#{ConnectionStateAuthorised}";
    const string Kicked = $"{LlcActionType.ConnectionState}#{ConnectionStateKicked}";
    const string TokenRefreshed = $"{LlcActionType.ConnectionState}#{ConnectionStateTokenRefreshed}";
    const string ChatBan = $"{LlcActionType.ConnectionState}#{ConnectionStateChatBan}";
    const string Mail = $"{Notification}#{NotificationMail}";
    const string Gift = $"{Notification}#{NotificationGift}";
    /// <summary>
    /// A login has no sub-module of its own, so None fills the second half of the key.
    /// </summary>
    const string LoggedIn = $"{Login}#{LlcSubModule.None}";

    public event LlcConnectionStateDisconnectHandler? ReceiveLlcConnectionStateDisconnectMessageListener;
    public event LlcConnectionStateAuthorisedHandler? ReceiveLlcConnectionStateAuthorisedMessageListener;
    public event LlcConnectionStateKickedHandler? ReceiveLlcConnectionStateKickedMessageListener;
    public event LlcConnectionStateChatBanHandler? ReceiveLlcConnectionStateChatBanMessageListener;
    public event LlcConnectionStateTokenRefreshedHandler? ReceiveLlcConnectionStateTokenRefreshedMessageListener;
    public event LlcNotificationMailHandler? ReceiveLlcNotificationMailMessageListener;
    public event LlcNotificationGiftHandler? ReceiveLlcNotificationGiftMessageListener;
    public event LlcNotificationLoginHandler? ReceiveLlcNotificationLoginListener;

    /// <summary>
    /// Each read searches the scenes and makes a new router, without listeners or subscription,
    /// when none is found. Keep the result in a local when calling Init and attaching several
    /// listeners, so that all of them land on the same object.
    /// </summary>
    public static NetworkLlc Instance =>
        Scenes.Find<NetworkLlc>() ?? new SceneObject("NetworkLLC").AddComponent<NetworkLlc>();

    public void Init() =>
        LlcMgr.Instance.SubscribeAction(
            [Disconnected, Authorised, Kicked, TokenRefreshed, ChatBan, Mail, Gift, LoggedIn],
            this
        );

    public void InitLlcSocket(LlcConnectOptions options) => LlcMgr.Instance.Init(options);

    /// <summary>
    /// Goes through Existing, so that with no manager there is nothing to close and the call does
    /// nothing.
    /// </summary>
    public void DisconnectLlcSocket() => LlcMgr.Existing?.Deinit();

    public void Notify(LlcResponse response)
    {
        var data = response.data?.ToString();
        // A key without a case, or one whose when clause fails, falls through and raises nothing.
        switch (response.SubscriptionKey)
        {
            case Disconnected:
                Each(ReceiveLlcConnectionStateDisconnectMessageListener, listener => listener());
                break;
            case Authorised:
                Each(ReceiveLlcConnectionStateAuthorisedMessageListener, listener => listener());
                break;
            case Kicked:
                Each(ReceiveLlcConnectionStateKickedMessageListener, listener => listener());
                break;
            case ChatBan:
                // Passed on even when null, because the ban itself is the news and its details are
                // extra.
                Each(ReceiveLlcConnectionStateChatBanMessageListener, listener => listener(data));
                break;
            // Without a token there is nothing to hand on, and the listeners keep the one they
            // have.
            case TokenRefreshed when data is not null:
                Each(ReceiveLlcConnectionStateTokenRefreshedMessageListener, listener => listener(data));
                break;
            case Mail:
                Each(ReceiveLlcNotificationMailMessageListener, listener => listener());
                break;
            // Absent data, the JSON text null and malformed JSON all make ReadGift return null, so
            // listeners get a gift object or no call.
            case Gift when ReadGift(data) is { } gift:
                Each(ReceiveLlcNotificationGiftMessageListener, listener => listener(gift));
                break;
            // A login that ends with another error code is passed over here, with no event and no
            // log.
            case LoggedIn when response.errorCode == LlcErrorCode.Success:
                Each(ReceiveLlcNotificationLoginListener, listener => listener());
                break;
        }
    }

    /// <summary>Calls each listener on its own, so that one that throws is logged and the next still hears.</summary>
    static void Each<T>(T? listeners, Action<T> call)
        where T : Delegate
    {
        // A null event, which nobody listens to, gives an empty enumeration. Invoking the delegate
        // as a whole would instead stop at the first listener that throws.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Run(call, listener);
    }

    static LlcImNotificationGiftEntity? ReadGift(string? json)
    {
        try
        {
            // An empty text deserializes to null rather than throwing, so missing data needs no
            // check of its own.
            return JsonConvert.DeserializeObject<LlcImNotificationGiftEntity>(json ?? "", ExactKeys.Settings());
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
