/*
 * Holds the message model that the game works with, apart from the wire format in Message.
 * GuildInteractive fills a GuildMessageEntity from a received message, and its type tells which of
 * the element fields to read; MessageListData gathers such entities for a history answer.
 */
namespace Zorvik.Guild.Data;

/// <summary>A received or listed message in the form that the game reads.</summary>
public sealed class GuildMessageEntity : BaseData
{
    public string? channelType;
    public GuildMessageType type;
    /// <summary>
    /// The default matters: a direct message is given a userID but no category, so it relies on
    /// this value.
    /// </summary>
    public MessageCategoryType categoryType = MessageCategoryType.P2PMessage;
    public IMUserProfile? userProfile;
    /// <summary>
    /// The same number as msgSeq, as text.
    /// </summary>
    public string? msgID;
    public ulong timestamp;
    public string? sender;
    public string? groupID;
    public string? userID;
    public ulong msgSeq;
    /// <summary>
    /// Stays "0" until MergeEntity takes the msgId from a chat action. Appeals and complaints put
    /// this value in their path.
    /// </summary>
    public string serverMsgId = "0";
    public bool isAdmin;
    public TextElemMessageEntity? textElem;
    public ActionElemMessageEntity? actionElem;
    public GroupReportElemMessageEntity? groupReportElem;
}

public sealed class IMUserProfile : BaseData
{
    public string? nickName = "";
    public string? faceIcon = "";
    public string? customData = "";

    /// <summary>
    /// The JSON found in the sender's face url. It has no nickname, which comes from its own member
    /// of the wire profile.
    /// </summary>
    public sealed class ReqData
    {
        public string faceIcon = "";
        public string customData = "";
    }
}

/// <summary>The messages of one conversation.</summary>
public sealed class MessageListData(string? conversation) : BaseData
{
    public List<GuildMessageEntity> messageList = [];
    public string? targetID = conversation;

    public void AddMessage(GuildMessageEntity? message)
    {
        if (message != null)
            messageList.Add(message);
    }

    /// <summary>
    /// A null list adds nothing. Null entries within a list are kept, whereas AddMessage leaves a
    /// null message out.
    /// </summary>
    public void AddRange(List<GuildMessageEntity>? messages) => messageList.AddRange(messages ?? []);
}

/// <summary>
/// These numbers differ from those of IMElemType, where text is 0 and custom is 3, so convert with
/// GetMsgType and not with a cast.
/// </summary>
public enum GuildMessageType
{
    none = 0,
    text = 1,
    action = 2,
    image = 3,
    sound = 4,
    video = 5,
    file = 6,
    location = 7,
    face = 8,
    group_Tips = 9,
    groupReport = 10,
    unknow = 100,
}

public enum MessageCategoryType
{
    P2PMessage = 1,
    GuildMessage = 2,
    OtherGroupMessage = 3,
    BroadcastMessage = 4,
    System = 5,
}

public enum GroupReportType
{
    none = 0,
    custom = 1,
    imSystem = 2,
}

public static class GuildMessageStatus
{
    public const int sending = 1;
    public const int succ = 2;
    public const int fail = 3;
    public const int deleted = 4;
    public const int imported = 5;
    public const int revoked = 6;
}
