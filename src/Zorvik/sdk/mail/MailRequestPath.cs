using Zorvik.Tool.Http.Tool;

namespace Zorvik.Mail;

/// <summary>A URL of the mail service, as the settings name it now.</summary>
public sealed class MailRequestPath(string path) : RequestPathObjectBase(MailManager.ServerUrl, path);
