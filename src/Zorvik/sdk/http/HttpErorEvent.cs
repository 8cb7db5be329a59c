namespace Zorvik.Tool.Http;

/// <summary>A request's report of failure to its manager.</summary>
public delegate void HttpErorEvent(int statuCode, string error, string url, HttpObject pSender);
