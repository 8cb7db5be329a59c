namespace Vorlund.Sample.Builder;

/// <summary>
/// Tells whoever waits for the build what it is doing and how far it has come: a line for each stage and, while the
/// assets are made, a count that a terminal sees grow in place.
/// </summary>
internal sealed class BuildProgress(TextWriter output, bool inPlace)
{
    public const int Stages = 4;

    static readonly TimeSpan CountEvery = TimeSpan.FromSeconds(1);

    /// <summary>Lines between counts, where they cannot be redrawn in place.</summary>
    const int CountsPerLine = 10;

    int stage;

    /// <summary>Says nothing.</summary>
    public static BuildProgress Silent { get; } = new(TextWriter.Null, inPlace: false);

    public void Stage(string doing)
    {
        stage++;
        output.WriteLine($"Building the sample's content, {stage} of {Stages}: {doing}...");
    }

    /// <summary>Runs the work, and meanwhile says how many of the things it counts are done.</summary>
    public void Counting(int total, string things, Action<Action> work)
    {
        var done = 0;
        var ticks = 0;
        using var timer = new Timer(_ => Say(), null, CountEvery, CountEvery);
        work(() => Interlocked.Increment(ref done));
        timer.Dispose();
        if (inPlace)
            output.WriteLine($"\r  {total} of {total} {things}");

        void Say()
        {
            if (inPlace)
                output.Write($"\r  {Volatile.Read(ref done)} of {total} {things}");
            else if (++ticks % CountsPerLine == 0)
                output.WriteLine($"  {Volatile.Read(ref done)} of {total} {things}");
        }
    }
}
