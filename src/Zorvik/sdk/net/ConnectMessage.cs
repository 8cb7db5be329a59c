namespace Zorvik.Net;

/// <summary>Carries the outcome of a connection attempt to its caller.</summary>
public sealed class ConnectMessage(Action<bool>? onDone, bool result) : NetMessage(MessageType.Created)
{
    Action<bool>? OnDone = onDone;

    public override void CallEvent()
    {
        var callback = OnDone;
        OnDone = null;
        mCmd = result ? MessageType.Connected : MessageType.ConectError;
        SdkGuard.Run(null, () => callback?.Invoke(result));
    }
}
