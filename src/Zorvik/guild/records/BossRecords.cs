/*
 * Carries the guild boss exchanges: opening a boss, starting and ending a battle, the leaderboard
 * and the rewards. Where a class nests Request and Response, the outer one has no members and
 * merely groups the pair, so JSON must be read into the nested type. Member names follow the wire,
 * including their mixed casing.
 */
namespace Zorvik.Guild.Data;

/// <summary>A boss that a guild has opened. Times are Unix seconds.</summary>
public sealed class BossItemInfo
{
    public string? BossUuId;
    public string? BossId;
    public long MaxDamage;
    public long StartTime;
    public long EndTime;
    /// <summary>
    /// A point in time like EndTime, not a duration: with a clock at 1000 and a value of 1060, 60
    /// seconds are left.
    /// </summary>
    public long CdEndTime;
    public long MyMaxDamage;
    public int ChallengeCount;
}

public sealed class BossChallengeData : BaseData
{
    public sealed class Request : BaseData
    {
        public string? BossType;
    }

    public sealed class Response : BaseData
    {
        public List<BossItemInfo>? BossInfo;
        public int GuildExp;
    }
}

/// <summary>The texts are the game's own JSON, which the service carries unread.</summary>
public sealed class BossBattleStartData : BaseData
{
    public sealed class Request : BaseData
    {
        public string? CustomData;
    }

    public sealed class Response : BaseData
    {
        public string? CustomData;
    }
}

public sealed class BossBattleEndData : BaseData
{
    public sealed class Request : BaseData
    {
        public string? CustomData;
    }

    public sealed class Response : BaseData
    {
        public string? RewardData;
        public string? ResultData;
    }
}

public sealed class BossLeaderboardResponse : BaseData
{
    public List<LeaderBoardItemInfo>? Leaderboards;
    /// <summary>
    /// Held apart from Leaderboards, and null when the reply gives no entry for the player.
    /// </summary>
    public LeaderBoardItemInfo? MyRank;
}

public sealed class LeaderBoardItemInfo
{
    public string? UserId;
    public long Damage;
    public int Rank;
    public UserInfo? UserInfo;
    public string? BattleId;
}

/// <summary>
/// Distinct from the class of the same name nested in UserInfoList, which has other members.
/// Numbers such as totalPower arrive as text here and need parsing before arithmetic.
/// </summary>
public sealed class UserInfo
{
    public string? serverNo;
    public string? usid;
    public string? mstPortraitId;
    public string? mstPortraitEdgeId;
    public string? mstAccountTitleId;
    public int mstPortraitEdgeCount;
    public string? userNickname;
    public string? totalPower;
    public string? guildId;
    public string? guildIcon;
    public string? guildName;
}

public sealed class BossRewardResponse : BaseData
{
    public string? CustomData;
}

public sealed class GuildBossListResponse : BaseData
{
    public List<BossItemInfo>? BossInfo;
    /// <summary>
    /// Values are doubles, so whole numbers above 2 to the power 53 may lose their last digits.
    /// </summary>
    public Dictionary<string, double>? DamageRecord;
}

public sealed class UserRewardStatusResponse : BaseData
{
    /// <summary>
    /// Null when the reply lacks it. A key that is absent is not the same as one mapped to false,
    /// so look up with TryGetValue.
    /// </summary>
    public Dictionary<string, bool>? RewardStatusMap;
    public long LastRewardTime;
    public bool lastRewardReceived;
}
