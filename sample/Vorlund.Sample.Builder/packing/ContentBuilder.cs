using System.Text;
using SkiaSharp;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>Collects the sample's content by address. Templates and scenes are built from the game's real components.</summary>
internal sealed class ContentBuilder(string sourceFolder)
{
    const int SampleRate = 22050;

    readonly SortedDictionary<string, ContentEntry> entries = new(StringComparer.Ordinal);
    readonly Dictionary<string, AtlasBuilder> atlases = [];
    readonly Dictionary<string, Sprite> sprites = [];

    /// <summary>The hand-written content.</summary>
    public string SourceFolder => sourceFolder;

    public IEnumerable<ContentEntry> Entries => entries.Values;

    /// <summary>Loose files by their path in the content folder.</summary>
    public Dictionary<string, Func<byte[]>> Files { get; } = [];

    /// <summary>Run once everything is added; each throws a <see cref="ContentException"/> for what it finds wrong.</summary>
    public List<Action> Checks { get; } = [];

    /// <summary>
    /// Checks of the hand-written files alone, run before anything is made, so that a fault in a table is told at once
    /// rather than after the assets.
    /// </summary>
    public List<Action> SourceChecks { get; } = [];

    /// <summary>What the checks found doubtful but not wrong, said once when the build ends, whether it passed or not.</summary>
    public List<string> Warnings { get; } = [];

    public void Warn(string warning) => Warnings.Add(warning);

    public void AddAllSets()
    {
        var sets = GetType()
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IContentSet)));
        foreach (var type in sets.OrderBy(type => type.Name))
            ((IContentSet)Activator.CreateInstance(type)!).AddTo(this);
        foreach (var atlas in atlases.Values)
            atlas.AddTo(this);
    }

    /// <summary>A material, clip, controller, profile or any other asset of saved fields.</summary>
    public ContentEntry AddAsset(string address, Func<EngineObject> make) =>
        Add(new(address, "common", () => Named(make(), address)));

    /// <summary>A template whose root, a plain object named after the address, is handed to <paramref name="build"/>.</summary>
    public ContentEntry AddTemplate(string address, Action<SceneObject> build) => AddAsset(address, () => Built(build));

    /// <summary>A scene. The children that <paramref name="build"/> gives the holder become its roots.</summary>
    public ContentEntry AddScene(string name, Action<SceneObject> build) =>
        AddAsset(SceneAsset.AddressPrefix + name, () => new SceneAsset { Holder = Built(build) })
            .InBundle(ContentEntry.BuiltInBundle);

    /// <summary>A sprite of an atlas, drawn with y pointing down. The border, for slicing, is left, bottom, right, top.</summary>
    public void AddSprite(
        string atlas,
        string name,
        int width,
        int height,
        Action<SKCanvas> draw,
        Vector4 border = default
    )
    {
        var sprite = new Sprite
        {
            Name = name,
            Rect = new(0, 0, width, height),
            Border = border,
        };
        if (!sprites.TryAdd(name, sprite))
            throw new ContentException($"Two sprites are named '{name}'.");
        if (!atlases.TryGetValue(atlas, out var builder))
            atlases[atlas] = builder = new(atlas);
        builder.Add(sprite, draw);
    }

    /// <summary>A picture of its own, drawn with y pointing down.</summary>
    public ContentEntry AddTexture(string address, int width, int height, Action<SKCanvas> draw) =>
        Add(
            new(
                address,
                "pictures",
                ".png",
                () => Pictures.Png(width, height, draw),
                new Texture(width, height) { Name = address }
            )
        );

    /// <summary>One channel; the function is given the sample rate.</summary>
    public ContentEntry AddSound(string address, Func<int, float[]> make) =>
        Add(
            new(
                address,
                "sounds",
                ".wav",
                () => AudioClip.FromSamples(address, make(SampleRate), SampleRate).File.ToArray()
            )
        );

    public ContentEntry AddModel(string address, Func<byte[]> makeGlb) => Add(new(address, "models", ".glb", makeGlb));

    /// <summary>A text that <see cref="Resources"/> finds by its path.</summary>
    public ContentEntry AddTextResource(string path, Func<string> make) =>
        Add(
            new(
                Resources.AddressPrefix + path,
                ContentEntry.BuiltInBundle,
                ".txt",
                () => Encoding.UTF8.GetBytes(make())
            )
        );

    public ContentEntry Add(ContentEntry entry) =>
        entries.TryAdd(entry.Address, entry)
            ? entry
            : throw new ContentException($"Two assets have the address '{entry.Address}'.");

    public bool Has(string address) => entries.ContainsKey(address);

    /// <summary>
    /// A hand-written file that the builder reads by its path in the content folder. Content without it is refused
    /// before anything is made.
    /// </summary>
    public Func<string> SourceText(string path)
    {
        var file = Path.Join(sourceFolder, path);
        SourceChecks.Add(() =>
        {
            if (!File.Exists(file))
                throw new ContentException(
                    $"The content has no {path}, which the builder reads: put one at {file}, as the sample's "
                        + $"sample/content/{path}."
                );
        });
        return () => File.ReadAllText(file);
    }

    public bool HasSprite(string name) => sprites.ContainsKey(name);

    /// <summary>The asset of an address, or that component of a template's root, to refer to.</summary>
    public T Get<T>(string address)
        where T : class
    {
        var asset = entries.GetValueOrDefault(address)?.Asset;
        return asset as T
            ?? (asset as SceneObject)?.GetComponent<T>()
            ?? throw new ContentException($"No {typeof(T).Name} has the address '{address}'.");
    }

    public Sprite Sprite(string name) =>
        sprites.GetValueOrDefault(name) ?? throw new ContentException($"There is no sprite '{name}'.");

    /// <summary>Puts a copy of a template into another.</summary>
    public SceneObject Place(string address, Transform parent)
    {
        var copy = Get<SceneObject>(address).CloneDetached();
        copy.Transform.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }

    static SceneObject Built(Action<SceneObject> build)
    {
        var root = SceneObject.CreateDetached("");
        build(root);
        return root;
    }

    static EngineObject Named(EngineObject asset, string address)
    {
        asset.Name = address[(address.LastIndexOf('/') + 1)..];
        return asset;
    }
}
