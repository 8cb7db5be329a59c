namespace Zorvik.Tool.Http;

/// <summary>A request's report of success to its manager.</summary>
public delegate void HttpFinishEvent<in T>(T response, HttpObject pSender);
