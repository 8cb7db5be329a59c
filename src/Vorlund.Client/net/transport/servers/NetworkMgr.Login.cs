using System.Globalization;
using System.Text;
using Newtonsoft.Json.Linq;
using Zorvik.Account;
using Zorvik.Account.Data;
using Zorvik.Tool.Http;

namespace Vorlund.Client;

// The login at the account service, which yields the access token and the player's ids.
public sealed partial class NetworkMgr
{
    /// <summary>One way of logging in.</summary>
    public delegate void ZorvikAccountLoginDelegate(ZorvikAccountLoginEvent complete);

    const string LoginTypeKey = "save_login_type";
    const string AgreementKey = "save_saveAgreement";
    const int PlatformLogin = 3;
    const string AccountProtocolVersion = "10";
    const string LoginSucceeded = "success";
    const int NicknameChosen = 2;

    bool accountSDKInit;
    bool islogin;
    int? _saveLoginType;
    bool? _saveAgreement;

    public int SaveLoginType
    {
        get => (_saveLoginType ??= Preferences.GetInt(LoginTypeKey)) is > 0 and var type ? type : PlatformLogin;
        set
        {
            _saveLoginType = value;
            Preferences.SetInt(LoginTypeKey, value);
        }
    }

    public bool SaveAgreement
    {
        get => _saveAgreement ??= IsSwitchedOn(AgreementKey);
        set => _saveAgreement = StoreSwitch(AgreementKey, value);
    }

    /// <summary>Forgets the login and ends a running version check.</summary>
    public void RestCache()
    {
        // The version check is the only request worker that the login keeps; the login data has none.
        islogin = false;
        var check = checkVersionSender;
        checkVersionSender = null;
        check?.Dispose();
    }

    /// <summary>
    /// Logs in, unless that has been done, and answers with success, a code and a message. A login done already is
    /// taken in again: the intro's outlives its scene, but the player's ids and token are forgotten with it.
    /// </summary>
    public void RequestZorvikAccount(Action<bool, int, string>? callback, ZorvikAccountLoginDelegate? login)
    {
        PrepareAccountClient();
        if (islogin)
        {
            OnLoggedIn(callback);
            return;
        }
        HttpManagerBase.SetStaticCustomHeaders(DeviceIdHeader, DeviceId);
        (login ?? ZorvikAccount.Login)(
            (code, error) =>
            {
                if (code == 0)
                    OnLoggedIn(callback);
                else
                    OnLoginFailed(callback, error);
            }
        );
    }

    public void RequestZorvikAccount(Action<bool, int, string>? callback, bool force = false) =>
        LogIn(callback, null, force);

    public void RequestZorvikId(
        string authCode,
        int loginMode,
        Action<bool, int, string>? callback,
        bool force = false
    ) => LogIn(callback, RequestZorvikIdLogin(authCode, loginMode), force);

    public ZorvikAccountLoginDelegate RequestZorvikIdLogin(string authCode, int loginMode) =>
        complete => ZorvikAccount.LoginZorvikId(authCode, (ZorvikAccount.LoginMode)loginMode, complete);

    /// <summary>Moves the account to another game server and restarts the game.</summary>
    public void RequestZorvikAccount_ServerSelect(int serverNumber)
    {
        if (serverNumber == UserData.Instance.SelectServer)
            return;
        var request = new SelectServerRequest
        {
            accountId = ZorvikAccount.account?.accountData?.gameUser?.accountId,
            serverId = Digits(serverNumber),
        };
        ShowLoadingNow(LoadingKeyUIRequest);
        ZorvikAccount.SelectServer(
            request,
            (code, _, error) =>
            {
                HideLoading(LoadingKeyUIRequest);
                if (code != 0)
                {
                    Toast(error ?? "");
                    return;
                }
                GameCtrl.Instance.LoadIntroScene(null, true);
                NetworkLlc.Instance.DisconnectLlcSocket();
            }
        );
    }

    public void ChangeLanguage()
    {
        HttpManagerBase.SetStaticCustomHeaders(LanguageHeader, AppLanguage);
        TamselZorvikIdDriver.Instance?.OnLanguageChanged();
    }

    static void AdoptIds(GameUserInfo user)
    {
        var player = UserData.Instance;
        var hasUserId = long.TryParse(user.userId, CultureInfo.InvariantCulture, out var usid);
        player.Usid = usid;
        if (hasUserId)
        {
            player.LoadPlayerPrefs();
            Analytics.Current.SetCommonProperty("usid", usid);
            MMPMgr.Instance.SetUserId(Digits(usid));
        }

        var hasAccountId = long.TryParse(user.accountId, CultureInfo.InvariantCulture, out var uid);
        player.Uid = uid;
        if (hasAccountId)
        {
            Analytics.Current.Login(Digits(uid));
            MMPMgr.Instance.SetAccountId(Digits(uid));
        }
        player.SelectServer = NumberIn.Int(user.serverId);
    }

    void LogIn(Action<bool, int, string>? callback, ZorvikAccountLoginDelegate? login, bool force)
    {
        var wasLoggedIn = islogin;
        islogin &= !force;
        RequestZorvikAccount(callback, login);
        if (force)
            islogin = wasLoggedIn;
    }

