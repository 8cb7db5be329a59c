/*
 * Keeps two independent receiver maps, one keyed by text and one by number, and hands each message
 * to the receivers listed under its key. The single-key methods wrap their key in a list and go
 * through the list methods, so both forms follow the same rules. Registration must come before the
 * send, because a message with no receiver is not stored.
 */
namespace Zorvik;

/// <summary>Relays push messages to receivers by key or by numeric type.</summary>
public sealed class PushEventDispatch : ZorvikMonoManager<PushEventDispatch>
{
    readonly ReceiverMap<string, IPushReceiver> pushReceiver = new();
    readonly ReceiverMap<int, ITypeMessageReceiver> typeEventMap = new();

    public static void RegPush(IPushReceiver? receiver, string key) => RegPushList(receiver, [key]);

    /// <summary>
    /// The key may be null here because the map's removal filters null keys out; registration needs
    /// a real key, as a dictionary rejects null.
    /// </summary>
    public static void UnRegPush(IPushReceiver? receiver, string? key) => UnRegPushList(receiver, [key]);

    public static void RegPushList(IPushReceiver? receiver, IEnumerable<string>? keys) =>
        Instance.pushReceiver.Add(receiver, keys);

    public static void UnRegPushList(IPushReceiver? receiver, IEnumerable<string?>? keys) =>
        Instance.pushReceiver.Remove(receiver, keys);

    public static void RegType(ITypeMessageReceiver? receiver, int type) => RegTypes(receiver, [type]);

    public static void UnRegType(ITypeMessageReceiver? receiver, int type) => UnRegTypes(receiver, [type]);

    public static void RegTypes(ITypeMessageReceiver? receiver, IEnumerable<int>? types) =>
        Instance.typeEventMap.Add(receiver, types);

    public static void UnRegTypes(ITypeMessageReceiver? receiver, IEnumerable<int>? types) =>
        Instance.typeEventMap.Remove(receiver, types);

    public static void SendPushImmediate(string? key, PushEventData data)
    {
        // A null key would make the dictionary lookup throw, so null and empty keys are dropped
        // before it.
        if (!string.IsNullOrEmpty(key))
            Instance.pushReceiver.Send(key, receiver => receiver.OnPushReceive(key, data));
    }

    public static void SendTypeImmediate(int type, byte[] data) =>
        Instance.typeEventMap.Send(type, receiver => receiver.OnTypeMessageReceive(type, data));
}
