using Zorvik.Tool.Http.Tool;

namespace Zorvik.Business;

/// <summary>The envelope of every reply of the offer service.</summary>
public sealed class DefaultResponse<T> : BaseResponse<T>;
