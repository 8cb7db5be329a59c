/*
 * Draws the pictures of currencies and equipment and adds them as sprites named after item
 * numbers. AddTo takes numbers and stickers from two dictionaries: a currency gets one sprite of
 * its own, while an entry of Equipment gets a plain one and one for each grade, which Graded makes
 * by laying glints over the icon. Shapes shared with other icons come from Motifs, and Weapon
 * turns an upright one to the diagonal.
 */
using static Vorlund.Sample.Builder.Theme;

namespace Vorlund.Sample.Builder;

/// <summary>The pictures of currencies and equipment, by the names that the resource manager asks for.</summary>
internal sealed class ItemIcons : IContentSet
{
    public const string EquipmentAtlas = "atlas_item_equipment";

    const int Size = 144;
    const int SmallSize = 72;
    /// <summary>
    /// Graded has glints for grades 3 to 5 only, so a sixth grade would look like the fifth.
    /// </summary>
    const int Grades = 5;
    const int Rune = 8101;
    const int Artifact = 7101;

    /// <summary>
    /// Each read builds a new sticker. The facets reuse corners of the first outline, such as 7 40,
    /// 93 40 and 50 90, so they have to move with it.
    /// </summary>
    public static Sticker Ruby =>
        new Sticker()
            .Shape("M28 16H72L93 40L50 90L7 40z", Red)
            .Patch("M28 16L36 40H7zM72 16L64 40L50 16z", Pink)
            .Patch("M36 40H64L50 88z", Red.Lighter(0.25f))
            .Patch("M64 40H93L50 90z", Red.Darker(0.25f))
            .Sparkle(33, 32, 11);

    public void AddTo(ContentBuilder content)
    {
        foreach (var (item, icon) in Currencies())
            icon.AddTo(content, $"item_{item}", Size, "atlas_item");
        // An item without a picture of its own shows the coin, also where a small icon is asked for.
        Motifs.Coin.AddTo(content, "item_s_2001", SmallSize, "atlas_item");
        Motifs.Lantern.AddTo(content, $"item_{Artifact}", Size, EquipmentAtlas);
        foreach (var (item, icon) in Equipment())
        {
            icon.AddTo(content, $"item_{item}", Size, EquipmentAtlas);
            for (var grade = 1; grade <= Grades; grade++)
                Graded(icon, grade).AddTo(content, $"item_{item}_{grade}", Size, EquipmentAtlas);
        }

        // The position gives the number, from 1 for the weapon to 4 for the boot, in the same
        // order as the last digits of 9011 to 9014.
        Sticker[] parts = [Weapon(Motifs.Sword), Motifs.Helm, Motifs.Coat(Steel, Steel), Motifs.BootOf(Steel, Steel)];
        foreach (var (index, part) in parts.Index())
            part.AddTo(content, $"item_equipment_part_{index + 1}", 112, EquipmentAtlas);
        Motifs.Lantern.AddTo(content, "item_artifact_part_1", 112, EquipmentAtlas);
    }

    static Dictionary<int, Sticker> Currencies() =>
        new()
        {
            [1001] = new Sticker()
                .Box(18, 16, 64, 74, 8, Parchment)
                .Box(16, 9, 68, 68, 8, Teal)
                .Line("M28 12V74", 3, Teal.Darker(0.4f))
                .Star(56, 44, 19, Gold),
            [2001] = Motifs.Coin,
            [2002] = new Sticker()
                .Box(41, 6, 18, 16, 4, Wood)
                .Shape("M40 22H60V36Q84 44 84 65Q84 93 50 93T16 65Q16 44 40 36z", Steel.Lighter(0.5f))
                .Patch("M21 58Q36 51 50 58T79 58Q86 88 50 88T21 58z", Green)
                .Box(35, 18, 30, 8, 4, Steel)
                .Dot(58, 73, 5, Green.Lighter(0.6f))
                .Dot(43, 67, 3, Green.Lighter(0.6f))
                .Shine("M26 62Q25 72 32 78"),
            [2003] = Ruby,
            [2051] = new Sticker()
                .Shape("M50 5L80 28V70L50 95L20 70V28z", Violet)
                .Patch("M50 5V95L80 70V28z", Night.WithAlpha(0.22f))
                .Shape("M50 22L67 36V63L50 78L33 63V36z", Violet.Lighter(0.35f))
                .Sparkle(50, 50, 19),
        };

