namespace Zorvik;

/// <summary>Receives an event of the SDK's bus.</summary>
public delegate void ZorvikEventHandler(string key, object? data);
