using SkiaSharp;
using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The look-up textures with which a scene grades the whole view while it is shown.</summary>
internal sealed class ColorGrades : IContentSet
{
    /// <summary>Moonlight: the colours cool down, and the shadows lift towards violet.</summary>
    public const string RiftNight = "LUT_RiftNight";

    // A strip of square slices: red across a slice, green upwards, blue from slice to slice.
    const int Side = 16;

    public void AddTo(ContentBuilder content) =>
        content.AddTexture(RiftNight, Side * Side, Side, canvas => Draw(canvas, Moonlight));

    /// <summary>Grades the view by that look-up for as long as <paramref name="scene"/> is enabled.</summary>
    public static void Place(ContentBuilder content, SceneObject scene, string grade) =>
        scene.AddComponent<SceneCustomLut>().CustomLut = new(content.Get<Texture>(grade));

    static (float R, float G, float B) Moonlight(float r, float g, float b) =>
        (r * 0.9f + 0.02f, g * 0.94f + 0.02f, Math.Min(1, b * 0.96f + 0.08f));

    static void Draw(SKCanvas canvas, Func<float, float, float, (float R, float G, float B)> grade)
    {
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        for (var blue = 0; blue < Side; blue++)
        for (var green = 0; green < Side; green++)
        for (var red = 0; red < Side; red++)
        {
            var (r, g, b) = grade(red / (Side - 1f), green / (Side - 1f), blue / (Side - 1f));
            paint.Color = new SKColor(Byte(r), Byte(g), Byte(b));
            // The picture's top row is the strip's highest green.
            canvas.DrawRect(blue * Side + red, Side - 1 - green, 1, 1, paint);
        }
    }

    static byte Byte(float share) => (byte)MathF.Round(Math.Clamp(share, 0, 1) * 255);
}
