using Newtonsoft.Json.Linq;
using Vorlund.Client;
using Vorlund.Engine;

namespace Vorlund;

/// <summary>
/// The local server as a child of this program, which it cannot outlive. It plays by the tables of the content that
/// the game runs.
/// </summary>
internal sealed class LocalServerProcess : IDisposable
{
    readonly Lock gate = new();

    // One start at a time, whether the server ended by itself or the player asked for it.
    readonly Lock startGate = new();
    readonly string program;
    readonly string dataFolder;
    readonly string contentFolder;
    readonly bool dev;
    CompanionProcess process;
    (string Text, JObject Gateway)? gateway;
    ushort port;
    bool isRunning;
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
        process = OrFail(() => Launch(port));
    }

    /// <summary>The file that names the server's addresses. The first read waits until the server listens.</summary>
    public string GatewayPath => field ??= OrFail(process.WaitUntilReady);

    /// <summary>The gateway file as it was read, once, for the server's port and for the game.</summary>
    /// <exception cref="StartFailure">The file cannot be read, or is not a gateway file.</exception>
    public (string Text, JObject Gateway) Gateway => gateway ??= SettingsFile.ReadGateway(GatewayPath);

    /// <summary>What the server said as it first started, such as that it restored its state: for the player too.</summary>
    public IReadOnlyList<Reason> StartNotices => LocalServerSentences.Of(process.SaidWhileStarting);

    /// <summary>Told, on any thread, what the server said as it started again by itself, or why it could not.</summary>
    public Action<Reason>? Said { get; set; }

    public int WaitForExit() => process.WaitForExit();

    /// <summary>
    /// Starts the server again, on the port that the game knows, whenever it ends while the game runs, so that the
    /// player gets back in by trying again. A server that cannot start again is left ended, with its complaint, until
    /// <see cref="BringBack"/>.
    /// </summary>
    public void KeepRunning()
    {
        port = PortOf(Gateway.Gateway);
        Watch(process);
    }

    /// <summary>Starts the server again if it has ended. Waits until it listens.</summary>
    /// <returns>Why it could not start, or null when it runs.</returns>
    public Reason? BringBack()
    {
        lock (startGate)
            return isRunning ? null : StartAgain();
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            process.Dispose();
        }
    }

    void Watch(CompanionProcess running)
    {
        isRunning = true;
        running.Ended.ContinueWith(_ => RestartAfterEnd(), TaskScheduler.Default);
    }

    void RestartAfterEnd()
    {
        lock (startGate)
        {
            isRunning = false;
            if (isDisposed)
                return;
            Console.Error.WriteLine("The local server has ended; it starts again.");
            if (StartAgain() is { } complaint)
                Said?.Invoke(complaint);
        }
    }

    /// <summary>Under <see cref="startGate"/>.</summary>
    Reason? StartAgain()
    {
        CompanionProcess again;
        lock (gate)
        {
            if (isDisposed)
                return null;
            process.Dispose();
            try
            {
                again = process = Launch(port);
            }
            catch (IOException failure)
            {
                return Complain(failure);
            }
        }
        try
        {
            again.WaitUntilReady();
        }
        catch (IOException failure)
        {
            return Complain(failure);
        }
        foreach (var notice in LocalServerSentences.Of(again.SaidWhileStarting))
            Said?.Invoke(notice);
        Watch(again);
        return null;
    }

    Reason Complain(IOException failure)
    {
        var complaint = LocalServerSentences.CannotStartAgain.With(LocalServerSentences.Of(failure, program));
        Console.Error.WriteLine(complaint.English);
        return complaint;
    }

    /// <exception cref="IOException">The server cannot be run.</exception>
    CompanionProcess Launch(ushort port) =>
        new(
            program,
            ["--attached", "--data", dataFolder, "--content", contentFolder, "--port", $"{port}", "--dev", $"{dev}"],
            line => ReasonLine.TryRead(line, out _, out _)
        );

    // Every service of the gateway shares the server's one address.
    internal static ushort PortOf(string gatewayPath) => PortOf(SettingsFile.ReadGateway(gatewayPath).Gateway);

    static ushort PortOf(JObject gateway) =>
        (ushort)new Uri(GatewayFile.ServiceOf(gateway, "token_verify_server")!).Port;

    T OrFail<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (IOException failure)
        {
            throw new StartFailure(LocalServerSentences.CannotStart.With(LocalServerSentences.Of(failure, program)));
        }
    }
}
