using System.Globalization;

namespace Vorlund.Sample.Server;

/// <summary>Hands out the files of one folder, and knows which versions of tables and bundles it holds.</summary>
/// <param name="contentTables">The content's own tables, beside which a revision of tables is checked.</param>
internal sealed class ContentService(string folder, string contentTables, Lazy<Rules> rules) : IService
{
    const string Platform = "Android";

    readonly TableRevisions revisions = new(
        Path.Combine(folder, "game_design_data", "raw"),
        contentTables,
        text => rules.Value.Decipher(text)
    );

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

    /// <summary>The newest tables that the game would take, when they are newer than the client's.</summary>
    public Proto.VersionMessage? TablesAfter(int revision) =>
        revisions.Offered() is var (newest, files) && newest > revision
            ? new() { Revision = newest, CsvList = { files } }
            : null;

    /// <summary>Checks the tables put up for download, so that a revision that the game would refuse is told at the start.</summary>
    public void CheckTables() => revisions.Offered();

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
