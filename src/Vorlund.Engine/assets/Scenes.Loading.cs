namespace Vorlund.Engine;

public static partial class Scenes
{
    /// <summary>The scenes that the content holds.</summary>
    public static IEnumerable<string> Names =>
        Resources.Below(SceneAsset.AddressPrefix).Select(address => address[SceneAsset.AddressPrefix.Length..]);

    /// <summary>Replaces the scene at once.</summary>
    public static void Load(string name) => Enter(name, Read(name));

    public static SceneLoad LoadAsync(string name) => new(name);

    internal static SceneAsset Read(string name) =>
        Resources.Find<SceneAsset>(SceneAsset.AddressPrefix + name)
        ?? throw new ContentException($"There is no scene '{name}'.");

    internal static void Enter(string name, SceneAsset scene)
    {
        var roots = scene.Holder.CloneDetached().Transform.Children.Select(root => root.SceneObject).ToList();
        roots.ForEach(root => root.Transform.Unlink());
        Replace(name, roots);
    }
}
