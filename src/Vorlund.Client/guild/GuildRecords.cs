/*
 * Plain records for a guild and its members, with no logic beyond starting values; GuildInfoObject
 * keeps the very objects it is given, without copying them.
 */
using Zorvik.Guild.Data;

namespace Vorlund.Client;

/// <summary>A guild that was read, with its members in member order.</summary>
public sealed class GuildInfoObject(GuildInfoData guild, List<GuildMemberInfo> members)
{
    public GuildInfoData data = guild;
    public List<GuildMemberInfo> memeberList = members;

    /// <summary>
    /// Starts empty and is not filled from memeberList, so code that adds to one must keep the
    /// other in step.
    /// </summary>
    public Dictionary<string, GuildMemberInfo> cacheMembers { get; } = [];
}

public sealed class GuildCustomData
{
    public string? Category = "";
    public string? ConditionSoul = "";
}

/// <summary>
/// Text starts empty rather than null and numbers at 0, so a value that was not supplied looks the
/// same as a real 0.
/// </summary>
public sealed class GuildMemberCustomInfo
{
    public string nickname = "";
    public string avatar = "";
    public string portraitEdge = "";
    public int portraitEdgeCount;
    public string title = "";
    public int level;
    public int loginDays;
    public int chapter;
    public int stage;
    public bool isChallenge;
    public int failCount;
    public string serverNo = "";
    public long lastLoginTime;
}
