/*
 * Builds a temporary copy of the sample's content in which one address cannot be found. The
 * constructor links every file, then replaces the links of both catalogs with rewritten files, and
 * last brings their entries in the packed list into line with the new bytes.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Vorlund.Tours;

/// <summary>
/// The sample's content, file by file as links, but for its catalogs, which lack one address: as content that an older
/// or another builder packed without it.
/// </summary>
internal sealed class LackingContent : IDisposable
{
    static readonly string[] Catalogs = [Engine.Resources.CatalogFile, "AddressableData/Android/catalog.json"];

    readonly TemporaryFolder folder = new();

    public LackingContent(string address)
    {
        foreach (var source in Directory.EnumerateFiles(SampleContent.Folder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Folder, Path.GetRelativePath(SampleContent.Folder, source));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.CreateSymbolicLink(copy, source);
        }
        var rewritten = Catalogs.ToDictionary(catalog => catalog, catalog => Without(catalog, address));
        var list = Path.Combine(Folder, PackedFiles.ListFile);
        // The split stops at three parts, so a path with spaces stays whole: "a b c d" gives "c
        // d". Lines of other files pass unchanged.
        var lines = File.ReadAllLines(list)
            .Select(line =>
                rewritten.TryGetValue(line.Split(' ', 3)[^1], out var bytes)
                    ? Encoding.UTF8.GetString(PackedFiles.ListOf([new(line.Split(' ', 3)[^1], bytes)])).TrimEnd('\n')
                    : line
            );
        // The link goes first, as writing through it would change the sample itself. The old lines
        // are already in memory.
        File.Delete(list);
        File.WriteAllLines(list, lines);
    }

    public string Folder => folder.Path;

    public void Dispose() => folder.Dispose();

    byte[] Without(string catalog, string address)
    {
        var path = Path.Combine(Folder, catalog);
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        var assets = json["assets"]!.AsArray();
        // ToList finishes the search before the removals change the array.
        var lacking = assets.Where(asset => (string?)asset!["address"] == address).ToList();
        Assert.True(lacking.Count > 0, $"The sample's {catalog} has no '{address}' to leave out.");
        lacking.ForEach(asset => assets.Remove(asset));
        var bytes = Encoding.UTF8.GetBytes(json.ToJsonString());
        File.Delete(path);
        File.WriteAllBytes(path, bytes);
        return bytes;
    }
}
