/*
 * Events of the long-lived connection end here in what the player notices: a flag, a toast, a
 * notice of another login, a new token or a refreshed screen. ListenToLlc, called by Init once per
 * manager, subscribes the router and attaches the handlers. Authorisation sets the flag and
 * rejoins the chat channel, and a disconnect clears the flag. Handlers that touch a screen look up
 * one that exists and do nothing when it is absent.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorlund.Client;

// What the game does about the events of the long-lived connection.
public sealed partial class NetworkMgr
{
    [AskedOfContent(ContentKind.Script)]
    const string LobbyLayer = "LayerMain";

    [AskedOfContent(ContentKind.Script)]
    const string ChatPopup = "PopupChat";

    public const string notification_mail = "notification_mail";
    public const string notification_redDot = "notification_redDot";

    bool isLLCLogin;

    /// <summary>The connection is authorised. The scripts read and write it; the connection's own state
    /// listeners set it again at its next change.</summary>
    public bool IsLLCLogin
    {
        get => isLLCLogin;
        set => isLLCLogin = value;
    }

    public void OnReceiveLlcConnectionStateDisconnectMessage() => isLLCLogin = false;

    public void OnReceiveLLCConnectionStateAuthorisedMessage()
    {
        // Set before the rejoin, so that whatever the rejoin runs already reads the connection as
        // authorised.
        isLLCLogin = true;
        RejoinChatChannel();
    }

    public void OnReceiveLLCConnectionStateKickedMessage()
    {
        VorLog.Log("[Websocket] Received kicked connection state");
        ShowLoggedInElsewhere();
    }

    public void OnReceiveLLCConnectionStateChatBanMessage(string? data)
    {
        VorLog.Log("[Websocket] Received chat ban connection state");
        // An end of 1000 at time 940 leaves 60 seconds, which the toast shows. Data that cannot be
        // parsed gives an end of 0, hence a negative rest, and the toast then names no time and
        // loses its line breaks.
        var secondsLeft = ChatBanEnd(data) - VorUtil.UnixTimeNow();
        Toast(
            secondsLeft > 0
                ? Lang.Trans("chat_off", VorUtil.ConvertTimeToAuto(secondsLeft))
                : Lang.Trans("chat_off", "").Replace("\n", "")
        );
    }

    public void OnReceiveLLCConnectionStateTokenRefreshedMessage(string token) => SpreadToken(token);

    public void OnReceiveLlcNotificationMailMessage()
    {
        VorLog.Log("[Websocket] Received mail notification");
        // Outside the main scene there is no instance, and the notice is only logged.
        SceneMain.Instance?.CallFunction("ProcessNotificationMailMessageEntity");
    }

    public void OnReceiveLlcNotificationGiftMessage(LlcImNotificationGiftEntity gift)
    {
        VorLog.Log(
            $"[Websocket] Received gift notification. type: {gift.type}, value0: {gift.value0}, "
                + $"value1: {gift.value1?.heroId}, {gift.value1?.heroNum}, customParam: {gift.customParam}"
        );
        // The gift's own fields go to the log only; the lobby, if it has been built, is told to
        // refresh without them.
        CurrentScene?.GetLuaLayer(LobbyLayer, autoCreate: false)?.CallFunction("refreshPopupPackage");
    }

    public void RejoinChatChannel()
    {
        // Goes on only when the channel has a group, the chat popup is showing and, for the guild
        // channel, the player is in a guild. Other channels skip the guild test. A missing scene
        // or popup yields null, which also counts as not showing.
        var guilds = GuildMgr.Instance;
        // The chat is not made here: one made now would stay hidden, in front of the popups that the player has open.
        // A channel without a group has nothing to rejoin, and asking would only fail unsent.
        if (
            string.IsNullOrEmpty(guilds.SelectedChannel?.groupId)
            || CurrentScene?.GetLuaPopup(ChatPopup, autoCreate: false)?.IsShow != true
            || guilds.IsGuildChannelSelected && !guilds.IsInGuild()
        )
            return;
        ShowLoadingNow(LoadingKey.General);
        // Both callbacks hide the loading display, so it goes whichever of them runs. The overlay
        // is looked up again at that moment, since it may be gone by then.
        guilds.JoinChannel(HideLoading, HideLoading);

        static void HideLoading() => PopupMgr.Instance?.HideLoading();
    }

    static int ChatBanEnd(string? data)
    {
        try
        {
            // Absent data becomes an empty text, which JObject.Parse rejects with a JsonException,
            // so it ends in the 0 below like malformed JSON.
            return NumberIn.Int(JObject.Parse(data ?? "")["unblockingTime"]?.ToString());
        }
        catch (JsonException)
        {
            // Zero lies in the past, so the caller takes the ban's end as unknown.
            return 0;
        }
    }

    void ListenToLlc()
    {
        // Held in a local, because another read of Instance searches again and could give a
        // different router than the one subscribed.
        var router = NetworkLlc.Instance;
        router.Init();
        router.ReceiveLlcConnectionStateDisconnectMessageListener += OnReceiveLlcConnectionStateDisconnectMessage;
        router.ReceiveLlcConnectionStateAuthorisedMessageListener += OnReceiveLLCConnectionStateAuthorisedMessage;
        router.ReceiveLlcConnectionStateKickedMessageListener += OnReceiveLLCConnectionStateKickedMessage;
        router.ReceiveLlcConnectionStateChatBanMessageListener += OnReceiveLLCConnectionStateChatBanMessage;
        router.ReceiveLlcConnectionStateTokenRefreshedMessageListener +=
            OnReceiveLLCConnectionStateTokenRefreshedMessage;
        router.ReceiveLlcNotificationMailMessageListener += OnReceiveLlcNotificationMailMessage;
        router.ReceiveLlcNotificationGiftMessageListener += OnReceiveLlcNotificationGiftMessage;
    }
}
