using Zorvik.Tool.Http;

namespace Zorvik.Business;

/// <summary>How an offer operation ends in its caller's callback.</summary>
public abstract class BusinessBase
{
    const string NoData = "The reply holds no data.";

    public static void CallEvent<T>(int code, string? msg, T? data, HttpEvent<T>? callback) =>
        SdkGuard.Run(() => callback?.Invoke(code, msg, data), IAPLog.LogError);

    /// <summary>Hands data on only after a success; a failure gets what is cached under the key.</summary>
    public static void CallEventAndCache<T>(string key, int code, string? msg, T? data, HttpEvent<T>? callback)
    {
        CallEvent(code, msg, code == 0 ? data : GetCache<T>(key), callback);
        if (code == 0)
            AddCache(key, data);
    }

    /// <param name="dataNeeded">The data is the answer itself, as with a read, so a success without it tells nothing.</param>
    public static void CallOnComplete<T>(
        DefaultResponse<T>? reply,
        HttpEvent<T>? callback,
        int errorCode,
        string? error,
        bool dataNeeded = false
    )
    {
        // The body of an HTTP error may read as an envelope without a code, which is no success.
        if (reply == null || (reply.code == 0 && errorCode != 0))
            CallEvent(errorCode, error, default, callback);
        // A refusal reaches the caller with the service's message and no data, as every service client hands it
        // on: the caller's failure log needs the message, and nothing in a refused reply is a result to act on.
        else if (reply.code != 0)
            CallEvent(reply.code, reply.message ?? error, default, callback);
        // Such a success fails as an unreadable reply, so that the caller keeps the offers that it holds.
        else if (dataNeeded && reply.data == null)
            CallEvent(HttpCodeState.error, NoData, default, callback);
        else
            CallEvent(reply.code, error, reply.data, callback);
    }

    public static void CallOnCompleteAndCache<T>(
        string key,
        DefaultResponse<T>? reply,
        HttpEvent<T>? callback,
        int errorCode,
        string? error,
        bool dataNeeded = false
    ) => CallOnComplete(reply, Cached(key, callback), errorCode, error, dataNeeded);

    /// <summary>Stores nothing, so that a failure never brings back an offer that may be gone.</summary>
    public static void AddCache<T>(string key, T? data) { }

    public static T? GetCache<T>(string key) => default;

    private protected static HttpEvent<T> Cached<T>(string key, HttpEvent<T>? callback) =>
        (code, msg, data) => CallEventAndCache(key, code, msg, data, callback);
}
