/*
 * Covers finding a guild, reading the player's place in it, and creating or changing one. Changes
 * go out through UpdateGuildInfoRequest.GetUpdateBody, which strips what the caller left
 * untouched; GuildCreatRequestData reuses that path but gives each member a value first, so
 * nothing is stripped from a fresh one. The other classes are replies filled from JSON.
 */
using Newtonsoft.Json;

namespace Zorvik.Guild.Data;

/// <summary>The reply to a search.</summary>
public sealed class GuildListData : BaseData
{
    public int guildMaxCount;
    public List<GuildListItem>? itemList;

    public sealed class GuildListItem
    {
        public string guildId = "";
        public string guildName = "";
        public string guildLogo = "";
        public string guildNotice = "";
        public string guildContext = "";
        public string guildLanguage = "";
        public int guildRequestLevel;
        public int guildOpenType;
        public int guildMemberCount;
        public int guildMemberCountLimit;
        public int guildLevel = 1;
        public int guildRank;
        public long engagementPoints;
        public long currentEngagementPoints;
        public long lastWeekEngagementPoints;
        public long last7DaysEngagementPoints;
        public int relationshipType;
        public string customData = "";
    }
}

public sealed class TargetUserGuildInfo : BaseData
{
    public GuildInfoData? guild;
    public GuildMemberInfo? user;
}

public sealed class GetMyTeamRespose : BaseData
{
    public string guildId = "";
    /// <summary>
    /// The -1 survives when the reply gives no duty, so it can be told from a duty of 0.
    /// </summary>
    public int duty = -1;
    public int joinedGuildCount = -1;
}

public sealed class GuildSigninInfo : BaseData
{
    public int isDailySign;
    public int isWeeklySign;
    public long weeklySignRefreshTime;
    public long daySignRefreshTime;

    /// <summary>
    /// Replace is needed because the list starts with three zeros and Json.NET by default adds to
    /// an existing list: [1,2,0] would give [0,0,0,1,2,0] instead of [1,2,0].
    /// </summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> donateCount = [0, 0, 0];
    public int requestHelpCount;
    public int giveCount;
    public int weekHelpScore;
}

public sealed class HelpYouMessage : BaseData
{
    public List<string>? items;
}

public sealed class GuildLogListResponse : BaseData
{
    public List<ActionData> logs = [];
}

/// <summary>A text left null and a number left at -1 leave that property unchanged.</summary>
public class UpdateGuildInfoRequest : DefaultRequest
{
    public string? guildName;
    public string? guildLogo;
    public string? guildNotice;
    public int guildRequestLevel = Unchanged;
    public int guildOpenType = Unchanged;
    public string? guildLanguage;
    public string? guildContext;
    public string? customData;
    public string? guildType;

    const int Unchanged = -1;

    /// <summary>
    /// Nulls are already gone once the record has become a dictionary; this drops the numbers still
    /// at -1. The comparison uses long because integers read from JSON are boxed as long, and a
    /// boxed int would not match. With guildName "Oak", guildRequestLevel 5 and guildOpenType
    /// untouched, the body holds the first two. A derived request therefore cannot send -1 as a
    /// real value.
    /// </summary>
    public Dictionary<string, object?> GetUpdateBody() =>
        DataConvert.ToDictionary(this)!.Where(member => member.Value is not (long)Unchanged).ToDictionary();
}

/// <summary>A new guild. A fresh one sends all its members.</summary>
public sealed class GuildCreatRequestData : UpdateGuildInfoRequest
{
    /// <summary>
    /// Runs after the base initialisers and overwrites their nulls and -1s. A member added to the
    /// base must be set here too, or a new guild is sent without it.
    /// </summary>
    public GuildCreatRequestData()
    {
        guildName = guildLogo = guildNotice = guildLanguage = guildContext = customData = guildType = "";
        guildRequestLevel = guildOpenType = 0;
    }
}

public sealed class UpdateGuildInfoResponse : BaseData
{
    public List<GuildCostItem>? costItems;
    public string? customData;
}

/// <summary>An item paid for an operation.</summary>
public sealed class GuildCostItem
{
    public string? itemType;
    public long itemId;
    public ulong rowId;
    public long quantity;
}
