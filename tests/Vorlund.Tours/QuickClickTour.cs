using System.Runtime.InteropServices;
using Raylib_cs;
using Vorlund.Engine.Desktop;

namespace Vorlund.Tours;

/// <summary>Clicks given to the window system itself, as a mouse gives them.</summary>
public sealed partial class QuickClickTour
{
    [Fact]
    public void A_press_and_a_release_that_come_between_two_frames_are_still_a_click()
    {
        using var tour = Tour.InLobby();
        Assert.SkipUnless(tour.Host is DesktopHost, "There is no window.");
        var display = XOpenDisplay(0);
        Assert.SkipWhen(display == 0, "The display cannot be reached.");
        try
        {
            var shop = tour.UI.Aim("LayerMain/Shop");
            var corner = Raylib.GetWindowPosition();
            XTestFakeMotionEvent(display, -1, (int)(corner.X + shop.X), (int)(corner.Y + Screen.Height - shop.Y), 0);
            XSync(display, 0);
            tour.UI.WaitUntil(
                () => Vector2.Distance(Input.PointerPosition, shop) < 2,
                () => "The pointer did not come."
            );

            // Both reach the window before its next poll.
            XTestFakeButtonEvent(display, LeftButton, 1, 0);
            XTestFakeButtonEvent(display, LeftButton, 0, 0);
            XSync(display, 0);
            tour.UI.WaitForShown("PopupShop");
        }
        finally
        {
            // Out of the way of the windows of the tours that follow, which the clamp puts in a far corner.
            XTestFakeMotionEvent(display, -1, FarAway, FarAway, 0);
            XCloseDisplay(display);
        }
    }

    const uint LeftButton = 1;
    const int FarAway = 1 << 15;

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
