/*
 * Forwards the mail client's events to ZorvikEventDispatch unchanged, so keys registered here
 * share one bus with the rest of the SDK, and the two wait methods both end in its WaitingSignal.
 */
namespace Zorvik.Mail;

/// <summary>The mail client's door to the SDK's event bus.</summary>
public static class ZorvikMailEventDispatch
{
    public static void Send(string pKey, object? pData = null) => ZorvikEventDispatch.Send(pKey, pData);

    public static void Register(string pKey, ZorvikEventHandler pDelgate, bool pOnec = false) =>
        ZorvikEventDispatch.Register(pKey, pDelgate, pOnec);

    public static void WaitSignal(string pKey, Action<bool> pDelgate) =>
        ZorvikEventDispatch.WaitingSignal(pKey, pDelgate);

    public static void WaitMetaGameClear(Action<bool> pDelgate) =>
        WaitSignal(ZorvikSDKSignalKey.zorvikSignal_MetaGameActionClear, pDelgate);
}
