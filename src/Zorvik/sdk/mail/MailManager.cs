using Zorvik.Mail.Data;
using Zorvik.Tool;
using Zorvik.Tool.Http;
using Zorvik.Tool.Http.Tool;

namespace Zorvik.Mail;

/// <summary>
/// The client of the mail, announcement and remote-configuration service. Each call reports once;
/// code 0 is success. Its requests name the player by user id, and bear the token of <see cref="MailHttpManager"/>.
/// </summary>
public sealed partial class MailManager : ZorvikMonoManager<MailManager>
{
    public const string SDKVersion = "2.0";
    internal const string ModuleName = "ZorvikMail";
    const string NoData = "The reply holds no data.";

    readonly OrderedDictionary<string, object?> customClientData = [];
    MailSetting setting = new();
    bool isInited;

    static MailManager() => StaticState.OnReset(() => (UpdateSettingDataEvent, allReadUseGet) = (null, false));

    /// <summary>Asked for fresh settings before each request. A result replaces <see cref="Setting"/>.</summary>
    public static event Func<MailSetting?>? UpdateSettingDataEvent;

    /// <summary>The reading calls use GET with a query instead of POST with a body.</summary>
    public static bool allReadUseGet { get; set; }
    public static MailSetting Setting => Instance.setting;
    public static string? ServerUrl => Setting.serverUrl;
    public bool isTrack { get; set; }

    static MailHttpManager Http => MailHttpManager.Instance;

    /// <summary>Takes over the settings. Only the first call has any effect.</summary>
    public static void Init(MailSetting pSetting)
    {
        if (Instance.isInited)
            return;
        Instance.isInited = true;
        Setting.Copy(pSetting);
        var data = Instance.customClientData;
        data["protocolVersion"] = Setting.netVersion;
        data["appLanguage"] = Setting.appLanguage;
        data["deviceId"] = Device.UniqueId;
        data["appVersion"] = App.Version;
        data["osVersion"] = Device.OperatingSystem;
        data["systemLanguage"] = Device.LanguageName;
        data["appBundle"] = App.Identifier;
        data["deviceModel"] = Device.Model;
        ZorvikMailEventDispatch.Send(ZorvikMailNoticeType.zorvikmail_init);
    }

    /// <summary>Sets an entry of the client data that goes with every request. Null is ignored.</summary>
    public static void SetCustomField(string pKey, object? pData)
    {
        if (pData is not null)
            Instance.customClientData[pKey] = pData;
    }

    public void SetTrack(bool pTrack) => isTrack = pTrack;

    public void Track(string pAction, string? pCode, string? pMessage)
    {
        if (isTrack)
            ZorvikTrackHelp.Instance.Track(ModuleName, pAction, pCode, pMessage);
    }

    static MailClientData GetReqClientData()
    {
        Instance.setting = UpdateSettingDataEvent?.Invoke() ?? Setting;
        SetCustomField("protocolVersion", Setting.netVersion);
        SetCustomField("appLanguage", Setting.appLanguage);
        return new MailClientData(Instance.customClientData);
    }

    static string UrlOf(string path) => new MailRequestPath(path).GetRequestUrl();

    /// <summary>Adds the user and the client data to a request body.</summary>
    static MailRequest Fill(MailRequest body)
    {
        body.userId = Setting.userId;
        body.clientData = GetReqClientData();
        return body;
    }

    static HttpObject Get<T>(string path, string? userId, HttpResponseEvent<MailResponse<T>> onReply)
    {
        var url = new MailRequestPath(path);
        url.AddKeyword("userId", userId);
        PushClientDataToPath(url);
        return Http.StartGetResponse(url.GetRequestUrl(), null, onReply);
    }

    static void PushClientDataToPath(MailRequestPath url)
    {
        foreach (var (key, value) in GetReqClientData())
            url.AddListKeyword(key, DataConvert.ToJson(value));
    }

    /// <summary>
    /// A reply handler that reports the value which <paramref name="resolve"/> makes of the reply and the transport's
    /// code. A refusal reports <paramref name="failed"/> with the service's code and message, as every service client
    /// hands it on: the caller's failure log needs the message, and nothing in a refused reply is a result to act on.
    /// </summary>
    /// <param name="holdsAnswer">Whether a success's data holds what the caller asked for; a success that does not is
    /// unreadable, and changes nothing.</param>
    static HttpResponseEvent<MailResponse<TData>> Reply<TData, TValue>(
        HttpResponseEvent<TValue>? onComplete,
        Func<MailResponse<TData>?, int, TValue?> resolve,
        Func<TData, bool>? holdsAnswer = null,
        TValue? failed = default
    ) =>
        (reply, message, transportCode) =>
        {
            var code = reply.CodeOr(transportCode);
            if (code == 0 && holdsAnswer is not null && !(reply is { data: { } data } && holdsAnswer(data)))
            {
                CallEvent(onComplete, failed, NoData, HttpCodeState.error);
                return;
            }
            var value = resolve(reply, transportCode);
            if (code == 0)
                CallEvent(onComplete, value, message, code);
            else
                CallEvent(onComplete, failed, reply is { code: not 0 } ? reply.message ?? message : message, code);
        };

    static HttpResponseEvent<MailResponse<TData>> ReplyWithData<TData>(
        HttpResponseEvent<TData>? onComplete,
        Func<TData, bool>? holdsAnswer = null
    )
        where TData : class => Reply<TData, TData>(onComplete, (reply, _) => reply?.data, holdsAnswer);

    static void CallEvent<T>(HttpResponseEvent<T>? onComplete, T? value, string? message, int code) =>
        SdkGuard.Run(
            () => onComplete?.Invoke(value, message, code),
            e => ZorvikLog.LogException(ModuleName, $"errorCode = {code}, errorMsg:{message}", e)
        );
}
