/*
 * Reads the sample's script manifest and asset catalogs from disk, mutates each and passes every
 * mutation to its parser. A parser may refuse the document, by null for the manifest or by a known
 * exception for a catalog. What it accepts is then used as a listing, because damage can lie
 * hidden until a lookup. Walk runs the cases and turns an escaped exception into a line of the
 * final assertion.
 */
using System.Text.Json;

namespace Vorlund.Client.Tests;

/// <summary>
/// Every member of the sample's content listings, spoilt in every way, through the readers that a download takes:
/// each document is refused whole with a clear failure, or read into a listing that the game can use.
/// </summary>
public sealed class ContentDocumentSweepTests
{
    [Fact]
    public void A_spoilt_script_manifest_is_refused_or_read_whole()
    {
        var kept = File.ReadAllText(Path.Combine(SampleContent.Folder, "lua", "_lua_data.json"));
        var held = LuaData.Parse(kept)!;
        var faults = Walk(
            kept,
            json =>
            {
                if (LuaData.Parse(json) is not { } manifest)
                    return;
                // The comparison runs both ways, so spoilt entries serve once as the new side and
                // once as the old. ToList walks each result to its end, where a lazy sequence
                // would hold a failure back.
                _ = (manifest.ChangedSince(held).ToList(), held.ChangedSince(manifest).ToList());
                _ = manifest
                    .ChangedSince(null)
                    .Select(name => manifest.datas.Find(entry => entry.file_name == name)!.file_crc);
            }
        );
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("builtin.json")]
    [InlineData("AddressableData/Android/catalog.json")]
    public void A_spoilt_asset_catalog_is_refused_with_a_clear_failure_or_read_whole(string file)
    {
        var kept = File.ReadAllText(Path.Combine(SampleContent.Folder, file));
        // The address comes from the unspoilt catalog, so the lookup below may ask for an asset
        // that the mutation has removed or damaged.
        var address = JsonDocument.Parse(kept).RootElement.GetProperty("assets")[0].GetProperty("address").GetString()!;
        var faults = Walk(
            kept,
            json =>
            {
                Catalog catalog;
                // The guard covers parsing alone. Another exception type here, or any exception
                // from Locate afterwards, goes on to Walk and counts as a fault.
                try
                {
                    catalog = Catalog.Parse(file, json);
                }
                catch (Exception refusal) when (refusal is ContentException or JsonException)
                {
                    return;
                }
                _ = catalog.Locate(address).ToList();
            }
        );
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A normal return from the reader means the case passed, whether the document was refused or
    /// used.
    /// </summary>
    static List<string> Walk(string document, Action<string> read)
    {
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(document))
            try
            {
                read(json);
            }
            catch (Exception failure)
            {
                faults.Add($"{name}: {failure.GetType().Name}: {failure.Message}");
            }
        return faults;
    }
}
