namespace Vorlund.Client;

/// <summary>Watches one request to the offer service for its time-out.</summary>
public sealed class ConnectObject
{
    public int DisconnectTime = 15;
    public long ID;
    public float waitTime;
    public bool isTimeout;

    bool available = true;

    public void AddTime(float t) => waitTime += t;

    public bool IsTimeout() => waitTime >= DisconnectTime;

    /// <summary>Whether the answer is still awaited.</summary>
    public bool IsAvailable() => available;

    public void SetUnavailable() => available = false;

    public void PopupToast() => isTimeout = true;
}
