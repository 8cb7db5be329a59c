using Zorvik.Guild.Data;

namespace Vorlund.Client;

/// <summary>Which box shows a row. In a sticker's tag, <see cref="ChatEmoji"/> marks the sticker.</summary>
public enum ChatMsgType
{
    Unknown,
    ChatOtherPlayer,
    ChatPlayer,
    ChatSystem,
    ChatLoading,
    ChatDate,
    ChatEmoji,
}

public enum MsgDataType
{
    Unknown,
    Text,
    Action,
}

/// <summary>A row of the chat window.</summary>
public class ChatData
{
    public string? userId;
    public string? msgId;
    public long msgSeq;

    /// <summary>Seconds since 1970.</summary>
    public long time;

    /// <summary>It follows a message of the same sender, and is shown without name and portrait.</summary>
    public bool isRepeat;
    public ChatMsgType msgBoxType;
    public MsgDataType dataType;
}

public sealed class ChatTextData : ChatData
{
    public string? nickName;
    public string? faceIcon;
    public int level;
    public int board;
    public int board_count;

    /// <summary>Empty for a sticker.</summary>
    public string? text;
    public string? translatedText;

    /// <summary>The sticker's id.</summary>
    public int chatld;
    public GuildMessageEntity? msgEntity;
}

public sealed class ChatSystemActionData : ChatData
{
    public int noticeType = -1;
    public string? nickName;
    public string? heroLevel;
    public string? heroNameKey;
    public string? title;
    public string? content;
    public string? actionText;
    public string? multiLanguageId;
    public string? mstChattingNoticeId;
}

/// <summary>Marks where older messages can be pulled.</summary>
public sealed class ChatLoadingData : ChatData
{
    /// <summary>The sequence number to page back from; -1 for the newest page.</summary>
    public long lastPullMsgId;
    public bool isLoaded;
}

public sealed class ChatDateData : ChatData
{
    public string? date;
}

/// <summary>The translations of one message. They outlive the boxes that show it.</summary>
public sealed class TranslatedCache
{
    public readonly Dictionary<string, string?> languageToTextDictionary = [];
    public bool isTranslated;

    /// <summary>Message ids repeat from channel to channel, so the text tells whose translations these are.</summary>
    public string? sourceText;
}
