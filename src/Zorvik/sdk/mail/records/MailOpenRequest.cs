namespace Zorvik.Mail.Data;

/// <summary>Marks a mail as read.</summary>
public sealed class MailOpenRequest : MailRequest
{
    public string? mailId;
    public int mailScope;
}
