namespace Zorvik.Mail.Data;

/// <summary>The announcement that was marked as read.</summary>
public sealed class MarkAnnouncementResponse
{
    public AnnouncementObject? item;
}
