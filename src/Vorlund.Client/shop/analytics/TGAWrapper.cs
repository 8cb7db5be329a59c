using System.Collections;

namespace Vorlund.Client;

/// <summary>Turns what happens in the game into analytics events, and hands them to the service one per frame.</summary>
public sealed partial class TGAWrapper : Component
{
    public static string EventGateWayData = "gateWayData";
    public static string IntroResourceLoad = "resourceLoad";
    public static string LoadLocalData = "loadLocalData";
    public static string LoginFail = "loginFail";
    public static string DownResource = "downResource";
    public static string LoginGetData = "loginGetData";
    public static string LoginAppServices = "loginAppServices";
    public static string GuildInfo = "guild";
    public static string Business = "business";
    public static string ReportLogStep = "step";
    public static string ReportLogResult = "result";

    /// <summary>Set while a script reports gains and costs itself, so that replies do not.</summary>
    public static bool directSendGetAndCost;

    static TGAWrapper? _instance;
    static PropertyMap? _customTrack;

    readonly Queue<(string Name, PropertyMap? Data)> queueDefault = [];

    static TGAWrapper() =>
        StaticState.OnReset(() =>
        {
            (directSendGetAndCost, _customTrack, _attributionId) = (false, null, "");
            CountFinds([]);
        });

    public static TGAWrapper Instance => SingleInstance.FindOrCreate(ref _instance);

    static UserData Player => UserData.Instance;

    public static void Init()
    {
        Instance.SceneObject.SetActive(true);
        Analytics.Current.Init();
    }

    public static void AddData(PropertyMap data, string key, object? value) => data.Add(key, value);

    /// <summary>Queues an event with the common properties and the given values, if any.</summary>
    public static void ReportLog(string eventName, Dictionary<string, string>? pairs) =>
        Report(eventName, new() { (pairs ?? []).Select(pair => KeyValuePair.Create(pair.Key, (object?)pair.Value)) });

    public static void UserLogin() => Instance.UserSet();

    public static void CustomTrackInit() => _customTrack = CreateData();

    /// <exception cref="InvalidOperationException">No custom track has been begun.</exception>
    public static void CustomTrackAdd(string key, object? value) =>
        (_customTrack ?? throw new InvalidOperationException($"Call {nameof(CustomTrackInit)} first.")).Add(key, value);

    /// <summary>Queues the custom track itself: what is added before the event leaves still shows in it.</summary>
    public static void CustomTrackSend(string eventName) => Instance.queueDefault.Enqueue((eventName, _customTrack));

    /// <summary>Sends every queued event now.</summary>
    public void RemainQueueRequest()
    {
        while (queueDefault.Count > 0)
            SendOldest();
    }

    internal static void ReportStep(string eventName, string step, string? result = null) =>
        Report(eventName, new() { { ReportLogStep, step }, { ReportLogResult, result } });

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    static void Report(string eventName, PropertyMap own) =>
        Instance.queueDefault.Enqueue((eventName, WithCommon(own)));

    static PropertyMap WithCommon(PropertyMap own) => new() { CreateData(), own };

    static void Send(string eventName, PropertyMap? data) => Analytics.Current.Track(eventName, data ?? []);

    IEnumerator QueueDefault()
    {
        while (true)
        {
            if (queueDefault.Count > 0)
                Guard.Run(SendOldest);
            yield return Wait.EndOfFrame;
        }
    }

    void SendOldest()
    {
        var (name, data) = queueDefault.Dequeue();
        Send(name, data);
    }
}
