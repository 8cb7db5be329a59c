/*
 * Supplies the stickers that icons, badges and items share, and Badge, which lays one on a
 * coloured disc with a pale rim. Members build a new sticker on each read or call. That matters
 * because a chained call can change a sticker in place, and callers do chain on to what they get
 * here: kept in a field, a shield would hold on to the star that Emblems puts on it. Coordinates
 * run from about 0 to 100, with the middle at 50 50.
 */
using static Vorlund.Sample.Builder.Theme;

namespace Vorlund.Sample.Builder;

/// <summary>The things that more than one icon shows.</summary>
internal static class Motifs
{
    /// <summary>
    /// Stands upright about the line x = 50, so that users can turn it by equal angles either way;
    /// the white patch lightens the left half of the blade.
    /// </summary>
    public static Sticker Sword =>
        new Sticker()
            .Shape("M50 3L60 16V64H40V16z", Steel)
            .Patch("M50 7L42 17V62H50z", Color.White.WithAlpha(0.55f))
            .Box(45, 68, 10, 20, 2, Wood)
            .Box(30, 62, 40, 9, 4, Gold)
            .Disc(50, 90, 6.5f, Gold);

    public static Sticker Bow =>
        new Sticker()
            .Rod("M42 10V90", 1.5f, Parchment)
            .Rod("M40 8Q50 10 54 18Q82 50 54 82Q50 90 40 92", 8, Wood)
            .Rod("M16 50H78", 3.5f, Sand)
            .Shape("M76 41L94 50L76 59z", Steel)
            .Shape("M8 42H20L27 50L20 58H8L14 50z", Red);

    public static Sticker Wand => new Sticker().Rod("M50 94V40", 8, Wood).Star(50, 28, 25, Gold).Sparkle(45, 25, 8);

    public static Sticker Helm =>
        new Sticker()
            .Shape("M48 30Q40 4 66 7Q84 10 86 30Q72 18 58 30z", Red)
            .Shape("M18 84V56Q18 24 50 24T82 56V84Q66 93 50 93T18 84z", Steel)
            .Patch("M26 54H74V65H56V84H44V65H26z", Night)
            .Box(45, 23, 10, 27, 3, Gold)
            .Shine("M26 46Q29 37 37 33");

    public static Sticker Boot => BootOf(Wood, Sand);

    /// <summary>
    /// The disc of 41 under the dot of 30 leaves a rim of 11 units.
    /// </summary>
    public static Sticker Coin =>
        new Sticker()
            .Disc(50, 50, 41, Gold)
            .Dot(50, 50, 30, Orange.Lighter(0.15f))
            .Patch("M50 27L57 42L73 44L61 55L64 71L50 63L36 71L39 55L27 44L43 42z", Gold.Lighter(0.6f))
            .Shine("M17 42Q21 25 36 18");

    public static Sticker Lantern =>
        new Sticker()
            .Rod("M40 22Q38 7 50 7T60 22", 4, Gold)
            .Shape("M28 36H72L67 80H33z", Gold.Lighter(0.55f))
            .Patch("M50 43Q64 60 59 69Q50 79 41 69Q36 60 50 43z", Orange)
            .Dot(50, 66, 5, Color.White)
            .Shape("M20 38Q30 19 50 19T80 38z", Teal)
            .Box(26, 79, 48, 13, 5, Teal);

    public static Sticker Flame =>
        new Sticker()
            .Shape("M52 6Q56 28 72 42Q88 62 76 80Q66 93 50 93T23 79Q13 60 30 38Q32 50 39 50Q34 24 52 6z", Orange)
            .Patch("M51 48Q70 70 61 82Q50 91 39 82Q32 70 51 48z", Gold.Lighter(0.5f));

