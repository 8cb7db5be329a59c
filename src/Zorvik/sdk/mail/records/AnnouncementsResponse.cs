namespace Zorvik.Mail.Data;

/// <summary>The current announcements and banners.</summary>
public sealed class AnnouncementsResponse
{
    // Null when the reply leaves them out, so that a success without either list is told from one with none; the
    // client hands on an absent list beside a present one as empty.
    public List<AnnouncementObject>? announcements;
    public List<BannerObject>? banners;
    public Dictionary<string, object?>? customField = [];
}
