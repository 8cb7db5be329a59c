using System.Collections;
using System.Globalization;
using Vorlund.Engine.Net;
using Zorvik;
using Zorvik.Tool;

namespace Vorlund.Client;

/// <summary>
/// Starts the game, and again after every restart. It waits for no server: the login and the version check run
/// beside the load, and the overlay's watchdog reports a start that stalls.
/// </summary>
public sealed class SceneIntro : Component
{
    public const string CutScene = "intro";

    internal const string IntroSeenKey = "IntroVideo";
    const string IntroAlwaysKey = "IntroAlways";

    static readonly TimeSpan NetCheckTimeout = TimeSpan.FromSeconds(3);

    public SceneObject splash = null!;

    static SceneIntro() => StaticState.OnReset(() => HasStarted = false);

    /// <summary>
    /// Whether this scene has started the game in this run: the sign-in, the version check and the managers that the
    /// lobby needs come from it, and a cut-scene opened alone, as a developer's tool, has none of them.
    /// </summary>
    internal static bool HasStarted { get; private set; }

    public static bool IsNewPlayer() =>
        Preferences.GetInt(IntroSeenKey, 0) == 0
        || Preferences.GetInt(IntroAlwaysKey, 0) == 1 && NetworkMgr.IsDebugBuild;

    protected override void OnCreate()
    {
        GlobalInventory.DataManager = new DataManager();
        Lang.LoadLanguage();
        splash.SetActive(false);
        if (!NetworkMgr.IsDebugBuild)
        {
            ZorvikLog.MinLogType = DLogType.Error;
            Log.Enabled = false;
        }
        TGAWrapper.Init();
        if (NetworkMgr.Instance.ConnectionTimedOut)
            Http.Reset();
    }

    protected override void OnStart()
    {
        HasStarted = true;
        StartRoutine(InitProcess());
    }

    IEnumerator InitProcess()
    {
        NetworkMgr.Instance.IsShowUpdatePopup = false;
        NetworkMgr.Instance.RestCache();
        yield return CheckNet();

        AccountMgr.Init();
        CacheGateWayData();
        // The cut-scene marks itself seen at its end or at its skip: a game ended during it tells it again.
        if (IsNewPlayer())
            Scenes.LoadAsync(CutScene);
        else
            StartRoutine(PlaySplash());
    }

    // Its outcome is only reported.
    static IEnumerator CheckNet()
    {
        new HttpRequest(HttpMethod.Get, NetworkMgr.GetNetCheckUrl(), ReportNetCheck)
        {
            Timeout = NetCheckTimeout,
            ConnectTimeout = NetCheckTimeout,
            KeepAlive = true,
        }
            .SetHeader("Client-Version", App.Version)
            .SetHeader("Os-Version", Device.OperatingSystem)
            .SetHeader("Channel-Id", NetworkMgr.GetChannelId().ToString(CultureInfo.InvariantCulture))
            .Send();
        yield return VorYields.WaitSeconds_0_5;
    }

    static void ReportNetCheck(HttpRequest check)
    {
        var message = $"CheckNet: {check.Response?.Text}  Network: {Network.Reachability != Reachability.NotReachable}";
        Log.Info(message);
        Report("CheckNet", message);
    }

    static void CacheGateWayData()
    {
        var network = NetworkMgr.Instance;
        network.CacheMainTenance((_, _) => Report("CacheMainTenance", "Cached MainTenance end "));
        network.RequestZorvikAccount(
            (success, code, message) => Report("RequestZorvikAccount", $"callback {success} {code} {message}"),
            false
        );
        BusinessMgr.Instance.InitBusiness();
        network.RequestVersionCheck(() => Report("RequestVersionCheck", "RequestVersionCheck end"), true);
    }

    IEnumerator PlaySplash()
    {
        var loader = GetComponent<IntroResourceLoad>()!;
        loader.StartLoad();
        splash.SetActive(true);
        yield return VorYields.WaitSeconds_2;
        yield return Wait.Until(() => loader.loadResource);
        NetworkMgr.Instance.IsShowUpdatePopup = true;
        loader.NextScene();
    }

    static void Report(string step, string result) =>
        TGAWrapper.ReportLog("gateWayData", new() { ["step"] = step, ["result"] = result });
}
