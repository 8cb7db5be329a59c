namespace Vorlund.Engine;

/// <summary>Lets static state, the engine's or the game's, start afresh with each host, since tests run many in one process.</summary>
public static class StaticState
{
    static readonly List<Action> Resets = [];

    /// <summary>Call it once, from a static constructor. The action runs when a host ends and before the next starts.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];
        foreach (var reset in resets)
            reset();

        MainThread.Reset();
        Time.Reset();
        Timers.Reset();
        Routine.Reset();
        ReactiveClocks.Reset();
        FrameLoop.Reset();
        ComponentCalls.Reset();
        EngineObject.ForgetDoomed();
        Scenes.Reset();
        Input.Reset();
        App.Reset();
        Log.Reset();
        Clipboard.Reset();
    }
}
