/*
 * Draws the valley as three layers in coordinates where the picture spans 720 by 1280 and the
 * painting runs from x = -740 to 1460. Callers have to shift the canvas by Side first. Distance
 * covers the whole canvas, while Village and Foreground leave the area above their ridges and
 * figures unpainted, so the layers behind show through. All three take their colours mainly from
 * the Sky and build their pictures from Ridge, Shape, Disc and Glow. Later drawing covers earlier
 * drawing, so the order of calls within a layer matters.
 */
using SkiaSharp;

namespace Vorlund.Sample.Builder;

/// <summary>Paints the valley of the splash and the cut-scene, in layers that can slide past each other.</summary>
internal static class ValleyPainting
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>How far the valley runs on beyond each side of the picture, so that a wide window sees no edge.</summary>
    public const int Side = 740;

    /// <summary>
    /// 720 + 2 * 740 = 2200.
    /// </summary>
    public const int PaintedWidth = Width + 2 * Side;

    const float Horizon = 760;

    static readonly SKColor Flame = new(0xffffc24d);
    /// <summary>
    /// Centre of the fire's glow. Its X is also where the hill in Village peaks, so moving it moves
    /// the summit, but not the tower, whose corners are fixed.
    /// </summary>
    static readonly SKPoint Beacon = new(470, 566);

    /// <summary>The sky and the mountains.</summary>
    public static void Distance(SKCanvas canvas, Sky sky)
    {
        // The four colours are spread evenly from y = 0 to 760; below that the clamp carries on
        // the last one.
        using var air = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(default, new(0, Horizon), sky.Gradient, SKShaderTileMode.Clamp),
        };
        canvas.DrawPaint(air);
        // The fixed seed gives the same picture on every run. Stars and clouds draw from one
        // sequence, so changing the number of stars, or the draws for each star, also moves the
        // clouds.
        var chance = new Random(7);
        // The count grows with the painted width to keep the density: 25 becomes 76 stars and 140
        // becomes 427.
        for (var star = 0; star < (sky == Sky.Dawn ? 25 : 140) * PaintedWidth / Width; star++)
        {
            // One draw sets both place and strength. A star at 0 sits at the top with alpha 230,
            // one at 0.5 sits at y = 240 with alpha 115, and towards y = 480 they fade out.
            var height = chance.NextSingle();
            Disc(
                canvas,
                new(chance.Next(-Side, Width + Side), height * 480),
                0.6f + chance.NextSingle() * 1.3f,
                SKColors.White.WithAlpha((byte)(230 * (1 - height)))
            );
        }
        Glow(canvas, new(230, Horizon - 110), 360, sky.Glow.WithAlpha(170));
        // The storm keeps the glow without the disc. Sky is a record, so this compares members; a
        // copy with a changed colour would count as another sky.
        if (sky != Sky.Storm)
            Disc(canvas, new(230, Horizon - 120), 58, sky.Glow);
        // 9 * 2200 / 720 gives 27 clouds. The remainder by 9 sorts them into nine rows from y =
        // 330 to 602, three to a row.
        for (var cloud = 0; cloud < 9 * PaintedWidth / Width; cloud++)
        {
            using var mist = new SKPaint
            {
                Color = sky.Haze.WithAlpha(110),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10),
            };
            canvas.DrawOval(
                chance.Next(-Side, Width + Side),
                330 + cloud % 9 * 34,
                90 + chance.Next(110),
                9 + chance.Next(10),
                mist
            );
        }
        // Drawn before the ridges, so they hide its lower end: the first ridge is never lower than
        // y = 705, and the body reaches down to 760.
        if (sky == Sky.Storm)
            Wyrm(canvas, sky.Ground);
        // y grows downwards, so subtracting raises the ridge. Two zigzags, repeating every 260 and
        // 83 pixels, keep the top between y = 584 and 705.
        Ridge(canvas, x => 705 - 95 * Peak(x / 260 + 0.15f) - 26 * Peak(x / 83), sky.Haze, sky.Gradient[^1]);
        // The nearer ridge stays between y = 704 and 790 and is mixed 35% towards the ground
        // colour, which sets it off from the one behind.
        Ridge(
            canvas,
            x => 790 - 70 * Peak(x / 330 + 0.6f) - 16 * Peak(x / 71),
            Mix(sky.Haze, sky.Ground, 0.35f),
            sky.Haze
        );
    }

    /// <summary>The beacon hill and its village.</summary>
    public static void Village(SKCanvas canvas, Sky sky)
    {
        var stone = Mix(sky.Haze, sky.Ground, 0.72f);
        // The windows burn only in the evening; under the other skies they are the stone colour
        // with a quarter of the glow mixed in.
        var light = sky == Sky.Evening ? Flame : Mix(stone, sky.Glow, 0.25f);
        Ridge(canvas, Hill, stone, Mix(stone, sky.Haze, 0.55f));
        // The tower's foot at y = 790 lies below the hill's top of about 770, so no gap shows
        // beneath it.
        Shape(
            canvas,
            stone,
            new(440, 790),
            new(449, 625),
            new(438, 612),
            new(438, 592),
            new(502, 592),
            new(502, 612),
            new(491, 625),
            new(500, 790)
        );
        Shape(canvas, light, new(465, 680), new(465, 658), new(470, 651), new(475, 658), new(475, 680));
        if (sky == Sky.Evening)
        {
            // The glow goes first, then the wide flame, then the smaller bright one inside it.
            Glow(canvas, Beacon, 190, Flame.WithAlpha(190));
            Fire(canvas, 25, new(0xffff8a2a));
            Fire(canvas, 14, new(0xfffff2b8));
        }
        // The gap between 388 and 552 leaves room for the tower.
        foreach (var x in (float[])[205, 268, 328, 388, 552, 612, 676])
        {
            // The foot is sunk 14 pixels because the hill slopes under the house. At its steepest
            // it falls just under 10 pixels over the half width of 21, so the lower corner stays
            // in the ground.
            var y = Hill(x) + 14;
            Shape(
                canvas,
                stone,
                new(x - 21, y),
                new(x - 21, y - 38),
                new(x - 29, y - 38),
                new(x, y - 70),
                new(x + 29, y - 38),
                new(x + 21, y - 38),
                new(x + 21, y)
            );
            Glow(canvas, new(x, y - 28), 30, light.WithAlpha(110));
            Shape(canvas, light, new(x - 5, y - 21), new(x - 5, y - 35), new(x + 5, y - 35), new(x + 5, y - 21));
        }
        // The remainder varies the heights. It is negative for negative x: at x = -730 it is -17,
        // which makes a pine 45 high instead of 62.
        for (var x = 10f - Side; x < 170; x += 31)
            Pine(canvas, x, Hill(x) + 8, 62 + x % 23, stone);
        // Here x is positive, so the heights run from 62 to just under 81.
        for (var x = Width + 40f; x < Width + Side; x += 37)
            Pine(canvas, x, Hill(x) + 8, 62 + x % 19, stone);

        // A bell curve: y = 770 at the beacon, about 855 at 250 pixels to either side, and close
        // to 905 far out.
        static float Hill(float x) => 905 - 135 * MathF.Exp(-MathF.Pow((x - Beacon.X) / 250, 2));
    }

    /// <summary>The ridge that the viewer stands on. At dawn the heroes stand there too.</summary>
    public static void Foreground(SKCanvas canvas, Sky sky)
    {
        Ridge(canvas, Crest, sky.Ground, Mix(sky.Ground, SKColors.Black, 0.5f));
        foreach (
            var (x, height) in ((float, float)[])
                [
                    (-610, 300),
                    (-420, 380),
                    (-240, 260),
                    (-90, 330),
                    (22, 370),
                    (88, 240),
                    (650, 210),
                    (708, 330),
                    (840, 280),
                    (1000, 360),
                    (1190, 250),
                    (1370, 340),
                ]
        )
            Pine(canvas, x, Crest(x) + 20, height, sky.Ground);
        // The pines above stand under all three skies, the travellers only at dawn.
        if (sky != Sky.Dawn)
            return;
        // The points after the colour outline the headwear, measured from the feet before scaling,
        // with negative y upwards.
        Traveller(
            canvas,
            new(228, Crest(228)),
            0.85f,
            sky.Ground,
            new(-26, -150),
            new(-46, -150),
            new(-14, -172),
            new(0, -196),
            new(14, -172),
            new(46, -150)
        );
        Traveller(
            canvas,
            new(340, Crest(340)),
            1.1f,
            sky.Ground,
            new(-32, -148),
            new(-17, -168),
            new(-3, -172),
            new(-22, -198),
            new(6, -190),
            new(7, -171),
            new(18, -167),
            new(32, -148)
        );
        Traveller(
            canvas,
            new(452, Crest(452)),
            0.9f,
            sky.Ground,
            new(-20, -148),
            new(-24, -194),
            new(-3, -162),
            new(3, -162),
            new(24, -194),
            new(20, -148)
        );

        // The ridge peaks at y = 962 in the middle of the picture and is at 1010 at its sides.
        // Beyond them the sine turns negative, and the ridge dips as far as 1058.
        static float Crest(float x) => 1010 - 48 * MathF.Sin(x / Width * MathF.PI);
    }

    static void Traveller(SKCanvas canvas, SKPoint feet, float size, SKColor color, params SKPoint[] headwear)
    {
        // Puts the canvas back when the method ends, so the next figure starts from unshifted,
        // unscaled coordinates.
        using var placed = new SKAutoCanvasRestore(canvas);
        canvas.Translate(feet.X, feet.Y + 4);
        // Scaling after the move keeps the feet in place: at 0.85 a hat point 196 above them ends
        // up about 167 above.
        canvas.Scale(size);
        Disc(canvas, new(0, -140), 22, color);
        Shape(canvas, color, headwear);
        Shape(
            canvas,
            color,
            new(-12, -122),
            new(-27, -110),
            new(-36, -70),
            new(-56, -28),
            new(-18, -36),
            new(-20, 0),
            new(-6, 0),
            new(-1, -36),
            new(6, 0),
            new(21, 0),
            new(17, -38),
            new(27, -40),
            new(25, -86),
            new(44, -78),
            new(46, -90),
            new(25, -112),
            new(12, -122)
        );
        Shape(
            canvas,
            color,
            new(42, 0),
            new(42, -160),
            new(37, -166),
            new(45, -196),
            new(53, -166),
            new(48, -160),
            new(48, 0)
        );
    }

    static void Wyrm(SKCanvas canvas, SKColor color)
    {
        // The corners describe the right half only; a side of -1 mirrors them.
        foreach (var side in (float[])[-1, 1])
        {
            using var mirrored = new SKAutoCanvasRestore(canvas);
            canvas.Translate(Width / 2f, 0);
            // The move to x = 360 has to come first, so that this line is the axis of the mirror.
            // The outline starts and ends at x = -1, so the halves overlap and leave no seam.
            canvas.Scale(side, 1);
            Shape(
                canvas,
                color,
                new(-1, 372),
                new(34, 366),
                new(76, 322),
                new(104, 236),
                new(108, 330),
                new(78, 400),
                new(88, 446),
                new(56, 490),
                new(84, 560),
                new(180, 440),
                new(330, 310),
                new(350, 560),
                new(300, 520),
                new(262, 620),
                new(215, 585),
                new(150, 760),
                new(-1, 760)
            );
            Glow(canvas, new(36, 432), 62, new(0xc0ff3c3c));
            Shape(canvas, new(0xffffc27a), new(14, 444), new(60, 414), new(48, 442));
        }
    }

    static void Fire(SKCanvas canvas, float radius, SKColor color)
    {
        // The centre rises with the radius, so a flame of any size rests on y = 592, the top of
        // the tower. For 25 the centre is at 567 and the tip at 504.5.
        var (x, y) = (Beacon.X, 592 - radius);
        Disc(canvas, new(x, y), radius, color);
        Shape(
            canvas,
            color,
            new(x - radius * 0.95f, y - radius * 0.3f),
            new(x + radius * 0.2f, y - radius * 2.5f),
            new(x + radius * 0.95f, y - radius * 0.3f)
        );
    }

    static void Pine(SKCanvas canvas, float x, float foot, float height, SKColor color)
    {
        // Five triangles, narrower towards the top. For a height of 100 the half width shrinks
        // from 24 to 8.8 and the tip stands 102 above the foot. Each is twice as high as the step
        // to the next, so they overlap.
        for (var tier = 0; tier < 5; tier++)
        {
            var (y, reach) = (foot - height * tier * 0.17f, height * (0.24f - tier * 0.038f));
            Shape(canvas, color, new(x - reach, y), new(x, y - height * 0.34f), new(x + reach, y));
        }
    }

    static void Ridge(SKCanvas canvas, Func<float, float> top, SKColor crest, SKColor foot)
    {
        // Samples the top every 4 pixels, 551 points in all, then closes the shape with the two
        // bottom corners. The average below leaves those last two out.
        SKPoint[] outline =
        [
            .. Enumerable
                .Range(0, PaintedWidth / 4 + 1)
                .Select(step => new SKPoint(step * 4 - Side, top(step * 4 - Side))),
            new(Width + Side, Height),
            new(-Side, Height),
        ];
        // The light falls as it does on the picture itself, whatever lies beyond its sides.
        var level = outline[..^2].Where(point => point.X is >= 0 and <= Width).Average(point => point.Y);
        // Points above the average height keep the crest colour; below it the colour turns into
        // the foot's over 240 pixels.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new(0, level),
                new(0, level + 240),
                [crest, foot],
                SKShaderTileMode.Clamp
            ),
        };
        Fill(canvas, paint, outline);
    }

    static void Shape(SKCanvas canvas, SKColor color, params SKPoint[] corners)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        Fill(canvas, paint, corners);
    }

    /// <summary>
    /// The caller owns the paint and disposes of it; only the builder and the path are released
    /// here.
    /// </summary>
    static void Fill(SKCanvas canvas, SKPaint paint, SKPoint[] corners)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(corners);
        using var path = outline.Detach();
        canvas.DrawPath(path, paint);
    }

    static void Disc(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawCircle(centre, radius, paint);
    }

    static void Glow(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        // Full alpha in the centre, a quarter at half the radius and none at the rim: 170 falls to
        // 42, then 0. The circle therefore has no visible edge.
        SKColor[] falloff = [color, color.WithAlpha((byte)(color.Alpha / 4)), color.WithAlpha(0)];
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(centre, radius, falloff, SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>
    /// A zigzag that rises from 0 to 1 and falls back over each unit of x: 0.25 gives 0.5, 0.5
    /// gives 1, and 1 gives 0 again.
    /// </summary>
    static float Peak(float x) => Maths.PingPong(x * 2, 1);

    /// <summary>
    /// A share of 0 gives the first colour, 1 the second. Fractions are cut off: red 143 to 28 at
    /// 0.72 gives 60. The alpha of both is ignored and the result is opaque.
    /// </summary>
    static SKColor Mix(SKColor from, SKColor to, float share) =>
        new(
            (byte)Maths.Lerp(from.Red, to.Red, share),
            (byte)Maths.Lerp(from.Green, to.Green, share),
            (byte)Maths.Lerp(from.Blue, to.Blue, share)
        );
}
