namespace Zorvik.Account;

/// <summary>The outcome of a login: 0 or the combined code of <see cref="AccountHelper.GetCode"/>.</summary>
public delegate void ZorvikAccountLoginEvent(int code, LoginError? error);
