namespace Zorvik.Net;

/// <summary>Handles one received message on the main thread.</summary>
public delegate void ReceiveMessageEvent(ZorvikReceiveData message);
