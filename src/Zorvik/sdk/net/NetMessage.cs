namespace Zorvik.Net;

/// <summary>A message from a connection's worker to the main thread.</summary>
public class NetMessage(MessageType cmd, string? message = null)
{
    public MessageType mCmd { get; protected set; } = cmd;
    public string? mMsg { get; } = message;
    public object? data { get; set; }

    /// <summary>Runs on the main thread when the message arrives.</summary>
    public virtual void CallEvent() { }
}
