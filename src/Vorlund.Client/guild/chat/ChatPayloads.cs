/*
 * Data shapes for what travels with chat messages, for the login's channels and for guild events.
 * The events derive from GuildActionData, whose guildActionType they share, and each adds its own
 * details.
 */
using Zorvik.Guild.Data;
using Zorvik.Guild.Tool;

namespace Vorlund.Client;

/// <summary>The tag of a sticker.</summary>
public sealed class ChatJsonData
{
    /// <summary>
    /// Stays Unknown unless set, so a tag counts as a sticker's only when it says ChatEmoji.
    /// </summary>
    public ChatMsgType msgType;
    public int chatId;
}

/// <summary>The sender's card in a text.</summary>
public sealed class CustomTextData
{
    public string? board;
    public string? boardCount;
    public string? userLevel;
}

/// <summary>A notice of the system.</summary>
public sealed class CustomActionData
{
    public string? userId;
    /// <summary>
    /// Reads 0 when left out, unlike ChatSystemActionData, whose noticeType starts at -1.
    /// </summary>
    public int noticeType;
    public string? mstChattingNoticeId;
    public SystemFixMsg? values;
    public string? title;
    public string? text;
    public string? multiLanguageId;
}

public sealed class SystemFixMsg
{
    public string? nickName;
    public string? heroLevel;
    public string? heroNameKey;
}

public sealed class LoginChannelInfo
{
    public List<ChannelObject>? languageChannels;
    public List<ChannelObject>? serviceChannels;
}

public class GuildActionData
{
    public ActionType guildActionType;
}

public sealed class ApplyJoinData : GuildActionData
{
    public string name = "";
    public GuildMemberInfo? info;
}

public sealed class KicPlayerData : GuildActionData
{
    public string name = "";
    public int type = -1;
}

public sealed class PermissionChangedData : GuildActionData
{
    public string name = "";
    /// <summary>
    /// Starts at -1, so a level that was not filled in can be told from level 0.
    /// </summary>
    public int permissionLevel = -1;
    public string userId2 = "";
    public string name2 = "";
    public int permissionLevel2 = -1;
}

public sealed class GuildLevelUpData : GuildActionData
{
    public int level = -1;
}

public sealed class GuildBossOpenData : GuildActionData
{
    public string key = "";
    public string bossNameKey = "";
    public string name = "";
    /// <summary>
    /// May be null, unlike the other texts here, which start empty.
    /// </summary>
    public string? positions;
}

public sealed class GuildWarJoinData : GuildActionData
{
    public bool join;
    public string username = "";
}
