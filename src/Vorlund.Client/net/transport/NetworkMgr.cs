using System.Globalization;
using Vorlund.Engine.Net;
using Zorvik.Mail;
using Zorvik.Tool.Http;

namespace Vorlund.Client;

/// <summary>
/// The one road to the game server: it builds, queues and posts requests, and takes each reply to its callback.
/// It also selects the servers, logs the account in and downloads what the server says is out of date.
/// </summary>
public sealed partial class NetworkMgr : Component
{
    public const int LoadingKeyUIRequest = LoadingKey.Request;
    public const int LoadingKeyRefresh = LoadingKey.PartitionRefresh;

    /// <summary>Seconds.</summary>
    public const int RequestTimeout = 30;

    /// <summary>Seconds.</summary>
    public const int RequestTimeoutLong = 60;

    const string VersionHeader = "Client-Version";
    const string TableVersionHeader = "Client-Table-Version";
    const string OsHeader = "Os-Version";
    const string ChannelHeader = "Channel-Id";
    const string DeviceIdHeader = "Device-Id";
    const string LanguageHeader = "App-Language";

    /// <summary>What the other services are told of the client, in this order; the account's device is not among it.</summary>
    static readonly string[] ServiceHeaders =
    [
        VersionHeader,
        TableVersionHeader,
        ChannelHeader,
        OsHeader,
        LanguageHeader,
    ];

    static readonly TimeSpan SharedConnectTimeout = TimeSpan.FromSeconds(600);
    static NetworkMgr? _instance;

    public readonly CancellationTokenSource cancelToken = new();
    bool isInit;
    ProtoParser? protoParser;

    /// <summary>Whether the manager has been made, without making it.</summary>
    public static bool IsInstance => _instance.IsAlive;

    public static NetworkMgr Instance
    {
        get
        {
            var manager = SingleInstance.FindOrCreate(ref _instance);
            manager.Init();
            return manager;
        }
    }

    /// <summary>Kept for the scripts, which alone read and write it.</summary>
    public float ProgressPercent { get; set; }

    bool isPushInit;

    /// <summary>Set and read by the push-messaging start-up.</summary>
    public bool IsPushInit
    {
        get => isPushInit;
        set => isPushInit = value;
    }

    /// <summary>The access token that every envelope carries.</summary>
    public string? Token { get; set; }

    static LuaSceneBase? CurrentScene => GameCtrl.CurrentScene;

    static EMainLayerType? CurrentLayer => (EMainLayerType?)CurrentScene?.CurrentLayer;

    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        ListenToLlc();
        _enableRegularMailRequest = IsSwitchedOn(_regularMailRequestKey);
        InitSDKTrack();
        MailManager.UpdateSettingDataEvent += UpdateSettingDataEvent;
        Http.ConnectTimeout = SharedConnectTimeout;
        var headers = ClientHeaders(deviceId: "");
        foreach (var name in ServiceHeaders)
            HttpManagerBase.SetStaticCustomHeaders(name, headers[name]);
        InitGateWay();
        _networkReachability = Network.Reachability;
    }

    /// <summary>Called each time the scripts have been loaded.</summary>
    public void InitLua()
    {
        LuaGlobal.InitLua();
        InitProtoParser();
    }

    public void InitProtoParser()
    {
        protoParser = new();
        protoParser.InitLua(LuaMgr.Instance.GetLuaEnv());
        ProtoParserHandler.Instance.InitLua(LuaMgr.Instance.GetLuaEnv());
    }

    /// <summary>The resolver. The version check may be answered before the scripts are loaded, so there always is one.</summary>
    public ProtoParser GetProtoParser() => protoParser ??= new();

    public bool IsToken() => !string.IsNullOrEmpty(Token);

    protected override void OnFrame()
    {
        CheckReachability();
        CheckRequestQueue();
        CheckTimeout();
    }

    protected override void OnDestroy()
    {
        MailManager.UpdateSettingDataEvent -= UpdateSettingDataEvent;
        if (_instance == this)
            _instance = null;
        cancelToken.Cancel();
    }

    /// <summary>How the client introduces itself to every service.</summary>
    static OrderedDictionary<string, string> ClientHeaders(string deviceId) =>
        new()
        {
            [VersionHeader] = App.Version,
            [TableVersionHeader] = Digits(DataMgr.GetVersion()),
            [DeviceIdHeader] = deviceId,
            [OsHeader] = Device.OperatingSystem,
            [ChannelHeader] = Digits(GetChannelId()),
            [LanguageHeader] = AppLanguage,
        };

    static string AppLanguage => UserData.Instance.GetAppLanguage(false);

    static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    static bool IsSwitchedOn(string preference) => Preferences.GetInt(preference) == 1;

    static bool StoreSwitch(string preference, bool isOn)
    {
        Preferences.SetInt(preference, isOn ? 1 : 0);
        return isOn;
    }
}
