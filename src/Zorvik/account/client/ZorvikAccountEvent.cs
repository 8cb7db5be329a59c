namespace Zorvik.Account;

/// <summary>The outcome of an account operation. Code 0 is success.</summary>
public delegate void ZorvikAccountEvent<in T>(int code, T? data, string? error);
