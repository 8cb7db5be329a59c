namespace Zorvik.Guild.Data;

/// <summary>A guild's profile.</summary>
public sealed class GuildInfoData : BaseData
{
    public string guildId = "";
    public string guildName = "";
    public string guildLogo = "";
    public string guildNotice = "";
    public int guildRequestLevel;
    public int guildOpenType;
    public int guildMemberCount;
    public int guildMemberCountLimit;
    public string guildContext = "";
    public string guildLanguage = "";
    public int guildLevel = 1;
    public long guildCreatTime;
    public long guildExp;
    public int guildRank;
    public long engagementPoints;
    public long currentEngagementPoints;
    public long lastWeekEngagementPoints;
    public int relationshipType;
    public ulong guildShowId;
    public int curDayEngagementPoints;
    public int curGuildExp;
    public int kickOutCount;
    public int quitOutCount;
    public int fixGuildNameCount;
    public long updateAtGuildName;
    public List<GuildPermissionItem>? permissionItems;
    public string customData = "";

    readonly ParsedText custom = new();

    public T? GetCustomData<T>()
        where T : class => custom.As<T>(customData);

    public int PermissionIndexOf(GuildPermissionItem item) => Ranks?.IndexOf(item) ?? -1;

    public GuildPermissionItem? GetPermissionItem(int level) => Ranks?.Find(item => item.permissionLevel == level);

    /// <summary>The place of the rank of that level, or -1.</summary>
    public int TryGetPermissionItem(int level, out GuildPermissionItem? item) =>
        (item = GetPermissionItem(level)) is null ? -1 : PermissionIndexOf(item);

    public GuildPermissionItem? GetNextPermissionLevel(int level) =>
        TryGetPermissionItem(level, out _) is >= 0 and var place ? Ranks!.ElementAtOrDefault(place + 1) : null;

    /// <summary>Never the first rank, the owner's, to which nobody is promoted.</summary>
    public GuildPermissionItem? GetPreviousPermissionLevel(int level) =>
        TryGetPermissionItem(level, out _) is >= 2 and var place ? Ranks![place - 1] : null;

    // A null that the service wrote among the ranks is no rank: it is dropped, and the places count without it.
    List<GuildPermissionItem>? Ranks
    {
        get
        {
            permissionItems?.RemoveAll(item => item is null);
            return permissionItems;
        }
    }

    /// <summary>One rank of the guild.</summary>
    public sealed class GuildPermissionItem
    {
        public int permissionLevel = 1;
        public List<int>? permissionTags;
    }
}
