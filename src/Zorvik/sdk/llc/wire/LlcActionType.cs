namespace Zorvik.Llc;

/// <summary>The actions of the long-lived connection's frames.</summary>
public static class LlcActionType
{
    public const string None = "none";
    public const string Im = "im";
    public const string Login = "login";
    public const string Heartbeat = "heartbeat";
    public const string Notification = "notification";

    /// <summary>The action of the messages that the client makes itself.</summary>
    public const string ConnectionState = "connectionState";
}
