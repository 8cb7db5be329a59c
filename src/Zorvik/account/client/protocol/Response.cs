using Zorvik.Tool.Http.Tool;

namespace Zorvik.Account.Data;

/// <summary>The envelope of the account service's replies.</summary>
public sealed class Response<T> : BaseResponse<T>;
