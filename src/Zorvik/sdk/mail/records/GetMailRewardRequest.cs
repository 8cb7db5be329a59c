namespace Zorvik.Mail.Data;

/// <summary>Claims the rewards of mails.</summary>
public sealed class GetMailRewardRequest : MailRequest
{
    public string[]? mailIds;
}
