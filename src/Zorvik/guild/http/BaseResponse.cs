using Zorvik.Guild.Http;
using Zorvik.Tool.Http;

namespace Zorvik.Guild.Data;

/// <summary>The envelope of every reply, and the way by which every request goes out.</summary>
public class BaseResponse : BaseData
{
    const int Unauthorized = 401;

    // Codes up to this are the transport's and HTTP's; above it the service answered, and refused what was asked.
    const int LastHttpStatus = 599;

    // Longer than the shop catalogue's 20 seconds, for calls that join, leave and fight. It counts from when the call
    // goes out, after the game's own actions are through, and a call that could not connect is sent again first, so
    // a screen may wait somewhat longer than this before it says that nobody answers.
    /// <summary>How long a guild call may take, once it is on its way.</summary>
    public const int RequestTimeOutSeconds = 30;

    public int code;
    public string? message;

    public static HttpObject StartGetResponse<T>(
        string url,
        GuildHttpResponseEvent<T>? onComplete,
        bool paramsInvalid = false
    ) => StartRequest(url, HTTPMethodType.GET, null, onComplete, paramsInvalid);

    public static HttpObject StartGetResponse<T>(
        string url,
        object? body,
        GuildHttpResponseEvent<T>? onComplete,
        bool paramsInvalid = false
    ) => StartRequest(url, HTTPMethodType.GET, body, onComplete, paramsInvalid);

    public static HttpObject StartPost<T>(
        string url,
        object? body,
        GuildHttpResponseEvent<T>? onComplete,
        bool paramsInvalid = false
    ) => StartRequest(url, HTTPMethodType.POST, body, onComplete, paramsInvalid);

    public static HttpObject StartPutSend<T>(
        string url,
        object? body,
        GuildHttpResponseEvent<T>? onComplete,
        bool paramsInvalid = false
    ) => StartRequest(url, HTTPMethodType.PUT, body, onComplete, paramsInvalid);

    public static HttpObject StartPatchSend<T>(
        string url,
        object? body,
        GuildHttpResponseEvent<T>? onComplete,
        bool paramsInvalid = false
    ) => StartRequest(url, HTTPMethodType.PATCH, body, onComplete, paramsInvalid);

    public static HttpObject StartDeleteSend<T>(
        string url,
        GuildHttpResponseEvent<T>? onComplete,
        bool paramsInvalid = false
    ) => StartRequest(url, HTTPMethodType.DELETE, null, onComplete, paramsInvalid);

    public static HttpObject StartDeleteSend<T>(
        string url,
        object? body,
        GuildHttpResponseEvent<T>? onComplete,
        bool paramsInvalid = false
    ) => StartRequest(url, HTTPMethodType.DELETE, body, onComplete, paramsInvalid);

    /// <summary>The request waits until the game's own actions are through. With <paramref name="paramsInvalid"/> it fails unsent.</summary>
    public static HttpObject StartRequest<T>(
        string url,
        HTTPMethodType method,
        object? body,
        GuildHttpResponseEvent<T>? onComplete,
        bool paramsInvalid
    )
    {
        var key = $"StartRequest+{method}";
        var request = GuildHttpManager.Instance.GetRequestObject<DefaultResponse<T>>(
            url,
            method,
            body,
            (reply, _) => CallOnComplete(key, onComplete, url, reply),
            (code, error, _, _) => CallError(key, onComplete, url, code, error),
            RequestTimeOutSeconds,
            paramsInvalid
        );
        request.StartSendAfter(
            ZorvikGuildEventDispatch.WaitMetaGameClear,
            () =>
            {
                GuildHttpManager.Instance.InitCommonHeaders(request);
                InitHeaderData(request);
            }
        );
        return request;
    }

