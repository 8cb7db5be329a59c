using Newtonsoft.Json;
using Zorvik.Guild;
using Zorvik.Guild.Data;

namespace Vorlund.Client;

// Sending messages, and turning those that arrive into rows in the order they came.
public sealed partial class GuildMgr
{
    const int OperatorNotice = 0;

    public readonly Dictionary<int, TranslatedCache> msgIdToTranslatedCacheDictionary = [];
    public Action? OnLuaReceiveChatMessage;

    readonly Queue<GuildMessageEntity> msgQueue = [];
    bool isInProcess;

    public delegate void MessageHandler(ChatData data);

    public event MessageHandler? ReceiveMessageListener;

    /// <summary>The rows of the selected channel, oldest first. The chat window shares this list.</summary>
    public List<ChatData> ChatDataList { get; set; } = [];

    public bool IsNewMsg { get; set; }
    public long NewMsgCount { get; set; }
    public long NewGuildChatMsgCount { get; set; }

    /// <summary>Whose calendar the date dividers and the times of messages follow.</summary>
    internal TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Local;

    public void SendMessage(string text) =>
        Chat?.SendGroupText(text, SelectedChannel?.groupId, Logging("SendGroupText succ"));

    public void SendGuildText(string text) => Chat?.SendGuildText(text, Logging("SendGuildText succ"));

    public void SendGroupFixedChat(int chatId) =>
        Chat?.SendGroupFixedChat(
            JsonConvert.SerializeObject(new ChatJsonData { msgType = ChatMsgType.ChatEmoji, chatId = chatId }),
            SelectedChannel?.groupId,
            Logging("SendGuildFixedChat succ")
        );

    public void ChatStateInfo(bool isNew)
    {
        IsNewMsg = isNew;
        if (!isNew)
            NewMsgCount = 0;
    }

    public void ResetNewGuildChatMsgCount() => NewGuildChatMsgCount = 0;

    public bool IsFirstOpen() => ChatDataList is [{ msgBoxType: not ChatMsgType.ChatLoading }, ..];

    /// <summary>
    /// Puts a divider between a list and the row that is about to be added after it or, for history, before it. A row
    /// of an unknown kind shows nothing and carries no time, so it neither gets a divider nor decides one.
    /// </summary>
    public void CheckChatDate(ChatData data, List<ChatData> list, bool isHistory)
    {
        var neighbour = isHistory ? list.Find(IsDated) : list.FindLast(IsDated);
        if (neighbour == null || !IsDated(data) || LocalTimeOf(neighbour).Date == LocalTimeOf(data).Date)
            return;
        var later = LocalTimeOf(isHistory ? neighbour : data);
        var divider = new ChatDateData
        {
            msgBoxType = ChatMsgType.ChatDate,
            date = later.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture),
        };
        list.Insert(isHistory ? 0 : list.Count, divider);
    }

    /// <summary>Whether a row shows a message of its day.</summary>
    internal static bool IsDated(ChatData row) =>
        row.msgBoxType is not (ChatMsgType.ChatLoading or ChatMsgType.ChatDate or ChatMsgType.Unknown);

    // The service's times are taken as they come, so one past the calendar shows at its end.
    internal DateTime LocalTimeOf(ChatData row) =>
        TimeZoneInfo.ConvertTimeFromUtc(
            DateTime.UnixEpoch.AddSeconds(Math.Clamp(row.time, FirstSecond, LastSecond)),
            TimeZone
        );

    static readonly long FirstSecond = (DateTime.MinValue - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
    static readonly long LastSecond = (DateTime.MaxValue - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    internal void OnReciveAllMessage(GuildMessageEntity message)
    {
        if (SelectedChannel == null || message.groupID != SelectedChannel.groupId)
            return;
        GuildDLog.Log("OnReceiveChatMessage:" + message.ToJson());
        if (message.categoryType is not (MessageCategoryType.OtherGroupMessage or MessageCategoryType.GuildMessage))
            return;
        var isOfGuild = message.categoryType == MessageCategoryType.GuildMessage;
        if (!isOfGuild || IsKnownMsgType(message))
            msgQueue.Enqueue(message);
        if (isInProcess || IsPullingMessage)
            return;
        if (!isOfGuild)
            lastSeqId = Math.Max(lastSeqId, message.msgSeq);
        ProcessChatMsg(row =>
        {
            Append(row);
            OnLuaReceiveChatMessage?.Invoke();
        });
    }

    static MessageDelgate Logging(string success) =>
        result =>
        {
            if (result.code == 0)
                GuildDLog.Log(success);
        };

    static bool IsKnownMsgType(GuildMessageEntity message) =>
        message.type == GuildMessageType.text
        || message is { type: GuildMessageType.action, actionElem.actionData.actionType: var type }
            && (IsGuildAction(type) || type is ActionType.customGroupAction or ActionType.memberSwapGuildWar);

    static void GetLanguageData(ChatSystemActionData row, Action done) =>
        GuildSDKManager.GetLanguageData(
            row.multiLanguageId,
            $"{Lang.LanguageType}",
            result =>
            {
                if (result.code != 0)
                    GuildDLog.LogErrorFormat("GetLanguageData failed, error code: {0}", result.code);
                else if (result.typeData?.multiLanguage?.GetValueOrDefault("text_Key") is { } text)
                    row.actionText = Lang.Trans("ui_system_title") + text;
                done();
            }
        );

    void Append(ChatData row)
    {
        ChatDataList.Add(row);
        ReceiveMessageListener?.Invoke(row);
    }

    void ProcessChatMsg(Action<ChatData> add)
    {
        GuildDLog.Log("Start process msg.");
        isInProcess = true;
        BuildRows(
            msgQueue,
            ChatDataList,
            add,
            () =>
            {
                GuildDLog.Log("ProcessChatMsg done");
                isInProcess = false;
            }
        );
    }

    // A row that has to fetch its text holds the rest of the queue back.
    void BuildRows(Queue<GuildMessageEntity> queue, List<ChatData> rows, Action<ChatData> add, Action done)
    {
        while (queue.TryDequeue(out var message))
        {
            if (CreateSingleChatData(message) is not { } row)
                continue;
            CheckChatDate(row, rows, isHistory: false);
            if (row is ChatSystemActionData { noticeType: OperatorNotice } notice)
            {
                GetLanguageData(
                    notice,
                    () =>
                    {
                        Guarded(() => add(row));
                        BuildRows(queue, rows, add, done);
                    }
                );
                return;
            }
            Guarded(() => add(row));
        }
        done();
    }

    // A screen that fails on one row ends only that row: the chat goes on with the messages after it.
    static void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            GuildDLog.LogException("The chat's row could not be shown.", failure);
        }
    }
}
