namespace Vorlund.Engine.Rendering;

/// <summary>What a glTF file holds: a tree of objects with their renderers, and the clips that move it.</summary>
public sealed class Model : EngineObject, IAssetContainer
{
    internal Model(string name) => Root = SceneObject.CreateDetached(Name = name);

    /// <summary>A template to clone; the file's own top nodes are its children. Clips are for an animator on it.</summary>
    public SceneObject Root { get; }
    public List<AnimationClip> Clips { get; } = [];
    public List<Mesh> Meshes { get; } = [];
    public List<Material> Materials { get; } = [];
    public List<Texture> Textures { get; } = [];

    public IEnumerable<(string Name, EngineObject Asset)> Parts =>
        [
            ("root", Root),
            .. Clips.Select(clip => ($"clip {clip.Name}", clip)),
            .. Meshes.Select((mesh, index) => ($"mesh {index}", mesh)),
            .. Materials.Select((material, index) => ($"material {index}", material)),
            .. Textures.Select((texture, index) => ($"texture {index}", texture)),
        ];

    /// <summary>Reads a binary glTF file.</summary>
    /// <exception cref="InvalidDataException">The file is broken; the message names it and says why.</exception>
    public static Model FromGltf(string name, byte[] file)
    {
        try
        {
            return new GltfReader(name).Read(file);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The model \"{name}\" is broken: {failure.Message}", failure);
        }
    }

    public AnimationClip? FindClip(string name) => Clips.Find(clip => clip.Name == name);

    protected override void OnDestroy()
    {
        foreach (var (_, part) in Parts)
            part.DestroyNow();
    }
}
