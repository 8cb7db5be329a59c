namespace Zorvik;

/// <summary>A plain anchor on which SDK packages hang their accessors as extension members.</summary>
public sealed class ZorvikSdkManager
{
    static readonly ZorvikSdkManager instance = new();

    ZorvikSdkManager() { }

    public static ZorvikSdkManager Instance => instance;
}
