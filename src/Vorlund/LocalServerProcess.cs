using System.Text.Json.Nodes;
using Vorlund.Engine;

namespace Vorlund;

/// <summary>
/// The local server as a child of this program, which it cannot outlive. It plays by the tables of the content that
/// the game runs.
/// </summary>
internal sealed class LocalServerProcess : IDisposable
{
    readonly Lock gate = new();
    readonly string program;
    readonly string dataFolder;
    readonly string contentFolder;
    readonly bool dev;
    CompanionProcess process;
    bool isDisposed;

    public LocalServerProcess(
        string program,
        string dataFolder,
        string contentFolder,
        ushort port = 0,
        bool dev = false
    )
    {
        this.program = program;
        this.dataFolder = dataFolder;
        this.contentFolder = contentFolder;
        this.dev = dev;
        process = Start(port);
    }

    /// <summary>The file that names the server's addresses. The first read waits until the server listens.</summary>
    public string GatewayPath => field ??= OrFail(process.WaitUntilReady);

    public int WaitForExit() => process.WaitForExit();

    /// <summary>
    /// Starts the server again, on the port that the game knows, whenever it ends while the game runs, so that the
    /// player gets back in by trying again. A server that cannot start again is left ended, with its complaint.
    /// </summary>
    public void KeepRunning()
    {
        var port = PortOf(GatewayPath);
        process.Ended.ContinueWith(_ => Restart(port), TaskScheduler.Default);
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            process.Dispose();
        }
    }

    void Restart(ushort port)
    {
        CompanionProcess again;
        lock (gate)
        {
            if (isDisposed)
                return;
            Console.Error.WriteLine("The local server has ended; it starts again.");
            process.Dispose();
            try
            {
                again = process = Start(port);
            }
            catch (StartFailure failure)
            {
                Console.Error.WriteLine(failure.Message);
                return;
            }
        }
        try
        {
            again.WaitUntilReady();
            again.Ended.ContinueWith(_ => Restart(port), TaskScheduler.Default);
        }
        catch (IOException failure)
        {
            Console.Error.WriteLine($"The local server cannot start again: {failure.Message}");
        }
    }

    CompanionProcess Start(ushort port) =>
        OrFail(() =>
            new CompanionProcess(
                program,
                ["--attached", "--data", dataFolder, "--content", contentFolder, "--port", $"{port}", "--dev", $"{dev}"]
            )
        );

    // Every service of the gateway shares the server's one address.
    static ushort PortOf(string gatewayPath) =>
        (ushort)
            new Uri(
                (string)JsonNode.Parse(File.ReadAllText(gatewayPath))!["real_server_info"]!["token_verify_server"]!
            ).Port;

    static T OrFail<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (IOException failure)
        {
            throw new StartFailure($"The local server cannot start: {failure.Message}");
        }
    }
}
