namespace Zorvik;

/// <summary>Receives the push messages of the keys it is registered for.</summary>
public interface IPushReceiver
{
    void OnPushReceive(string key, PushEventData data);
}
