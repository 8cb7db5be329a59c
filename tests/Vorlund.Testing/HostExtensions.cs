using System.Collections;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Xunit;

namespace Vorlund.Testing;

/// <summary>Steps any host, with or without a window, until something has happened.</summary>
public static class HostExtensions
{
    const float DefaultLimitSeconds = 120;

    // Sockets and other processes answer in real time, however fast the manual clock runs.
    static readonly TimeSpan LeastRealPatience = TimeSpan.FromSeconds(10);
    static readonly TimeSpan MostRealPatience = TimeSpan.FromMinutes(3);

    public static void StepFrames(this Host host, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            host.Step();
    }

    /// <summary>Steps until that much time has passed on the host's clock.</summary>
    public static void Advance(this Host host, float seconds)
    {
        var end = host.Elapsed + TimeSpan.FromSeconds(seconds);
        host.Until(() => host.Elapsed >= end, seconds + 1);
    }

    /// <summary>
    /// Fails the test when the condition has not come true after that many seconds on the host's clock, saying what
    /// <paramref name="seen"/> describes of the game at that moment.
    /// </summary>
    public static void Until(
        this Host host,
        Func<bool> condition,
        float limitSeconds = DefaultLimitSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        Func<string>? seen = null
    )
    {
        var start = host.Elapsed;
        var end = start + TimeSpan.FromSeconds(limitSeconds);
        var real = Stopwatch.StartNew();
        while (!condition())
        {
            if (real.Elapsed > (host.Elapsed > end ? LeastRealPatience : MostRealPatience))
                Assert.Fail(
                    $"Waited in vain for: {what}, {real.Elapsed.TotalSeconds:0.0} s in real time and "
                        + $"{(host.Elapsed - start).TotalSeconds:0.0} s on the host's clock"
                        + (seen is null ? "." : $"; saw {seen()}")
                );
            if (host.Elapsed > end)
                Thread.Sleep(1);
            host.Step();
        }
    }

    /// <summary>Starts something that calls back, and steps until it has.</summary>
    public static T Await<T>(
        this Host host,
        Action<Action<T>> start,
        [CallerArgumentExpression(nameof(start))] string what = ""
    )
    {
        List<T> results = [];
        start(results.Add);
        host.Until(() => results.Count > 0, what: what);
        return results[0];
    }

    public static void Await(
        this Host host,
        Action<Action> start,
        [CallerArgumentExpression(nameof(start))] string what = ""
    ) => host.Await<bool>(done => start(() => done(true)), what);

    /// <summary>Runs a routine to its end.</summary>
    public static void Finish(this Host host, IEnumerator routine)
    {
        var runner = new SceneObject("Test routine").AddComponent<RoutineRunner>();
        runner.SceneObject.KeepAcrossScenes();
        var running = runner.StartRoutine(routine);
        host.Until(() => running.IsDone);
        runner.SceneObject.DestroyNow();
    }

    sealed class RoutineRunner : Component;
}
