using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class SafeAreaTests : IDisposable
{
    readonly TablesHost game = new(screenSize: new(540, 960));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_backdrop_reaches_over_the_unsafe_bands_above_and_below_but_not_beside()
    {
        Screen.SafeArea = Rect.MinMax(20, 30, 520, 900);
        var inset = RectTransform.Create("Inset", null);
        var backdrop = RectTransform.Create("Backdrop", inset);

        backdrop.SceneObject.AddComponent<SafeAreaIgnore>();

        var unitsPerPixel = VorUtil.CanvasHeight / 960f;
        Assert.Equal(new(0, -30 * unitsPerPixel), backdrop.OffsetMin);
        Assert.Equal(new(0, 60 * unitsPerPixel), backdrop.OffsetMax);
        Assert.Equal((Vector2.Zero, Vector2.One), (backdrop.AnchorMin, backdrop.AnchorMax));
    }

    [Fact]
    public void Without_a_rectangle_it_removes_its_object()
    {
        game.Log.Expect("Cannot apply safe area - no RectTransform found on Plain");
        var plain = new SceneObject("Plain");

        plain.AddComponent<SafeAreaIgnore>();
        game.Step();

        Assert.True(plain.IsDestroyed);
    }
}
