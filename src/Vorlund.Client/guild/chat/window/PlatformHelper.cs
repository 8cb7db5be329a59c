namespace Vorlund.Client;

/// <summary>Measures the on-screen keyboard. Asking the platform is slow, so a height is good for a second.</summary>
public static class PlatformHelper
{
    static float lastGetTick;

    static PlatformHelper() => StaticState.OnReset(() => (KeyBoardHeight, lastGetTick, Probe) = (0, 0, null));

    public static int KeyBoardHeight { get; set; }

    /// <summary>Set by a host that has such a keyboard. The desktop has none.</summary>
    public static Func<int>? Probe { get; set; }

    /// <summary>In screen pixels; 0 for no keyboard and -1 when the platform fails to tell.</summary>
    public static int GetKeyBoardHeight()
    {
        if (KeyBoardHeight > 0 && lastGetTick > Time.RealTime)
            return KeyBoardHeight;
        lastGetTick = Time.RealTime + 1;
        try
        {
            return KeyBoardHeight = Probe?.Invoke() ?? 0;
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
            return -1;
        }
    }
}
