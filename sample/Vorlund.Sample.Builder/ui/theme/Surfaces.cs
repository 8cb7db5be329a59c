/*
 * Registers the sprites of the user interface in the common atlas, each as a name, a size, a
 * slicing border and a drawing callback. AddTo is the entry point; its local Add hands each
 * callback the sprite's full rectangle, starting at 0, 0. The drawing methods keep no state and
 * paint from back to front, mostly by laying smaller rounded rectangles over larger ones so that
 * the rest shows as an edge. Where a sprite has a border, the corners and ornaments must lie
 * inside it, because the middle is what stretches.
 */
using SkiaSharp;
using static Vorlund.Sample.Builder.Theme;

namespace Vorlund.Sample.Builder;

/// <summary>The sliced panels, buttons, ribbons and bars that screens are made of.</summary>
internal sealed class Surfaces : IContentSet
{
    /// <summary>Parchment in a wooden frame: popups and large areas.</summary>
    public const string Panel = "panel";

    /// <summary>A light, raised card: the rows of a list.</summary>
    public const string Card = "panel_card";

    /// <summary>A sunken area of parchment: behind lists and in input fields.</summary>
    public const string Well = "panel_well";

    /// <summary>Night blue with a gold line: bars and plates over scenery.</summary>
    public const string Dark = "panel_dark";

    /// <summary>A see-through dark capsule: behind counts and short texts.</summary>
    public const string Pill = "panel_pill";

    /// <summary>Plain white, to be tinted.</summary>
    public const string Rounded = "panel_round";

    /// <summary>
    /// White with an ink edge. The tail is a sprite of its own, so stretching the bubble leaves the
    /// tail's shape alone.
    /// </summary>
    public const string Bubble = "panel_bubble";
    public const string BubbleTail = "panel_bubble_tail";
    public const string Ribbon = "ribbon";
    public const string Selection = "select_frame";
    public const string Track = "gauge_track";

    /// <summary>White with a gloss, to be tinted.</summary>
    public const string Bar = "gauge_bar";

    public const string Knob = "knob";
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string Glow = "glow";
    public const string Rays = "rays";

    /// <summary>An evening sky that fills a page.</summary>
    public const string Backdrop = "backdrop";

    public const string DisabledButton = "btn_disabled";

    /// <summary>How far a button's face stands above its base.</summary>
    public const int Lip = 10;

    /// <summary>
    /// The pressed form of a button has this name with "_pressed" after it, as AddTo registers it.
    /// The invariant lower case keeps the name the same under each culture.
    /// </summary>
    public static string ButtonOf(ButtonColor color) => $"btn_{color}".ToLowerInvariant();

