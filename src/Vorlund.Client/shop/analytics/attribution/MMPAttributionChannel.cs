/*
 * Forwards marketing events and the account id to the attribution service, and copies that
 * service's device id into the analytics service's common properties as af_id. An event carries
 * its name and the two analytics ids; the args are not sent.
 */
namespace Vorlund.Client;

/// <summary>Sends marketing events to the attribution service, with the ids that tie them to the analytics service.</summary>
public sealed class MMPAttributionChannel : IMMPChannel
{
    /// <summary>
    /// One dictionary serves all events: CreateAttributionEvent returns this very instance, so its
    /// next call overwrites what an earlier caller still holds.
    /// </summary>
    readonly Dictionary<string, string> eventCache = [];

    public void Init() { }

    public void TrackEvent(string eventName, params object[] args) =>
        Attribution.Current.SendEvent(eventName, CreateAttributionEvent());

    public Dictionary<string, string> CreateAttributionEvent()
    {
        eventCache.Clear();
        Guard.Run(() =>
        {
            eventCache["tga_device_id"] = Analytics.Current.DeviceId;
            eventCache["tga_distinct_id"] = Analytics.Current.DistinctId;
        });
        return eventCache;
    }

    public void SetAccountId(string accountId) => Attribution.Current.SetCustomerUserId(accountId);

    public void SetUserId(string userId) { }

    public void SetLastLayer(string layerName) { }

    public void SetLastPopup(string popupName) { }

    public void SetConsent(bool isGdprUser, bool consent) { }

    public void SetIdForTga() =>
        Guard.Run(() => Analytics.Current.SetCommonProperty("af_id", Attribution.Current.DeviceId));
}
