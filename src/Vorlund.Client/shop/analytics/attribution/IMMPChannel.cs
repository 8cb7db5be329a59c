namespace Vorlund.Client;

/// <summary>One of the services that marketing events go to.</summary>
public interface IMMPChannel
{
    void TrackEvent(string eventName, params object[] args);

    void SetAccountId(string accountId);

    void SetUserId(string userId);

    void SetLastLayer(string layerName);

    void SetLastPopup(string popupName);
}
