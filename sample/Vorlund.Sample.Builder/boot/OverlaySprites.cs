/*
 * Draws six small pictures with vector commands and registers them in one atlas. AddTo pairs each
 * name with a size and a drawing callback, and the callbacks use coordinates of that size, so a
 * new size needs new coordinates. Shape and Pen give the pictures their common look: Shape fills
 * an outline and inks its edge, and Pen makes a rounded stroke that the caller must dispose.
 */
using SkiaSharp;

namespace Vorlund.Sample.Builder;

/// <summary>The pictures that only the loading indicator and the tutorial use.</summary>
internal static class OverlaySprites
{
    public const string Spinner = "loading_spinner";
    public const string Frame = "tutorial_frame";
    public const string Arrow = "tutorial_arrow";
    public const string HandUp = "tutorial_img_hand1";
    public const string HandDown = "tutorial_img_hand2";
    public const string Guide = "tutorial_npc_1";

    const string Atlas = "atlas_overlay";
    /// <summary>
    /// Both hand pictures draw this one outline on canvases of equal size, so they can be swapped
    /// without a jump. The fingertip is at about x = 61, y = 21, and DrawPressingHand is built
    /// around that point.
    /// </summary>
    const string Hand =
        "M48 96 V34 A13 13 0 0 1 74 34 V72 A11 11 0 0 1 96 76 A11 11 0 0 1 117 83 A10 10 0 0 1 136 91 V122 Q136 168 96 168 H80 Q60 168 48 150 L20 112 A12 12 0 0 1 38 97 L48 108 Z";

    static readonly SKColor Gold = Theme.Gold.Skia();
    static readonly SKColor Ink = Theme.Ink.Skia();
    static readonly SKColor Cream = Theme.Parchment.Skia();

    public static void AddTo(ContentBuilder content)
    {
        content.AddSprite(Atlas, Spinner, 144, 144, DrawSpinner);
        content.AddSprite(Atlas, Frame, 96, 96, DrawFrame, new(44));
        content.AddSprite(
            Atlas,
            Arrow,
            100,
            100,
            canvas => Shape(canvas, "M32 8 H68 V44 H92 L50 92 L8 44 H32 Z", Gold)
        );
        content.AddSprite(Atlas, HandUp, 160, 176, canvas => Shape(canvas, Hand, Cream));
        content.AddSprite(Atlas, HandDown, 160, 176, DrawPressingHand);
        content.AddSprite(Atlas, Guide, 340, 360, DrawOwl);
    }

    static void DrawSpinner(SKCanvas canvas)
    {
        // The dark ring covers radii 41 to 67, inside the half-width of 72. The gold arc's
        // rectangle describes the same circle of radius 54, so the narrower arc runs along the
        // ring's middle, and its 110 degrees make the turning visible.
        using var ring = Pen(Ink.WithAlpha(170), 26);
        canvas.DrawCircle(72, 72, 54, ring);
        using var arc = Pen(Gold, 14);
        canvas.DrawArc(new(18, 18, 126, 126), 0, 110, false, arc);
    }

    static void DrawFrame(SKCanvas canvas)
    {
        // The blurred stroke goes down first and the sharp one over it. The glow's own edge
        // reaches to 13 pixels from the border, and the blur fades out in that margin.
        using var glow = Pen(Gold, 12);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        using var line = Pen(Gold, 9);
        canvas.DrawRoundRect(19, 19, 58, 58, 10, 10, glow);
        canvas.DrawRoundRect(19, 19, 58, 58, 10, 10, line);
    }

    static void DrawPressingHand(SKCanvas canvas)
    {
        // The ripple is drawn before the scaling, so it keeps its full size and lies under the
        // finger.
        using var ripple = Pen(Gold, 7);
        canvas.DrawCircle(61, 36, 30, ripple);
        // Shrinking about a point on the finger keeps the tip nearly in place, from y = 21 to
        // about 24. The scale stays on the canvas, so whatever is drawn after it shrinks too.
        canvas.Scale(0.9f, 0.9f, 61, 50);
        Shape(canvas, Hand, Cream);
    }

    // A round owl on its own feet, so that the picture ends in talons rather than a cut.
    static void DrawOwl(SKCanvas canvas)
    {
        // The parts are painted from back to front: the body hides the tops of the feet, and the
        // eyes and beak come last.
        var (feathers, wings, talons) = (new SKColor(0xffa9764c), new SKColor(0xff7d5236), new SKColor(0xfff29a38));
        Shape(
            canvas,
            "M112 318 L104 350 Q126 358 148 350 L140 318 Z M200 318 L192 350 Q214 358 236 350 L228 318 Z",
            talons
        );
        Shape(
            canvas,
            "M62 14 Q100 56 132 50 Q170 40 208 50 Q240 56 278 14 Q292 70 284 104 Q316 220 280 306 Q170 356 60 306 Q24 220 56 104 Q48 70 62 14 Z",
            feathers
        );
        Shape(canvas, "M102 316 Q84 226 170 222 Q256 226 238 316 Q170 340 102 316 Z", Cream);
        Shape(canvas, "M44 206 Q-6 280 40 318 Q84 290 44 206 Z M296 206 Q346 280 300 318 Q256 290 296 206 Z", wings);
        Shape(
            canvas,
            "M70 206 Q170 250 270 206 L274 236 Q250 250 228 256 L236 318 L196 322 L194 262 Q120 268 66 236 Z",
            new(0xff3f68c4)
        );
        // The eyes lie 54 to either side of 170, the middle of the 340 wide picture.
        foreach (var x in (float[])[116, 224])
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Cream };
            canvas.DrawCircle(x, 138, 48, paint);
            // One paint serves three circles, because each draw uses the colour set at that
            // moment; the order gives the disc, the pupil and the glint.
            paint.Color = Ink;
            canvas.DrawCircle(x, 140, 22, paint);
            paint.Color = SKColors.White;
            // The glint is moved the same way in both eyes, not mirrored, so the light seems to
            // come from one side.
            canvas.DrawCircle(x + 8, 131, 7, paint);
            using var rim = Pen(Gold, 8);
            canvas.DrawCircle(x, 138, 50, rim);
        }
        Shape(canvas, "M170 160 L188 180 L170 212 L152 180 Z", talons);
    }

    /// <summary>
    /// The edge is 6 wide and centred on the outline, so 3 pixels fall outside it and a shape needs
    /// at least that margin to avoid being cut. It is stroked after the fill, which would otherwise
    /// cover its inner half. The outline must be valid SVG path data.
    /// </summary>
    static void Shape(SKCanvas canvas, string outline, SKColor color)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        using var edge = Pen(Ink, 6);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, edge);
    }

    static SKPaint Pen(SKColor color, float width) =>
        new()
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
}
