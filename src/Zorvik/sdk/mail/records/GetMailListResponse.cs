namespace Zorvik.Mail.Data;

/// <summary>The player's mails.</summary>
public sealed class GetMailListResponse
{
    // Null when the reply leaves it out, so that a success without its list is told from an empty mailbox.
    public List<MailData>? mails;
}
