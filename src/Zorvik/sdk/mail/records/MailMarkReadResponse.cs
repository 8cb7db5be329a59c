namespace Zorvik.Mail.Data;

/// <summary>The empty answer to a read mark.</summary>
public sealed class MailMarkReadResponse;
