namespace Zorvik.Mail.Data;

/// <summary>The current announcements and banners.</summary>
public sealed class AnnouncementsResponse
{
    public List<AnnouncementObject>? announcements = [];
    public List<BannerObject>? banners = [];
    public Dictionary<string, object?>? customField = [];
}
