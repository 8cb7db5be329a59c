/*
 * Describes guild members, user cards and the weekly rankings. The game's own fields travel as
 * JSON text inside these records and are parsed on the first request through a ParsedText, which
 * then hands out the same object. Ranking classes share MemberRankInfoBase and add a score under
 * its own wire name, and MemberRankingList wraps whichever of them a call returns.
 */
using Newtonsoft.Json;

namespace Zorvik.Guild.Data;

/// <summary>One member of a guild.</summary>
public class GuildMemberInfoBase : BaseData
{
    public string userId = "";
    public string userIcon = "";
    public string userName = "";
    /// <summary>
    /// Matches GuildPermissionItem.permissionLevel in GuildInfoData; -1 remains when the JSON gives
    /// no level.
    /// </summary>
    public int permissionLevel = -1;
    public long personalContribution;
    public long cumulativePersonalContribution;
    public long individualScore;
    public long cumulativeIndividualScore;
    public long engagementPoints;
    public long joinGuildTime;
    public int praiseNum;
    public int curWeekPraiseNum;
    public long loginTime;
    public int joinedGuildCount;
    public int onlineStatus;
    public int championsArenaBattleAreaId;
    public string championsArenaBattleAreaMatchId = "";
    public string customFields = "";

    readonly ParsedText custom = new();
    /// <summary>
    /// Parses the same text as custom but is kept apart, since a ParsedText holds one object:
    /// sharing it would make calls with different types push each other out and parse again.
    /// </summary>
    readonly ParsedText portrait = new();

    /// <summary>
    /// Once an object of type T is kept, it is returned without looking at customFields, so fill
    /// the text before the first call. Callers share that object, and a change made by one is seen
    /// by the others.
    /// </summary>
    public T? GetCustomData<T>()
        where T : class => custom.As<T>(customFields);

    public GuildMemberInfoCustomData? GetGuildMemberInfoCustomData() =>
        portrait.As<GuildMemberInfoCustomData>(customFields);
}

public sealed class GuildMemberInfo : GuildMemberInfoBase
{
    public string userDesc = "";

    readonly ParsedText description = new();

    public T? GetUserDescData<T>()
        where T : class => description.As<T>(userDesc);
}

public sealed class GuildMemberInfoCustomData
{
    public int avatar;
    public int portraitEdge;
    public int portraitEdgeCount;

    /// <summary>
    /// Ignored in JSON because it repeats avatar under another name; without the attribute the
    /// value would be written twice.
    /// </summary>
    [JsonIgnore]
    public int PortraintIcon => avatar;

    [JsonIgnore]
    public int PortraintEdge => portraitEdge;

    [JsonIgnore]
    public int PortraintEdgeCount => portraitEdgeCount;
}

public sealed class MemberListData : BaseData
{
    public int memberCount;
    public List<GuildMemberInfo>? memberList;
}

public sealed class UserInfoList : BaseData
{
    public List<UserInfo>? userList;

    public sealed class UserInfo
    {
        public string userId = "";
        public string userIcon = "";
        public string userName = "";
        public string userDesc = "";
        public string customFields = "";
    }
}

public sealed class MemberRankingList<T> : BaseData
{
    public int totalCount;
    public List<T>? users;
}

public class MemberRankInfoBase : BaseData
{
    public string? userId;
    public string? userName;
    public string? userIcon;
    public string? customFields;
    public int permissionLevel;

    readonly ParsedText custom = new();

    public T? GetCustomData<T>()
        where T : class => custom.As<T>(customFields);
}

public sealed class MemberRankInfoWeeklyEngagement : MemberRankInfoBase
{
    public int engagementPoints;
}

public sealed class MemberRankInfoWeeklyHelpTimes : MemberRankInfoBase
{
    public int helpTimes;
}

public sealed class MemberRankInfoWeeklyPraise : MemberRankInfoBase
{
    public int praiseNum;
}

/// <summary>
/// Adds no score member, so a caller gets the shared fields alone.
/// </summary>
public sealed class MemberRankInfoStageLayer : MemberRankInfoBase;

public sealed class MemberRankInfoPVPScore : MemberRankInfoBase;
