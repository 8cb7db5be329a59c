namespace Zorvik.Mail;

/// <summary>The events that the mail client raises.</summary>
public static class ZorvikMailNoticeType
{
    public const string zorvikmail_init = "zorvikmail_init";
}
