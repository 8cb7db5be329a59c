/*
 * Gives shapes to the JSON text that an ActionData carries in actionData. A reader looks at
 * actionType, picks the matching class and passes it to GetActionData, which parses the text and
 * keeps the object for later calls with that class. Members bear the wire names, so renaming one
 * breaks the reading. A text or list that the JSON lacks stays null unless its field has a
 * starting value.
 */
namespace Zorvik.Guild.Data;

public sealed class ActionData_JoinMemberResponse : BaseData
{
    public string? name;
    public GuildMemberInfo? info;
}

public sealed class ActionData_KickMember : BaseData
{
    public string? name;
    public int type;
}

public sealed class ActionData_PermissionChanged : BaseData
{
    public string? name;
    /// <summary>
    /// The -1 remains when the JSON gives no level, which keeps a missing level apart from level 0.
    /// </summary>
    public int permissionLevel = -1;
    public string userId2 = "";
    public int permissionLevel2 = -1;
}

public sealed class ActionData_GuildLevUP : BaseData
{
    public int level;
}

public sealed class ActionData_GuildCreated : BaseData
{
    public string? name;
}

public sealed class ActionData_GuildRequestItemHelp : BaseData
{
    public string? id;
}

public sealed class ActionData_GuildGiftBox : BaseData
{
    public string? id;
}

public sealed class ActionData_GuildHelpAssist : BaseData
{
    public ulong id;
    public ulong eggId;
    public int guildLevel;
}

public sealed class ActionData_GuildActivityComplete : BaseData
{
    public string? id;
    public List<int>? giftIds;
}

public sealed class ActionData_GuildQuestComplete : BaseData
{
    public string? id;
}

public sealed class ActionData_ActivityOpen : BaseData
{
    public string? id;
}

public sealed class ActionData_ActivityClose : BaseData
{
    public string? id;
}

public sealed class ActionData_GuildBossOpen : BaseData
{
    public string? key;
    public string? bossNameKey;
    public string? name;
    public string? positions;
}

public sealed class ActionData_CustomTextChat : BaseData
{
    public ulong seqId;
    public ulong msgId;
    public int msgReviewResult;
    public int failedReason;
    public string? msgText;
    public int msgType;
    public int chatId;

    /// <summary>A chat text, sent as an action.</summary>
    public sealed class Request
    {
        public ActionType actionType;
        /// <summary>
        /// Holds JSON inside JSON: an ActionDataJson is turned into text first and that text goes
        /// here, for example {"msgText":"hi"}.
        /// </summary>
        public string actionData = "";

        public sealed class ActionDataJson
        {
            public string? msgText;
        }
    }
}

public sealed class UpdateActionItem
{
    public string? fromId;
    public int operation;
    public string? actionId;
}
