namespace Zorvik.Llc;

/// <summary>A back-off timer whose interval in seconds grows with each failure, up to a cap.</summary>
internal sealed class LlcTimer(int minInterval = 5, int maxInterval = 60)
{
    float _timer;
    int _tryCount;

    public LlcTimer(int interval)
        : this(interval, interval) { }

    public int MinInterval => minInterval;
    public int MaxInterval => maxInterval;

    // In floating point, since the count has no bound and a shift would overflow.
    public int GetInterval() => (int)Math.Min(MinInterval + Math.Pow(2, _tryCount) - 1, MaxInterval);

    /// <summary>Adds the frame's time; true while the timer is due.</summary>
    public bool Update(float deltaTime)
    {
        _timer += deltaTime;
        return _timer >= GetInterval();
    }

    /// <summary>Restarts the wait, either forgetting the failures or counting one more.</summary>
    public void Reset(bool forgetFailures)
    {
        _timer = 0;
        _tryCount = forgetFailures ? 0 : _tryCount + 1;
    }
}
