using Zorvik.Tool.Http;

namespace Zorvik.Account;

/// <summary>Why a login or a token request failed. Its text form is its JSON.</summary>
public sealed record LoginError
{
    /// <summary>The failing step's code.</summary>
    public int code;
    public LoginResult result;
    public HttpErrorObject? error;

    /// <summary>The text form without the raw reply, which may hold tokens.</summary>
    public string ForLog() =>
        (this with { error = error is null ? null : error with { responseJson = null } }).ToString();

    public override string ToString() => DataConvert.ToJson(this) ?? "";
}
