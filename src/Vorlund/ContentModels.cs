using Vorlund.Client;
using Vorlund.Engine;

namespace Vorlund;

/// <summary>The models that a packed content holds, by their addresses, for the tables' figures to be held to.</summary>
internal static class ContentModels
{
    /// <summary>
    /// Whether the content in this folder has a model of an address; null where the folder has no catalog that can be
    /// read, as tables kept apart from any content, which then name no figure that could be looked up.
    /// </summary>
    public static Func<string, bool>? Of(string contentFolder)
    {
        var path = Path.Combine(contentFolder, AddressableMgr.folder_name, AddressableMgr.GetCatalogName());
        try
        {
            var catalog = Catalog.Parse(path, File.ReadAllText(path));
            var addresses = catalog.Assets.Select(asset => asset.Address).ToHashSet(StringComparer.Ordinal);
            return addresses.Contains;
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or ContentException or System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
