namespace Zorvik;

/// <summary>A module's hook into the start-up hub: it receives the two start-up events and those it lists.</summary>
public abstract class ZorvikSDKInitializer
{
    static readonly string[] StartUpEvents =
    [
        ZorvikSDKEventKey.ZorvikInitializerStartInit,
        ZorvikSDKEventKey.ZorvikInitializerInitEnd,
    ];

    public bool isRegEvent { get; private set; }

    /// <summary>The events that the module wants besides the start-up pair.</summary>
    public abstract IReadOnlyList<string> eventList { get; }

    public abstract void ReceiveEventMessage(string pKey, object? pData);

    public void RegEvent()
    {
        if (isRegEvent)
            return;
        foreach (var key in StartUpEvents)
            ZorvikEventDispatch.Register(key, ReceiveEventMessage, once: true);
        ZorvikEventDispatch.Register(eventList, ReceiveEventMessage);
        isRegEvent = true;
    }

    public void ClearEvent()
    {
        if (!isRegEvent)
            return;
        ZorvikEventDispatch.UnRegister([.. StartUpEvents, .. eventList], ReceiveEventMessage);
        isRegEvent = false;
    }
}
