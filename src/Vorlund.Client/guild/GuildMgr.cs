using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;
using Zorvik.Guild.Tool;

namespace Vorlund.Client;

/// <summary>The game's side of guilds and chat, between the screens' scripts and the guild service's client.</summary>
public sealed partial class GuildMgr : Component
{
    public const string Channel_Language = "language";
    public const string Channel_Server = "service";
    public const string Channel_Guild = "guild";

    /// <summary>No language that the game offers, so that the chat window's first opening counts as a change.</summary>
    const SystemLanguage NoLanguage = (SystemLanguage)42;

    static GuildMgr? _instance;

    public Action? RefreshComplete;

    bool _init;
    bool defalutGuild;
    LoginFromSever? loginGuildObj;
    ChannelObject? guildChannelObject;

    public static GuildMgr Instance => SingleInstance.FindOrCreate(ref _instance);

    /// <summary>Whether the chat login has completed.</summary>
    public bool IsLogin { get; set; }

    /// <summary>The language in which the chat window was last closed.</summary>
    public SystemLanguage lastLanguageType { get; set; } = NoLanguage;

    public bool IsInGuild() => GuildSDKManager.InfoModule?.IsInGuild() == true;

    static UserData Player => UserData.Instance;
    static string OwnId => $"{Player.Usid}";
    static GuildInfo? Info => GuildSDKManager.InfoModule;
    static GuildControl? Control => GuildSDKManager.ControlModule;
    static GuildInteractive? Chat => GuildSDKManager.LlcModule;

    /// <summary>Sets the guild service's client up, the first time, and logs in.</summary>
    public void InitGuid(Proto.GuildLoginResponse? loginInfo)
    {
        if (!_init)
            SetUpClient();
        GuildSDKManager.SetGuildServerUrl(NetworkMgr.Instance.SelectUrlGuild);
        GuildSDKManager.SetUser(OwnId);
        Login(loginInfo);
    }

    public void Login(Proto.GuildLoginResponse? loginInfo)
    {
        if (loginInfo == null)
        {
            Log.Error("loginInfo is null");
            return;
        }
        if (loginInfo.Data == null)
        {
            GuildDLog.LogError("Parse login info error");
            return;
        }
        defalutGuild = loginInfo.Data.GuildId == "";

        // The guild service takes the game's token as its bearer token.
        loginInfo.Data.Token = NetworkMgr.Instance.Token ?? "";
        // A login that still retries would, on its success, end the new one as if it were its own.
        loginGuildObj?.Dispose();
        loginGuildObj = new(loginInfo);
        loginGuildObj.OnLoginChatComplete += OnLoginChatSucc;
        if (!loginGuildObj.StartLogin())
            return;
        if (loginInfo.Data == null)
            GuildDLog.LogError("Parse login info chatLoginInfo data error");
        else if (loginInfo.Data.Channels is not { } channels)
            GuildDLog.LogError("Parse login info [channels] error");
        else if (InitialChannel(channels.LanguageChannels, channels.ServiceChannels) is { } channel)
            SetSelectChannel(CreatChannelObject(channel));
    }

    public void RefreshToken(string? token) => GuildSDKManager.Setting.UpdateToken(token);

    public void LoginOut()
    {
        // A login that still retries would log the chat in again after the logout.
        loginGuildObj?.Dispose();
        GuildSDKManager.LoginOut(_ => { });
    }

    public GuildInfoData? GetSelfGuildInfoData() => GuildSDKManager.InfoModule?.GuildInfoObject.typeObject;

    public GuildMemberInfo? GetMemberInfoByUid(string? uid) => GuildSDKManager.InfoModule?.GetMemberInfoOnlyCache(uid);

    public bool IsSelf(string? uid) => uid == OwnId;

    public bool IsAcceptPermission() => HasRight("join_accept");

    public void CleanGuildInfoCache()
    {
        GuildSDKManager.SetGuildID("");
        GuildsInfoCache.Clear();
        GuildsCacheList.Clear();
        CachedApplyList.Clear();
        guildCreateInfo.Clear();
        multiCondition.Clear();
        GuildSDKManager.InfoModule?.ClearCache();
        OnQuitGuild();
    }

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    static Proto.GuildChannel? InitialChannel(
        IList<Proto.GuildChannel> languages,
        IList<Proto.GuildChannel> services
    ) =>
        languages.Concat(services).FirstOrDefault(channel => channel.IsJoined)
        ?? languages.FirstOrDefault(channel => channel.SubType == $"{Lang.LanguageType}")
        ?? languages.FirstOrDefault(channel => channel.SubType == nameof(SystemLanguage.English));

    bool HasRight(string column) =>
        IsInGuild()
        && GetMemberInfoByUid(OwnId) is { } member
        && DataMgr.Row("GuildPosition", member.permissionLevel).GetIntValue(column) == 1;

    void SetUpClient()
    {
        _init = true;
        GuildSDKManager.UnInit();
        GuildSDKManager.IMLogLev = IMLogLevel.imLog_Test;
        GuildSDKManager.InitSDK(new() { IMAppID = NetworkMgr.Instance.SelectUrlGuildAppId, Version = "1" });
        GuildSDKManager.OnReciveEvent += OnReceiveSdkEvent;
        GuildSDKManager.OnReciveAllMessage += OnReciveAllMessage;
        GuildSDKManager.OnJoinedGuild += OnJoinedGuild;
        GuildSDKManager.OnReciveC2CMessage += OnReciveC2CMessage;
        GuildSDKManager.OnReciveGuildSystemMessage += OnReciveGuildSystemMessage;
        GuildSDKManager.OnReciveNoticeMessage += OnReciveNoticeMessage;
        GuildSDKManager.OnReciveGuildMessage += OnReceiveGuildMessage;
    }

    void OnLoginChatSucc(int code)
    {
        // Only a login that ends without a chat module reports a failure here; the guild stays logged out.
        if (code != 0)
            return;
        IsLogin = true;
        GetChannelList();
        loginGuildObj?.Dispose();
        InitConditionDic();
        guildChannelObject = new() { channelType = Channel_Guild };
        if (defalutGuild || Info is not { } info)
            FinishRefresh();
        else
            info.CacheAllInfo((_, _, _) => OnOwnGuildCached());
    }

    void OnOwnGuildCached()
    {
        ListCachedMembers();
        if (IsInGuild())
        {
            PointAtOwnGuild(guildChannelObject!);
            RefreshGuildReddot(false);
        }
        // A boss list answered without its data calls neither of its callbacks, yet the guild login ends in
        // RefreshComplete on every path: the war is read next, as after a list.
        QueryGuildBossList(ReadWar, FinishRefresh, withoutList: ReadWar);

        void ReadWar() => GuildWarBaseInfo(OnWarKnown, FinishRefresh);

        void OnWarKnown()
        {
            RefreshGuildReddot(true);
            FinishRefresh();
        }
    }

    void FinishRefresh() => RefreshComplete?.Invoke();

    void PointAtOwnGuild(ChannelObject channel) =>
        (channel.groupId, channel.subType) = (GuildSDKManager.Setting.GuildID, GetSelfGuildInfoData()?.guildName);

    void OnQuitGuild()
    {
        if (!IsGuildChannelSelected)
            return;
        SwitchChannel(Channel_Language);
        ChatStateInfo(false);
        NewGuildChatMsgCount = 0;
        ChatDataList.Clear();
    }

    /// <summary>The service's list without the nulls that stand where a record should be; the same list, or none.</summary>
    static List<T>? Present<T>(List<T>? list)
        where T : class
    {
        list?.RemoveAll(item => item is null);
        return list;
    }
}
