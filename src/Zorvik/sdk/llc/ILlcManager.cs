namespace Zorvik.Llc;

/// <summary>The long-lived connection to the push and chat service. Every callback arrives on the main thread.</summary>
public interface ILlcManager
{
    /// <summary>True while the server has accepted the login.</summary>
    bool IsConnected { get; }

    /// <summary>Starts or restarts. While a connection of the same user and address exists, nothing changes, not even the token.</summary>
    void Init(LlcConnectOptions options);

    /// <summary>Closes the connection until the next <see cref="Init"/>.</summary>
    void Deinit();

    void SetTrackEventDelegate(Action<LlcTrackEventData>? callback);

    /// <summary>Subscribes keys such as "im#im_groupMessage". The first subscriber of a key keeps it.</summary>
    void SubscribeAction(IEnumerable<string> keys, ILlcActionListener listener);

    /// <summary>Frees the keys, whichever listener holds them.</summary>
    void UnsubscribeAction(IEnumerable<string> keys, ILlcActionListener? listener);

    /// <summary>Queues a chat request. It goes out once the connection is authorised.</summary>
    void SendIm(LlcImMessageSender sender);

    /// <summary>Queues a chat request. The callback is never called when no reply comes.</summary>
    void SendIm(LlcImMessageSender sender, LlcMessageDelgate? callback);
}
