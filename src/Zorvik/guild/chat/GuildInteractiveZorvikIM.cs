/*
 * Implements the chat without sending anything: each operation it overrides reports success to its
 * callback at once, within the call. SendGroupCustom also raises a receive event, so both the
 * sending and the receiving side of a caller can be exercised. Operations that it does not
 * override keep the empty base behaviour and never complete.
 */
using Zorvik.Guild.Data;

namespace Zorvik.Guild.Module;

/// <summary>A chat back end without any transport, which answers by itself.</summary>
public sealed class GuildInteractiveZorvikIM : GuildInteractive, IGuildProcess
{
    public bool isInited { get; private set; }

    public void OnInit() => isInited = true;

    public override void Login(MessageDelgate? onComplete) => AnswerLogin("login = " + IsLogin, onComplete);

    /// <summary>Echoes an empty message.</summary>
    public override void SendGroupCustom(string? jsonData, string? groupId, MessageDelgate? onComplete)
    {
        // Neither jsonData nor groupId is copied, so the type stays none. The callback and the
        // event below share this one object, and a change made in the callback shows in the event.
        var echo = new GuildMessageEntity();
        SdkGuard.Run(
            () =>
                onComplete?.Invoke(
                    new(MessageEventType.sendMessageEvent)
                    {
                        code = 0,
                        eventMsg = "msg",
                        data = echo,
                    }
                ),
            failure => GuildDLog.LogException("SendCallBack:", failure)
        );
        // Comes after the callback, and is reached even if the callback throws, because the guard
        // has caught that.
        OnReciveEvent(GetEventObject(0, MessageEventType.onReciveNewMessage, echo, "Success"));
    }

    public override void JoinOtherGroup(string groupId, MessageDelgate? onComplete) =>
        Succeed(MessageEventType.joinGroup, onComplete);

    public override void QuitOtherGroup(string groupId, MessageDelgate? onComplete) =>
        Succeed(MessageEventType.quitGroup, onComplete);

    void Succeed(MessageEventType kind, MessageDelgate? onComplete) =>
        CallEvent(onComplete, new(kind) { code = 0, eventMsg = "success" });
}
