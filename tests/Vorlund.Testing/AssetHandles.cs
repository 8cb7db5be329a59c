namespace Vorlund.Testing;

/// <summary>What the asset system still holds on to.</summary>
public static class AssetHandles
{
    /// <summary>The loads and instantiations that have not been released.</summary>
    public static int Open => Assets.OpenHandles;
}
