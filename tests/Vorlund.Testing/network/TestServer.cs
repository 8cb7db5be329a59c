using System.Text.Json.Nodes;

namespace Vorlund.Testing;

/// <summary>The real local server, as a process of its own. It serves as a class fixture too.</summary>
public sealed class TestServer : IDisposable
{
    readonly TemporaryFolder? ownFolder;
    readonly CompanionProcess process;

    /// <summary>Starts a server with empty state.</summary>
    public TestServer()
        : this(null, []) { }

    TestServer(string? dataFolder, string[] arguments)
    {
        DataFolder = dataFolder ?? (ownFolder = new()).PathOf("data");
        process = new(
            Repository.ProgramPath("Vorlund.Sample.Server"),
            ["--attached", "--data", DataFolder, .. arguments]
        );
        GatewayPath = process.WaitUntilReady();
        GatewayText = File.ReadAllText(GatewayPath);
    }

    public string DataFolder { get; }
    public string GatewayPath { get; }
    public string GatewayText { get; }

    /// <summary>The host and port that all services share.</summary>
    public string Authority => new Uri(UrlOf("token_verify_server")).Authority;

    /// <summary>Starts a server on the state that an earlier one left, with any further arguments.</summary>
    public static TestServer On(string dataFolder, params string[] arguments) => new(dataFolder, arguments);

    /// <summary>A service's address, by its member in the gateway file.</summary>
    public string UrlOf(string gatewayKey) => (string)JsonNode.Parse(GatewayText)!["real_server_info"]![gatewayKey]!;

    public void Dispose()
    {
        process.Dispose();
        ownFolder?.Dispose();
    }
}
