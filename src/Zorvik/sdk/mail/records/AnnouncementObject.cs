/*
 * Carries one announcement in the list reply and in the reply to a read mark, its period given as
 * texts and numbers.
 */
namespace Zorvik.Mail.Data;

/// <summary>One announcement.</summary>
public sealed class AnnouncementObject
{
    public string? announcementId = "";
    public string? title;
    public string? content;
    public string? effectiveAt;
    public string? expireAt;
    public long effectiveTimestamp;
    public long expireTimestamp;
    public bool isNew;
    public bool readed;

    /// <summary>Free JSON for the game.</summary>
    public string? customJsonData;
}
