namespace Vorlund.Client;

/// <summary>The app-analytics and crash-reporting side. Until it is set up, it drops everything but the consent.</summary>
public sealed class MMPAppAnalyticsChannel : IMMPChannel
{
    // Kept for the set-up, so that a player who refused is not tracked from the service's first moment.
    bool? _consent;

    static IAppServices? Service => NetworkMgr.Instance.IsAppServicesInit ? AppServices.Current : null;

    public void Init()
    {
        if (Service != null)
            AnnounceReady();
        else
            AppServices.Current.CheckDependencies(OnDependenciesChecked);
    }

    public void TrackEvent(string eventName, params object[] args)
    {
        if (string.IsNullOrEmpty(eventName))
            return;
        // The service takes neither a leading digit nor a hyphen in a name.
        var name = char.IsAsciiDigit(eventName[0]) ? "fb_" + eventName : eventName;
        Service?.LogEvent(name.Replace('-', '_'));
    }

    public void SetAccountId(string accountId)
    {
        if (Service is not { } service)
            return;
        Log.Info($"App services account id: {accountId}");
        service.SetUserId(accountId);
        // The crash reports are searched by this spelling.
        service.SetCrashKey("accound_id", accountId);
        Report("SetAccountId", "accountId=" + accountId);
    }

    public void SetUserId(string userId)
    {
        if (Service is not { } service)
            return;
        Log.Info($"App services user id: {userId}");
        service.SetUserProperty("user_id", userId);
        service.SetCrashUserId(userId);
        Report("SetUserId", "userId=" + userId);
    }

    public void SetLastLayer(string layerName) => Service?.SetCrashKey("last_layer", layerName);

    public void SetLastPopup(string popupName) => Service?.SetCrashKey("last_popup", popupName);

    public void SetLog(Exception exception) => Service?.LogException(exception);

    public void SetConsent(bool consent)
    {
        _consent = consent;
        Service?.SetConsent(Enum.GetValues<ConsentType>().ToDictionary(type => type, _ => consent));
    }

    void OnDependenciesChecked(string? status)
    {
        if (status != null)
        {
            var error = $"The dependencies of the app services are not available: {status}";
            Log.Error(error);
            Report("AppServicesInitFail", error);
            return;
        }
        AppServices.Current.TreatUncaughtExceptionsAsFatal();
        NetworkMgr.Instance.IsAppServicesInit = true;
        if (_consent is { } consent)
            SetConsent(consent);
        AnnounceReady();
    }

    static void AnnounceReady()
    {
        Log.Info("The app services are initialised.");
        Report("AppServicesInitSuccess");
    }

    static void Report(string step, string? result = null) =>
        TGAWrapper.ReportStep(TGAWrapper.LoginAppServices, step, result);
}