    /// <summary>
    /// The bands come after the box and the lid because they cross both, from 16 down to 87, where
    /// the box ends too (46 + 41).
    /// </summary>
    public static Sticker Chest =>
        new Sticker()
            .Box(11, 46, 78, 41, 6, Wood)
            .Shape("M9 50V38Q9 16 32 16H68Q91 16 91 38V50z", Wood.Lighter(0.12f))
            .Box(22, 16, 10, 71, 2, Gold)
            .Box(68, 16, 10, 71, 2, Gold)
            .Box(41, 41, 18, 23, 5, Gold)
            .Dot(50, 52, 3.5f, Ink);

    /// <summary>
    /// The coloured field lies inside the gold one, which shows as a rim. The last patch repeats
    /// the left half of the field, so those two paths have to change together.
    /// </summary>
    public static Sticker Shield(Color color) =>
        new Sticker()
            .Shape("M50 7Q68 17 87 17Q91 72 50 94Q9 72 13 17Q32 17 50 7z", Gold)
            .Shape("M50 18Q64 25 78 26Q78 66 50 83Q22 66 22 26Q36 25 50 18z", color)
            .Patch("M50 18V83Q22 66 22 26Q36 25 50 18z", Color.White.WithAlpha(0.2f));

    public static Sticker Heart(Color color) =>
        new Sticker()
            .Shape("M50 88Q8 60 8 36Q8 14 30 14Q44 14 50 28Q56 14 70 14Q92 14 92 36Q92 60 50 88z", color)
            .Shine("M19 36Q19 25 29 24");

    /// <summary>
    /// The centre is at 54 because a five-pointed star of radius 46 reaches 46 up but only about 37
    /// down: it spans 8 to 91, nearly even about 50.
    /// </summary>
    public static Sticker Star(Color color) =>
        new Sticker().Star(50, 54, 46, color).Patch("M50 14L39 37L14 42L50 54z", Color.White.WithAlpha(0.4f));

    public static Sticker Paw(Color color) =>
        new Sticker()
            .Shape("M50 46Q64 46 74 66Q82 88 62 87Q50 83 38 87Q18 88 26 66Q36 46 50 46z", color)
            .Disc(17, 46, 10, color)
            .Disc(37, 25, 11.5f, color)
            .Disc(63, 25, 11.5f, color)
            .Disc(83, 46, 10, color);

    public static Sticker Leaf(Color color) =>
        new Sticker()
            .Rod("M14 88L34 66", 5, color)
            .Shape("M24 76Q2 22 88 12Q92 92 24 76z", color)
            .Line("M28 72L68 32", 4, color.Darker(0.4f));

    /// <summary>
    /// The sole takes its colour from the leather and starts at 78, two units above the lower edge
    /// of the upper, so that no gap shows between them.
    /// </summary>
    public static Sticker BootOf(Color leather, Color cuff) =>
        new Sticker()
            .Shape("M22 24H58V54Q88 58 90 80H20z", leather)
            .Box(17, 78, 76, 11, 4, leather.Darker(0.35f))
            .Box(16, 11, 48, 18, 6, cuff)
            .Line("M47 42H56M47 52H56", 3.5f, cuff);

    /// <summary>
    /// The buckle is gold whatever the trim, and stands out 3 units above and below the belt: 61 to
    /// 77 against 64 to 74.
    /// </summary>
    public static Sticker Coat(Color cloth, Color trim) =>
        new Sticker()
            .Shape("M34 12Q50 26 66 12L84 20L93 46L76 52L74 46L78 88Q50 96 22 88L26 46L24 52L7 46L16 20z", cloth)
            .Rod("M35 14Q50 38 65 14", 6, trim)
            .Box(24, 64, 52, 10, 2, trim)
            .Box(43, 61, 14, 16, 3, Gold)
            .Shine("M34 38V52");

    /// <summary>A motif on a round badge.</summary>
    public static Sticker Badge(Sticker motif, Color color, float scale = 0.6f, float degrees = 0) =>
        new Sticker().Disc(50, 50, 45, Parchment).Disc(50, 50, 38, color).With(motif, scale, degrees);
}
