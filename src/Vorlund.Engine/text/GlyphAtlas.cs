using SkiaSharp;
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>
/// The one texture that holds the glyphs of all fonts and sizes, so that any texts can be drawn together. Glyphs are
/// drawn for the size they have on the screen, on first use. A full atlas starts over, and the texts ask again.
/// </summary>
internal static class GlyphAtlas
{
    const int FirstSize = 2048;
    const int LargestSize = 8192;
    const int Gap = 2;
    const int SolidSize = 4;
    const int ShelfStep = 8;
    const int LargestGlyph = 256;
    const float ItalicSkew = -0.2f;

    // Small glyphs are drawn at twice their size: sampled down, they stay sharp between pixels, wherever they stand.
    const int OversampleBelow = 48;

    static readonly Dictionary<(FontFace Face, ushort Id, int Size, bool Italic), GlyphImage> s_images = [];

    /// <summary>For each height, where the next glyph of that height goes.</summary>
    static readonly Dictionary<int, (int X, int Y)> s_shelves = [];
    static int s_nextShelfY = SolidSize + Gap;
    static int s_lastFullFrame = -1;

    public static Texture Texture { get; private set; } = WithSolidCorner(NewTexture(FirstSize));

    /// <summary>Grows whenever the glyphs handed out so far are gone.</summary>
    public static int Generation { get; private set; }

    /// <summary>An opaque spot, for underlines.</summary>
    public static Rect SolidUv => new(SolidSize / 2f / Texture.Width, SolidSize / 2f / Texture.Height, 0, 0);

    public static GlyphImage Get(FontFace face, ushort id, float pixelSize, bool italic)
    {
        var size = Math.Clamp(
            (int)MathF.Round(pixelSize < OversampleBelow ? pixelSize * 2 : pixelSize),
            1,
            LargestGlyph
        );
        if (!s_images.TryGetValue((face, id, size, italic), out var image))
            s_images[(face, id, size, italic)] = image = Draw(face, id, size, italic);
        return image;
    }

    static GlyphImage Draw(FontFace face, ushort id, int size, bool italic)
    {
        using var font = new SKFont(face.Typeface, size, skewX: italic ? ItalicSkew : 0);
        font.Hinting = SKFontHinting.None;
        font.Embolden = face.NeedsEmboldening;
        using var outline = font.GetGlyphPath(id) ?? new SKPath();
        var box = SKRectI.Ceiling(outline.Bounds, outwards: true);
        box.Inflate(1, 1);

        var (x, y) = Allocate(box.Width, box.Height);
        using var bitmap = Fill(outline, box);
        Texture.SetPixels(x, y, box.Width, box.Height, bitmap.GetPixelSpan());
        var side = (float)Texture.Width;
        return new GlyphImage(
            new Vector2(box.Left, -box.Bottom) / size,
            new Vector2(box.Right, -box.Top) / size,
            new Rect(x / side, y / side, box.Width / side, box.Height / side)
        );
    }

    /// <summary>The outline's y points down and a texture's up, so it is filled upside down.</summary>
    static SKBitmap Fill(SKPath outline, SKRectI box)
    {
        var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), rowBytes: box.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Scale(1, -1);
        canvas.Translate(-box.Left, -box.Bottom);
        canvas.DrawPath(outline, paint);
        return bitmap;
    }

    static (int X, int Y) Allocate(int width, int height)
    {
        var shelfHeight = (height + Gap + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!s_shelves.TryGetValue(shelfHeight, out var place) || place.X + width > Texture.Width)
        {
            if (s_nextShelfY + shelfHeight > Texture.Height)
                StartOver();
            place = (0, s_nextShelfY);
            s_nextShelfY += shelfHeight;
        }
        s_shelves[shelfHeight] = (place.X + width + Gap, place.Y);
        return place;
    }

    /// <summary>Being full twice in a frame means that what is on the screen alone needs a larger texture.</summary>
    static void StartOver()
    {
        if (s_lastFullFrame == Time.FrameCount && Texture.Width < LargestSize)
            Texture = NewTexture(Texture.Width * 2);
        s_lastFullFrame = Time.FrameCount;
        Texture.Clear();
        WithSolidCorner(Texture);
        s_images.Clear();
        s_shelves.Clear();
        s_nextShelfY = SolidSize + Gap;
        Generation++;
    }

    static Texture NewTexture(int size) =>
        new(size, size, TextureFormat.Alpha8) { Name = "Glyphs", Wrap = TextureWrap.Clamp };

    static Texture WithSolidCorner(Texture texture)
    {
        texture.SetPixels(0, 0, SolidSize, SolidSize, [.. Enumerable.Repeat(byte.MaxValue, SolidSize * SolidSize)]);
        return texture;
    }
}
