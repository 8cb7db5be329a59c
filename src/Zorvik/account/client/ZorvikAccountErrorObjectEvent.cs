namespace Zorvik.Account;

/// <summary>The outcome of a token request: 0 or the combined code of <see cref="AccountHelper.GetCode"/>.</summary>
public delegate void ZorvikAccountErrorObjectEvent<in T>(int code, T? data, LoginError? error);
