namespace Zorvik.Business;

/// <summary>The completion of an offer operation. Code 0 is success.</summary>
public delegate void HttpEvent<in T>(int code, string? msg, T? data);
