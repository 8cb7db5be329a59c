namespace Zorvik.Mail.Data;

/// <summary>Deletes mails by id.</summary>
public sealed class MailsDeleteRequest : MailRequest
{
    public string[]? mails;
}
