/*
 * Checks that SafeAreaIgnore stretches a rectangle over the bands above and below the safe area,
 * in canvas units. The component measures as soon as it is added, so each test sets the screen,
 * safe area or simulated device first and creates the backdrop afterwards. Later changes are
 * picked up through Refresh.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class SafeAreaTests : IDisposable
{
    readonly TablesHost game = new(screenSize: new(540, 960));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_backdrop_reaches_over_the_unsafe_bands_above_and_below_but_not_beside()
    {
        // Leaves 30 pixels below and 60 above on a screen 960 high. The 20 pixels on either side
        // must not show up in the offsets.
        Screen.SafeArea = Rect.MinMax(20, 30, 520, 900);
        var inset = RectTransform.Create("Inset", null);
        var backdrop = RectTransform.Create("Backdrop", inset);

        backdrop.SceneObject.AddComponent<SafeAreaIgnore>();

        // A canvas 1920 high gives 2 units per pixel, so the offsets become -60 and 120.
        var unitsPerPixel = VorUtil.CanvasHeight / 960f;
        Assert.Equal(new(0, -30 * unitsPerPixel), backdrop.OffsetMin);
        Assert.Equal(new(0, 60 * unitsPerPixel), backdrop.OffsetMax);
        Assert.Equal((Vector2.Zero, Vector2.One), (backdrop.AnchorMin, backdrop.AnchorMax));
    }

    // The canvas is 1080 wide; it is as high as the screen's shape makes it (2338 on 1125 x 2436, else 1920).
    [Theory]
    [InlineData(540, 960, 0, 960, 0, 0)]
    [InlineData(1125, 2436, 102, 2304, 126.69, -97.90)]
    [InlineData(1125, 2436, 0, 2436 - 7, 6.72, 0)]
    [InlineData(2436, 1125, 63, 1125, 0, -107.52)]
    public void The_bands_are_measured_in_canvas_units_whatever_the_screen_is_to_the_canvas(
        int width,
        int height,
        float safeBottom,
        float safeTop,
        double raised,
        double lowered
    )
    {
        // In the second row the canvas has 2338 units for 2436 pixels: the 132 pixels above become
        // 126.69 units and the 102 below 97.90. On its side, 63 pixels times 1920 / 1125 give
        // 107.52.
        Screen.Resize(new(width, height));
        Screen.SafeArea = Rect.MinMax(0, safeBottom, width, safeTop);

        var backdrop = Backdrop();

        Assert.Equal(raised, backdrop.OffsetMax.Y, 0.01);
        Assert.Equal(lowered, backdrop.OffsetMin.Y, 0.01);
    }

    [Theory]
    [InlineData(1125, 2436, SafeAreaDevice.iPhoneX, 126.69, -97.90)]
    [InlineData(2436, 1125, SafeAreaDevice.iPhoneX, 0, -107.52)]
    [InlineData(1080, 2280, SafeAreaDevice.Pixel3XL_LSR, 131.72, 0)]
    public void A_simulated_device_lends_its_safe_area_upright_or_on_its_side(
        int width,
        int height,
        SafeAreaDevice device,
        double raised,
        double lowered
    )
    {
        Screen.Resize(new(width, height));
        // No safe area is set here, so the bands have to come from the device. The first two rows
        // expect the same values as the measured ones above.
        SafeAreaIgnore.Simulated = device;

        var backdrop = Backdrop();

        Assert.Equal(raised, backdrop.OffsetMax.Y, 0.01);
        Assert.Equal(lowered, backdrop.OffsetMin.Y, 0.01);
    }

    [Fact]
    public void A_refresh_changes_nothing_until_the_safe_area_or_the_screen_does()
    {
        Screen.Resize(new(1125, 2436));
        Screen.SafeArea = Rect.MinMax(0, 102, 1125, 2304);
        var backdrop = Backdrop();
        var panel = backdrop.SceneObject.GetComponent<SafeAreaIgnore>()!;
        Assert.Equal(
            (Rect.MinMax(0, 102, 1125, 2304), new Vector2Int(1125, 2436), ScreenOrientation.Portrait),
            (panel.LastSafeArea, panel.LastScreenSize, panel.LastOrientation)
        );

        // Clears the offsets by hand as a marker: if Refresh measured again without a change, the
        // old values would return.
        backdrop.SetOffsets(Vector2.Zero, Vector2.Zero);
        panel.Refresh();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (backdrop.OffsetMin, backdrop.OffsetMax));

        // Removes the band below but keeps the top edge, so the lower offset becomes 0 and the
        // upper one returns to 126.69.
        Screen.SafeArea = Rect.MinMax(0, 0, 1125, 2304);
        panel.Refresh();
        Assert.Equal((0, 126.69), (backdrop.OffsetMin.Y, Math.Round(backdrop.OffsetMax.Y, 2)));
    }

    [Fact]
    public void Without_a_rectangle_it_removes_its_object()
    {
        game.Log.Expect("Cannot apply safe area - no RectTransform found on Plain");
        // A plain scene object has no RectTransform to stretch, so the component logs the error
        // and has its object destroyed by the next step.
        var plain = new SceneObject("Plain");

        plain.AddComponent<SafeAreaIgnore>();
        game.Step();

        Assert.True(plain.IsDestroyed);
    }

    /// <summary>
    /// Gives the backdrop a parent, as its offsets are relative to that rectangle, and adds the
    /// component last so that it measures a finished hierarchy.
    /// </summary>
    static RectTransform Backdrop()
    {
        var backdrop = RectTransform.Create("Backdrop", RectTransform.Create("Inset", null));
        backdrop.SceneObject.AddComponent<SafeAreaIgnore>();
        return backdrop;
    }
}
