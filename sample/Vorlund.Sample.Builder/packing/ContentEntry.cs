namespace Vorlund.Sample.Builder;

/// <summary>One asset on its way into a bundle. It is made when it is first asked for.</summary>
internal sealed class ContentEntry
{
    /// <summary>The bundle that is packed with the program and never downloaded.</summary>
    public const string BuiltInBundle = "builtin";

    readonly Lazy<EngineObject> asset;
    readonly Lazy<byte[]>? file;

    /// <summary>An asset that is stored as JSON.</summary>
    public ContentEntry(string address, string bundle, Func<EngineObject> make)
    {
        (Address, Bundle, File) = (address, bundle, address + ".json");
        asset = new(make);
    }

    /// <summary>An asset that is a file of some other format. Such files are made side by side, on many threads.</summary>
    public ContentEntry(
        string address,
        string bundle,
        string extension,
        Func<byte[]> make,
        EngineObject? standIn = null
    )
    {
        (Address, Bundle, File) = (address, bundle, address + extension);
        file = new(make);
        asset = new(() =>
            standIn
            ?? AssetFormats.Read(File, file.Value, _ => throw new ContentException($"{File} cannot hold links."))
        );
    }

    public string Address { get; }

    public string File { get; }

    public string Bundle { get; private set; }

    public List<string> Labels { get; } = [];

    public EngineObject Asset => asset.Value;

    /// <summary>Whether it is a file of its own format, which takes time to make, and not JSON.</summary>
    public bool IsFile => file is not null;

    /// <summary>Null for an asset that is stored as JSON.</summary>
    public byte[]? Bytes => file?.Value;

    public ContentEntry InBundle(string bundle)
    {
        Bundle = bundle;
        return this;
    }

    public ContentEntry Labelled(string label)
    {
        Labels.Add(label);
        return this;
    }
}
