using Zorvik.Mail.Data;
using Zorvik.Tool;
using Zorvik.Tool.Http;
using Zorvik.Tool.Http.Tool;

namespace Zorvik.Mail;

public sealed partial class MailManager
{
    const string MailListPath = "api/v1/mails/list";

    /// <summary>The mails of the last successful list, kept up to date by claims and read marks.</summary>
    readonly Dictionary<string, MailData> mailMap = [];

    public static MailData? GetMailDataFromCache(string? pMailId) =>
        pMailId is null ? null : Instance.mailMap.GetValueOrDefault(pMailId);

    /// <summary>Lists the player's mails. They are in the cache by the time of the callback.</summary>
    public static HttpObject GetMailList(HttpResponseEvent<List<MailData>>? onComplete)
    {
        var onReply = Reply<GetMailListResponse, List<MailData>>(
            onComplete,
            (reply, transportCode) =>
                reply.CodeOr(transportCode) == 0 ? Instance.ReplaceMails(reply?.data?.mails) : null,
            holdsAnswer: data => data.mails is not null
        );
        if (allReadUseGet)
            return Get(MailListPath, Setting.userId, onReply);
        var body = Fill(new MailRequest());
        return Http.StartPost(UrlOf(MailListPath), body, onReply);
    }

    /// <summary>Claims rewards. The callback always gets a list; each entry carries its own code.</summary>
    /// <param name="pMailIds">A list that a script left out claims none: no request, and an empty list on the next frame.</param>
    /// <returns>The request, or null when nothing was asked of the service.</returns>
    public static HttpObject? GetMailReward(string[]? pMailIds, HttpResponseEvent<List<MailRewardObject>>? onComplete)
    {
        if (pMailIds is not null)
            return ClaimRewards(pMailIds, onComplete);
        ZorvikUpdateManager.RunAction(() => CallEvent(onComplete, [], null, 0));
        return null;
    }

    static HttpObject ClaimRewards(string[] pMailIds, HttpResponseEvent<List<MailRewardObject>>? onComplete) =>
        Http.StartPost_Wait(
            UrlOf("api/v1/mails/reward/receive"),
            Fill(new GetMailRewardRequest { mailIds = pMailIds }),
            Reply<GetMailRewardResponse, List<MailRewardObject>>(
                onComplete,
                (reply, transportCode) =>
                    reply.CodeOr(transportCode) == 0 && reply?.data?.rewards is { } results
                        ? [.. pMailIds.Zip(results, Instance.Claim)]
                        : [],
                holdsAnswer: data => data.rewards is not null,
                failed: []
            )
        );

    public static HttpObject MarkMailAsRead(string mailId, int mailScope, HttpResponseEvent<MailData>? onComplete) =>
        Http.StartPatch_Wait(
            UrlOf("api/v1/mails/read"),
            Fill(new MailOpenRequest { mailId = mailId, mailScope = mailScope }),
            Reply<MailMarkReadResponse, MailData>(
                onComplete,
                (reply, transportCode) => reply.CodeOr(transportCode) == 0 ? Instance.MarkCacheMailRead(mailId) : null
            )
        );

    /// <summary>Deletes mails. They stay in the cache until the next list.</summary>
    public static HttpObject DeleteMails(string[] pMails, HttpResponseEvent<MailsDeleteResponse>? onComplete) =>
        Http.StartDeleteSend(
            UrlOf("api/v1/mails"),
            Fill(new MailsDeleteRequest { mails = pMails }),
            ReplyWithData(onComplete)
        );

    public void AddMailToCache(MailData? mail)
    {
        if (mail?.mailId is { } id)
            mailMap[id] = mail;
    }

    public MailData? MarkCacheMailRead(string? mailId)
    {
        var mail = GetMailDataFromCache(mailId);
        mail?.readed = true;
        return mail;
    }

    public MailData? MarkCacheMailReward(string? mailId)
    {
        var mail = GetMailDataFromCache(mailId);
        mail?.claimed = true;
        return mail;
    }

    List<MailData>? ReplaceMails(List<MailData>? mails)
    {
        if (mails is null)
            return null;
        // A null in the reply's lists is no mail and no reward; the mail screen and the player's mail lists read
        // every entry.
        mails.RemoveAll(mail => mail is null);
        mails.ForEach(mail => mail.rewards?.RemoveAll(reward => reward is null));
        mailMap.Clear();
        mails.ForEach(AddMailToCache);
        return mails;
    }

    MailRewardObject Claim(string mailId, RewardData? result) =>
        result is null
            ? new MailRewardObject { mail = GetMailDataFromCache(mailId) }
            : new MailRewardObject
            {
                code = result.code,
                // A letter that the service refused, such as one whose time ran out, was not claimed.
                mail = result.code == 0 ? MarkCacheMailReward(mailId) : GetMailDataFromCache(mailId),
                rewards = result.data?.customRewards,
            };
}