    public void AddTo(ContentBuilder content)
    {
        // Of the 160 pixels, 72 on each side are border, which leaves a middle of 16 to stretch.
        Add(Panel, 160, 160, 72, DrawPanel);
        Add(Card, 96, 96, 40, (canvas, area) => DrawPlate(canvas, area, Parchment.Lighter(0.55f), Wood.Lighter(0.3f)));
        // The shop's boxes ask for these by name.
        Add("shop_dailybase_1", 96, 96, 40, (canvas, area) => DrawPlate(canvas, area, Parchment.Lighter(0.55f), Gold));
        Add("shop_weeklybase_1", 96, 96, 40, (canvas, area) => DrawPlate(canvas, area, Parchment.Lighter(0.55f), Blue));
        Add("popup_base_a_06", 96, 96, 40, (canvas, area) => DrawPlate(canvas, area, Parchment.Lighter(0.55f), Violet));
        Add(Bubble, 96, 96, 40, (canvas, area) => DrawPlate(canvas, area, Color.White, Ink));
        Add(Well, 96, 96, 40, (canvas, area) => DrawHollow(canvas, area, 26, Sand));
        Add(Dark, 96, 96, 40, DrawDark);
        Add(
            Pill,
            60,
            60,
            28,
            (canvas, area) => canvas.Round(area, 28, Paints.Flat(Night.Darker(0.4f).WithAlpha(0.72f)))
        );
        Add(Rounded, 56, 56, 26, (canvas, area) => canvas.Round(area, 24, Paints.Flat(Color.White)));
        Add(Selection, 96, 96, 44, DrawSelection);
        Add(Track, 40, 40, 18, DrawTrack);
        // White keeps a tint as it is and the greyish foot darkens it, so one sprite serves for
        // bars of each colour.
        Add(
            Bar,
            32,
            32,
            14,
            (canvas, area) =>
                canvas.Round(area, 14, Paints.Vertical(area, Color.White, Color.White, new(0.74f, 0.72f, 0.78f)))
        );
        Add(Circle, 128, 128, 0, (canvas, area) => canvas.DrawOval(area.Inset(1), Paints.Flat(Color.White)));
        // The stroke is centred on its path: 9 in from the edge and 14 wide, it covers 2 to 16 and
        // is not cut off.
        Add(Ring, 128, 128, 0, (canvas, area) => canvas.DrawOval(area.Inset(9), Paints.Stroke(Color.White, 14)));
        Add(Glow, 128, 128, 0, (canvas, area) => canvas.DrawOval(area, Fading(area)));
        Add(Rays, 384, 384, 0, DrawRays);
        Add(Backdrop, 540, 960, 0, DrawBackdrop);
        Add(BubbleTail, 48, 36, 0, DrawTail);
        // The disc's radius of 44 and the outer half of the outline, 3.5, make 47.5, which stays
        // inside the sticker's half side of 50.
        new Sticker().Disc(50, 50, 44, Gold).Shine("M24 42Q28 28 42 23").AddTo(content, Knob, 72);
        // Registered directly because its border differs by side: 120 is kept at the left and
        // right, the 40 between them stretch, and the height is not sliced.
        content.AddSprite(Atlas, Ribbon, 280, 124, DrawRibbon, new(120, 0, 120, 0));

        // Paired with the values of ButtonColor by position, in ascending order of value. Zip
        // stops at the shorter list, so a new colour needs a face here at the matching place to
        // get its sprites.
        Color[] faces = [Gold, Green, Blue, Red, Violet, Wood.Lighter(0.2f), Dusk];
        foreach (var (color, face) in Enum.GetValues<ButtonColor>().Zip(faces))
        {
            AddButton(ButtonOf(color), face);
            // Sinking by 7 of the lip's 10 leaves 3 of the base in sight, so a pressed button
            // still has some depth.
            AddButton($"{ButtonOf(color)}_pressed", face.Darker(0.1f), sunk: Lip - 3);
        }
        AddButton(DisabledButton, Stone);
        // The resource manager's test buttons ask for this one, and the battle's stepping button for the other two.
        AddButton("btn_70_normal", Wood);
        AddButton("popup_base_10", Dusk);
        AddButton("btn_pause", Green);

        void AddButton(string name, Color face, int sunk = 0) =>
            Add(name, 96, 104, 38, (canvas, area) => DrawButton(canvas, area, face, sunk));

        void Add(string name, int width, int height, int border, Action<SKCanvas, SKRect> draw) =>
            content.AddSprite(
                Atlas,
                name,
                width,
                height,
                canvas => draw(canvas, new(0, 0, width, height)),
                new(border)
            );
    }

    /// <summary>
    /// MidX serves as the radius too, which holds only for a square area that starts at 0: for 128
    /// pixels both centre and radius are 64. The last stop is white without opacity, so the fade
    /// does not turn grey.
    /// </summary>
    static SKPaint Fading(SKRect area) =>
        Paints.Radial(
            new(area.MidX, area.MidY),
            area.MidX,
            Color.White,
            Color.White.WithAlpha(0.45f),
            Color.White.WithAlpha(0)
        );

