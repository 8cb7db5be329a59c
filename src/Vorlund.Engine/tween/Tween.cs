namespace Vorlund.Engine;

/// <summary>A change over time. It plays from the frame in which it is made, and ends with a destroyed target.</summary>
public abstract class Tween : IWaitable
{
    public const int Forever = -1;

    Func<float, float>? ease;
    Action? started;
    Action? updated;
    Action? completed;
    float delay;
    int loops = 1;
    LoopType loopType;
    float clock;
    bool hasStarted;
    bool hasCompleted;

    private protected Tween() => Tweens.Add(this);

    /// <summary>The length of one pass.</summary>
    public abstract float Duration { get; }

    /// <summary>What <see cref="Tweens.Kill"/> finds it by.</summary>
    public object? Target { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True once it has completed or been killed.</summary>
    public bool IsDone { get; private set; }

    public bool IsPlaying => !IsDone && !IsPaused;

    internal bool IsUnscaled { get; private set; }

    internal bool IsNested { get; set; }

    internal float FullLength => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;

    private protected abstract Ease DefaultEase { get; }

    public Tween SetEase(Ease kind) => With(ease = time => kind.Evaluate(time));

    public Tween SetEase(AnimationCurve curve) => With(ease = time => curve.Evaluate(time * curve.EndTime));

    public Tween SetDelay(float seconds) => With(delay = seconds);

    public Tween SetLoops(int passes, LoopType type = LoopType.Restart) => With((loops, loopType) = (passes, type));

    public Tween SetTarget(object? target) => With(Target = target);

    /// <summary>Makes it ignore the time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true) => With(IsUnscaled = unscaled);

    public Tween OnStart(Action? callback) => With(started = callback);

    public Tween OnUpdate(Action? callback) => With(updated = callback);

    public Tween OnComplete(Action? callback) => With(completed = callback);

    public Tween Pause() => With(IsPaused = true);

    public Tween Play() => With(IsPaused = false);

    /// <summary>Jumps to the end, with its callbacks. An endless tween only stops.</summary>
    public void Complete()
    {
        if (!IsDone && loops != Forever)
            MoveTo(FullLength);
        Kill();
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        IsDone = true;
    }

    internal void Advance(float seconds)
    {
        MoveTo(clock += seconds);
        if (hasCompleted)
            Kill();
    }

    /// <summary>Shows the state at a time counted from the start of its delay.</summary>
    internal void MoveTo(float time)
    {
        if (Target is EngineObject { IsDestroyed: true })
            Kill();
        if (IsDone || time < delay && !hasStarted || time >= FullLength && hasCompleted)
            return;
        if (!hasStarted)
        {
            hasStarted = true;
            Guard.Run(started);
        }

        hasCompleted = time >= FullLength;
        var passes =
            hasCompleted ? loops
            : Duration > 0 ? MathF.Max(0, time - delay) / Duration
            : 0;
        var pass = hasCompleted ? loops - 1 : (int)passes;
        var share = loopType == LoopType.Yoyo && pass % 2 == 1 ? 1 - (passes - pass) : passes - pass;
        Show(ease?.Invoke(share) ?? DefaultEase.Evaluate(share), loopType == LoopType.Restart ? pass : 0);
        Guard.Run(updated);
        if (hasCompleted && !IsDone)
            Guard.Run(completed);
    }

    /// <summary>Shows the state at that share of a pass. The pass's number rises at each restart.</summary>
    private protected abstract void Show(float share, int pass);

    Tween With<T>(T _) => this;
}
