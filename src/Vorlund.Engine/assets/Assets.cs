using Vorlund.Engine.Net;

namespace Vorlund.Engine;

/// <summary>Loads assets and instantiates templates by the addresses and labels of the loaded catalogs.</summary>
public static class Assets
{
    const string DefaultCatalog = "catalog.json";

    static readonly List<Catalog> Loaded = [];
    static readonly HashSet<AssetHandle> Handles = [];

    static Assets() =>
        StaticState.OnReset(() =>
        {
            Loaded.Clear();
            Handles.Clear();
            IdTransform = null;
        });

    /// <summary>Maps each catalog and bundle onto the path to open. Without it, ids are paths in the content folder.</summary>
    public static Func<ContentFile, string>? IdTransform { get; set; }

    public static IReadOnlyList<Catalog> Catalogs => Loaded;

    /// <summary>Loads the default catalog in place of any others.</summary>
    public static AssetHandle<Catalog> Initialize()
    {
        ClearCatalogs();
        return LoadCatalog(DefaultCatalog);
    }

    public static void ClearCatalogs() => Loaded.Clear();

    /// <summary>Adds a catalog from a path or an HTTP address. Where catalogs overlap, the earlier one counts.</summary>
    public static AssetHandle<Catalog> LoadCatalog(string pathOrUrl)
    {
        var handle = new AssetHandle<Catalog>(pathOrUrl);
        var source = IdTransform?.Invoke(new(ContentFileKind.Catalog, pathOrUrl)) ?? pathOrUrl;
        if (!Uri.TryCreate(source, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return handle.Begin(() => Add(source, File.ReadAllText(Path.Combine(Folders.Content, source))));
        HttpRequest.Get(
            source,
            reply =>
                handle.Begin(() => reply.IsSuccess ? Add(source, reply.Text) : throw new ContentException(reply.Error!))
        );
        return handle;
    }

    /// <summary>The assets with that address or label.</summary>
    public static IReadOnlyList<AssetLocation> Locate(string key) =>
        [.. Loaded.SelectMany(catalog => catalog.Locate(key)).DistinctBy(location => location.Address)];

    /// <summary>A component type stands for that component on a template's root.</summary>
    public static AssetHandle<T> Load<T>(string address)
        where T : class =>
        Track(new AssetHandle<T>(address)).Begin(() => Fetch<T>(address).FirstOrDefault() ?? throw Missing<T>(address));

    public static AssetHandle<List<T>> LoadAll<T>(string key)
        where T : class => Track(new AssetHandle<List<T>>(key)).Begin(() => [.. Fetch<T>(key)]);

    /// <summary>The instance keeps the template's local placement, unless it is given one in the world.</summary>
    public static AssetHandle<SceneObject> Instantiate(
        string address,
        Transform? parent = null,
        Vector3? position = null,
        Quaternion? rotation = null
    ) =>
        Track(new AssetHandle<SceneObject>(address) { OwnsInstance = true })
            .Begin(() =>
            {
                var template = Fetch<SceneObject>(address).FirstOrDefault() ?? throw Missing<SceneObject>(address);
                var instance = template.Clone(parent.OrNull());
                if (position is { } place)
                    instance.Transform.SetPositionAndRotation(place, rotation ?? Quaternion.Identity);
                return instance;
            });

    /// <summary>Releases one handle that holds the asset.</summary>
    public static void Release(object asset) => Handles.FirstOrDefault(handle => handle.Held == asset)?.Release();

    /// <summary>Destroys an object that <see cref="Instantiate"/> made; false for any other.</summary>
    public static bool ReleaseInstance(SceneObject instance)
    {
        var owner = Handles.FirstOrDefault(handle => handle.OwnsInstance && handle.Held == instance);
        owner?.Release();
        return owner != null;
    }

    /// <summary>Drops the bundles, and every asset that neither a handle nor anything else still refers to.</summary>
    public static void UnloadUnused()
    {
        Handles.RemoveWhere(handle => handle.Held is EngineObject { IsDestroyed: true });
        AssetStore.LetGo();
    }

    /// <summary>The loads and instantiations that have not been released.</summary>
    internal static int OpenHandles => Handles.Count;

    internal static void Forget(AssetHandle handle) => Handles.Remove(handle);

    static AssetHandle<T> Track<T>(AssetHandle<T> handle)
        where T : class
    {
        Handles.Add(handle);
        return handle;
    }

    static Catalog Add(string id, string json)
    {
        Loaded.Add(Catalog.Parse(id, json));
        return Loaded[^1];
    }

    static IEnumerable<T> Fetch<T>(string key)
        where T : class => Locate(key).Select(AssetStore.Get<T>).OfType<T>();

    static ContentException Missing<T>(string address) => new($"No {typeof(T).Name} has the address '{address}'.");
}
