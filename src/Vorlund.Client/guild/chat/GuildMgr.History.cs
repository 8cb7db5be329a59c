using Zorvik.Guild;
using Zorvik.Guild.Data;

namespace Vorlund.Client;

// Paging back through a channel. Live messages wait while a pull runs.
public sealed partial class GuildMgr
{
    internal const long NewestPage = -1;

    const int PULL_MESSAGE_COUNT = 25;
    const int RowsWanted = 20;
    const long FirstMessage = 1;

    int historyAddedCount;
    int historyRetryCount;

    public bool IsPullingMessage { get; private set; }

    /// <summary>The sequence number of the oldest message pulled.</summary>
    public long LastPullMsgId { get; private set; } = NewestPage;

    public ChatLoadingData CreateChatLoadingData(long lastMsgSeq) =>
        new() { msgBoxType = ChatMsgType.ChatLoading, lastPullMsgId = lastMsgSeq };

    /// <summary>Pulls pages from before that message, or the newest for 0 and -1, until they have given enough rows.</summary>
    /// <param name="callback">Gets each page's rows, oldest first.</param>
    public void PullHistoryMessageList(long lastMsgSeq, Action<List<ChatData>>? callback) =>
        TryPull(lastMsgSeq, callback);

    static void HideLoading()
    {
        if (PopupMgr.Instance is { } popups && popups.IsLoading())
            popups.HideLoading();
    }

    bool TryPull(long before, Action<List<ChatData>>? callback)
    {
        if (before == FirstMessage || SelectedChannel is not { } channel || Chat is not { } chat)
            return false;
        var from = before is 0 or NewestPage ? NewestPage : before - 1;
        if (from == NewestPage)
            PopupMgr.Instance?.ShowLoading();
        if (string.IsNullOrEmpty(channel.groupId))
            GuildDLog.LogError("selectedChannel.groupId is null");
        if (string.IsNullOrEmpty(channel.groupId) || !IsGuildChannelSelected && !_joinChannel)
        {
            HideLoading();
            return false;
        }
        IsPullingMessage = true;
        chat.GetChannelMessageList(channel.groupId, from, PULL_MESSAGE_COUNT, result => OnPage(result, callback));
        return true;
    }

    void OnPage(MessageEventData<MessageListData> result, Action<List<ChatData>>? callback)
    {
        var newestFirst = result.typeData?.messageList ?? [];
        if (result.code == 0 && newestFirst is [.., var oldest])
        {
            GuildDLog.Log("PullHistoryMessageList succ");
            LastPullMsgId = (long)oldest.msgSeq;
        }
        else
        {
            GuildDLog.LogFormat("PullHistoryMessageList error! Error code:{0}", result.code);
        }
        if (result.code == 0)
            ProcessHistoryMessageList(new(newestFirst.Where(IsKnownMsgType).Reverse()), callback);
        else
            // A failed page ends the pull as its last page would, counters and all: the next pull is a new one, and
            // rows counted by a pull that ended would stop it after too few.
            EndPull();
    }

    void ProcessHistoryMessageList(Queue<GuildMessageEntity> queue, Action<List<ChatData>>? callback)
    {
        var (messageCount, page) = (queue.Count, new List<ChatData>());
        BuildRows(
            queue,
            page,
            page.Add,
            () =>
            {
                Guarded(() => callback?.Invoke(page));
                ProcessWaitingMessages();
                historyAddedCount += page.Count;
                historyRetryCount = page.Count > 0 ? 0 : historyRetryCount + 1;
                var wantsMore =
                    historyAddedCount < RowsWanted
                    && messageCount >= PULL_MESSAGE_COUNT
                    && historyRetryCount < (int)DataMgr.GetSetting("Chat_Get_Count_limit");
                if (!wantsMore || !TryPull(LastPullMsgId, callback))
                    EndPull();
            }
        );
    }

    void EndPull()
    {
        (IsPullingMessage, historyAddedCount, historyRetryCount) = (false, 0, 0);
        HideLoading();
        ProcessWaitingMessages();
    }

    void ProcessWaitingMessages()
    {
        if (msgQueue.Count > 0 && !isInProcess)
            ProcessChatMsg(Append);
    }
}
