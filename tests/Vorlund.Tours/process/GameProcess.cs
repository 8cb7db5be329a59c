using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vorlund.Tours;

/// <summary>
/// The built program in a window, for developers so that battles can be skipped, in a process of its own with its own
/// local server, played by an <see cref="AutoPlayer"/>. The tour reads what the player reports, and may kill the process at any moment.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    const string LoginFile = "_login.dat";

    // A start in software OpenGL on a busy machine takes a while, and so does a battle.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly OwnedProcess process;
    readonly BlockingCollection<string> reports = [];
    readonly ConcurrentQueue<string> complaints = [];
    readonly Stopwatch sinceStart = Stopwatch.StartNew();

    public GameProcess(string dataFolder)
    {
        DataFolder = dataFolder;
        process = new()
        {
            StartInfo = new(Repository.ProgramPath("Vorlund"), ["--data", dataFolder, "--size", "540x960", "--dev"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { [StartupHook.Variable] = typeof(AutoPlayer).Assembly.Location },
            },
        };
        process.OutputDataReceived += (_, line) => OnOutput(line.Data);
        process.ErrorDataReceived += (_, line) => complaints.Enqueue(line.Data ?? "");
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string DataFolder { get; }

    /// <summary>The game's own process, which the processes on its data folder include.</summary>
    public int Id => process.Id;

    /// <summary>The errors that the game logged so far.</summary>
    public ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>What the game wrote on standard error, to explain a failure.</summary>
    public string Complaints => string.Join('\n', complaints.TakeLast(20));

    /// <summary>Waits for the player's next report, and fails when none comes.</summary>
    public string NextReport()
    {
        if (reports.TryTake(out var report, Patience))
            return report;
        Assert.Fail($"{(process.HasExited ? "The game ended" : "The game kept silent")}. It said: {Complaints}");
        return "";
    }

    /// <summary>Gives the player's reports until this long after the start, or until the game ends by itself.</summary>
    public IEnumerable<string> ReportsUntil(TimeSpan moment)
    {
        while (sinceStart.Elapsed < moment && reports.TryTake(out var report, moment - sinceStart.Elapsed))
            yield return report;
        Assert.False(process.HasExited, $"The game ended by itself. It said: {Complaints}");
    }

    /// <summary>Waits until the player reports something that begins with these words, and gives the rest.</summary>
    public string[] WaitFor(string words)
    {
        while (true)
            if (NextReport().Split(' ') is var parts && parts[0] == words)
                return parts[1..];
    }

    /// <summary>Ends the game at once, as a crash or the system would, and waits until it is gone.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>The processes, this game's server among them, that were started on this data folder.</summary>
    public IEnumerable<int> ProcessesOnDataFolder() =>
        from folder in Directory.EnumerateDirectories("/proc")
        where int.TryParse(Path.GetFileName(folder), out _)
        let arguments = ReadArguments(folder)
        where arguments.Contains(DataFolder)
        select int.Parse(Path.GetFileName(folder));

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
        WaitForTheServerToEnd();
    }

    // The server ends after the game, and keeps a copy of its state on its way out: until then the folder is its own.
    void WaitForTheServerToEnd()
    {
        var waited = Stopwatch.StartNew();
        while (ProcessesOnDataFolder().Any() && waited.Elapsed < Patience)
            Thread.Sleep(10);
    }

    void OnOutput(string? line)
    {
        if (line is null)
            reports.CompleteAdding();
        else if (line.StartsWith(AutoPlayer.Prefix, StringComparison.Ordinal))
        {
            var report = line[AutoPlayer.Prefix.Length..];
            if (report.StartsWith(AutoPlayer.Error, StringComparison.Ordinal) && !IsFirstRunError(report))
                Errors.Enqueue(report);
            reports.Add(report);
        }
    }

    // The account client says so whenever it has not yet saved a login, which a kill can leave undone.
    static bool IsFirstRunError(string report) =>
        report.Contains(Tour.FirstRunError) && report.EndsWith(LoginFile, StringComparison.Ordinal);

    static string[] ReadArguments(string processFolder)
    {
        try
        {
            return File.ReadAllText(Path.Combine(processFolder, "cmdline")).Split('\0');
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
