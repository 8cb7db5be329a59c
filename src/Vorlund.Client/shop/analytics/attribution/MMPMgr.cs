/*
 * Passes marketing calls on to an app-analytics channel and an attribution channel, and receives
 * the attribution service's callbacks. Init sets up both services. TrackEvent only queues a name;
 * once OnStart has run, OnFrame sends at most one name per frame through DoTrackEvent, which can
 * also be called directly to skip the queue. An opening link arrives as JSON in
 * onAppOpenAttribution, is parsed by Read, and its link goes to the static callback.
 */
using Newtonsoft.Json;
using Zorvik;

namespace Vorlund.Client;

/// <summary>Reports marketing milestones and the player's identity, and receives deep links.</summary>
public sealed class MMPMgr : Component, IAttributionReceiver
{
    const int TrackingAuthorisationSeconds = 60;

    /// <summary>Receives the link by which the app was opened.</summary>
    public static Action<string?>? OnAppOpenAttributionCallback;

    static readonly MMPAttributionChannel attributionChannel = new();
    static MMPAppAnalyticsChannel appAnalyticsChannel = new();
    static MMPMgr? _instance;

    readonly Queue<string> _eventQueue = [];
    /// <summary>
    /// Set by OnStart. Until then OnFrame leaves the queue alone, so names queued early wait their
    /// turn instead of being lost.
    /// </summary>
    bool _isInitialized;

    /// <summary>
    /// A reset swaps in a new app-analytics channel, which forgets the consent the old one held,
    /// and drops the link callback. The attribution channel can stay, since its only state is a
    /// dictionary that is cleared for each event.
    /// </summary>
    static MMPMgr() => StaticState.OnReset(() => (appAnalyticsChannel, OnAppOpenAttributionCallback) = (new(), null));

    public static MMPMgr Instance => SingleInstance.FindOrCreate(ref _instance);

    public void Init(bool isDebug)
    {
        appAnalyticsChannel.Init();
        var service = Attribution.Current;
        service.WaitForTrackingAuthorisation(TrackingAuthorisationSeconds);
        service.SetDebug(isDebug);
        service.Init(ClientSettings.Current.AttributionKey, ClientSettings.Current.StoreId, this);
        service.Start();
        attributionChannel.Init();
    }

    /// <summary>Queues an event for both services; one leaves each frame.</summary>
    public void TrackEvent(string eventName) => _eventQueue.Enqueue(eventName);

    public void DoTrackEvent(string eventName)
    {
        AppAnalyticsTrackEvent(eventName);
        AttributionTrackEvent(eventName);
    }

    public void AppAnalyticsTrackEvent(string eventName) => appAnalyticsChannel.TrackEvent(eventName);

    public void AttributionTrackEvent(string eventName) => attributionChannel.TrackEvent(eventName);

    public void SetAccountId(string accountId) => Guard.Run(appAnalyticsChannel.SetAccountId, accountId);

    public void SetUserId(string userId) => Guard.Run(appAnalyticsChannel.SetUserId, userId);

    public void SetException(Exception exception) => appAnalyticsChannel.SetLog(exception);

    public void SetConsent(bool isGdprUser, bool consent)
    {
        // Only a GDPR user who refused counts as refusing: (true, false) passes false, while
        // (false, false) still passes true.
        appAnalyticsChannel.SetConsent(!isGdprUser || consent);
        attributionChannel.SetConsent(isGdprUser, consent);
    }

    // The screens announce themselves here, but crash reports are not told.
    public void SetLastLayer(string name) { }

    public void SetLastPopup(string name) { }

    public void onConversionDataSuccess(string conversionData) => Note(nameof(onConversionDataSuccess), conversionData);

    public void onConversionDataFail(string error) => Note(nameof(onConversionDataFail), error);

    public void onAppOpenAttribution(string? attributionData)
    {
        Note(nameof(onAppOpenAttribution), attributionData);
        // Null text, JSON that fails to parse and the JSON literal null all end here without
        // invoking the callback. A parsed object whose link is null still invokes it, with null.
        if (Read(attributionData) is not { } data)
            return;
        Log.Info($"Deep link: {data.link}");
        OnAppOpenAttributionCallback?.Invoke(data.link);
    }

    public void onAppOpenAttributionFailure(string error) => Note(nameof(onAppOpenAttributionFailure), error);

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnStart()
    {
        // This comes before the flag is set, so af_id is handed over before the first queued event
        // can leave.
        attributionChannel.SetIdForTga();
        _isInitialized = true;
    }

    protected override void OnFrame()
    {
        if (_isInitialized && _eventQueue.TryDequeue(out var eventName))
            DoTrackEvent(eventName);
    }

    static void Note(string callback, string? text)
    {
        Log.Info($"{callback}: {text}");
        Attribution.Current.Log(callback, text ?? "");
    }

    static AttributionData? Read(string? json)
    {
        if (json is null)
            return null;
        try
        {
            return JsonConvert.DeserializeObject<AttributionData>(json, ExactKeys.Settings());
        }
        catch (JsonException failure)
        {
            Log.Exception(failure);
            return null;
        }
    }

    /// <summary>A deep link, as the attribution service describes it.</summary>
    public sealed class AttributionData
    {
        public string? path;
        public string? host;
        public string? scheme;
        public string? link;
    }
}
