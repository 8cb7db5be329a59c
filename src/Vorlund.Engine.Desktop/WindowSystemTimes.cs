using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorlund.Engine.Desktop;

/// <summary>
/// When the window system says that each press came, on the host's clock. The window library hands the presses on
/// without their times, and a frame of the game takes them in only at its start, so a press given early in a long frame
/// would seem to come at its end. This reads each event's own time as the connection to the window system decodes it,
/// for the presses to take up by their button or key. The window system counts milliseconds from an origin of its
/// own: no event is read before it came, so the least difference seen between the host's clock at reading and an
/// event's own time is taken for the distance between the two clocks, and the pointer's moves keep it close.
/// </summary>
internal static unsafe class WindowSystemTimes
{
    const string X11 = "libX11.so.6";
    const int KeyPress = 2;
    const int ButtonPress = 4;
    const int MotionNotify = 6;
    const int LastCoreEvent = 35;

    // Where the fields lie in Xlib's event, the same for a key, a button and a move on a 64-bit system.
    const int SentOffset = 16;
    const int TimeOffset = 56;
    const int DetailOffset = 84;

    static readonly delegate* unmanaged[Cdecl]<nint, nint, nint, int>[] s_decoders = new delegate* unmanaged[Cdecl]<
        nint,
        nint,
        nint,
        int>[LastCoreEvent + 1];
    static readonly List<(int Kind, uint Detail, double Seconds)> s_presses = [];
    static uint? s_origin;
    static double s_distance = double.PositiveInfinity;

    /// <summary>Starts reading the times of the window system's events, where the window library speaks to X.</summary>
    public static void Connect()
    {
        s_presses.Clear();
        if (
            WindowLibrarySymbols.Find("glfwGetX11Display") is not { } getDisplay
            || ((delegate* unmanaged[Cdecl]<nint>)getDisplay)() is var display && display == 0
            || !NativeLibrary.TryLoad(X11, out var library)
            || !NativeLibrary.TryGetExport(library, "XESetWireToEvent", out var setDecoder)
        )
            return;
        var set = (delegate* unmanaged[Cdecl]<
            nint,
            int,
            delegate* unmanaged[Cdecl]<nint, nint, nint, int>,
            delegate* unmanaged[Cdecl]<nint, nint, nint, int>>)setDecoder;
        foreach (var kind in (int[])[KeyPress, ButtonPress, MotionNotify])
        {
            var previous = set(display, kind, &Decode);
            // A window opened again on the same connection finds this already in place.
            if ((nint)previous != (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint, int>)&Decode)
                s_decoders[kind] = previous;
        }
    }

    /// <summary>When the press of that X button or key code came, if the window system said so since the last poll.</summary>
    public static double? TakePress(bool key, uint detail)
    {
        var kind = key ? KeyPress : ButtonPress;
        var index = s_presses.FindIndex(press => press.Kind == kind && press.Detail == detail);
        if (index < 0)
            return null;
        var seconds = s_presses[index].Seconds;
        s_presses.RemoveAt(index);
        return seconds + s_distance;
    }

    /// <summary>Forgets the times that no press took up, as the window library passed all that came on.</summary>
    public static void EndPoll() => s_presses.Clear();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Decode(nint display, nint decoded, nint wire)
    {
        var kind = *(byte*)wire & 0x7F;
        var decoder = kind <= LastCoreEvent ? s_decoders[kind] : null;
        if (decoder == null)
            return 0;
        var taken = decoder(display, decoded, wire);
        // A sent event carries whatever time its sender wrote.
        if (taken != 0 && *(int*)(decoded + SentOffset) == 0 && Host.Current is { } host)
            Note(kind, *(uint*)(decoded + DetailOffset), (uint)*(ulong*)(decoded + TimeOffset), host.Elapsed);
        return taken;
    }

    static void Note(int kind, uint detail, uint milliseconds, TimeSpan readAt)
    {
        s_origin ??= milliseconds;
        // The window system's clock wraps after 49 days; counted from the first event, this does too.
        var seconds = unchecked(milliseconds - s_origin.Value) / 1000.0;
        s_distance = Math.Min(s_distance, readAt.TotalSeconds - seconds);
        if (kind != MotionNotify)
            s_presses.Add((kind, detail, seconds));
    }
}
