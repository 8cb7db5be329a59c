using Zorvik.Tool.Http;

namespace Zorvik.Account;

/// <summary>Turns a failed step into the code and the error record that callers get.</summary>
public static class AccountHelper
{
    const int ResultFactor = 100_000_000;
    const int CodeFactor = 10;

    /// <summary>The error record in an error text, or a new one around a plain text.</summary>
    public static HttpErrorObject? GetErrorObject(string? text) =>
        string.IsNullOrEmpty(text)
            ? null
            : DataConvert.FromJsonNoLog<HttpErrorObject>(text) ?? new HttpErrorObject { errorMessage = text };

    /// <summary>The result in the hundred-millions, the step's code in the tens, the transport's state in the last digit.</summary>
    public static int GetCode(LoginResult result, int code, HttpErrorObject? error) =>
        (int)result * ResultFactor + code * CodeFactor + (error?.requestCode ?? 0);

    internal static (int Code, LoginError Error) Failure(LoginResult result, int code, string? message)
    {
        var error = GetErrorObject(message);
        return (
            GetCode(result, code, error),
            new LoginError
            {
                code = code,
                result = result,
                error = error,
            }
        );
    }
}