    public static void CallOnComplete<T>(
        string key,
        GuildHttpResponseEvent<T>? onComplete,
        string url,
        DefaultResponse<T>? reply
    )
    {
        // A caller that hands over no reply gets the failure of a body that does not parse, not a crash.
        if (reply == null)
        {
            CallError(key, onComplete, url, HttpCodeState.error, "The reply is empty.");
            return;
        }
        // A refusal reaches the caller with the service's message and no data, as every module hands it on: the
        // caller's failure log needs the message, and nothing in a refused reply is a result to act on.
        var refused = reply.code != 0;
        SdkGuard.Run(
            () =>
            {
                onComplete?.Invoke(reply.code, refused ? default : reply.data, refused ? reply.message : null);
                CheckCode(reply.code, reply.message);
            },
            failure => GuildDLog.LogException($"[CallOnComplete]Fun = {key} Url = {url}", failure)
        );
    }

    public static void CallError<T>(
        string key,
        GuildHttpResponseEvent<T>? onComplete,
        string url,
        int code,
        string? errorText
    ) =>
        SdkGuard.Run(
            () =>
            {
                onComplete?.Invoke(code, default, errorText);
                CheckCode(code, errorText);
            },
            failure =>
                GuildDLog.LogErrorFormat(
                    "[CallError]Fun = {0} Url = {1},Code = {2}, ErrorMsg = {3}, error = {4}",
                    key,
                    url,
                    code,
                    HttpErrorObject.ForLog(errorText),
                    failure
                )
        );

    /// <summary>Raises the client's global error events, after the caller has had its own answer.</summary>
    public static void CheckCode(int code, string? text)
    {
        if (code == 0)
            return;
        if (code != Unauthorized)
        {
            // A refusal is the service's answer, which the caller and the event's listeners judge: no fault of ours.
            if (code > LastHttpStatus)
                GuildDLog.Log("The error code = " + code);
            else
                GuildDLog.LogError("The error code = " + code);
            GuildSDKManager.SendEvent(new(MessageEventType.otherError) { code = code, eventMsg = text });
        }
        else if (RefusalIn(text) is { } refusal)
        {
            GuildDLog.LogError(refusal.message);
            var type = (ResponseCodeType)refusal.code switch
            {
                ResponseCodeType.tokenExpires => MessageEventType.onTokenfail,
                ResponseCodeType.otherLogin => MessageEventType.otherLogin,
                _ => MessageEventType.otherError,
            };
            GuildSDKManager.SendEvent(new(type) { code = refusal.code, eventMsg = refusal.message });
        }
    }

    public static void InitHeaderData(HttpObject request)
    {
        request.SetHeader("SDKVersion", GuildSDKManager.SDKVersion);
        request.SetHeader("authorization", "Bearer " + GuildSDKManager.Setting.token);
        request.SetHeader("version", GuildSDKManager.Setting.Version);
        request.SetHeader("clientData", GetClientData().ToJson());
        request.SetHeader("transId", GuildSDKManager.GetTransId());
    }

    public static GuildClientData GetClientData() =>
        new()
        {
            deviceId = Device.UniqueId,
            protocolVersion = GuildSDKManager.Setting.Version,
            appVersion = App.Version,
            osVersion = Device.OperatingSystem,
            systemLanguage = Device.LanguageName,
            appBundle = App.Identifier,
            deviceModel = Device.Model,
        };

    // Some gateways escape the body once too often.
    static ResponseJsonData? RefusalIn(string? errorText) =>
        DataConvert.FromJsonNoLog<ResponseMsg>(errorText)?.responseJson is { Length: > 0 } body
            ? DataConvert.FromJsonNoLog<ResponseJsonData>(body)
                ?? DataConvert.FromJsonNoLog<ResponseJsonData>(body.Replace("\\", ""))
            : null;
}

public sealed class DefaultResponse<T> : BaseResponse
{
    public T? data;

    public void JsonToData(string? json)
    {
        if (data == null)
            data = FromJson<T>(json);
        else
            MergeFromJson(data, json);
    }

    public string? DataToJson() => ToJson(data);
}
