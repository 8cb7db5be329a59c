using System.Runtime.InteropServices;

namespace Vorlund.Engine.Desktop;

/// <summary>Finds out whether a window can be opened, since the window library crashes the process when it cannot.</summary>
public static unsafe class Display
{
    static readonly Lazy<nint> Connection = new(() => OperatingSystem.IsLinux() ? ConnectToXServer() : 0);
    static nint x11;

    public static bool IsAvailable => !OperatingSystem.IsLinux() || Connection.Value != 0;

    /// <summary>
    /// The pixels of the screen that windows open on; null where it is not known. The window library crashes the
    /// process on a window far larger than that.
    /// </summary>
    public static Vector2Int? ScreenSize
    {
        get
        {
            var display = OperatingSystem.IsLinux() ? Connection.Value : 0;
            if (display == 0)
                return null;
            var screen = ((delegate* unmanaged<nint, int>)Export("XDefaultScreen"))(display);
            var width = (delegate* unmanaged<nint, int, int>)Export("XDisplayWidth");
            var height = (delegate* unmanaged<nint, int, int>)Export("XDisplayHeight");
            return new(width(display, screen), height(display, screen));
        }
    }

    // The connection stays open: a server that loses its last client restarts, and refuses the window meanwhile.
    static nint ConnectToXServer() =>
        NativeLibrary.TryLoad("libGL.so.1", out _) && NativeLibrary.TryLoad("libX11.so.6", out x11)
            ? ((delegate* unmanaged<nint, nint>)Export("XOpenDisplay"))(0)
            : 0;

    static nint Export(string name) => NativeLibrary.GetExport(x11, name);
}
