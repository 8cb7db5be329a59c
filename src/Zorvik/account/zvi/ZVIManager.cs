using Zorvik.Account;
using Zorvik.Account.Data;

namespace ZorvikSdk.ZorvikId;

/// <summary>The core of the e-mail account module: its state machine and the saved login.</summary>
public sealed partial class ZVIManager : IZVIManager
{
    public const string FileName = ZorvikIdLoginData.FileName;
    public const string LogPrefix = "<color=red>[ZVI]</color>";

    static ZVIManager? instance;

    ZorvikIdLoginData? _zorvikIdLoginData;

    // Outlives each request's service object, so that a request sent again finds the key of its first sending.
    readonly RetryKeys retryKeys = new();

    static ZVIManager() => StaticState.OnReset(() => instance = null);

    ZVIManager()
    {
        fsm = new FiniteStateMachine(this);
        EventBus.Instance.Subscribe<V2C_LogOutEvent>(HandleLogout);
        EventBus.Instance.Subscribe<V2C_ModifyInfo>(HandleModifyInfo);
    }

    // Made on first use and forgotten only by Dispose, so every screen talks to the same machine.
    public static ZVIManager Instance => instance ??= new();

    // OnEnterGame sets both at once, one driver seen two ways; the machine is made with the manager.
    public Component MonoDriver { get; private set; } = null!;
    public IZVIDriver IzviDriver { get; private set; } = null!;
    public FiniteStateMachine fsm { get; }

    internal ZVIService Service => new(IzviDriver, retryKeys);

    public void OnEnterGame<T>(T driver)
        where T : Component, IZVIDriver => (MonoDriver, IzviDriver) = (driver, driver);

    public void Update() => fsm.Update();

    /// <summary>Forgets the manager and every subscription on the bus, those of the screens included.</summary>
    public void Dispose()
    {
        EventBus.Instance.ClearAllEvents();
        if (instance == this)
            instance = null;
    }

    public void OnClickZVILogin()
    {
        Log("OnClickZVILogin: going to the sign-in");
        fsm.ChangeState(State.SilentLoginState_01);
    }

    public void Log(string message) => Vorlund.Engine.Log.Info($"{LogPrefix} {message}");

    public void LogError(string message) => Vorlund.Engine.Log.Error($"{LogPrefix} {message}");

    public ZorvikIdLoginData GetZorvikIdLoginData() => _zorvikIdLoginData ??= LoadRecord() ?? NewRecord();

    public void SaveZorvikIdLoginData(ZorvikIdLoginData? data)
    {
        if (data is null)
            return;
        _zorvikIdLoginData = data;
        SaveLoadManager.Save(FileName, data);
    }

    // Most players never sign in by e-mail, so a missing file is not worth the error that loading it would log.
    static ZorvikIdLoginData? LoadRecord() =>
        File.Exists(Path.Combine(Folders.Data, FileName)) ? SaveLoadManager.Load<ZorvikIdLoginData>(FileName) : null;

    ZorvikIdLoginData NewRecord()
    {
        var record = new ZorvikIdLoginData
        {
            gameId = IzviDriver.GameId,
            gameAccountId = IzviDriver.GetGameAccountId(),
        };
        Subscriptions.All(1).CopyTo(record);
        return record;
    }

    void HandleLogout(V2C_LogOutEvent request) => fsm.ChangeState(State.Logout_08);

    void HandleModifyInfo(V2C_ModifyInfo change)
    {
        fsm.Get<ModifyInfoState>()
            .ModifyInfo(GetZorvikIdLoginData().ZorvikId_Access_Token, change.Subscriptions, change.callback);
        fsm.ChangeState(State.ModifyInfo_10);
    }
}
