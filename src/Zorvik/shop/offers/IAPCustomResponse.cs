namespace Zorvik.Business;

/// <summary>A reply whose members the game decides.</summary>
public sealed class IAPCustomResponse : Dictionary<string, object?>;
