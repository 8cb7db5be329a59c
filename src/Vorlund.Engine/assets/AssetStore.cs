/*
 * Turns a catalog location into a live object. Get looks in the cache first; on a miss, Read takes
 * the file's bytes from the archive that Open supplies and hands them to AssetFormats, which may
 * call back into Follow for linked assets and so re-enter Get. Archives and assets are keyed by
 * the bundle's hash, so catalogs that list the same bundle share them.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Vorlund.Engine;

/// <summary>Reads each asset out of its bundle once, and gives the same object for as long as anything refers to it.</summary>
internal static class AssetStore
{
    static readonly Dictionary<string, ZipArchive> BundlesByHash = [];
    /// <summary>
    /// Weak references let an unused asset be collected; RecentlyUsed holds each one strongly until
    /// LetGo.
    /// </summary>
    static readonly Dictionary<(string Hash, string File), WeakReference<EngineObject>> Known = [];
    static readonly HashSet<EngineObject> RecentlyUsed = [];
    static readonly HashSet<string> BeingRead = [];

    static AssetStore() =>
        StaticState.OnReset(() =>
        {
            LetGo();
            Known.Clear();
        });

    public static T? Get<T>(AssetLocation location)
        where T : class
    {
        var asset = Get(location);
        (asset as SpriteAtlas)?.Announce();
        // When the asset is a template and T is a component type, the component on its root is
        // returned; null if neither fits.
        return asset as T ?? (asset as SceneObject)?.GetComponent<T>();
    }

    /// <summary>
    /// Known stays filled, so an asset that is still referred to elsewhere is found again instead
    /// of being read twice.
    /// </summary>
    public static void LetGo()
    {
        RecentlyUsed.Clear();
        BundlesByHash.Clear();
    }

    static EngineObject Get(AssetLocation location)
    {
        var key = (location.Bundle.Hash, location.File);
        if (!Known.TryGetValue(key, out var known) || !known.TryGetTarget(out var asset) || asset.IsDestroyed)
            Known[key] = new(asset = Read(location));
        RecentlyUsed.Add(asset);
        return asset;
    }

    static EngineObject Read(AssetLocation location)
    {
        // An asset enters Known only after it is read, so if A links to B and B back to A, the
        // second read of A is caught here rather than recursing without end.
        if (!BeingRead.Add(location.Address))
            throw new ContentException($"'{location.Address}' refers to itself through other assets.");
        try
        {
            var entry =
                Open(location).GetEntry(location.File)
                ?? throw new ContentException($"{location.Bundle.InternalId} lacks {location.File}.");
            var bytes = new byte[entry.Length];
            using (var stream = entry.Open())
                stream.ReadExactly(bytes);
            return AssetFormats.Read(location.File, bytes, Follow);
        }
        finally
        {
            BeingRead.Remove(location.Address);
        }
    }

    static EngineObject Follow(AssetLink link)
    {
        // Locate also matches labels, hence the comparison with the address. The loaded catalogs
        // come before the built-in one.
        var location = Assets
            .Locate(link.Address)
            .Concat(Resources.Catalog.Locate(link.Address))
            .FirstOrDefault(found => found.Address == link.Address);
        var asset = location == null ? null : Get(location);
        if (asset != null && link.Part != null)
            asset = AssetLink.PartsOf(asset).FirstOrDefault(part => part.Name == link.Part).Asset;
        return asset ?? throw new ContentException($"There is no asset '{link.Address}' {link.Part}".TrimEnd());
    }

    static ZipArchive Open(AssetLocation location)
    {
        var (id, hash, _) = location.Bundle;
        if (BundlesByHash.TryGetValue(hash, out var open))
            return open;
        if (!SafePath.IsInside(id))
            throw new ContentException($"The bundle name '{id}' leaves the content folder.");

        var mapped = ReferenceEquals(location.Catalog, Resources.Catalog)
            ? null
            : Assets.IdTransform?.Invoke(new(ContentFileKind.Bundle, id));
        var bytes = File.ReadAllBytes(mapped ?? Path.Combine(Folders.Content, id));
        // Checked before the archive is cached, so a mismatch leaves no entry behind.
        if (Convert.ToHexStringLower(SHA256.HashData(bytes)) != hash)
            throw new ContentException($"The bundle {id} is damaged.");
        return BundlesByHash[hash] = new ZipArchive(new MemoryStream(bytes));
    }
}
