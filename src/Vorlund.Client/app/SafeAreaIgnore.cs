using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Stretches a panel whose parent keeps to the safe area back over the bands above and below it.</summary>
public sealed class SafeAreaIgnore : Component
{
    // The safe areas of devices with a notch, as fractions of the screen: upright, then on its side.
    static readonly Rect[] NSA_iPhoneX = [new(0, 0.041872f, 1, 0.903941f), new(0.054187f, 0.056f, 0.891626f, 0.944f)];
    static readonly Rect[] NSA_iPhoneXsMax =
    [
        new(0, 0.037946f, 1, 0.912946f),
        new(0.049107f, 0.050725f, 0.901786f, 0.949275f),
    ];
    static readonly Rect[] NSA_Pixel3XL_LSL = [new(0, 0, 1, 0.94223f), new(0, 0, 0.94223f, 1)];
    static readonly Rect[] NSA_Pixel3XL_LSR = [new(0, 0, 1, 0.94223f), new(0.05777f, 0, 0.94223f, 1)];

    static SafeAreaIgnore() => StaticState.OnReset(() => Simulated = SafeAreaDevice.None);

    /// <summary>A device whose safe area every panel takes in place of the screen's, to try a layout on a desktop.</summary>
    public static SafeAreaDevice Simulated { get; set; }

    public RectTransform? Panel { get; private set; }

    /// <summary>The safe area, in pixels, that the panel was last stretched for.</summary>
    public Rect LastSafeArea { get; private set; }

    public Vector2Int LastScreenSize { get; private set; }

    public ScreenOrientation LastOrientation { get; private set; } = ScreenOrientation.AutoRotation;

    protected override void OnCreate()
    {
        if (Transform is not RectTransform panel)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + Name);
            SceneObject.Destroy();
            return;
        }
        Panel = panel;
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (Vector2.Zero, Vector2.One, new(0.5f));
        (panel.SizeDelta, panel.LocalPosition, panel.LocalScale) = (Vector2.Zero, Vector3.Zero, Vector3.One);
        Refresh();
    }

    /// <summary>Stretches the panel again, unless the safe area, the screen's size and its orientation are as before.</summary>
    public void Refresh()
    {
        var safe = GetSafeArea();
        var size = new Vector2Int(Screen.Width, Screen.Height);
        if (safe == LastSafeArea && size == LastScreenSize && Screen.Orientation == LastOrientation)
            return;
        (LastScreenSize, LastOrientation) = (size, Screen.Orientation);
        ApplySafeArea(safe);
    }

    static Rect GetSafeArea()
    {
        if (Simulated is SafeAreaDevice.None)
            return Screen.SafeArea;
        var shapes = Simulated switch
        {
            SafeAreaDevice.iPhoneX => NSA_iPhoneX,
            SafeAreaDevice.iPhoneXsMax => NSA_iPhoneXsMax,
            SafeAreaDevice.Pixel3XL_LSL => NSA_Pixel3XL_LSL,
            _ => NSA_Pixel3XL_LSR,
        };
        var share = shapes[Screen.Width < Screen.Height ? 0 : 1];
        return new(
            share.X * Screen.Width,
            share.Y * Screen.Height,
            share.Width * Screen.Width,
            share.Height * Screen.Height
        );
    }

    void ApplySafeArea(Rect safe)
    {
        LastSafeArea = safe;
        var (screenHeight, canvasHeight) = ((float)Screen.Height, (float)VorUtil.CanvasHeight);
        Panel!.SetOffsets(
            Panel.OffsetMin with
            {
                Y = -(safe.Y / screenHeight) * canvasHeight,
            },
            Panel.OffsetMax with
            {
                Y = (1 - (safe.Y + safe.Height) / screenHeight) * canvasHeight,
            }
        );
    }
}
