using System.Collections;
using Vorlund.Engine.Net;
using Zorvik;
using Zorvik.Account;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>
/// The game's side of the e-mail account module. It tells the core what it needs of the game, hosts the screens and
/// turns the core's events into them, and serves the settings scripts.
/// </summary>
public sealed partial class TamselZorvikIdDriver : Component, IZVIDriver
{
    const string gameId = "Ostrel";
    const string LogPrefix = ZVIManager.LogPrefix;

    IZVIManager? zviManager;
    ZVIUIManager zviUiManager = null!;
    bool isPrepareConnention;
    string? _serverUrl;

    static TamselZorvikIdDriver() => StaticState.OnReset(() => (Instance, OnHideAll) = (null, null));

    public static TamselZorvikIdDriver? Instance { get; private set; }

    public static LocalizationManager? LocalizationManager
    {
        get => ZVIText.Source as LocalizationManager;
        private set => ZVIText.Source = value;
    }

    /// <summary>Called when the screens have closed, with whether they ended in a sign-in.</summary>
    public static Action<bool>? OnHideAll { get; set; }

    public string GameId => gameId;

    public string ZorvikID => zviManager?.GetZorvikIdLoginData().ZorvikId ?? "";

    public void SetServerUrl(string? url) => _serverUrl = url;

    public string GetServerUrl() =>
        string.IsNullOrEmpty(_serverUrl)
            ? throw new InvalidOperationException("The ZorvikId service's address has not been set.")
            : _serverUrl;

    public string? GetGameAccountId() => ZorvikAccount.UserId;

    public void GetGameAccessToken(Action<string?> done) =>
        ZorvikAccount.GetAccessToken((code, token, _) => done(code == 0 ? token : null));

    public string? GetCustonUserInfo() => AccountMgr.GetUsid();

    public string GetCurrentLanguage() => UserData.Instance.GetAppLanguage(isAwsTranslate: false);

    public void OnLanguageChanged() =>
        zviUiManager.GetComponent<LocalizationManager>()!.ChangeLanguage(GetCurrentLanguage());

    public HttpRequest AddZVIHeader(HttpRequest request) =>
        request.SetHeader("game", gameId).SetHeader("clientVersion", App.Version);

    public string GetSign(string email, string time) =>
        (
            ClientSettings.Current.ZviSigningKey
            ?? throw new InvalidOperationException("The ZVI signing key is not set.")
        ).Sign(string.Join("; ", gameId, email, ZorvikAccount.UserId, time));

    public bool CheckZorvikIdLogin() => AccountMgr.CheckZorvikIdLogin();

    public void LoginZorvikId(string authCode, ProcessType type, Action<bool, int> onResult) =>
        AccountMgr.LoginZorvikId(
            authCode,
            (int)(type == ProcessType.Login ? ZorvikAccount.LoginMode.Login : ZorvikAccount.LoginMode.Bind),
            onResult
        );

    public void LogoutZorvikId(Action<bool, int> onResult)
    {
        AccountMgr.LogoutZorvikId(onResult);
        TrackEvent(SdkEventName.log_out);
    }

    public void RestartGame(string title, string desc) => AccountMgr.RestartGame(title, desc);

    public void ExitZVIProcess() =>
        zviManager?.Log("<color=yellow>[Driver]</color>ZorvikId signed in; going on to the game");

    /// <summary>Takes the back key while the account's panels are up, and goes back one panel. False when none is.</summary>
    public bool GoBack() => zviUiManager.IsAlive && zviUiManager.GoBack();

    /// <summary>Whether the account's question or notice is up, which Return answers as the back key does.</summary>
    public bool IsAsking() => zviUiManager.IsAlive && zviUiManager.IsAsking();

    /// <summary>Opens the connection ahead of the player's click.</summary>
    public void PrepareConnention()
    {
        if (!isPrepareConnention)
            StartRoutine(WarmUp());
        TrackEvent(SdkEventName.zorvikid_show);
    }

    protected override void OnCreate()
    {
        // The older driver's end clears the instance and the whole bus, so it must be over before this one begins.
        if (Instance.IsAlive && Instance != this)
            Instance.SceneObject.DestroyNow();
        Instance = this;
        isOpenZVI = IsSwitchStored;
    }

    protected override void OnEnable()
    {
        LocalizationManager = GetComponentInChildren<LocalizationManager>(includeInactive: true);
        zviUiManager = GetComponentInChildren<ZVIUIManager>(includeInactive: true)!;
    }

    protected override void OnStart()
    {
        EventBus.Instance.DebugLog = line => VorLog.Log(line);
        RegisterEvents();
        zviManager = ZorvikSdkManager.Instance.GetIZVIManager();
        zviManager.OnEnterGame(this);
        zviUiManager.GetComponent<LocalizationManager>()!.Init(GetCurrentLanguage());
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnFrame() => zviManager?.Update();

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        UnRegisterEvents();
        zviManager?.Dispose();
        (Instance, LocalizationManager) = (null, null);
    }

    IEnumerator WarmUp()
    {
        Log.Info($"{LogPrefix}[Prepare] warming up from {Time.RealTime}");
        using var request = new ZVIService(this).WarmUp();
        yield return request;
        Log.Info($"{LogPrefix}[Prepare] PrepareConnectionResult :{request.Text}");
        Log.Info($"{LogPrefix}[Prepare] warmed up at {Time.RealTime}");
        isPrepareConnention = true;
    }
}
