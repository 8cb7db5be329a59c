namespace Zorvik.Mail.Data;

/// <summary>What the caller gets for one claimed mail.</summary>
public sealed class MailRewardObject
{
    public int code = -1;

    /// <summary>The cached mail, now marked as claimed; null when it was not cached.</summary>
    public MailData? mail;
    public string? rewards;
}
