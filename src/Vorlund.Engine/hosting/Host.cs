namespace Vorlund.Engine;

/// <summary>What a game runs in: it owns the clock and runs the frames. A process has one at a time.</summary>
public abstract class Host : IDisposable
{
    static readonly Vector2Int DefaultScreenSize = new(540, 960);

    protected Host(HostOptions options)
    {
        Current?.Dispose();
        StaticState.ResetAll();
        Folders.Open(options.DataFolder, options.ContentFolder);
        Screen.Resize(options.ScreenSize ?? DefaultScreenSize);
        App.IsDevelopment = options.IsDevelopment;
        Current = this;
    }

    public static Host? Current { get; private set; }

    /// <summary>The time since the host started.</summary>
    public abstract TimeSpan Elapsed { get; }

    public virtual DateTime UtcNow => DateTime.UtcNow;

    /// <summary>Runs one frame.</summary>
    public abstract void Step();

    public void SetPaused(bool paused) => App.SetPaused(paused);

    public void SetFocused(bool focused) => App.SetFocused(focused);

    /// <summary>Tells the game that it quits, and destroys all its objects.</summary>
    public void Dispose()
    {
        if (Current != this)
            return;
        App.AnnounceQuit();
        Scenes.DestroyEverything();
        Preferences.Save();
        StaticState.ResetAll();
        Current = null;
        GC.SuppressFinalize(this);
        Close();
    }

    protected virtual void Close() { }

    protected void RunFrame()
    {
        var outside = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.Current);
        try
        {
            FrameLoop.RunFrame(Elapsed.TotalSeconds);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outside);
        }
    }
}