    void PrepareAccountClient()
    {
        if (!accountSDKInit)
        {
            accountSDKInit = true;
            SaveLoginType = PlatformLogin;
            var setting = new AccountSetting { netVersion = AccountProtocolVersion, appLanguage = "" };
            Refresh(setting);
            ZorvikAccount.Init(setting, new ZorvikAccount_GooglePlay(), useDefaultOnFail: true, useZorvikId: true);
        }
        if (ZorvikAccount.Setting is { } current)
            Refresh(current);
        TamselZorvikIdDriver.Instance?.SetServerUrl(SelectUrlZorvikId);

        void Refresh(AccountSetting setting)
        {
            setting.serverUrl = SelectUrlToken;
            setting.tgaDeviceId = Analytics.Current.DeviceId;
            setting.tgaDistinctId = Analytics.Current.DistinctId;
        }
    }

    void OnLoginFailed(Action<bool, int, string>? callback, LoginError? error)
    {
        var failure = LoginFailure.Of(error);
        if (failure.Code == LoginFailure.UnknownCode && error?.error is { statusCode: > 0 } answer)
            failure = AnsweredWrongly(answer);
        callback?.Invoke(false, failure.Code, failure.Message);
        Report("log_in", "Account check error", $"error:{error?.ForLog()} url={GetTrackActionUrl}");
    }

    // An account service that answers with what it could not have meant, such as a page of another program or a path
    // that it does not serve, did answer: the player hears at which address, and what came, where the login was told
    // as one that got no answer; the error log keeps it for whoever runs the game.
    static LoginFailure AnsweredWrongly(HttpErrorObject answer)
    {
        var bytes = Encoding.UTF8.GetByteCount(answer.responseJson ?? "");
        var isPage = answer.statusCode == (int)System.Net.HttpStatusCode.OK;
        Log.Error(
            $"The account service answered {answer.url} with "
                + (isPage ? $"200 and {bytes} bytes" : $"the status {answer.statusCode}")
                + ", not its protocol."
        );
        var came = isPage
            ? Lang.Trans("service_wrong_answer_body", bytes)
            : Lang.Trans("service_wrong_answer_status", answer.statusCode);
        return new(LoginFailure.WrongAnswerCode, Lang.Trans("account_wrong_answer", answer.url ?? "?", came));
    }

    void OnLoggedIn(Action<bool, int, string>? callback)
    {
        islogin = true;
        try
        {
            AdoptAccount();
        }
        catch (Exception failure)
        {
            // A login that answered failure is tried again by the next call, never answered with success.
            islogin = false;
            callback?.Invoke(false, LoginFailure.UnknownCode, failure.Message);
            return;
        }
        callback?.Invoke(true, 0, LoginSucceeded);
    }

    // The account is read whole before any of it is taken in, so that one that cannot be read leaves no token or ids.
    void AdoptAccount()
    {
        if (ZorvikAccount.account?.accountData is not { gameUser: { } user } account)
            throw new InvalidDataException("The account has no game user.");
        var hasChosenNickname = NicknameStateOf(user.customFields);
        var player = UserData.Instance;
        SpreadToken(account.accessToken);
        player.SocialId = account.playerId ?? "";
        AdoptIds(user);
        if (hasChosenNickname is { } chosen)
            player.IsNickname = chosen;
        NotificationsManager.Instance.InitNotifications(player.Usid);
        CheckLLCEnabled(player.Usid);
    }

    /// <summary>Null when the fields say nothing of the nickname.</summary>
    static bool? NicknameStateOf(string? customFields) =>
        !string.IsNullOrEmpty(customFields) && JObject.Parse(customFields)["change_nickname"] is { } state
            ? (int)state == NicknameChosen
            : null;

    void SpreadToken(string? token)
    {
        Token = token;
        Zorvik.Business.IAPHttp.Instance.Token = token;
        Zorvik.Business.IAPHttp.Instance.RenewToken = RenewRefusedToken;
        Zorvik.Mail.MailHttpManager.Instance.Token = token;
        Zorvik.Mail.MailHttpManager.Instance.RenewToken = RenewRefusedToken;
        GuildMgr.Instance.RefreshToken(token);
        Zorvik.Guild.Http.GuildHttpManager.Instance.RenewToken = RenewRefusedToken;
    }

    /// <summary>
    /// The one renewal of a token that a service refused, for the game's requests, the mail, the offers and the guild: a
    /// token that merely ran out is renewed without a word and handed to every client; null when it cannot be.
    /// </summary>
    public void RenewRefusedToken(string? refused, Action<string?> renewed) =>
        ZorvikAccount.RenewRefusedToken(
            refused,
            (code, token, error) =>
            {
                if (code != 0 || string.IsNullOrEmpty(token))
                {
                    VorLog.Log($"The sign-in could not be renewed: {error?.ForLog()}");
                    renewed(null);
                    return;
                }
                SpreadToken(token);
                renewed(token);
            }
        );
}
