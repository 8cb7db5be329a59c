/*
 * Moves what the workers queued onto the main thread and out to the listeners. OnFrame first
 * delivers at most one control message and then, while connected, runs MainThreadUpdate, where a
 * subclass can drain received messages through UpdateRecMsg. Each received message goes to the
 * handlers of its command and then to OnReciveMessage_. The queues are concurrent because workers
 * fill them; the handler table is a plain dictionary, to be touched from the main thread only.
 */
using System.Collections.Concurrent;

namespace Zorvik.Net;

public abstract partial class NetBase<T>
{
    const int NoCommand = -1;

    protected readonly ConcurrentQueue<ZorvikReceiveData> mResultDataList = new();
    readonly ConcurrentQueue<NetMessage> mToMainThreadMsgList = new();
    readonly Dictionary<int, ReciveMsgDataList> mMsgHandlerList = [];

    event ReceiveMessageEvent? OnReciveMessage_;
    event Action<NetMessage>? OnError_;

    /// <summary>While set, received messages wait in their queue.</summary>
    public bool StopUpdateRecMsg { get; set; }
    public bool IsShowDebugLog { get; set; }

    protected override void OnFrame()
    {
        UpdateReCalledMsg();
        if (isConnected)
            SdkGuard.Run(MainThreadUpdate, e => ZorvikLog.LogError($"{mNetTag} -> {e}"));
    }

    protected virtual void MainThreadUpdate() { }

    protected virtual void AddMainThreadMsgReCall(NetMessage message) => mToMainThreadMsgList.Enqueue(message);

    protected virtual void _Reg(int msgid, ReceiveMessageEvent handler)
    {
        // A handler is held once per command, so registering it again neither doubles its calls
        // nor moves it in the order.
        mMsgHandlerList.TryAdd(msgid, []);
        if (!mMsgHandlerList[msgid].Contains(handler))
            mMsgHandlerList[msgid].Add(handler);
    }

    protected virtual void _UnReg(int msgid, ReceiveMessageEvent handler)
    {
        if (mMsgHandlerList.TryGetValue(msgid, out var handlers) && handlers.Remove(handler) && handlers.Count == 0)
            mMsgHandlerList.Remove(msgid);
    }

    protected virtual void Call(int cmd, ZorvikReceiveData message)
    {
        if (!mMsgHandlerList.TryGetValue(cmd, out var handlers))
            return;
        SdkGuard.Run(
            null,
            () =>
            {
                // Reverse walks a snapshot, so a handler may unregister itself during the call. An
                // exception leaves the loop, and the handlers registered earlier miss this
                // message.
                foreach (var handler in Enumerable.Reverse(handlers))
                    handler(message);
            }
        );
    }

    protected virtual void UpdateReCalledMsg()
    {
        if (mToMainThreadMsgList.TryDequeue(out var message))
            Deliver(message);
    }

    protected virtual void UpdateRecMsg()
    {
        // The flag is read again before each message, so a handler that sets it stops the drain
        // and the rest stay queued.
        while (!StopUpdateRecMsg && mResultDataList.TryDequeue(out var message))
            Deliver(message);
    }

    protected virtual void Processingdata(int length, byte[] bytes)
    {
        DebugMsg(NoCommand, bytes, 0, length, "received bytes", isComplete: false);
        PushRecData(bytes, length);
    }

    protected virtual void PushRecData(byte[] bytes, int size) { }

    protected virtual void DebugMsg(int cmd, byte[] bytes, int offset, int length, string title, bool isComplete = true)
    {
        if (IsShowDebugLog)
            ZorvikLog.Log(
                $"{mNetTag}-cmd:{cmd} title:{title}  length:{length}  content:{ZorvikReceiveData.ByteList(bytes[offset..length])}"
            );
    }

    void Deliver(ZorvikReceiveData message)
    {
        Call(message.Cmd, message);
        SdkGuard.Run(null, () => OnReciveMessage_?.Invoke(message));
    }

    void Deliver(NetMessage message)
    {
        // The message's own callback runs first, since CallEvent may still change mCmd, as
        // ConnectMessage does.
        SdkGuard.Run(null, message.CallEvent);
        if (message.mCmd is not (MessageType.ReceiveError or MessageType.SendError))
            return;
        // The connection is closed by now, so nothing else would deliver what arrived just before.
        UpdateRecMsg();
        SdkGuard.Run(null, () => OnError_?.Invoke(message));
    }
}
