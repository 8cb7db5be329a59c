using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vorlund.Tours;

/// <summary>
/// A mouse and a keyboard as the window system sees them, through its test extension. What they do reaches the
/// game's window at its next poll, so all that is given between two frames comes within one.
/// </summary>
internal sealed partial class FakeDevices : IDisposable
{
    public const ulong Return = 0xFF0D;
    public const ulong BackSpace = 0xFF08;
    public const ulong ShiftKey = 0xFFE1;
    public const ulong ControlKey = 0xFFE3;
    public const ulong Tab = 0xFF09;
    public const ulong Escape = 0xFF1B;
    public const ulong Home = 0xFF50;
    public const ulong Left = 0xFF51;
    public const ulong Right = 0xFF53;
    public const ulong End = 0xFF57;
    public const ulong Delete = 0xFFFF;

    /// <summary>
    /// The window system takes a second press of one key within the same millisecond for an echo of the first, so a
    /// key's press waits this long in the server: letters come through all the same.
    /// </summary>
    const ulong KeyApart = 2;

    const uint LeftButton = 1;
    const int FarAway = 1 << 15;

    readonly nint _display;
    readonly Tour _tour;

    FakeDevices(nint display, Tour tour) => (_display, _tour) = (display, tour);

    /// <summary>Skips the test where there is no window, or no window system to reach.</summary>
    public static FakeDevices Open(Tour tour)
    {
        Assert.SkipUnless(tour.Host is Engine.Desktop.DesktopHost, "There is no window.");
        var display = XOpenDisplay(0);
        Assert.SkipWhen(display == 0, "The display cannot be reached.");
        return new FakeDevices(display, tour);
    }

    /// <summary>Puts the pointer on a pixel of the game's screen, counted from its lower left corner.</summary>
    public void MoveTo(Vector2 pixel)
    {
        var corner = Raylib.GetWindowPosition();
        XTestFakeMotionEvent(_display, -1, (int)(corner.X + pixel.X), (int)(corner.Y + Screen.Height - pixel.Y), 0);
        XSync(_display, 0);
    }

    /// <summary>Clicks so many times, all before the window's next poll.</summary>
    public void Click(int times = 1)
    {
        for (var click = 0; click < times; click++)
        {
            XTestFakeButtonEvent(_display, LeftButton, 1, 0);
            XTestFakeButtonEvent(_display, LeftButton, 0, 0);
        }
        XSync(_display, 0);
    }

    /// <summary>
    /// Clicks so many times, so far apart on the window system's clock, which times each press as a mouse's would be
    /// timed, while the game's frames run in between, however long they take.
    /// </summary>
    public void Click(int times, float apart)
    {
        var milliseconds = (ulong)Math.Round(apart * 1000);
        for (var click = 0; click < times; click++)
        {
            XTestFakeButtonEvent(_display, LeftButton, 1, click == 0 ? 0 : milliseconds);
            XTestFakeButtonEvent(_display, LeftButton, 0, 0);
        }
        XFlush(_display);
        _tour.UI.Within((times - 1) * apart, () => false);
        XSync(_display, 0);
    }

    /// <summary>Strikes the keys of each character, with Shift where the character needs it.</summary>
    public void Type(string text)
    {
        foreach (var character in text)
        {
            var keycode = KeycodeOf(character);
            var shifted = XkbKeycodeToKeysym(_display, keycode, 0, 0) != character;
            if (shifted)
                Press(ShiftKey);
            Strike(keycode);
            if (shifted)
                Release(ShiftKey);
        }
        XSync(_display, 0);
    }

    /// <summary>Presses and releases a key, with another such as Shift held around it.</summary>
    public void Key(ulong keysym, ulong? held = null)
    {
        if (held is { } modifier)
            XTestFakeKeyEvent(_display, KeycodeOf(modifier), 1, KeyApart);
        Strike(KeycodeOf(keysym), KeyApart);
        if (held is { } again)
            Release(again);
        XSync(_display, 0);
    }

    /// <summary>Strikes a key as often as asked, with another such as Shift held around them all.</summary>
    public void Keys(ulong keysym, int times, ulong? held = null)
    {
        if (held is { } modifier)
            XTestFakeKeyEvent(_display, KeycodeOf(modifier), 1, KeyApart);
        for (var i = 0; i < times; i++)
            Strike(KeycodeOf(keysym), KeyApart);
        if (held is { } again)
            Release(again);
        XSync(_display, 0);
    }

    /// <summary>Holds a key down, as a finger resting on it does, until the held key is let go.</summary>
    public HeldKey Hold(ulong keysym)
    {
        var keycode = KeycodeOf(keysym);
        XTestFakeKeyEvent(_display, keycode, 1, 0);
        XSync(_display, 0);
        return new HeldKey(this, keycode);
    }

    public sealed class HeldKey(FakeDevices devices, byte keycode) : IDisposable
    {
        public void Dispose()
        {
            XTestFakeKeyEvent(devices._display, keycode, 0, 0);
            XSync(devices._display, 0);
        }
    }

    public void Dispose()
    {
        // Out of the way of the windows of the tours that follow, which the clamp puts in a far corner.
        XTestFakeMotionEvent(_display, -1, FarAway, FarAway, 0);
        XCloseDisplay(_display);
    }

    void Strike(byte keycode, ulong apart = 0)
    {
        XTestFakeKeyEvent(_display, keycode, 1, apart);
        XTestFakeKeyEvent(_display, keycode, 0, 0);
    }

    void Press(ulong keysym) => XTestFakeKeyEvent(_display, KeycodeOf(keysym), 1, 0);

    void Release(ulong keysym) => XTestFakeKeyEvent(_display, KeycodeOf(keysym), 0, 0);

    // Below U+0100 a character's key symbol is its code.
    byte KeycodeOf(ulong keysym) =>
        XKeysymToKeycode(_display, keysym) is > 0 and var keycode
            ? keycode
            : throw new InvalidOperationException($"No key gives the symbol 0x{keysym:X}.");

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, ulong keysym);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XkbKeycodeToKeysym(nint display, byte keycode, int group, int level);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);
}
