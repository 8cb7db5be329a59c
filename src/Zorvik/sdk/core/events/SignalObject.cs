namespace Zorvik;

/// <summary>A named condition that modules wait on until its owner reports it cleared, or time runs out.</summary>
internal sealed class SignalObject
{
    const float TimeOutSeconds = 61;

    Action<bool>? onComplete;
    bool isStart;
    double endTime;

    // Each completion is bound to its own wait, so that one arriving after its wait timed out cannot end the next.
    int currentWait;

    /// <summary>The party that clears the signal. Without one, a wait succeeds at once.</summary>
    public Action<Action<bool>>? signalDelgate { get; set; }

    public bool Result { get; private set; }

    public void Start(Action<bool> waiter)
    {
        onComplete += waiter;
        if (isStart)
            return;
        isStart = true;
        endTime = Time.PreciseRealTime + TimeOutSeconds;
        var wait = ++currentWait;
        if (signalDelgate is null)
            End(wait, true);
        else
            signalDelgate(result => End(wait, result));
    }

    public void Update()
    {
        if (Time.PreciseRealTime > endTime)
            End(currentWait, false);
    }

    void End(int wait, bool result)
    {
        if (!isStart || wait != currentWait)
            return;
        isStart = false;
        Result = result;
        CallEvent(result);
    }

    void CallEvent(bool result)
    {
        var waiters = onComplete;
        onComplete = null;
        SdkGuard.Each(ZorvikEventDispatch.Tag, waiters, waiter => waiter(result));
    }
}
