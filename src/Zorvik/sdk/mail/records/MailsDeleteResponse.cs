namespace Zorvik.Mail.Data;

/// <summary>The empty answer to a deletion.</summary>
public sealed class MailsDeleteResponse;
