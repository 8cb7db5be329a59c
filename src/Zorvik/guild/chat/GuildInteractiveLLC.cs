/*
 * Sends chat requests through LlcMgr and turns what it pushes back into chat events. Each request
 * is an LlcImMessageSender that Send labels with a sub module; the reply comes back to the same
 * call and is translated into the caller's callback. Group messages arrive separately through
 * Notify, which works only between OnInit and OnRelease, while the subscription is held. There a
 * message is parsed, filtered and converted by GetMessageEvent before OnReciveEvent raises it.
 */
using Newtonsoft.Json;
using Zorvik.Guild.Data;
using Zorvik.Llc;

namespace Zorvik.Guild.Module;

/// <summary>Carries the chat over the long-lived connection. A send that gets no reply never completes.</summary>
public sealed class GuildInteractiveLLC : GuildInteractive, IGuildProcess, ILlcActionListener
{
    public const string ImGroupMessage = "im_groupMessage";
    public const string ImGroupJoin = "im_groupJoin";
    public const string ImGroupQuit = "im_groupQuit";
    public const string ImTranslate = "im_translate";

    /// <summary>
    /// Action and sub module joined by "#". Subscribing and unsubscribing use the same list, so the
    /// two cannot drift apart.
    /// </summary>
    static readonly string[] Subscription = [$"{LlcActionType.Im}#{ImGroupMessage}"];

    /// <summary>
    /// True while the subscription is held; it makes repeated calls of OnInit or OnRelease
    /// harmless.
    /// </summary>
    bool isInited;

    public void OnInit()
    {
        if (!isInited)
            LlcMgr.Instance.SubscribeAction(Subscription, this);
        // Set after subscribing, so an attempt that throws leaves the flag false and OnInit can be
        // tried again.
        isInited = true;
    }

    // A released module stops listening, so that a guild client set up anew does not hear each message twice.
    public void OnRelease()
    {
        if (isInited)
            LlcMgr.Instance.UnsubscribeAction(Subscription, this);
        isInited = false;
    }

    public override void Login(MessageDelgate? onComplete) => AnswerLogin("login", onComplete);

    /// <summary>
    /// Sends nothing and does not end the subscription, which is left to OnRelease. The answer
    /// carries the same login type as Login does, and differs in its eventMsg, "logout".
    /// </summary>
    public override void Logout(MessageDelgate? onComplete) => AnswerLogin("logout", onComplete);

    /// <summary>
    /// Wraps the JSON as a group message with a single custom element, the shape that GetActionMsg
    /// reads on the receiving side. The sender and the time are not set here.
    /// </summary>
    public override void SendGroupCustom(string? jsonData, string? groupId, MessageDelgate? onComplete)
    {
        var message = new Message
        {
            message_conv_id = groupId,
            message_conv_type = IMConvType.kIMConv_Group,
            message_elem_array = [new() { elem_type = IMElemType.kIMElem_Custom, custom_elem_data = jsonData }],
        };
        GuildDLog.LogFormat("SendGroupCustom:groupId={0}, json= {1}", groupId, jsonData);
        GuildDLog.LogFormat(
            "SendMessage:ctype = {0},etype = {1},tarid = {2}, data = {3}",
            message.message_conv_type,
            IMElemType.kIMElem_Custom,
            groupId,
            jsonData
        );
        // The whole message travels as one JSON string in Text, while joining and leaving fill
        // GroupId instead.
        Send(
            new() { Text = JsonConvert.SerializeObject(message) },
            ImGroupMessage,
            "[Websocket] sendImGroupMessage callback",
            Answering(MessageEventType.sendMessageEvent, onComplete)
        );
    }

    public override void JoinOtherGroup(string groupId, MessageDelgate? onComplete) =>
        Send(
            new() { GroupId = groupId },
            ImGroupJoin,
            "[Websocket] sendImGroupJoin callback",
            Answering(MessageEventType.joinGroup, onComplete)
        );

    public override void QuitOtherGroup(string groupId, MessageDelgate? onComplete) =>
        Send(
            new() { GroupId = groupId },
            ImGroupQuit,
            "[Websocket] sendImGroupQuit callback",
            Answering(MessageEventType.quitGroup, onComplete)
        );

    public override void SendTranslateText(
        string? originalMsg,
        string? targetLanguage,
        MessageDelgate<TranslateData>? onComplete
    ) =>
        Send(
            new() { TargetLanguage = targetLanguage, OriginalMsg = originalMsg },
            ImTranslate,
            "[Websocket] sendImTranslate callback",
            reply =>
            {
                // The data is parsed only when errorCode is 0. After an error translation stays
                // null, the assignment below is skipped, and onComplete still gets the code and
                // the error text.
                var translation =
                    reply.errorCode == 0 ? BaseData.FromJson<TranslateData>(reply.data?.ToString()) : null;
                // Puts the request's text into the result so that the caller can match them. The
                // target language is not copied here, unlike in TranslateText.
                translation?.originalMsg = originalMsg;
                CallEvent(
                    onComplete,
                    GetEventObject(reply.errorCode, MessageEventType.translateText, translation, reply.errorMsg)
                );
            }
        );

    public void Notify(LlcResponse response)
    {
        // Lets through group message pushes that carry data; other actions, other sub modules and
        // empty pushes are ignored without a log line.
        if (response is not { action: LlcActionType.Im, subModule: ImGroupMessage, data: { } data })
            return;
        // Catches a push that cannot be parsed or converted and logs it with its JSON, so that one
        // bad message does not disturb the connection that called Notify.
        SdkGuard.Run(
            () =>
            {
                var message = BaseData.FromJson<Message>(data.ToString());
                // A system conversation, or a message without a type, stops here even if
                // GetMessageEvent could make an event of it. A message that parsed to null has no
                // type and stops too.
                if (
                    message?.message_conv_type is IMConvType.kIMConv_C2C or IMConvType.kIMConv_Group
                    && GetMessageEvent(message) is { } raised
                )
                    OnReciveEvent(raised);
            },
            failure => GuildDLog.LogErrorFormat("[OnReciveNewMessage]:json = {0},error = {1}", data, failure)
        );
    }

    /// <summary>
    /// The sub module is set before SendIm, since it tells the receiver what the request is. The
    /// success line is logged for code 0 alone, but answered runs for each reply, so errors reach
    /// the caller.
    /// </summary>
    static void Send(LlcImMessageSender sender, string subModule, string successLine, LlcMessageDelgate answered)
    {
        sender.SetSubModule(subModule);
        LlcMgr.Instance.SendIm(
            sender,
            reply =>
            {
                if (reply.errorCode == 0)
                    GuildDLog.Log(successLine);
                answered(reply);
            }
        );
    }

    /// <summary>
    /// Adapts a reply to the caller's callback, keeping just the code and the error text; the data
    /// of the reply is not passed on.
    /// </summary>
    LlcMessageDelgate Answering(MessageEventType kind, MessageDelgate? onComplete) =>
        reply => CallEvent(onComplete, new(kind) { code = reply.errorCode, eventMsg = reply.errorMsg });
}
