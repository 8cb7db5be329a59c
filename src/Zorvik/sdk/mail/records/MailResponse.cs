using Zorvik.Tool.Http.Tool;

namespace Zorvik.Mail.Data;

/// <summary>The envelope of the mail service's replies.</summary>
public sealed class MailResponse<T> : BaseResponse<T>;
