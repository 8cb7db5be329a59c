namespace Zorvik.Mail.Data;

/// <summary>The player's mails.</summary>
public sealed class GetMailListResponse
{
    public List<MailData>? mails = [];
}