    static void DrawPanel(SKCanvas canvas, SKRect area)
    {
        // Raised by 3 to make room below for the shadow, which lies 6 lower than the frame.
        var frame = area.Inset(4).Lowered(-3);
        canvas.Round(frame.Lowered(6), 46, Paints.Flat(Night.WithAlpha(0.35f)));
        canvas.Round(frame, 46, Paints.Flat(Ink));
        canvas.Round(frame.Inset(5), 41, Paints.Lit(frame, Wood));
        canvas.Round(frame.Inset(17), 30, Paints.Flat(Wood.Darker(0.5f)));
        canvas.Round(frame.Inset(20), 27, Paints.Flat(Sand));
        canvas.Round(frame.Inset(27), 22, Paints.Flat(Parchment).Blurred(3));
        // The stud centres lie about 26 from the sides, and with a radius of 12 they end well
        // within the border of 72, so slicing keeps them round.
        var studs = frame.Inset(22);
        foreach (
            var stud in (SKPoint[])
                [
                    new(studs.Left, studs.Top),
                    new(studs.Right, studs.Top),
                    new(studs.Left, studs.Bottom),
                    new(studs.Right, studs.Bottom),
                ]
        )
        {
            canvas.DrawCircle(stud, 12, Paints.Flat(Ink));
            canvas.DrawCircle(stud, 9, Paints.Radial(stud - new SKSize(3, 3), 12, Gold.Lighter(0.7f), Gold, Orange));
        }
    }

    /// <summary>
    /// The edge is 4 wide at the top and sides but 9 at the bottom, 5 from the shortened plate and
    /// 4 from the inset, which makes the card look raised.
    /// </summary>
    static void DrawPlate(SKCanvas canvas, SKRect area, Color face, Color edge)
    {
        var plate = area with { Bottom = area.Bottom - 5 };
        canvas.Round(area, 28, Paints.Flat(edge));
        canvas.Round(plate.Inset(4), 24, Paints.Flat(face));
    }

    static void DrawHollow(SKCanvas canvas, SKRect area, float radius, Color floor)
    {
        canvas.Round(area, radius, Paints.Flat(floor.Darker(0.18f)));
        // Starting 7 below the top and 2 in from the other sides, the floor leaves a thicker dark
        // band above, like a shadow cast into a hollow.
        canvas.Round(area.Inset(2) with { Top = area.Top + 7 }, radius - 2, Paints.Flat(floor));
    }

    static void DrawTrack(SKCanvas canvas, SKRect area)
    {
        canvas.Round(area, 18, Paints.Flat(Ink));
        DrawHollow(canvas, area.Inset(4), 14, Night);
    }

    static void DrawDark(SKCanvas canvas, SKRect area)
    {
        canvas.Round(area, 32, Paints.Flat(Night.Darker(0.5f)));
        canvas.Round(area.Inset(4), 28, Paints.Flat(Night));
        // Centred 7 in and 3 wide, the line covers 5.5 to 8.5, which leaves a thin strip of night
        // between it and the dark edge.
        canvas.Round(area.Inset(7), 25, Paints.Stroke(Gold.Darker(0.12f), 3));
    }

    /// <summary>
    /// Only strokes are drawn, so the middle stays clear for what is selected. The wide one reaches
    /// to 6.5 from the edge, and its blur fades out in that space.
    /// </summary>
    static void DrawSelection(SKCanvas canvas, SKRect area)
    {
        canvas.Round(area.Inset(13), 28, Paints.Stroke(Gold, 13).Blurred(3));
        canvas.Round(area.Inset(13), 28, Paints.Stroke(Gold.Lighter(0.8f), 7));
    }

    /// <summary>
    /// The bottom of the ink stays put while its top and the face move down by sunk. In a height of
    /// 104 the face spans 5 to 89 at rest and 12 to 96 when sunk by 7, so it keeps its height of 84
    /// and only the visible base shrinks.
    /// </summary>
    static void DrawButton(SKCanvas canvas, SKRect area, Color color, int sunk)
    {
        area.Top += sunk;
        var face = area.Inset(5) with { Bottom = area.Bottom - 5 - Lip + sunk };
        canvas.Round(area, 32, Paints.Flat(Ink));
        canvas.Round(area.Inset(5), 27, Paints.Flat(color.Darker(0.34f)));
        canvas.Round(face, 27, Paints.Flat(color.Lighter(0.55f)));
        // Starts 4 lower than the light layer beneath it, which leaves a bright rim along the top.
        canvas.Round(
            face with
            {
                Top = face.Top + 4,
            },
            26,
            Paints.Vertical(face, color.Lighter(0.25f), color, color.Darker(0.06f))
        );
        // Placed from the face's top, so the gloss sinks with it, and kept inside the border of 38
        // so that it does not stretch.
        canvas.DrawLine(21, face.Top + 17, 28, face.Top + 12, Paints.Stroke(Color.White.WithAlpha(0.75f), 7));
    }

