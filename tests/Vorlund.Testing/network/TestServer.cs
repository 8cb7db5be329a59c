using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Vorlund.Testing;

/// <summary>The real local server, as a process of its own. It serves as a class fixture too.</summary>
public sealed class TestServer : IDisposable
{
    readonly TemporaryFolder? ownFolder;
    readonly CompanionProcess process;
    readonly ConcurrentQueue<string> said = [];

    /// <summary>Starts a server with empty state.</summary>
    public TestServer()
        : this(null, []) { }

    TestServer(string? dataFolder, string[] arguments)
    {
        DataFolder = dataFolder ?? (ownFolder = new()).PathOf("data");
        // Every line of its standard error passes here, as it comes or as the start ends; none is kept off the console.
        process = new(
            Repository.ProgramPath("Vorlund.Sample.Server"),
            ["--attached", "--data", DataFolder, .. arguments],
            line =>
            {
                said.Enqueue(line);
                return false;
            }
        );
        GatewayPath = process.WaitUntilReady();
        GatewayText = File.ReadAllText(GatewayPath);
    }

    public string DataFolder { get; }
    public string GatewayPath { get; }
    public string GatewayText { get; }

    /// <summary>The lines that the server has said on its standard error so far, as its start and its requests went.</summary>
    public IReadOnlyList<string> Said => [.. said];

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
