namespace Zorvik.Tool.Http;

/// <summary>The one completion of a service request. Code 0 is success; the error text is an <see cref="HttpErrorObject"/> as JSON.</summary>
public delegate void HttpResponseEvent<in T>(T? response, string? errorMsg, int errorCode);
