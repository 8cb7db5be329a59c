namespace Zorvik.Llc;

/// <summary>Receives the reply to a chat request.</summary>
public delegate void LlcMessageDelgate(LlcResponse response);
