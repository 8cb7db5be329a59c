namespace Vorlund.Engine;

/// <summary>The window's drawing area, in pixels from its lower left corner.</summary>
public static class Screen
{
    static Rect? safeArea;

    public static int Width { get; private set; } = 1;

    public static int Height { get; private set; } = 1;

    public static Vector2 Size => new(Width, Height);

    public static ScreenOrientation Orientation =>
        Width < Height ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>The part that nothing covers: all of it, until it is set, and again after a resize.</summary>
    public static Rect SafeArea
    {
        get => safeArea ?? new Rect(Vector2.Zero, Size);
        set => safeArea = value;
    }

    /// <summary>A stored value: the desktop decides when its screen sleeps.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>A stored value: the player decides how large the window is.</summary>
    public static Vector2Int RequestedResolution { get; set; }

    /// <summary>Hosts report the size here.</summary>
    public static void Resize(Vector2Int size) =>
        (Width, Height, safeArea) = (Math.Max(1, size.X), Math.Max(1, size.Y), null);
}
