namespace Zorvik.Mail.Data;

/// <summary>An amount of one item, attached to a mail.</summary>
public sealed class MailReward
{
    public string? id;
    public ulong count;
    public string? extraData;
}
