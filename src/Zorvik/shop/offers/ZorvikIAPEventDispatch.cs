namespace Zorvik.Business;

/// <summary>The offer client's door to the SDK's event bus.</summary>
public static class ZorvikIAPEventDispatch
{
    public static void Send(string key, object? data = null) => ZorvikEventDispatch.Send(key, data);

    public static void WaitSignal(string key, Action<bool> callback) =>
        ZorvikEventDispatch.WaitingSignal(key, callback);

    public static void WaitMetaGameClear(Action<bool> callback) =>
        WaitSignal(ZorvikSDKSignalKey.zorvikSignal_MetaGameActionClear, callback);
}
