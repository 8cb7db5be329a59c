namespace Vorlund.Engine;

/// <summary>Runs a game without a window, on a clock that moves only when it is stepped.</summary>
public class HeadlessHost(HostOptions options) : Host(options)
{
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(100);

    readonly DateTime start = DateTime.UtcNow;
    TimeSpan elapsed;

    public override TimeSpan Elapsed => elapsed;

    public override DateTime UtcNow => start + elapsed + ClockMoved;

    /// <summary>How far the machine's clock has been moved, as a sleep or a clock change would: the frames take no time for it.</summary>
    public TimeSpan ClockMoved { get; set; }

    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>
    /// While true, frames take no time as long as real work, such as a request, is under way. Switch it off to let
    /// a time-out run out.
    /// </summary>
    public bool WaitsForWork { get; set; } = true;

    public override void Step() => Step(FrameSeconds);

    public void Step(float seconds)
    {
        if (!WaitsForWork || MainThread.Current.WaitForWork(Patience))
            elapsed += TimeSpan.FromSeconds(seconds);
        RunFrame();
    }
}
