namespace Vorlund.Engine;

/// <summary>How one asset names another: by its address and, for a part of it, that part's name.</summary>
public readonly record struct AssetLink(string Address, string? Part = null)
{
    /// <summary>All that can be linked to within an asset. A template offers the components of its root.</summary>
    public static IEnumerable<(string Name, EngineObject Asset)> PartsOf(EngineObject asset) =>
        asset switch
        {
            IAssetContainer container => container.Parts,
            SceneObject template => template.Components.Select(component =>
                (component.GetType().Name, (EngineObject)component)
            ),
            _ => [],
        };
}
