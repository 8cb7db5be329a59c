/*
 * Turns the theme's colours into Skia paints and adds small helpers for rectangles and rounded
 * shapes. Flat and Stroke give one colour, while Vertical and Radial build a gradient and pass it
 * to Shaded; Lit is Vertical with three tones of one colour. Each factory returns a new paint, so
 * callers may go on changing it, as CardFrames does to turn a gradient into a stroke.
 */
using SkiaSharp;

namespace Vorlund.Sample.Builder;

/// <summary>The few kinds of paint that the theme is drawn with.</summary>
internal static class Paints
{
    public static SKColor Skia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public static SKPaint Flat(Color color) => new() { Color = color.Skia(), IsAntialias = true };

    public static SKPaint Stroke(Color color, float width) =>
        new()
        {
            Color = color.Skia(),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };

    /// <summary>
    /// The colours are spaced evenly from top to bottom, so the second of three lies at mid height.
    /// </summary>
    public static SKPaint Vertical(SKRect area, params Color[] colors) =>
        Shaded(
            SKShader.CreateLinearGradient(
                new(0, area.Top),
                new(0, area.Bottom),
                [.. colors.Select(Skia)],
                SKShaderTileMode.Clamp
            )
        );

    public static SKPaint Radial(SKPoint centre, float radius, params Color[] colors) =>
        Shaded(SKShader.CreateRadialGradient(centre, radius, [.. colors.Select(Skia)], SKShaderTileMode.Clamp));

    /// <summary>A colour as the light from above shows it.</summary>
    public static SKPaint Lit(SKRect area, Color color) =>
        Vertical(area, color.Lighter(0.3f), color, color.Darker(0.16f));

    /// <summary>
    /// Changes the given paint and returns that same one, for chaining.
    /// </summary>
    public static SKPaint Blurred(this SKPaint paint, float radius)
    {
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius);
        return paint;
    }

    /// <summary>
    /// A positive amount shrinks the area on every side: 4 makes a side of 180 into 172.
    /// </summary>
    public static SKRect Inset(this SKRect area, float by) => SKRect.Inflate(area, -by, -by);

    public static SKRect Lowered(this SKRect area, float by) =>
        new(area.Left, area.Top + by, area.Right, area.Bottom + by);

    public static void Round(this SKCanvas canvas, SKRect area, float radius, SKPaint paint) =>
        canvas.DrawRoundRect(area, radius, radius, paint);

    static SKPaint Shaded(SKShader shader) => new() { Shader = shader, IsAntialias = true };
}
