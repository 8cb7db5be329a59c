/*
 * Turns the collected entries into zipped bundles, two catalogs and loose files, and replaces a
 * folder with them. Everything is made and checked in memory first: files on many threads, then
 * the assets and the links between them, then the bundles. Writing an asset as JSON also records
 * the materials it uses, and the shader check relies on that record, so it can only run after
 * packing.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>Writes the collected content as the game expects to find it: bundles, their catalogs and loose files.</summary>
internal sealed class ContentPacker(ContentBuilder content, BuildProgress progress)
{
    const string AddressableFolder = "AddressableData";
    const string Platform = "Android";
    const string DownloadLabel = "download";

    // A bundle's hash must change only with what it holds.
    static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Filled by MakeAssets and read while bundles are zipped, so that an object with an address of
    /// its own, or a named part of such an object, can be written as a link.
    /// </summary>
    readonly Dictionary<EngineObject, AssetLink> links = [];

    // Each material that a written asset holds or links to, with the address that holds it.
    readonly Dictionary<Material, string> materials = [];

    /// <summary>Replaces what the folder holds. The list of packed files comes last, so that a build cut short fails the check.</summary>
    public void WriteTo(string folder)
    {
        content.SourceChecks.ForEach(check => check());
        // Packing comes before the remaining checks because it fills the materials that
        // RequireShaders looks through.
        var files = Pack();
        progress.Stage("checking what scripts, tables and templates name");
        content.Checks.ForEach(check => check());
        RequireShaders();
        progress.Stage($"writing {files.Count + 1} files");
        // Reached only once every check has passed, so refused content leaves the old output as it
        // was. The folder must exist, since Delete throws otherwise.
        Directory.Delete(folder, recursive: true);
        foreach (var (path, bytes) in files)
            AtomicFile.WriteBytes(SafePath.Join(folder, path), bytes);
        var list = PackedFiles.ListOf(files.OrderBy(file => file.Key, StringComparer.Ordinal));
        AtomicFile.WriteBytes(Path.Combine(folder, PackedFiles.ListFile), list);
    }

    Dictionary<string, byte[]> Pack()
    {
        MakeAssets();
        var files = content.Files.ToDictionary(file => file.Key, file => file.Value());
        // Entries come sorted by address, which keeps the order of bundles and of the files in
        // them the same from build to build.
        var groups = content.Entries.GroupBy(entry => entry.Bundle).ToList();
        progress.Stage($"packing {content.Entries.Count()} assets into {groups.Count} bundles");
        var bundles = groups.Select(bundle => new Bundle(bundle.Key, [.. bundle], Zip(bundle))).ToList();
        foreach (var bundle in bundles)
            files[bundle.PathInContent] = bundle.Bytes;
        // This catalog covers all bundles and names them by their path in the content folder; the
        // one below leaves out the built-in bundle and names the others by id.
        files[Resources.CatalogFile] = CatalogOf(bundles, bundle => bundle.PathInContent);
        files[$"{AddressableFolder}/{Platform}/catalog.json"] = CatalogOf(
            [.. bundles.Where(bundle => !bundle.IsBuiltIn)],
            bundle => bundle.Id
        );
        return files;
    }

    void MakeAssets()
    {
        var made = content.Entries.Where(entry => entry.IsFile).ToList();
        progress.Stage($"making {made.Count} pictures, models, sounds and shaders");
        try
        {
            progress.Counting(
                made.Count,
                "made",
                countOne =>
                    Parallel.ForEach(
                        made,
                        entry =>
                        {
                            // Reading the bytes is what makes them; the entry keeps the result,
                            // and Zip reuses it.
                            _ = entry.Bytes;
                            countOne();
                        }
                    )
            );
        }
        catch (AggregateException failures) when (failures.GetBaseException() is ContentException problem)
        {
            // Parallel.ForEach wraps failures in an AggregateException; this takes the
            // ContentException out, so that callers can catch it like one thrown by any other
            // step.
            throw problem;
        }

        foreach (var entry in content.Entries)
            links[About(entry, () => entry.Asset)] = new(entry.Address);
        // A second pass, after all whole assets have their links: TryAdd then leaves an object
        // that has its own address linked to that address and not to the asset it is part of. Of
        // parts with the same name in one asset, only the first gets a link.
        foreach (var entry in content.Entries)
        {
            foreach (var (name, part) in AssetLink.PartsOf(entry.Asset).DistinctBy(part => part.Name))
                links.TryAdd(part, new(entry.Address, name));
        }
    }

    byte[] Zip(IEnumerable<ContentEntry> entries)
    {
        using var bytes = new MemoryStream();
        // The archive must be closed before the bytes are read, because the zip's directory is
        // written at its end on disposal.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var entry in entries)
            {
                var file = archive.CreateEntry(entry.File, CompressionLevel.Fastest);
                file.LastWriteTime = FixedTime;
                using var stream = file.Open();
                // Bytes is null for an asset stored as JSON, which is written here instead.
                stream.Write(entry.Bytes ?? About(entry, () => Written(entry)));
            }
        }
        return bytes.ToArray();
    }

    AssetLink? LinkOf(EngineObject asset) => links.TryGetValue(asset, out var link) ? link : null;

    /// <summary>
    /// Notes the asset itself and each object the writer asks a link for, since a material may be
    /// either. The first address to hold a material is the one named in a fault.
    /// </summary>
    byte[] Written(ContentEntry entry)
    {
        Note(entry.Asset);
        return AssetWriter.Write(
            entry.Asset,
            part =>
            {
                Note(part);
                return LinkOf(part);
            }
        );

        void Note(EngineObject asset)
        {
            if (asset is Material material)
                materials.TryAdd(material, entry.Address);
        }
    }

    /// <summary>A material names its shader by text, and one that the content lacks would draw in the error colour.</summary>
    void RequireShaders()
    {
        // One line for each missing shader, however many materials name it.
        var lacking = materials
            .Where(material => Shader.Find(material.Key.ShaderName) is null)
            .DistinctBy(material => material.Key.ShaderName)
            .Select(material =>
                $"'{material.Value}' draws with the shader \"{material.Key.ShaderName}\", which the content lacks: add "
                + "a file to shaders/ whose #shader line gives that name."
            )
            .ToList();
        if (lacking.Count > 0)
            throw new ContentException(string.Join('\n', lacking));
    }

    /// <summary>
    /// The same idOf names a bundle in the list of bundles and in each asset's entry, so the two
    /// always match. The hash and length are those of the zipped bytes.
    /// </summary>
    static byte[] CatalogOf(List<Bundle> bundles, Func<Bundle, string> idOf)
    {
        var infos = bundles.Select(bundle => new BundleInfo(
            idOf(bundle),
            Convert.ToHexStringLower(SHA256.HashData(bundle.Bytes)),
            bundle.Bytes.Length
        ));
        // An atlas outside the built-in bundle, for example, gets the labels "atlas" and
        // "download".
        var assets =
            from bundle in bundles
            from entry in bundle.Entries
            select new CatalogEntry(
                entry.Address,
                idOf(bundle),
                entry.File,
                bundle.IsBuiltIn ? entry.Labels : [.. entry.Labels, DownloadLabel]
            );
        return System.Text.Encoding.UTF8.GetBytes(new Catalog([.. infos], [.. assets]).ToJson());
    }

    /// <summary>
    /// Puts the entry's address before the message of a ContentException; other exceptions pass
    /// unchanged.
    /// </summary>
    static T About<T>(ContentEntry entry, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (ContentException problem)
        {
            throw new ContentException($"In '{entry.Address}': {problem.Message}");
        }
    }

    sealed record Bundle(string Name, List<ContentEntry> Entries, byte[] Bytes)
    {
        public bool IsBuiltIn => Name == ContentEntry.BuiltInBundle;

        public string Id => $"{Platform}/{Name}_assets_all.bundle";

        /// <summary>
        /// The bundle "common" has the id Android/common_assets_all.bundle and lies under
        /// AddressableData/, while the built-in one is builtin.bundle at the top of the folder.
        /// </summary>
        public string PathInContent => IsBuiltIn ? $"{Name}.bundle" : $"{AddressableFolder}/{Id}";
    }
}
