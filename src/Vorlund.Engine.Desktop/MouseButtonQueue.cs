using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vorlund.Engine.Desktop;

/// <summary>
/// Every press and release of a mouse button since the last poll, in order, each with the pointer's place. The window
/// library keeps only whether each button is down, so a press and a release that come between two polls, as a quick
/// click does on a busy machine, would leave no trace. This listens to the window system's own button events instead.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    static readonly Queue<(int Button, bool IsDown, Vector2 Position)> s_events = new();
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_previous;

    static readonly Lazy<nint?> s_setCallback = new(() => WindowLibrarySymbols.Find("glfwSetMouseButtonCallback"));

    /// <summary>False where the window system's events cannot be reached; then only the buttons' states are known.</summary>
    public static bool IsConnected { get; private set; }

    /// <summary>Starts listening to the buttons of the window just opened.</summary>
    public static void Connect()
    {
        s_events.Clear();
        if (s_setCallback.Value is not { } setCallback)
            return;
        var set = (delegate* unmanaged[Cdecl]<
            nint,
            delegate* unmanaged[Cdecl]<nint, int, int, int, void>,
            delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setCallback;
        // Each new window comes with the window library's own handler, which this one hands each event on to.
        s_previous = set((nint)Raylib.GetWindowHandle(), &OnButton);
        IsConnected = true;
    }

    public static bool TryTake(out (int Button, bool IsDown, Vector2 Position) report) =>
        s_events.TryDequeue(out report);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int modifiers)
    {
        // The window library's own handler keeps its states and the pointer's place up to date.
        if (s_previous != null)
            s_previous(window, button, action, modifiers);
        const int Release = 0;
        s_events.Enqueue((button, action != Release, Raylib.GetMousePosition()));
    }
}
