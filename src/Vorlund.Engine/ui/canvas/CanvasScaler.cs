namespace Vorlund.Engine.UI;

/// <summary>Keeps a reference canvas whole on any screen: a narrower screen keeps its width, a wider one its height.</summary>
public sealed class CanvasScaler : UIComponent
{
    public Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>For a canvas in the world: how many pixels to a unit its texts are drawn with.</summary>
    public float DynamicPixelsPerUnit = 1;

    internal float ScaleFor(Vector2 screen) =>
        Math.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);

    protected override void OnEnable() => GetComponent<Canvas>()?.FitToScreen();
}
