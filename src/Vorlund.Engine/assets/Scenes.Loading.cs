/*
 * Lists the scenes of the content and brings one in. Read finds the asset by its prefixed address,
 * and Enter clones its trees and passes their roots to Replace. Load runs both at once, while
 * LoadAsync returns a SceneLoad that calls them from timers.
 */
namespace Vorlund.Engine;

public static partial class Scenes
{
    /// <summary>The scenes that the content holds.</summary>
    public static IEnumerable<string> Names =>
        Resources.Below(SceneAsset.AddressPrefix).Select(address => address[SceneAsset.AddressPrefix.Length..]);

    /// <summary>The scenes of the content in a folder, before any game has started on it; none when it cannot be read.</summary>
    public static IEnumerable<string> NamesIn(string contentFolder)
    {
        var path = Path.Combine(contentFolder, Resources.CatalogFile);
        // The list is completed inside the try, and the catalog is parsed afresh without touching
        // the one that Resources keeps.
        try
        {
            return Catalog
                .Parse(path, File.ReadAllText(path))
                .Assets.Select(entry => entry.Address)
                .Where(address => address.StartsWith(SceneAsset.AddressPrefix, StringComparison.Ordinal))
                .Select(address => address[SceneAsset.AddressPrefix.Length..])
                .Order(StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ContentException)
        {
            return [];
        }
    }

    /// <summary>Replaces the scene at once.</summary>
    public static void Load(string name) => Enter(name, Read(name));

    public static SceneLoad LoadAsync(string name) => new(name);

    /// <summary>
    /// Throws for an unknown name before Enter is reached, so the running scene stays.
    /// </summary>
    internal static SceneAsset Read(string name) =>
        Resources.Find<SceneAsset>(SceneAsset.AddressPrefix + name)
        ?? throw new ContentException($"There is no scene '{name}'.");

    internal static void Enter(string name, SceneAsset scene)
    {
        // Cloning keeps the asset's own trees unchanged for another entry. The roots are listed
        // before any is unlinked from the cloned holder.
        var roots = scene.Holder.CloneDetached().Transform.Children.Select(root => root.SceneObject).ToList();
        roots.ForEach(root => root.Transform.Unlink());
        Replace(name, roots);
    }
}
