namespace Zorvik.Tool.Http;

/// <summary>Why a request failed. Callers get it as JSON text and parse it back, so the member names are fixed.</summary>
public sealed record HttpErrorObject
{
    public int errorStatus;

    /// <summary>The transport's state.</summary>
    public int requestCode;
    public int statusCode;
    public int responseCode;

    /// <summary>The socket error code of a failed attempt.</summary>
    public int exceptionStatus;
    public string? errorMessage;

    /// <summary>The raw reply, which may hold tokens.</summary>
    public string? responseJson;

    /// <summary>The address that was asked, for a caller that tells who answered what.</summary>
    public string? url;

    /// <summary>An error text as it may be logged: without the raw reply.</summary>
    public static string? ForLog(string? errorText) =>
        DataConvert.FromJsonNoLog<HttpErrorObject>(errorText) is { responseJson: not null } error
            ? (error with { responseJson = null }).ToString()
            : errorText;

    public override string ToString() => DataConvert.ToJson(this) ?? "";
}
