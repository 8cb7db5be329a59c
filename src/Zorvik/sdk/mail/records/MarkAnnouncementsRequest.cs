namespace Zorvik.Mail.Data;

/// <summary>Marks an announcement as read.</summary>
public sealed class MarkAnnouncementsRequest : MailRequest
{
    public string? announcementId;
}
