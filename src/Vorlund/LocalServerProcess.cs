using Vorlund.Engine;

namespace Vorlund;

/// <summary>
/// The local server as a child of this program, which it cannot outlive. It plays by the tables of the content that
/// the game runs.
/// </summary>
internal sealed class LocalServerProcess(
    string program,
    string dataFolder,
    string contentFolder,
    ushort port = 0,
    bool dev = false
) : IDisposable
{
    readonly CompanionProcess process = OrFail(() =>
        new CompanionProcess(
            program,
            ["--attached", "--data", dataFolder, "--content", contentFolder, "--port", $"{port}", "--dev", $"{dev}"]
        )
    );

    /// <summary>The file that names the server's addresses. The first read waits until the server listens.</summary>
    public string GatewayPath => field ??= OrFail(process.WaitUntilReady);

    public int WaitForExit() => process.WaitForExit();

    public void Dispose() => process.Dispose();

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