    /// <summary>
    /// In the numbers from 9011 to 9034 the last digit is the piece (1 weapon, 2 headgear, 3 coat,
    /// 4 footwear) and the digit before it is the set, so 9023 is the coat that goes with the bow,
    /// 9021.
    /// </summary>
    static Dictionary<int, Sticker> Equipment() =>
        new()
        {
            [Rune] = new Sticker()
                .Shape("M32 9H66L86 34L80 80L52 93L20 82L13 36z", Dusk.Lighter(0.25f))
                .With(Motifs.Flame, 0.6f),
            [9011] = Weapon(Motifs.Sword),
            [9012] = new Sticker()
                .Shape("M22 62Q20 20 50 20T78 62z", Steel)
                .Box(45, 15, 10, 44, 4, Gold)
                .Shape("M20 56Q50 64 80 56L94 74Q50 90 6 74z", Steel)
                .Shine("M30 46Q31 35 37 31"),
            [9013] = Motifs.Coat(Gold, Steel),
            [9014] = Motifs.BootOf(Steel, Gold),
            [9021] = new Sticker().With(Motifs.Bow, 1.02f, -40),
            [9022] = new Sticker()
                .Shape("M56 56Q54 18 90 8Q92 44 56 56z", Red)
                .Shape("M14 68Q30 24 52 26Q72 36 82 68z", Green)
                .Shape("M5 74Q50 66 86 52L90 76Q50 86 5 74z", Green.Darker(0.2f)),
            [9023] = Motifs.Coat(Wood, Green),
            [9024] = Motifs.Boot,
            [9031] = Weapon(
                new Sticker()
                    .Rod("M50 96V40", 8, Wood)
                    .Shape("M34 32Q32 8 50 2Q68 8 66 32z", Orange)
                    .Shape("M30 28H70Q70 46 50 46T30 28z", Wood)
                    .Shine("M42 20Q43 14 47 11")
            ),
            [9032] = new Sticker()
                .Shape("M6 76Q50 52 94 76Q50 102 6 76z", Dusk)
                .Shape("M26 72Q36 20 58 8Q74 8 84 26Q70 20 64 28L75 72Q50 82 26 72z", Blue)
                .Rod("M28 70Q50 79 73 70", 6, Gold)
                .Star(51, 47, 11, Gold),
            [9033] = Motifs.Coat(Violet, Parchment),
            [9034] = new Sticker()
                .Shape("M10 42Q30 56 46 42Q66 64 78 52Q84 44 76 34Q98 38 91 62Q84 82 56 82H14Q6 66 10 42z", Violet)
                .Rod("M11 42Q30 56 46 42", 7, Gold)
                .Disc(74, 30, 7, Gold),
        };

    /// <summary>
    /// The diagonal of a square of 100 units is about 141 units long, so a sword some 93 units tall
    /// still fits at 1.12 times its size, about 105 units.
    /// </summary>
    static Sticker Weapon(Sticker upright) => new Sticker().With(upright, 1.12f, 45);

    /// <summary>Each grade above the second adds a glint.</summary>
    static Sticker Graded(Sticker icon, int grade)
    {
        (float X, float Y, float Size)[] glints = [(20, 20, 13), (84, 72, 10), (36, 9, 7)];
        // Sparkle changes the sticker it is called on, so the glints go on a new one; on the icon
        // itself they would pile up from grade to grade.
        var graded = new Sticker().With(icon);
        // Take gives nothing for zero or less: grades 1 and 2 stay plain, grade 3 gets the first
        // glint and grade 5 all three.
        foreach (var (x, y, size) in glints.Take(grade - 2))
            graded.Sparkle(x, y, size);
        return graded;
    }
}
