/*
 * Carries one mail of the mailbox reply, with its rewards and its read and claimed flags.
 */
using Newtonsoft.Json;

namespace Zorvik.Mail.Data;

/// <summary>One mail.</summary>
public sealed class MailData
{
    public string? effectiveAt;
    public string? expireAt;
    public string? mailContent;
    public string? mailId;
    public int mailScope;
    public string? mailTitle;
    public int mailType;
    public List<MailReward>? rewards;
    public string? userId;
    public bool readed;
    public bool claimed;
    public string? rewardSource;

    /// <summary>Free JSON for the game.</summary>
    public string? customJSONStr;

    /// <summary>
    /// Json.NET would otherwise write this computed copy of readed as a second property.
    /// </summary>
    [JsonIgnore]
    public bool isRead => readed;

    [JsonIgnore]
    public bool isReward => claimed;
}
