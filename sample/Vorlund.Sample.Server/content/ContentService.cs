using System.Globalization;

namespace Vorlund.Sample.Server;

/// <summary>Hands out the files of one folder, and knows which versions of tables and bundles it holds.</summary>
internal sealed class ContentService(string folder, Lazy<Rules> rules) : IService
{
    const string Platform = "Android";

    public string Root => "/content";
    public string GatewayKey => "cdn_server_url";

    public void Map(Routes routes) =>
        routes.Raw(
            HttpMethods.Get,
            "{*path}",
            http =>
                FileAt(http.GetRouteValue("path") as string ?? "") is { } file
                    ? Results.File(file).ExecuteAsync(http)
                    : throw ServiceError.NotFound("There is no such file.")
        );

    /// <summary>The newest tables, when they are newer than the client's.</summary>
    public Proto.VersionMessage? TablesAfter(int revision)
    {
        var revisions = new DirectoryInfo(Path.Combine(folder, "game_design_data", "raw"));
        var newest = revisions.Exists ? revisions.GetDirectories().MaxBy(found => Number(found.Name)) : null;
        return newest != null && Number(newest.Name) > revision
            ? new()
            {
                Revision = Number(newest.Name),
                CsvList = { newest.GetFiles("*.csv").Select(file => file.Name).Order(StringComparer.Ordinal) },
            }
            : null;
    }

    public bool HasBundlesAfter(Proto.ClientVersionData client) =>
        FileAt($"{client.ClientVersion}/{Platform}/version") is { } file
        && Number(rules.Value.Decipher(File.ReadAllText(file))) > client.ClientResourceVersion;

    static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    string? FileAt(string path)
    {
        var file = Path.GetFullPath(Path.Join(folder, path));
        return file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(file)
            ? file
            : null;
    }
}
