using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vorlund.Engine.Desktop;

/// <summary>What the window system reported since the last poll.</summary>
internal enum WindowEventKind
{
    Button,
    Key,
    Character,
}

/// <param name="Code">The mouse button, the key, or the character's code point.</param>
/// <param name="Action">For a button or a key: 0 released, 1 pressed, 2 repeated by the held key.</param>
/// <param name="Position">Where the pointer was.</param>
/// <param name="At">When it came, on the host's clock.</param>
internal readonly record struct WindowEvent(WindowEventKind Kind, int Code, int Action, Vector2 Position, double At);

/// <summary>
/// Every press and release of a mouse button or a key, and every typed character, since the last poll, in the order in
/// which they came. The window library keeps only whether each button is down, and the keys and the characters in two
/// queues apart, so a quick click between two polls would leave no trace, and a Return typed after some letters would
/// act before them. This listens to the window system's own events instead.
/// </summary>
internal static unsafe class WindowEventQueue
{
    const int Release = 0;
    const int LastPlainButton = 2;

    // The window library counts the X buttons 1, 3 and 2 as its left, right and middle, and those from 8 on after them.
    static readonly uint[] XButtons = [1, 3, 2];
    const uint FirstXSideButton = 8;

    static readonly Queue<WindowEvent> s_events = new();
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_previousButton;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> s_previousKey;
    static delegate* unmanaged[Cdecl]<nint, uint, void> s_previousCharacter;

    static readonly Lazy<(nint Button, nint Key, nint Character)?> s_setters = new(() =>
        WindowLibrarySymbols.Find("glfwSetMouseButtonCallback") is { } button
        && WindowLibrarySymbols.Find("glfwSetKeyCallback") is { } key
        && WindowLibrarySymbols.Find("glfwSetCharCallback") is { } character
            ? (button, key, character)
            : null
    );

    /// <summary>False where the window system's events cannot be reached; then only the window library's are known.</summary>
    public static bool IsConnected { get; private set; }

    /// <summary>Starts listening to the window just opened.</summary>
    public static void Connect()
    {
        s_events.Clear();
        WindowSystemTimes.Connect();
        if (s_setters.Value is not var (setButton, setKey, setCharacter))
            return;
        var window = (nint)Raylib.GetWindowHandle();
        // Each new window comes with the window library's own handlers, which these hand each event on to.
        s_previousButton = (
            (delegate* unmanaged[Cdecl]<
                nint,
                delegate* unmanaged[Cdecl]<nint, int, int, int, void>,
                delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setButton
        )(window, &OnButton);
        s_previousKey = (
            (delegate* unmanaged[Cdecl]<
                nint,
                delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>,
                delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)setKey
        )(window, &OnKey);
        s_previousCharacter = (
            (delegate* unmanaged[Cdecl]<
                nint,
                delegate* unmanaged[Cdecl]<nint, uint, void>,
                delegate* unmanaged[Cdecl]<nint, uint, void>>)setCharacter
        )(window, &OnCharacter);
        IsConnected = true;
    }

    public static bool TryTake(out WindowEvent report) => s_events.TryDequeue(out report);

    // The window library's own handlers keep its states, and the pointer's place, up to date.

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int modifiers)
    {
        if (s_previousButton != null)
            s_previousButton(window, button, action, modifiers);
        var given = action == Release ? null : WindowSystemTimes.TakePress(key: false, XButtonOf(button));
        s_events.Enqueue(
            new(WindowEventKind.Button, button, action == Release ? 0 : 1, Raylib.GetMousePosition(), given ?? Now)
        );
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnKey(nint window, int key, int scancode, int action, int modifiers)
    {
        if (s_previousKey != null)
            s_previousKey(window, key, scancode, action, modifiers);
        var given = action == Release ? null : WindowSystemTimes.TakePress(key: true, (uint)scancode);
        s_events.Enqueue(new(WindowEventKind.Key, key, action, Raylib.GetMousePosition(), given ?? Now));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnCharacter(nint window, uint codePoint)
    {
        if (s_previousCharacter != null)
            s_previousCharacter(window, codePoint);
        s_events.Enqueue(new(WindowEventKind.Character, (int)codePoint, 1, Raylib.GetMousePosition(), Now));
    }

    /// <summary>Where the window system tells no time, an event came when the window library passed it on.</summary>
    static double Now => Time.PreciseRealTime;

    static uint XButtonOf(int button) =>
        button <= LastPlainButton ? XButtons[button] : FirstXSideButton + (uint)(button - LastPlainButton - 1);
}
