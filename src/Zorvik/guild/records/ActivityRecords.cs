/*
 * Models two kinds of guild activity: those where members hand in items for gift boxes, and boss
 * activities with damage rankings and settlements. List replies wrap arrays of the same records
 * that the single replies carry, so one change to ActivityInfo or BossActivityData reaches several
 * replies. The nested Request classes are plain objects without BaseData's methods, and are
 * serialised by passing them to its static ToJson. Arrays are null when the JSON lacks them.
 */
namespace Zorvik.Guild.Data;

/// <summary>An activity in which members hand in items and earn gift boxes.</summary>
public sealed class ActivityInfo : BaseData
{
    public int activityId;
    public string? guildId;
    public long startTime;
    public long endTime;
    public ActivityGiftBox[]? gifts;
    public ActivityItem[]? items;
    public ActivityUserItem[]? userItems;
}

public sealed class ActivityGiftBox
{
    public int giftId;
    public int sequence;
    public bool activated;
    public bool gained;
}

public sealed class ActivityItem
{
    public int holding;
    public int itemId;
}

public sealed class ActivityUserItem
{
    public int itemId;
    public int quantity;
}

public sealed class ActivityListData : BaseData
{
    public ActivityInfo[]? activities;
}

public sealed class ActivityInfoData : BaseData
{
    public ActivityInfo? activity;
}

/// <summary>
/// ActivityRankItem serves twice: inside a Contribution it belongs to that userId, while userItems
/// stands outside the list of contributors.
/// </summary>
public sealed class ActivityContributionRankingData : BaseData
{
    public Contribution[]? contributions;
    public ActivityRankItem[]? userItems;

    public sealed class Contribution
    {
        public string? userId;
        public ActivityRankItem[]? items;
    }

    public sealed class ActivityRankItem
    {
        public int itemId;
        public int quantity;
    }
}

/// <summary>
/// The reply brings the activity along with the points, so a caller can replace its held copy
/// instead of asking again.
/// </summary>
public sealed class SubmitActiveItemData : BaseData
{
    public int point;
    public ActivityInfo? activity;

    public sealed class Request
    {
        public string? guildId;
        public int activityId;
    }
}

public sealed class GetActivityBoxData : BaseData
{
    public string? reward;

    public sealed class Request
    {
        public string? guildId;
        public int activityId;
        public int giftId;
    }
}

/// <summary>
/// Ranks and damages are flat members paired by suffix: guildRankA goes with guildDamageA, and
/// personalRankA with personalDamageA. A new suffix needs its member in each of the four groups.
/// </summary>
public sealed class GuildActivityInfo : BaseData
{
    public long guildRankA;
    public long guildRankB;
    public long guildRankC;
    public long guildDamageA;
    public long guildDamageB;
    public long guildDamageC;
    public long personalRankA;
    public long personalRankB;
    public long personalRankC;
    public long personalDamageA;
    public long personalDamageB;
    public long personalDamageC;
    public bool claimStatus;
}

public sealed class ClaimActivityReward : BaseData
{
    public string? customData;
}

public sealed class BossActivityList : BaseData
{
    public BossActivityData[]? activities;
    public ActivityGuildData? guild;
}

public sealed class BossActivityData
{
    public int activityId;
    public int activityType;
    public int seasonId;
    public bool enabled;
    public BossObjectData[]? bosses;
    public int quota;
    public int left;
    public int engagementPointsCost;
    public long beginTime;
    public long endTime;
}

public sealed class BossObjectData
{
    public long bossId;
}

public sealed class ActivityGuildData
{
    public long engagementPoints;
}

public sealed class BossActivityRewardViewResponse : BaseData
{
    public BossActivityUser[]? rankingList;
}

public sealed class BossActivityUser
{
    public string? userId;
    public string? customFields;
    public long damage;
}

/// <summary>
/// The reply has no members of its own. In the request, false is a value and is written, unlike a
/// null.
/// </summary>
public sealed class OpenActivityResponse : BaseData
{
    public sealed class Request
    {
        public bool enabled;
    }
}

public sealed class BattleSettlementResponse : BaseData
{
    public BossActivityData? activity;
    public string? customData;
}

public sealed class BossActivityBattleData
{
    /// <summary>
    /// An int here but a long in BossObjectData, so copying an id across needs a cast, which keeps
    /// the value up to 2147483647.
    /// </summary>
    public int bossId;
    public long damage;
    public long fightSecond;
    public string? extraData;
}
