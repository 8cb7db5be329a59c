using System.Diagnostics;

namespace Vorlund.Bench;

/// <summary>From the launch of the program, with its local server, to the lobby.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    const string Arrival = "The lobby is open.";
    const int Starts = 3;

    public IEnumerable<Figure> Run()
    {
        using var data = new TemporaryFolder();

        // The first start plays the cut-scene. Of the later ones, the median is the figure: a single start on a
        // busy machine says more of the machine than of the program.
        SecondsToLobby(data.Path);
        var seconds = Enumerable.Range(0, Starts).Select(_ => SecondsToLobby(data.Path)).ToList();
        return [new("start.seconds", Measure.Percentile(seconds, 50), AtMost: 4.5)];
    }

    static double SecondsToLobby(string dataFolder)
    {
        string[] arguments = ["--dev", "--size", "540x960", "--data", dataFolder, "--content", SampleContent.Folder];
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund"), arguments) { RedirectStandardError = true }
        )!;
        while (game.StandardError.ReadLine() is { } line)
        {
            if (!line.Contains(Arrival))
                continue;
            var seconds = watch.Elapsed.TotalSeconds;
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            return seconds;
        }
        throw new InvalidOperationException("The game ended before it reached the lobby.");
    }
}
