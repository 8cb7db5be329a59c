/*
 * Runs a drawing callback on an off-screen surface and hands back the result either as an SKImage,
 * which the caller has to dispose, or as PNG bytes, for which the intermediate image is disposed
 * here.
 */
using SkiaSharp;

namespace Vorlund.Sample.Builder;

/// <summary>Turns drawings into PNG files.</summary>
internal static class Pictures
{
    public static byte[] Png(int width, int height, Action<SKCanvas> draw)
    {
        using var picture = Draw(width, height, draw);
        using var pixels = picture.PeekPixels();
        using var file = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))!;
        return file.ToArray();
    }

    public static SKImage Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Whatever the callback leaves unpainted stays fully transparent.
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}
