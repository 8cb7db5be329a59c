namespace Vorlund.Sample.Server;

/// <summary>How the server was asked to run.</summary>
/// <param name="Port">0 for a free one.</param>
/// <param name="IsAttached">End when standard input closes.</param>
internal sealed record ServerOptions(string DataFolder, int Port, bool IsAttached)
{
    /// <summary>Whether the state editor's requests are answered.</summary>
    public bool IsDevelopment { get; init; }

    public string StateFolder => Path.Combine(DataFolder, "server");

    /// <summary>Newer tables, scripts and bundles for the clients to fetch.</summary>
    public string DownloadFolder => Path.Combine(StateFolder, "downloads");

    /// <summary>The sample's content, which the build puts beside its programs unless the game names another.</summary>
    public string ContentFolder { get; init; } = DefaultContentFolder;

    public static string DefaultContentFolder => Path.GetFullPath("../../../content", AppContext.BaseDirectory);
}
