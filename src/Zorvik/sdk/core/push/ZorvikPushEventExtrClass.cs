/*
 * Lets a receiver register, unregister and send by calling methods on itself, all passed on to
 * PushEventDispatch, which holds the registrations. Nothing is stored here, so these calls and
 * direct calls to the dispatcher can be mixed freely.
 */
namespace Zorvik;

/// <summary>The push relay's operations as members of a receiver.</summary>
public static class ZorvikPushEventExtrClass
{
    public static void RegPush(this IPushReceiver receiver, string key) => PushEventDispatch.RegPush(receiver, key);

    public static void UnRegPush(this IPushReceiver receiver, string key) => PushEventDispatch.UnRegPush(receiver, key);

    public static void RegPushList(this IPushReceiver receiver, IEnumerable<string>? keys) =>
        PushEventDispatch.RegPushList(receiver, keys);

    public static void UnRegPushList(this IPushReceiver receiver, IEnumerable<string>? keys) =>
        PushEventDispatch.UnRegPushList(receiver, keys);

    /// <summary>
    /// The receiver only makes the call syntax possible and is ignored. The message goes to the
    /// receivers registered for the key, and the caller gets it only if it is one of them.
    /// </summary>
    public static void SendPushImmediate(this IPushReceiver _, string key, PushEventData data) =>
        PushEventDispatch.SendPushImmediate(key, data);

    public static void RegType(this ITypeMessageReceiver receiver, int type) =>
        PushEventDispatch.RegType(receiver, type);

    public static void UnRegType(this ITypeMessageReceiver receiver, int type) =>
        PushEventDispatch.UnRegType(receiver, type);

    public static void RegTypes(this ITypeMessageReceiver receiver, IEnumerable<int>? types) =>
        PushEventDispatch.RegTypes(receiver, types);

    public static void UnRegTypes(this ITypeMessageReceiver receiver, IEnumerable<int>? types) =>
        PushEventDispatch.UnRegTypes(receiver, types);

    /// <summary>
    /// As with keyed messages, the type alone selects who is called, not the object this is called
    /// on.
    /// </summary>
    public static void SendTypeImmediate(this ITypeMessageReceiver _, int type, byte[] data) =>
        PushEventDispatch.SendTypeImmediate(type, data);
}
