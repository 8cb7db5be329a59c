namespace Vorlund.Engine;

/// <summary>
/// What is packed with the program and needs no catalog to be loaded: scenes, shaders and resources by path.
/// Its catalog also lists all packaged assets, for what these refer to before the game has loaded its own.
/// </summary>
public static class Resources
{
    public const string CatalogFile = "builtin.json";
    public const string AddressPrefix = "resources/";
    public const string ShaderPrefix = "shaders/";

    static Catalog? catalog;

    static Resources() => StaticState.OnReset(() => catalog = null);

    internal static Catalog Catalog => catalog ??= ReadCatalog();

    /// <summary>Null when there is none.</summary>
    public static T? Load<T>(string path)
        where T : class => Find<T>(AddressPrefix + path);

    public static T[] LoadAll<T>(string folder)
        where T : class => [.. Below($"{AddressPrefix}{folder.TrimEnd('/')}/").Select(Find<T>).OfType<T>()];

    internal static IEnumerable<string> Below(string prefix) =>
        Catalog
            .Assets.Select(entry => entry.Address)
            .Where(address => address.StartsWith(prefix, StringComparison.Ordinal));

    internal static T? Find<T>(string address)
        where T : class => Catalog.Locate(address).Select(AssetStore.Get<T>).FirstOrDefault();

    static Catalog ReadCatalog() =>
        Path.Combine(Folders.Content, CatalogFile) is var path && File.Exists(path)
            ? Catalog.Parse(path, File.ReadAllText(path))
            : new([], []);
}
