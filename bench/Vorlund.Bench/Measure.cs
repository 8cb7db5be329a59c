using System.Diagnostics;

namespace Vorlund.Bench;

/// <summary>Times work and counts what it allocates.</summary>
internal static class Measure
{
    // Long enough for the runtime to recompile hot methods with full optimisation.
    static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1);

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The median time of <paramref name="runs"/> runs, after a warm-up.</summary>
    public static double MedianMilliseconds(Action work, int runs, TimeSpan? warmUp = null)
    {
        var start = Stopwatch.GetTimestamp();
        do work();
        while (Stopwatch.GetElapsedTime(start) < (warmUp ?? WarmUpTime));
        return Percentile(Enumerable.Range(0, runs).Select(_ => Milliseconds(work)), 50);
    }

    /// <summary>The bytes that one run allocates on this thread, on average.</summary>
    public static double Bytes(Action work, int runs)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }
}
