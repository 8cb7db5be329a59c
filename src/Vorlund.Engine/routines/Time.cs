namespace Vorlund.Engine;

/// <summary>The host's clocks, in seconds. All but the real ones stand still within a frame.</summary>
public static class Time
{
    /// <summary>A longer frame, such as one that loads a scene, moves scaled time by no more than this.</summary>
    const float LongestStep = 1 / 3f;
    const float Smoothing = 0.2f;

    static double scaledTime;
    static double frameStart;

    /// <summary>The length of the last frame, times <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary><see cref="DeltaTime"/> averaged over the last few frames.</summary>
    public static float SmoothDeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)scaledTime;

    public static float UnscaledTime => (float)frameStart;

    /// <summary>Time since the start, as it is at this moment.</summary>
    public static float RealTime => (float)PreciseRealTime;

    public static double PreciseRealTime => Host.Current?.Elapsed.TotalSeconds ?? 0;

    /// <summary>The wall clock. On the headless host it runs with the manual clock.</summary>
    public static DateTime UtcNow => Host.Current?.UtcNow ?? DateTime.UtcNow;

    public static float TimeScale { get; set; } = 1;

    /// <summary>The first frame is number 1.</summary>
    public static int FrameCount { get; private set; } = 1;

    /// <summary>The most frames that a window draws in a second; 0 or less for no cap.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static double PreciseNow => scaledTime;

    /// <summary>When this frame began, as <see cref="PreciseRealTime"/> read it then.</summary>
    internal static double PreciseFrameStart => frameStart;

    internal static void BeginFrame(double realTime)
    {
        UnscaledDeltaTime = (float)(realTime - frameStart);
        frameStart = realTime;
        DeltaTime = MathF.Min(UnscaledDeltaTime, LongestStep) * TimeScale;
        SmoothDeltaTime = Maths.Lerp(SmoothDeltaTime, DeltaTime, Smoothing);
        scaledTime += DeltaTime;
    }

    internal static void EndFrame() => FrameCount++;

    internal static void Reset()
    {
        (scaledTime, frameStart, DeltaTime, SmoothDeltaTime, UnscaledDeltaTime) = (0, 0, 0, 0, 0);
        (TimeScale, FixedDeltaTime, FrameCount, TargetFrameRate) = (1, 0.02f, 1, 60);
    }
}
