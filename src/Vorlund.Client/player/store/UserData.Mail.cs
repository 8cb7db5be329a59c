using Zorvik.Mail;
using Zorvik.Mail.Data;

namespace Vorlund.Client;

public sealed partial class UserData
{
    /// <summary>The ids of all mails: unread first, then unclaimed, then the newest.</summary>
    public string[] MailArray = [];

    /// <summary>The mails not yet read.</summary>
    public string[] MailReadArray = [];

    public string[] MailRewardArray = [];

    /// <summary>The mails with nothing left to do.</summary>
    public string[] MailDisableArray = [];

    /// <summary>
    /// Whether the last <see cref="RequestMail"/> could not have the list. The four lists then hold the mails known
    /// before, as the mail module's cache has them now.
    /// </summary>
    public bool IsMailListFailed { get; private set; }

    /// <summary>
    /// The player's words for the answer of the last <see cref="RequestMail"/> where it was none of the mail service's
    /// protocol, naming its address and what came; otherwise null.
    /// </summary>
    public string? MailListWrongAnswer { get; private set; }

    /// <summary>Fetches the mails.</summary>
    public void RequestMail(Action? callback = null) =>
        MailManager.GetMailList(
            (mails, problem, code) =>
            {
                IsMailListFailed = code != 0;
                MailListWrongAnswer = code == 0 ? null : WrongAnswers.Told(WrongAnswers.Mail, problem);
                // A list that could not be had says nothing of the letters, which the service still holds: emptied
                // lists would put out the lobby's mark of unread and unclaimed mail until the next list.
                SortMail(
                    code == 0 ? mails ?? [] : [.. MailArray.Select(MailManager.GetMailDataFromCache).OfType<MailData>()]
                );
                callback?.Invoke();
            }
        );

    public void DeleteMail(string mail_id)
    {
        string[] Without(string[] ids) => [.. ids.Where(id => id != mail_id)];
        (MailArray, MailReadArray, MailRewardArray, MailDisableArray) = (
            Without(MailArray),
            Without(MailReadArray),
            Without(MailRewardArray),
            Without(MailDisableArray)
        );
    }

    void SortMail(List<MailData> listed)
    {
        var mails = listed
            .OrderBy(mail => (mail.isRead, mail.isReward))
            .ThenByDescending(mail => mail.effectiveAt, StringComparer.Ordinal)
            .Select(mail => MailManager.GetMailDataFromCache(mail.mailId) ?? mail)
            .ToList();
        string[] Ids(Func<MailData, bool> test) => [.. mails.Where(test).Select(mail => mail.mailId ?? "")];
        static bool CanBeClaimed(MailData mail) => mail is { isReward: false, rewards.Count: > 0 };

        MailArray = Ids(_ => true);
        MailReadArray = Ids(mail => !mail.isRead);
        MailRewardArray = Ids(CanBeClaimed);
        MailDisableArray = Ids(mail => mail.isRead && !CanBeClaimed(mail));
    }
}