    static void DrawRibbon(SKCanvas canvas)
    {
        // Tails first, then the dark folds, then the front, which hides their inner ends. What
        // changes along the width stays outside 120 to 160, the part that stretches.
        Cloth("M6 36H84V118H6L30 77zM274 36H196V118H274L250 77z", Red.Darker(0.22f));
        Cloth("M52 98L84 118V98zM228 98L196 118V98z", Red.Darker(0.6f));
        Cloth("M62 5H218Q228 5 228 15V100H52V15Q52 5 62 5z", Red);
        canvas.DrawPath(SKPath.ParseSvgPathData("M62 16H218M62 89H218"), Paints.Stroke(Gold.Lighter(0.3f), 3));

        void Cloth(string outline, Color color)
        {
            var path = SKPath.ParseSvgPathData(outline);
            // Half of the 9 falls outside the path, so outlines keep about 5 from the sprite's
            // edges: the front starts at 5 and its ink at 0.5.
            canvas.DrawPath(path, Paints.Stroke(Ink, 9));
            canvas.DrawPath(path, Paints.Vertical(path.Bounds, color.Lighter(0.14f), color.Darker(0.1f)));
        }
    }

    static void DrawTail(SKCanvas canvas, SKRect area)
    {
        canvas.DrawPath(SKPath.ParseSvgPathData("M2 6L24 35L46 6z"), Paints.Flat(Ink));
        // The white runs up to the top with no ink across it, so it can cover the bubble's edge
        // and join the two. Its tip ends 9 above the ink's, as deep as the bubble's lower edge.
        canvas.DrawPath(SKPath.ParseSvgPathData("M4 0L24 26L44 0z"), Paints.Flat(Color.White));
    }

    static void DrawRays(SKCanvas canvas, SKRect area)
    {
        const int Step = 30;
        // Each wedge fills half a step: 12 rays of 15 degrees with gaps of the same width.
        for (var angle = 0; angle < 360; angle += Step)
            canvas.DrawArc(area, angle, Step / 2, useCenter: true, Fading(area));
    }

    static void DrawBackdrop(SKCanvas canvas, SKRect area)
    {
        canvas.DrawRect(area, Paints.Vertical(area, Night, Dusk, Color.Parse("#7f68ad"), Color.Parse("#f0a58e")));
        // The fixed seed gives the same stars on each build. The order of the calls below matters
        // too, since each takes the next number of the sequence.
        var chance = new Random(7);
        for (var star = 0; star < 90; star++)
        {
            // A share of the 640 pixels that hold stars, which also sets the opacity: 0.8 at the
            // top, 0.4 at 320 and nothing at 640, where the sky grows bright.
            var height = chance.NextSingle();
            canvas.DrawCircle(
                chance.NextSingle() * area.Width,
                height * 640,
                0.8f + chance.NextSingle() * 1.4f,
                Paints.Flat(Parchment.WithAlpha(0.8f * (1 - height)))
            );
        }
        // The hills go from far to near, and each is closed along the bottom at 960, so the next
        // covers its foot. Their coordinates are fixed for 540 by 960 and must change with the
        // sprite's size.
        canvas.DrawPath(
            SKPath.ParseSvgPathData("M0 820Q110 740 250 810T540 780V960H0z"),
            Paints.Flat(Color.Parse("#6a5a9c"))
        );
        canvas.DrawPath(SKPath.ParseSvgPathData("M0 860Q150 900 300 855T540 870V960H0z"), Paints.Flat(Dusk));
        canvas.DrawPath(SKPath.ParseSvgPathData("M0 920Q140 880 290 920T540 905V960H0z"), Paints.Flat(Night));
    }
}
