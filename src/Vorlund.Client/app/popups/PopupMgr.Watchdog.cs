using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Reports a start that never reaches the game.
public sealed partial class PopupMgr
{
    const string _delayLoginFailTimeKey = "delayLoginFailTimeKey";
    const int FirstScriptVersion = 1;

    [Saved]
    internal SceneObject _loginFailObject = null!;

    [Saved]
    internal Transform _loginFailPopup = null!;

    [Saved]
    internal Text _loginFailTitle = null!,
        _loginFailDesc = null!,
        _loginFailVersion = null!;

    [Saved]
    internal Text _loginFailDeviceID = null!,
        _loginFailTgaDeviceID = null!,
        _loginFailTgaDistinctID = null!;

    [Saved]
    internal ButtonBase _loginFailButtonY = null!;

    float _timeAccumulate;
    int _delayLoginFailTime = 30;
    bool _checkUpate = true;
    bool _enterGame;

    /// <summary>The seconds that a start may take. It is stored for later starts.</summary>
    public int DelayLoginFailTime
    {
        get => _delayLoginFailTime;
        set => Preferences.SetInt(_delayLoginFailTimeKey, _delayLoginFailTime = value);
    }

    /// <summary>Holds the count while the cut-scene plays.</summary>
    public bool PlayAudio { get; set; }

    /// <summary>Holds the count while the player is on the account-id screens.</summary>
    public bool ZorvikIdLogin { get; set; }

    // An alert waits for the player, who may answer it when they will: the start is not stuck meanwhile.
    bool IsWaitingForGoodReason =>
        PlayAudio || ZorvikIdLogin || LuaMgr.Instance.Downloading || NetworkMgr.Instance.mst_downloading || IsAlert();

    /// <summary>
    /// A player who answers an alert, most often by trying again, gives the start its full time once more: a count
    /// kept from the failed try would end the next one in a quit.
    /// </summary>
    void RestartLoginWatch() => _timeAccumulate = 0;

    /// <summary>The scripts call this when the first screen is reached. A start that got there was not stuck after all.</summary>
    public void EnterGame()
    {
        _enterGame = true;
        HideLoginFail();
        NetworkMgr.Instance.SettleLeftClaim();
    }

    public void ShowLoginFail()
    {
        if (_enterGame)
            return;
        _checkUpate = false;
        Open(_loginFailObject, _loginFailPopup);
        _loginFailTitle.Content = Lang.Trans("Login_False_Popup_Info_title");
        _loginFailDesc.Content = Lang.Trans("Login_False_Popup_Info_Desc");
        _loginFailButtonY.SetButtonText(Lang.Trans(YesKey));
        _loginFailButtonY.SetCallback(() =>
        {
            HideLoginFail();
            App.Quit();
        });
        _loginFailVersion.Content = VersionLine();
        ShowIds(
            (_loginFailDeviceID, "DeviceID:", Zorvik.Account.ZorvikAccount.account?.GetDeviceId()),
            (_loginFailTgaDeviceID, "TGADeviceID:", Analytics.Current.DeviceId),
            (_loginFailTgaDistinctID, "TGADistinctID:", Analytics.Current.DistinctId)
        );
        TGAWrapper.ReportLog("loginFail", []);
    }

    public void HideLoginFail()
    {
        Close(_loginFailObject);
        _checkUpate = false;
    }

    protected override void OnFrame()
    {
        if (_enterGame || !_checkUpate)
            return;
        if (IsWaitingForGoodReason)
            _timeAccumulate = 0;
        _timeAccumulate += Time.DeltaTime;
        if (_timeAccumulate >= _delayLoginFailTime)
            ShowLoginFail();
    }

    // Where the analytics service knows the device by the device's own id, one line says it.
    static void ShowIds(params (Text Line, string Label, string? Id)[] lines)
    {
        var shown = new HashSet<string?>();
        foreach (var (line, label, id) in lines)
            line.Content = shown.Add(id) ? label + id : "";
    }

    static string VersionLine()
    {
        var line = Lang.Trans("version_check_1", App.Version);
        if (LuaMgr.GetVersion() is not FirstScriptVersion and var scripts)
            line += $"-{scripts}";
        line += $" ({DataMgr.GetVersion()})";
        return UserData.Instance.Usid == 0 ? line : $"{line} ({UserData.Instance.Usid})";
    }
}
