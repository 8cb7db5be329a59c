/*
 * Restyles and places the label again in each frame, so changes to the public font fields or the
 * screen size show at once.
 */
using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

/// <summary>Frame time and frame rate at the top left, for a scene to place.</summary>
public sealed class VorFPS : FrameRateLabel
{
    const int DefaultFontSize = 50;
    const int HeightPercent = 2;

    public int _font_size;
    public Color _font_color = new(0.8f, 0.8f, 0.8f);

    /// <summary>
    /// A smoothed time of 0.02 seconds reads "20.0ms (50fps)".
    /// </summary>
    protected override FormattableString Caption => $"{deltaTime * 1000:0.0}ms ({1 / deltaTime:0.}fps)";

    protected override void OnStart()
    {
        base.OnStart();
        if (_font_size == 0)
            _font_size = DefaultFontSize;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        (Label.Alignment, Label.FontSize, Label.Color) = (TextAnchor.UpperLeft, _font_size, _font_color);
        // Integer arithmetic: a screen 1080 pixels high gives 1080 * 2 / 100 = 21.
        Place(new(0, 0, Screen.Width, Screen.Height * HeightPercent / 100));
    }
}
