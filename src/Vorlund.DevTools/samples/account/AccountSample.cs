/*
 * Exercises the account client from a scene's buttons and writes the outcome to the log. OnStart
 * first tries the JSON conversion and the clock, then initialises the client and wires the
 * buttons, and finally supplies the device id. Since all this happens in one method, client and
 * device id are in place before a click can start a login. The answers come back through
 * callbacks, in which a code of 0 means success.
 */
using Vorlund.DevTools;
using Vorlund.Engine.UI;
using Zorvik.Account.Data;
using Zorvik.Tool;

namespace Zorvik.Account;

/// <summary>Drives the account client by hand. Tokens and signatures never reach the log.</summary>
public sealed class AccountSample : Component
{
    const string Language = "zh_CN";

    public Button btn1 = null!;

    /// <summary>Free for whatever a developer wants to try.</summary>
    public Button btn2 = null!;
    public Button btn3 = null!;
    public Button btn4 = null!;
    public Button btn5 = null!;

    protected override void OnStart()
    {
        CheckJson();
        // Both clock readings are treated as UTC, so t2 - t1 is the local offset: 28800 seconds at
        // UTC+8.
        Log.Info($"t1 = {SecondsOf(Time.UtcNow)},t2 = {SecondsOf(Time.UtcNow.ToLocalTime())}");
        // Neither line reports a failure, and an error entry would mark a sound start as failed.
        Log.Info(Folders.Content);
        SetUpClient();
        btn1.OnClick.AddListener(LogIn);
        btn3.OnClick.AddListener(AskForToken);
        // The signature is dropped on arrival; the log shows only that the callback ran.
        btn4.OnClick.AddListener(() =>
            ZorvikAccount.GetSignatureString(_ => Log.Info("============GetSignatureString==========="))
        );
        btn5.OnClick.AddListener(BindMail);
        ZorvikAccount.deviceIdDelgate = () => Device.UniqueId;
        // The device id logs the device account in, so the log shows only its length.
        Log.Info($"The device id has {ZorvikAccount.deviceIdDelgate()?.Length ?? 0} characters.");
    }

    /// <summary>
    /// SpecifyKind relabels the time without converting it, which keeps the local offset visible.
    /// The division by 1000 turns milliseconds into seconds.
    /// </summary>
    static long SecondsOf(DateTime clock) =>
        DataUtile.GetTimestamp(DateTime.SpecifyKind(clock, DateTimeKind.Utc)) / TimeSpan.MillisecondsPerSecond;

    /// <summary>
    /// Writes one type and reads the text back as another. The result is dropped, so only an
    /// exception would reveal a failure.
    /// </summary>
    static void CheckJson()
    {
        var json = DataConvert.ToJson(
            new TestResponseData
            {
                transId = 11,
                actionName = "test-action",
                extra = "test-extra",
            }
        );
        Log.Info(json);
        // Here transId and actionName match declared fields as well as possible map keys, while
        // extra can only be a map entry.
        DataConvert.FromJson<TestResponseData2>(json);
    }

    static void SetUpClient()
    {
        var setting = new AccountSetting
        {
            serverUrl = DevSettings.Current.SampleAccountUrl,
            netVersion = "10",
            appLanguage = Language,
        };
        ZorvikAccount.Init(setting, new ZorvikAccount_GooglePlay(), useDefaultOnFail: true, useZorvikId: true);
        // Comes after Init because it changes the client's own setting; with no setting it does
        // nothing.
        ZorvikAccount.Setting?.appLanguage = Language;
        // Logs the type of the tracked record rather than its content, in keeping with the rule
        // that tokens stay out of the log.
        AccountHttpManager.Instance.OnHttpTrackEvent += (reporter, action, record) =>
            Log.Info($"class = {reporter}, type = {action}, data = {record?.GetType().Name}");
    }

    static void LogIn() =>
        ZorvikAccount.Login(
            (code, _) =>
            {
                Log.Info("============Login===========");
                Log.Info($"code:{code}");
                // A code of 0 alone is not enough, as the account data must be there too. Of the
                // tokens, only the expiry times are logged.
                if (code != 0 || ZorvikAccount.account?.accountData is not { } account)
                    return;
                Log.Info(account.playerId);
                Log.Info(account.nickName);
                Log.Info(account.email);
                Log.Info(account.accessTokenExpiresAt);
                Log.Info(account.refreshTokenExpiresAt);
            }
        );

    static void AskForToken() =>
        ZorvikAccount.GetAccessToken(
            (_, token, _) =>
            {
                Log.Info("============GetAccessToken===========");
                // The token is only tested for being present, and the client's UTC time is logged
                // in its place.
                if (!string.IsNullOrEmpty(token))
                    Log.Info("GetAccessToken-> " + AccountHttpManager.Instance.UTCTime);
            }
        );

    /// <summary>
    /// Binds a fixed sample address, so the call tests the request and its answer rather than a
    /// user's input.
    /// </summary>
    static void BindMail() =>
        ZorvikAccount.BindingOtherAccount(
            "mail",
            new BindMailData { mail = "tester@example.com" },
            (code, _, _) => Log.Info(code == 0 ? "BindingOtherAccount success" : "BindingOtherAccount fail")
        );

    public sealed class TestResponseData
    {
        public int transId;
        public string? actionName;
        public string? extra;
    }

    /// <summary>A map that also declares members, which the JSON reader must cope with.</summary>
    public sealed class TestResponseData2 : Dictionary<string, object?>
    {
        public int transId;
        public string? actionName;
    }
}
