namespace Vorlund.Engine;

/// <summary>The service that tells which advertisement or link brought a player.</summary>
public interface IAttribution
{
    string? DeviceId { get; }

    /// <summary>Holds back all sending until the player has answered the system's tracking question.</summary>
    void WaitForTrackingAuthorisation(int timeoutSeconds);

    void SetDebug(bool debug);

    void Init(string developerKey, string storeId, IAttributionReceiver receiver);

    void Start();

    void SetCustomerUserId(string id);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>Writes to the service's own log.</summary>
    void Log(string tag, string text);
}
