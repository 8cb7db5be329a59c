namespace Vorlund.Engine;

/// <summary>The running application: what it is called, and whether it is paused, in front or quitting.</summary>
public static class App
{
    public static event Action? Quitting;

    public static string Identifier { get; set; } = "com.ostrel.vorlund";

    public static string Version { get; set; } = "1.0.0";

    /// <summary>The platform under which the services and the content folders know this client, made for phones.</summary>
    public const string PlatformName = "Android";

    public static int BuildCode { get; set; } = 1;

    /// <summary>Whether the tools and logs for developers are on.</summary>
    public static bool IsDevelopment { get; set; }

    public static bool IsPlaying => Host.Current != null && !IsQuitting;

    public static bool IsPaused { get; private set; }

    public static bool HasFocus { get; private set; } = true;

    /// <summary>A stored value: a desktop game always keeps running.</summary>
    public static bool RunInBackground { get; set; }

    /// <summary>The host ends after the frame in which this is set.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool IsQuitting { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Tell(component => component.TellPause(paused));
    }

    internal static void SetFocused(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Tell(component => component.TellFocus(focused));
    }

    internal static void AnnounceQuit()
    {
        Tell(component => component.TellQuit());
        Guard.Run(Quitting);
        IsQuitting = true;
    }

    internal static void Reset()
    {
        Quitting = null;
        (IsPaused, HasFocus, RunInBackground, QuitRequested, IsQuitting) = (false, true, false, false, false);
    }

    static void Tell(Action<Component> notice)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (!component.IsDestroyed)
                Guard.Run(notice, component);
        }
    }
}
