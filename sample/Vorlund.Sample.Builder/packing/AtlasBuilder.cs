/*
 * Gathers sprites with their drawing actions, gives each a place on one shared texture, and
 * registers that texture and a sprite atlas with the content. Every sprite must be added before
 * AddTo, which fixes the layout and the texture's size. The pixels are drawn later, when the
 * texture's bytes are first asked for, and are placed by the rectangles that the layout wrote into
 * the sprites.
 */
using SkiaSharp;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>Packs the sprites of one atlas in shelves on one texture, tallest first.</summary>
internal sealed class AtlasBuilder(string name)
{
    const string Label = "atlas";
    const int Margin = 2;

    readonly List<(Sprite Sprite, Action<SKCanvas> Draw)> drawings = [];

    public void Add(Sprite sprite, Action<SKCanvas> draw) => drawings.Add((sprite, draw));

    public void AddTo(ContentBuilder content)
    {
        var (width, height) = Arrange();
        var texture = (Texture)
            content
                .AddTexture($"{name}_texture", width, height, canvas => DrawAll(canvas, height))
                .InBundle(Label)
                .Asset;
        // The texture object stands in for the picture, so sprites can refer to it before anything
        // is drawn.
        drawings.ForEach(drawing => drawing.Sprite.Texture = texture);
        content
            .AddAsset(name, () => new SpriteAtlas { Sprites = [.. drawings.Select(drawing => drawing.Sprite)] })
            .InBundle(Label)
            .Labelled(Label);
    }

    (int Width, int Height) Arrange()
    {
        // Needs at least one drawing, since Max throws on an empty list; ContentBuilder makes an
        // atlas only when it has a sprite to add.
        var sprites = drawings
            .Select(drawing => drawing.Sprite)
            .OrderByDescending(sprite => sprite.Rect.Height)
            .ToList();
        var cells = sprites.Select(sprite => sprite.Size + new Vector2(2 * Margin)).ToList();
        // Never narrower than the widest cell, otherwise a little wider than a square of the same
        // area. Four sprites of 60 by 60 have cells of 64 by 64: the root of 16384 is 128, times
        // 1.1 is cut to 140, so two fit on a shelf and the height comes to 128.
        var width = (int)Math.Max(cells.Max(cell => cell.X), MathF.Sqrt(cells.Sum(cell => cell.X * cell.Y)) * 1.1f);
        var (x, y, top) = (0f, 0f, 0f);
        foreach (var (sprite, cell) in sprites.Zip(cells))
        {
            // A new shelf starts at the highest edge reached so far, so it cannot overlap the one
            // before.
            if (x + cell.X > width)
                (x, y) = (0, top);
            sprite.Rect = new(new Vector2(x + Margin, y + Margin), sprite.Size);
            (x, top) = (x + cell.X, Math.Max(top, y + cell.Y));
        }
        return (width, (int)top);
    }

    void DrawAll(SKCanvas canvas, int height)
    {
        // Pictures are drawn on many threads and may arrive in any order, which is harmless
        // because cells do not overlap; only the loop below touches the shared canvas.
        var pictures = drawings
            .AsParallel()
            .Select(drawing =>
                (
                    drawing.Sprite.Rect,
                    Image: Pictures.Draw((int)drawing.Sprite.Rect.Width, (int)drawing.Sprite.Rect.Height, drawing.Draw)
                )
            );
        foreach (var (rect, image) in pictures)
        {
            // The edge pixels run on into the margin, so that filtering never blends in a neighbour.
            var place = SKMatrix.CreateTranslation(rect.X, height - rect.YMax);
            using var paint = new SKPaint
            {
                Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, place),
            };
            // Sprite rectangles count y from the bottom and the canvas from the top: at height
            // 128, a sprite from y 2 to 62 has its top edge at 66.
            canvas.DrawRect(
                rect.X - Margin,
                height - rect.YMax - Margin,
                rect.Width + 2 * Margin,
                rect.Height + 2 * Margin,
                paint
            );
            image.Dispose();
        }
    }
}
