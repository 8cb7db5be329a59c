/*
 * Fetches announcements and banners, marks an announcement as read, and keeps announcementMap in
 * step with the replies. Where GetAnnouncements replaces the map, it does so before the caller's
 * callback runs; MarkAnnouncementAsRead touches only the cached entry with the given id. The cache
 * and the reported data share their announcement objects, so a change through one shows in the
 * other.
 */
using Zorvik.Mail.Data;
using Zorvik.Tool.Http;
using Zorvik.Tool.Http.Tool;

namespace Zorvik.Mail;

public sealed partial class MailManager
{
    const string AnnouncementListPath = "api/v1/announcements/list";

    /// <summary>The announcements of the last reply; empty after a failed one.</summary>
    readonly Dictionary<string, AnnouncementObject> announcementMap = [];

    public static AnnouncementObject? GetAnnouncementFromCache(string? pId) =>
        pId is null ? null : Instance.announcementMap.GetValueOrDefault(pId);

    public static HttpObject GetAnnouncements(HttpResponseEvent<AnnouncementsResponse>? onComplete)
    {
        // A reply with code 0 but neither list is stopped in Reply before this lambda runs, so the
        // cache stays as it was. A non-zero code passes null on, which empties the cache.
        var onReply = Reply<AnnouncementsResponse, AnnouncementsResponse>(
            onComplete,
            (reply, transportCode) =>
                Instance.ReplaceAnnouncements(reply.CodeOr(transportCode) == 0 ? reply?.data : null),
            holdsAnswer: data => data.announcements is not null || data.banners is not null
        );
        return allReadUseGet
            ? Get(AnnouncementListPath, Setting.userId, onReply)
            : Http.StartPost(UrlOf(AnnouncementListPath), Fill(new AnnouncementsRequest()), onReply);
    }

    public static HttpObject MarkAnnouncementAsRead(
        string announcementId,
        HttpResponseEvent<MarkAnnouncementResponse>? onComplete
    ) =>
        Http.StartPost_Wait(
            UrlOf("api/v1/announcements/read"),
            Fill(new MarkAnnouncementsRequest { announcementId = announcementId }),
            Reply<MarkAnnouncementResponse, MarkAnnouncementResponse>(
                onComplete,
                (reply, transportCode) => MarkCachedAnnouncement(announcementId, reply, transportCode)
            )
        );

    /// <summary>
    /// Skips a null announcement or one without an id; a repeated id overwrites the earlier entry.
    /// </summary>
    public void AddAnnouncementToCache(AnnouncementObject? announcement)
    {
        if (announcement?.announcementId is { } id)
            announcementMap[id] = announcement;
    }

    static MarkAnnouncementResponse? MarkCachedAnnouncement(
        string id,
        MailResponse<MarkAnnouncementResponse>? reply,
        int transportCode
    )
    {
        if (reply is null || GetAnnouncementFromCache(id) is not { } cached)
            return reply?.data;
        // An HTTP error without a code of the service says nothing about the mark.
        if (reply.code != 0 || transportCode == 0)
            cached.readed = reply.code == 0;
        // The caller gets the cached object in place of the parsed one, so the item it sees has
        // the current read flag.
        reply.data?.item = cached;
        return reply.data;
    }

    AnnouncementsResponse? ReplaceAnnouncements(AnnouncementsResponse? data)
    {
        // A null in the reply's lists is no announcement and no banner; the screens read every entry.
        data?.announcements?.RemoveAll(announcement => announcement is null);
        data?.banners?.RemoveAll(banner => banner is null);
        // One of the two lists is enough for a success, so the absent one becomes empty and both
        // can be read without a null check.
        if (data is not null)
            (data.announcements, data.banners) = (data.announcements ?? [], data.banners ?? []);
        announcementMap.Clear();
        data?.announcements?.ForEach(AddAnnouncementToCache);
        return data;
    }
}
