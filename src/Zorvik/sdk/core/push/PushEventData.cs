/*
 * Holds one message's fields; the receivers of one send share this mutable instance.
 */
namespace Zorvik;

/// <summary>One push message.</summary>
public sealed class PushEventData
{
    public PushEventDataType dataType;
    public long pushId;
    public int ackType;
    public string? msgType;
    public string? actionName;
    public object? data;
}
