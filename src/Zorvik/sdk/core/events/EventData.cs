namespace Zorvik;

/// <summary>One event on the bus.</summary>
public sealed record EventData(string Key, object? Data);
