using System.Runtime.InteropServices;

namespace Vorlund.Engine.Desktop;

/// <summary>Finds out whether a window can be opened, since the window library crashes the process when it cannot.</summary>
public static unsafe class Display
{
    static readonly Lazy<bool> Probe = new(() => !OperatingSystem.IsLinux() || CanReachXServer());

    public static bool IsAvailable => Probe.Value;

    // The connection stays open: a server that loses its last client restarts, and refuses the window meanwhile.
    static bool CanReachXServer() =>
        NativeLibrary.TryLoad("libGL.so.1", out _)
        && NativeLibrary.TryLoad("libX11.so.6", out var x11)
        && ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(0) != 0;
}
