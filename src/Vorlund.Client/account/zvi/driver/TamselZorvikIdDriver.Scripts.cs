using System.Collections;
using Vorlund.Engine.Lua;
using Zorvik.Account;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

// What the settings scripts see: the feature switch, the red dot, the state table and the buttons.
public sealed partial class TamselZorvikIdDriver
{
    const string _isOpenZVIKey = "zorvikIdEnabled";
    const string OpenedKey = "IsZorvikIdOpened";
    const int Unchecked = 0;
    const int Bound = 1;
    const int NotBound = 2;

    bool isRefreshRedDot;
    LuaTable? currentZVIData;
    LuaFunction? luaCallBack;

    public bool isOpenZVI { get; set; }

    /// <summary>Whether the game account has a ZVI account: 0 not checked yet, 1 yes, 2 no.</summary>
    public int IsBindZorvikId
    {
        get => Preferences.GetInt(BindKey);
        set => Preferences.SetInt(BindKey, value);
    }

    public bool IsZorvikIdOpened
    {
        get => Preferences.GetInt(OpenedKey) == 1;
        set => Preferences.SetInt(OpenedKey, value ? 1 : 0);
    }

    public bool ShowRedDot => IsZVIEnabled() && IsBindZorvikId is Unchecked or NotBound && !IsZorvikIdOpened;

    public bool ShowBindReward => IsZVIEnabled() && IsBindZorvikId == NotBound;

    public LuaEnv luaEnv => LuaMgr.Instance.GetLuaEnv();

    static bool IsSwitchStored => Preferences.GetInt(_isOpenZVIKey) == 1;

    static string BindKey => "IsBindZorvikId" + ZorvikAccount.UserId;

    public static bool IsZVIEnabled() => Instance?.isOpenZVI ?? IsSwitchStored;

    /// <summary>The screen scripts know the switch by this spelling, and the account layer by the other.</summary>
    public static bool IsZviEnabled() => IsZVIEnabled();

    /// <summary>A player who is signed in by e-mail keeps the feature even when it is switched off.</summary>
    public void SetZVIOpen(bool enable)
    {
        VorLog.Log($"{LogPrefix} SetZVIOpen :{enable}");
        isOpenZVI = enable || AccountMgr.CheckZorvikIdLogin();
        Preferences.SetInt(_isOpenZVIKey, isOpenZVI ? 1 : 0);
        currentZVIData?.Set("isOpenZVI", isOpenZVI);
    }

    public void HideRedDot() => IsZorvikIdOpened = true;

    /// <summary>Finds out whether the game account is bound, asking the service at most once a run.</summary>
    public void RefreshRedDot()
    {
        if (IsBindZorvikId == Bound)
            return;
        if (AccountMgr.CheckZorvikIdLogin())
            IsBindZorvikId = Bound;
        else if (!isRefreshRedDot)
        {
            isRefreshRedDot = true;
            StartRoutine(AskForBinding());
        }
    }

    public LuaTable GetZVIData()
    {
        if (currentZVIData is not null)
            return currentZVIData;
        var saved = zviManager?.GetZorvikIdLoginData();
        var isLogin = !string.IsNullOrEmpty(saved?.ZorvikId_Refresh_Token) && AccountMgr.CheckZorvikIdLogin();
        return WriteState(isLogin, saved?.email, saved?.ZorvikId);
    }

    public void RegisterRefreshCallBack(LuaFunction? callback) => luaCallBack = callback;

    public void OnZVIStateChange(bool isLogin, string? email, string? zorvikId)
    {
        WriteState(isLogin, email, zorvikId);
        CallRefresh();
    }

    // A settings screen that fails to redraw must not hold up the sign-in that told it to.
    void CallRefresh() => Guard.Run(() => luaCallBack?.Call());

    public void OnClickSettingLogin()
    {
        StartLogin();
        IsZorvikIdOpened = true;
        TrackEvent(SdkEventName.zorvikid_bt_click);
    }

    public void OnClickSelectProgressLogin()
    {
        StartLogin();
        TrackEvent(SdkEventName.zorvikid_selection_bt_click);
    }

    public void OnClickSettingLogout() => EventBus.Instance.Publish(new V2C_LogOutEvent());

    void StartLogin()
    {
        // Without an address no request can end the indicator, so that failure comes first.
        GetServerUrl();
        VorLog.Log("[ZVI] ShowLoading");
        PopupMgr.Instance?.ShowLoading(LoadingKey.General);
        zviManager?.OnClickZVILogin();
    }

    LuaTable WriteState(bool isLogin, string? email, string? zorvikId)
    {
        currentZVIData ??= luaEnv.NewTable();
        currentZVIData.Set("isOpenZVI", isOpenZVI);
        currentZVIData.Set("isLogin", isLogin);
        currentZVIData.Set("email", email);
        currentZVIData.Set("ZorvikId", zorvikId);
        return currentZVIData;
    }

    IEnumerator AskForBinding()
    {
        var service = new ZVIService(this);
        string? token = null;
        yield return service.GameAccessToken(given => token = given);
        using var request = service.VerifyGameAccount(token, inLanguage: false);
        yield return request;
        if (request.Text.Length == 0)
            yield break;
        Log.Info($"{LogPrefix} RefreshRedDot :{request.Text}");
        var reply = Reply.Read<Binding>(request);
        if (reply is null)
            Log.Exception(new InvalidDataException("The reply to the bind check cannot be read."));
        else if (reply.data is { } binding)
            IsBindZorvikId = binding.IsBound ? Bound : NotBound;
    }
}
