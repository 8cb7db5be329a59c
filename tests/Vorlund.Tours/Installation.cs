namespace Vorlund.Tours;

/// <summary>One player's data folder, on which the game is started again and again, behind a proxy.</summary>
internal sealed class Installation : IDisposable
{
    readonly TemporaryFolder _folder = new();

    public Installation(TestServer server)
    {
        Proxy = new FaultProxy(server);
        File.WriteAllText(GatewayFile, Proxy.GatewayText);
    }

    public FaultProxy Proxy { get; }

    public string DataFolder => _folder.PathOf("data");

    string GatewayFile => _folder.PathOf("gateway.json");

    public Tour Start() => new(inWindow: false, dataFolder: DataFolder, gatewayFile: GatewayFile);

    /// <summary>What each of the client's files holds now, by its path.</summary>
    public Dictionary<string, byte[]> ReadFiles() =>
        Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);

    public void Dispose()
    {
        Proxy.Dispose();
        _folder.Dispose();
    }
}
