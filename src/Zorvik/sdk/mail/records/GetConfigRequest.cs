namespace Zorvik.Mail.Data;

/// <summary>Asks for the remote configuration. Its user id stays empty.</summary>
public sealed class GetConfigRequest : MailRequest;
