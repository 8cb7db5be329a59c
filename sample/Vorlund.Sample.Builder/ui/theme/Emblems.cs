/*
 * Builds the badges of tribes, jobs and attributes and the stars, shields and gems of grades, and
 * adds them as sprites, mostly under names made from an index or a letter. AddTo walks each badge
 * array with its index, so the order of an array decides which picture a number gets. One badge
 * serves several names and sizes. AddGrades does the same with lists of colours and ends with two
 * single signs.
 */
using static Vorlund.Sample.Builder.Theme;

namespace Vorlund.Sample.Builder;

/// <summary>The signs of tribes, jobs, attributes and grades, by the names that the resource manager and the cards ask for.</summary>
internal sealed class Emblems : IContentSet
{
    /// <summary>
    /// Hides the Atlas that Theme offers, so a bare Atlas in this class means the hero atlas.
    /// </summary>
    const string Atlas = CardFrames.HeroAtlas;
    const int Small = 52;
    const int Large = 104;
    const int StarSize = 36;

    /// <summary>
    /// The index follows the prefix directly, so "glyph_0" and 3 give glyph_03; an index of 10
    /// would give glyph_010.
    /// </summary>
    static readonly (string Prefix, int Size)[] TribeSprites =
    [
        ("icon_glyph_0", Small),
        ("battle_glyph_0", Small),
        ("battle_glyph_s_0", 40),
        ("battle_glyph_info_0", Small),
        ("glyph_0", Large),
        ("hero_glyph_0", Large),
        ("hero_tribe_0", Large),
    ];

    public void AddTo(ContentBuilder content)
    {
        foreach (var (index, tribe) in TribeBadges().Index())
        {
            foreach (var (prefix, size) in TribeSprites)
                tribe.AddTo(content, $"{prefix}{index}", size, Atlas);
        }
        foreach (var (index, job) in JobBadges().Index())
        {
            job.AddTo(content, $"hero_career_{index}", Large, Atlas);
            job.AddTo(content, $"hero_career_small_{index}", Small, Atlas);
        }
        // Attributes count from 1 and have no neutral badge, unlike tribes and jobs, whose index 0
        // is Any.
        foreach (var (index, attribute) in AttributeBadges().Index())
        {
            attribute.AddTo(content, $"hero_property_0{index + 1}", Large, Atlas);
            attribute.AddTo(content, $"icon_position_{index + 1}", 44, Atlas);
            attribute.AddTo(content, $"equip_position_{index + 1}", Small, Atlas);
        }
        AddGrades(content);
    }

    static Sticker Any => Motifs.Badge(new Sticker().Star(50, 50, 46, Parchment, points: 4, waist: 0.4f), Stone);

    static Sticker[] TribeBadges()
    {
        Sticker[] signs =
        [
            new Sticker().Shape("M50 8L94 50H80V88H20V50H6z", Parchment).Patch("M40 88V64Q50 50 60 64V88z", Ink),
            Motifs.Paw(Parchment),
            Motifs.Leaf(Parchment),
            new Sticker()
                .Shape("M16 90V44Q16 8 50 8T84 44V90L67 78L50 92L33 78z", Parchment)
                .Dot(37, 44, 8, Ink)
                .Dot(63, 44, 8, Ink),
            new Sticker().Star(50, 50, 52, Parchment, points: 8, waist: 0.62f).Disc(50, 50, 21, Orange),
            new Sticker().Shape("M56 7A44 44 0 1 0 92 64A35 35 0 0 1 56 7z", Parchment),
        ];
        // Any takes index 0, so the first sign and Tribes[0] land on 1. Zip ends with the shorter
        // list, so a new tribe needs both a sign and a colour.
        return [Any, .. signs.Zip(Tribes, (sign, color) => Motifs.Badge(sign, color))];
    }

    static Sticker[] JobBadges() =>
        [
            Any,
            Motifs.Badge(Motifs.Shield(Blue), Dusk, 0.66f),
            Motifs.Badge(Motifs.Sword, Dusk, 0.76f, 45),
            Motifs.Badge(Motifs.Bow, Dusk, 0.72f, -40),
            Motifs.Badge(Motifs.Heart(Pink), Dusk, 0.62f),
        ];

    static Sticker[] AttributeBadges() =>
        [
            Motifs.Badge(
                new Sticker().Rod("M50 94V40", 14, Parchment).Box(16, 10, 68, 38, 8, Parchment),
                Red,
                degrees: 35
            ),
            Motifs.Badge(new Sticker().Shape("M62 4L16 58H44L36 96L84 40H55z", Parchment), Green, 0.68f),
            Motifs.Badge(Motifs.Star(Parchment), Blue, 0.66f),
        ];

    static void AddGrades(ContentBuilder content)
    {
        // Pairs by position: d is Gold, c is Teal, b is Violet and a is Red.
        foreach (var (kind, color) in "dcba".Zip([Gold, Teal, Violet, Red]))
            Motifs.Star(color).AddTo(content, $"icon_{kind}_class", StarSize, Atlas);
        foreach (var (index, color) in Rarities.Index())
            Motifs
                .Star(color.Lighter(0.35f))
                .AddTo(content, $"armor_star_{index + 1}", StarSize, ItemIcons.EquipmentAtlas);
        // The same three colours as the hero card ranks: Rarities[2] gives hero_class_01 and
        // Rarities[4] gives hero_class_03. The range fails if there are fewer than five colours.
        foreach (var (index, color) in Rarities[2..5].Index())
            Motifs
                .Shield(color)
                .With(Motifs.Star(Parchment), 0.45f)
                .AddTo(content, $"hero_class_0{index + 1}", Large, Atlas);
        // Counts from 0, where the stars and shields above count from 1.
        foreach (var (index, color) in Rarities.Index())
            new Sticker()
                .Shape("M50 8L86 50L50 92L14 50z", color)
                .Sparkle(50, 50, 20)
                .AddTo(content, $"hero_engraving_{index}", StarSize, Atlas);
        Motifs.Lantern.AddTo(content, "engraving_50101", 120, Atlas);
        new Sticker().Shape("M16 80L8 26L32 46L50 14L68 46L92 26L84 80z", Gold).AddTo(content, "vip_tag", Small);
    }
}
