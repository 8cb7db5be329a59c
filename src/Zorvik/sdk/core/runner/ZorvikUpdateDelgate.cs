namespace Zorvik.Tool;

/// <summary>A callback that the runner calls once per frame.</summary>
public delegate void ZorvikUpdateDelgate();
