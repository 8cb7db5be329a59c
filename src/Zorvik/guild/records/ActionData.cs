namespace Zorvik.Guild.Data;

public enum ActionType
{
    none = 0,
    joinRequest = 100,
    applyJoinRequest = 101,
    kickPlayer = 102,
    permissionChanged = 103,
    guildLevelUp = 104,
    actionUpdate = 105,
    onCreatGuild = 106,
    requestItemHelp = 201,
    fixedChatContent = 202,
    giftBox = 203,
    assistanceHelp = 204,
    activityComplete = 205,
    questComplete = 206,
    activityOpen = 207,
    activityClose = 208,
    combineEquip = 300,
    bossOpen = 321,
    refuseJoin = 322,
    fixGuildName = 323,
    customTextChat = 400,
    updateChatMessage = 401,
    customGroupAction = 402,
    joinGuildWar = 500,
    memberSwapGuildWar = 501,
    customAction = 10000,
}

public enum ActionStatus
{
    none = 0,
    unfinished = 1,
    finished = 2,
}

public class ActionBaseData : BaseData;

/// <summary>An entry of a guild's stream of doings. Its type decides the layout of the JSON in <see cref="actionData"/>.</summary>
public sealed class ActionData : ActionBaseData
{
    public ActionType actionType;
    public ActionStatus actionStatus = ActionStatus.unfinished;
    public long createTime;
    public string actionId = "";
    public string guildId = "";
    public string userId = "";
    public string actionData = "";
    public int praiseNum;
    public int joinerCount;
    public int haveJoin;
    public int praise;
    public int get;

    readonly ParsedText payload = new();

    /// <summary>Stands for an action that the player is sending. Its time counts local seconds from the year 1.</summary>
    public static ActionData GetLocalActionData() =>
        new()
        {
            createTime = Time.UtcNow.ToLocalTime().Ticks / TimeSpan.TicksPerSecond,
            userId = GuildSDKManager.Setting.UserID ?? "",
            guildId = GuildSDKManager.Setting.GuildID,
            actionId = "-1",
        };

    public T? GetActionData<T>()
        where T : class => payload.As<T>(actionData);
}
