using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlund.Engine;

/// <summary>Says which bundle holds the asset of each address and label.</summary>
public sealed record Catalog(IReadOnlyList<BundleInfo> Bundles, IReadOnlyList<CatalogEntry> Assets)
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>The path or URL that it was read from.</summary>
    [JsonIgnore]
    public string Id { get; private init; } = "";

    ILookup<string, AssetLocation> Locations => field ??= IndexLocations();

    /// <summary>A catalog that names a bundle it does not list, or lists one twice, is refused whole.</summary>
    public static Catalog Parse(string id, string json)
    {
        var catalog = (
            JsonSerializer.Deserialize<Catalog>(json, Format) ?? throw new ContentException($"{id} is empty.")
        ) with
        {
            Id = id,
        };
        catalog.CheckBundles();
        return catalog;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>The assets with that address or label.</summary>
    public IEnumerable<AssetLocation> Locate(string key) => Locations[key];

    void CheckBundles()
    {
        // The reader lets a null element of a list through, whatever the annotations say.
        if (Bundles.Contains(null!) || Assets.Contains(null!))
            throw new ContentException($"{Id} has an empty entry.");
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var bundle in Bundles.Where(bundle => !listed.Add(bundle.InternalId)))
            throw new ContentException($"{Id} lists the bundle '{bundle.InternalId}' twice.");
        foreach (var entry in Assets.Where(entry => !listed.Contains(entry.Bundle)))
            throw new ContentException($"{Id} puts '{entry.Address}' into '{entry.Bundle}', which it does not list.");
    }

    ILookup<string, AssetLocation> IndexLocations()
    {
        var bundles = Bundles.ToDictionary(bundle => bundle.InternalId);
        return (
            from entry in Assets
            let location = new AssetLocation(entry.Address, entry.File, bundles[entry.Bundle], this)
            from key in entry.Labels.Prepend(entry.Address)
            select (key, location)
        ).ToLookup(pair => pair.key, pair => pair.location);
    }
}

/// <summary>A ZIP file of assets. The hash is the SHA-256 of the file, in lower-case hexadecimal.</summary>
public sealed record BundleInfo(string InternalId, string Hash, long Size);

/// <summary>One asset as a catalog file lists it.</summary>
public sealed record CatalogEntry(string Address, string Bundle, string File, IReadOnlyList<string> Labels);
