namespace Vorlund.Client;

/// <summary>The base of the workers that stand for one request.</summary>
public abstract class NetSenderBase;
