namespace Zorvik.Mail.Data;

/// <summary>Asks for the announcements.</summary>
public sealed class AnnouncementsRequest : MailRequest;
