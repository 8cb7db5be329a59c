namespace Zorvik.Business;

/// <summary>How an offer operation ends in its caller's callback.</summary>
public abstract class BusinessBase
{
    public static void CallEvent<T>(int code, string? msg, T? data, HttpEvent<T>? callback) =>
        SdkGuard.Run(() => callback?.Invoke(code, msg, data), IAPLog.LogError);

    /// <summary>Hands data on only after a success; a failure gets what is cached under the key.</summary>
    public static void CallEventAndCache<T>(string key, int code, string? msg, T? data, HttpEvent<T>? callback)
    {
        CallEvent(code, msg, code == 0 ? data : GetCache<T>(key), callback);
        if (code == 0)
            AddCache(key, data);
    }

    public static void CallOnComplete<T>(
        DefaultResponse<T>? reply,
        HttpEvent<T>? callback,
        int errorCode,
        string? error
    )
    {
        // The body of an HTTP error may read as an envelope without a code, which is no success.
        if (reply == null || (reply.code == 0 && errorCode != 0))
            CallEvent(errorCode, error, default, callback);
        else
            CallEvent(reply.code, error, reply.data, callback);
    }

    public static void CallOnCompleteAndCache<T>(
        string key,
        DefaultResponse<T>? reply,
        HttpEvent<T>? callback,
        int errorCode,
        string? error
    ) => CallOnComplete(reply, Cached(key, callback), errorCode, error);

    /// <summary>Stores nothing, so that a failure never brings back an offer that may be gone.</summary>
    public static void AddCache<T>(string key, T? data) { }

    public static T? GetCache<T>(string key) => default;

    private protected static HttpEvent<T> Cached<T>(string key, HttpEvent<T>? callback) =>
        (code, msg, data) => CallEventAndCache(key, code, msg, data, callback);
}
