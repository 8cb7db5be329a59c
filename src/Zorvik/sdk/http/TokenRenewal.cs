namespace Zorvik.Tool.Http;

/// <summary>Renews <paramref name="refused"/>, a token that a service refused, and hands on the new one or null.</summary>
public delegate void TokenRenewal(string refused, Action<string?> renewed);
