/*
 * Maps the id of each figure to its blows, in the order attack, skill, anger. Entries are composed
 * from the blow kinds of Blow, the throws of Spray and the palette of Theme, all imported
 * statically, plus the private helpers at the end, which adjust a Stamp or a Head. The table is
 * built once, when the class is first initialised, and Of reads from it. Within a blow the order
 * of layers counts: the first one colours the hit, and the order also settles which layer is drawn
 * on top.
 */
using static Vorlund.Sample.Builder.Blow;
using static Vorlund.Sample.Builder.Spray;
using static Vorlund.Sample.Builder.Theme;

namespace Vorlund.Sample.Builder;

/// <summary>For each of the cast, the blows of its attack, skill and anger.</summary>
internal static class Repertoire
{
    /// <summary>
    /// Static initialisers run in the order they are written, so this colour and the five below
    /// must stay above ByFigure. Moved beneath it, they would still hold their default value while
    /// the table is being built, and the sprays would keep that value, since each one stores its
    /// colour when it is made.
    /// </summary>
    static readonly Color White = Color.White;
    /// <summary>
    /// Slightly see-through, for puffs thrown up from the ground. Where it leads a blow, as in the
    /// anger of 108 or the skill of 203, it is also the colour handed to Struck for the hit.
    /// </summary>
    static readonly Color Dust = Sand.WithAlpha(0.85f);
    /// <summary>
    /// Some entries thin it further with WithAlpha: 0.7 for the skill of 104 and 0.8 for that of
    /// 202. Figure 201 leads both of its blows with it, so its hits are tinted by it too.
    /// </summary>
    static readonly Color Lime = Color.Parse("#b8f04a");
    /// <summary>
    /// Shared by figures 106 and 109, so a change shows on both. It leads the skill of 106 and the
    /// attack and skill of 109, and thereby tints those hits.
    /// </summary>
    static readonly Color Ghost = Color.Parse("#6cf5e6");
    /// <summary>
    /// Used by six figures, from 103 to 111, so it is the widest reaching of these colours. In the
    /// attack and anger of 111 it is the first layer and so tints the hit. In the skill of 109 it
    /// does not appear, and in that figure's anger it is the head behind an orange trail, so the
    /// hit there is orange.
    /// </summary>
    static readonly Color Sunlight = Color.Parse("#ffe873");
    /// <summary>
    /// Appears in blessings alone, for 105, 110 and 502. Those have an empty Impact, so this colour
    /// never reaches a hit, even where it is the first layer.
    /// </summary>
    static readonly Color Water = Color.Parse("#7fd2ff");

    /// <summary>An anger blow is always struck from the unit's own place, where the skill camera can show it.</summary>
    public static Dictionary<int, Blow[]> ByFigure { get; } =
        new()
        {
            [101] =
            [
                Melee(Sounds.Cut, Cut(Steel, 2.6f)),
                Burst(Sounds.Thump, Wave(Gold, 3.6f), Circle(Mote.Puff, Dust, 8), Above(Mote.Fury, Red, 1.4f)),
                Blessing(Wave(Blue, 3.4f), Rise(Mote.Sparkle, Gold, 8), Above(Mote.Shield, Blue.Lighter(0.3f), 2)),
            ],
            [102] =
            [
                Melee(Sounds.Cut, Cut(Parchment, 2)),
                Melee(Sounds.Cut, Cut(Orange, 2.8f), Cut(White, 2.2f) with { Delay = 0.06f }),
                Burst(
                    Sounds.Cut,
                    Fountain(Mote.Leaf, Orange, 12, 0.7f),
                    Circle(Mote.Leaf, Gold, 8),
                    Cut(White, 2.8f) with
                    {
                        Height = 1.1f,
                    }
                ),
            ],
            [103] =
            [
                Shot(Sounds.Pierce, 0.8f, Trail(Mote.Sparkle, Parchment, 0.35f), Arrow(Wood.Lighter(0.4f))),
                Shot(Sounds.Pierce, 0.2f, Trail(Mote.Star, Red, 0.55f), Head(Mote.Glow, Gold, 1.8f), Arrow(White)),
                Burst(
                    Sounds.Pierce,
                    Rain(Mote.Dart, Sunlight, 7),
                    Wave(Gold, 2.4f) with
                    {
                        Delay = 0.15f,
                        Life = 0.4f,
                    }
                ),
            ],
            [104] =
            [
                Shot(Sounds.Zap, 1.5f, Trail(Mote.Puff, Violet.Lighter(0.3f), 0.55f), Head(Mote.Toadstool, Pink, 0.8f)),
                Burst(
                    Sounds.Zap,
                    Wave(Violet, 3),
                    Rise(Mote.Puff, Lime.WithAlpha(0.7f), 7, 1),
                    Circle(Mote.Toadstool, Red, 7, 0.9f)
                ),
                Chain(
                    Sounds.Zap,
                    Trail(Mote.Bolt, Sunlight, 0.9f),
                    Head(Mote.Glow, Pink, 2.4f),
                    Head(Mote.Sparkle, White, 1.5f)
                ),
            ],
            [105] =
            [
                Shot(Sounds.Zap, 1.2f, Trail(Mote.Leaf, Pink, 0.4f), Head(Mote.Blossom, Pink.Lighter(0.4f), 0.9f)),
                Blessing(Rain(Mote.Drop, Water, 9, 0.3f), Wave(Water, 3), Rise(Mote.Sparkle, White, 6)),
                Blessing(Wave(Pink, 3.4f), Circle(Mote.Leaf, Lime, 8, 0.6f), Rise(Mote.Blossom, Pink, 9, 0.8f)),
            ],
            [106] =
            [
                Melee(Sounds.Thump, Bonk(Parchment)),
                Melee(Sounds.Crash, Bonk(Ghost), Fountain(Mote.Rock, Wood, 10)),
                Burst(Sounds.Crash, Wave(Teal, 3.2f), Fountain(Mote.Rock, Parchment, 9), Rise(Mote.Flame, Ghost, 5)),
            ],
            [107] =
            [
                Melee(Sounds.Thump, Bonk(Sunlight), Scatter(Mote.Puff, White, 4, 0.7f)),
                Melee(Sounds.Thump, Scatter(Mote.Puff, White, 10, 1.1f), Bonk(Orange)),
                Burst(Sounds.Fire, Wave(Orange, 3.4f), Rise(Mote.Flame, Red, 8, 1.4f), Rise(Mote.Flame, Gold, 7, 0.9f)),
            ],
            [108] =
            [
                Melee(Sounds.Thump, Stamp(Mote.Claws, Parchment, 2.2f)),
                Burst(
                    Sounds.Crash,
                    Wave(Orange, 3.8f),
                    Wave(Gold, 2.6f) with
                    {
                        Delay = 0.1f,
                    },
                    Above(Mote.Claws, Red, 1.8f)
                ),
                Burst(
                    Sounds.Crash,
                    Circle(Mote.Puff, Dust, 12, 1.2f),
                    Fountain(Mote.Rock, Wood, 9, 0.7f),
                    Fountain(Mote.Leaf, Green, 9)
                ),
            ],
            [109] =
            [
                Shot(
                    Sounds.Zap,
                    0.5f,
                    Trail(Mote.Sparkle, Ghost, 0.5f),
                    Head(Mote.Glow, Ghost, 1.4f),
                    Head(Mote.Sparkle, White, 0.9f)
                ),
                Chain(
                    Sounds.Zap,
                    Trail(Mote.Flame, Ghost, 0.8f),
                    Head(Mote.Glow, Blue, 2.2f),
                    Head(Mote.Flame, White, 0.9f) with
                    {
                        Spin = 0,
                    }
                ),
                Shot(Sounds.Fire, 3.5f, Trail(Mote.Flame, Orange, 0.6f), Head(Mote.Glow, Sunlight, 1.6f)),
            ],
            [110] =
            [
                Shot(Sounds.Pierce, 0.5f, Trail(Mote.Drop, Dusk, 0.3f), Head(Mote.Leaf, White, 0.9f)),
                Blessing(Wave(Parchment, 3), Fountain(Mote.Page, Parchment, 7, 0.7f), Rise(Mote.Sparkle, Water, 6)),
                Burst(
                    Sounds.Blessing,
                    Wave(Violet, 3),
                    Rain(Mote.Sparkle, Sunlight, 8, 0.3f),
                    Above(Mote.Moon, Sunlight, 1.8f)
                ),
            ],
            [111] =
            [
                Shot(Sounds.Zap, 0, Trail(Mote.Glow, Sunlight, 0.9f), Head(Mote.Sun, Sunlight, 1)),
                Blessing(
                    Wave(Sunlight, 3.4f),
                    Rise(Mote.Sparkle, Sunlight, 12),
                    Rise(Mote.Sun, Gold, 1, 1.5f) with
                    {
                        Radius = 0,
                        Height = 1,
                    }
                ),
                Burst(
                    Sounds.Fire,
                    Rain(Mote.Glow, Sunlight, 9, 1.3f),
                    Wave(White, 3.4f),
                    Above(Mote.Sun, Gold, 2.2f) with
                    {
                        Spin = 120,
                    }
                ),
            ],
            [112] =
            [
                Melee(Sounds.Cut, Cut(Violet.Lighter(0.5f), 2.5f)),
                Melee(Sounds.Cut, Cut(Violet, 3.2f), Scatter(Mote.Star, Steel, 7)),
                Burst(
                    Sounds.Cut,
                    Above(Mote.Glow, Violet, 4),
                    Above(Mote.Moon, Night, 2.4f) with
                    {
                        Angle = new(0, 360),
                    },
                    Cut(White, 3.4f) with
                    {
                        Height = 1.2f,
                    }
                ),
            ],
            [201] =
            [
                Melee(Sounds.Thump, Scatter(Mote.Drop, Lime, 5)),
                Melee(Sounds.Crash, Fountain(Mote.Drop, Lime, 14), Bonk(Green)),
            ],
            [202] =
            [
                Melee(Sounds.Thump, Bonk(Pink)),
                Burst(Sounds.Zap, Rise(Mote.Puff, Lime.WithAlpha(0.8f), 9, 1.1f), Rise(Mote.Bubble, Violet, 6)),
            ],
            [203] =
            [
                Melee(Sounds.Thump, Cut(Parchment, 2)),
                Melee(Sounds.Crash, Scatter(Mote.Puff, Dust, 10, 1.1f), Bonk(Orange)),
            ],
            [204] =
            [
                Shot(Sounds.Thump, 2, Trail(Mote.Puff, Dust, 0.25f), Head(Mote.Rock, Stone, 0.55f)),
                Shot(Sounds.Thump, 3, Trail(Mote.Rock, Stone, 0.3f), Head(Mote.Rock, Wood, 0.8f)),
            ],
            [205] =
            [
                Melee(Sounds.Cut, Stamp(Mote.Claws, Pink, 1.5f)),
                Burst(Sounds.Zap, Above(Mote.Ring, Violet, 2.8f), Above(Mote.Ring, Pink, 1.8f) with { Delay = 0.1f }),
            ],
            [206] =
            [
                Melee(Sounds.Crash, Bonk(Steel), Scatter(Mote.Rock, Stone, 5)),
                Burst(
                    Sounds.Crash,
                    Rain(Mote.Rock, Stone, 6, 1.1f) with
                    {
                        Facing = ParticleFacing.Camera,
                    },
                    Circle(Mote.Puff, Dust, 10, 1.1f)
                ),
            ],
            [301] =
            [
                Melee(Sounds.Crash, Cut(Orange, 2.2f)),
                Burst(
                    Sounds.Fire,
                    Wave(Violet, 2.2f),
                    Rise(Mote.Puff, Night.WithAlpha(0.8f), 8, 0.9f) with
                    {
                        Radius = 0.5f,
                    }
                ),
                Chain(
                    Sounds.Fire,
                    Trail(Mote.Flame, Violet, 0.7f),
                    Head(Mote.Glow, Orange, 1.8f),
                    Head(Mote.Moon, Night, 0.9f)
                ),
            ],
            [501] = Only(
                Shot(
                    Sounds.Fire,
                    2.5f,
                    Trail(Mote.Flame, Red, 0.6f),
                    Head(Mote.Glow, Orange, 1.6f),
                    Head(Mote.Sun, Gold, 0.7f)
                )
            ),
            [502] = Only(
                Blessing(
                    Rain(Mote.Drop, Water, 10, 0.25f) with
                    {
                        Height = 3,
                    },
                    Wave(Water, 2.6f),
                    Above(Mote.Puff, White, 1.8f) with
                    {
                        Height = 3,
                    }
                )
            ),
        };

    /// <summary>The blows of one of the cast, or a refusal that says where they are missing.</summary>
    public static Blow[] Of(Figure figure) =>
        ByFigure.GetValueOrDefault(figure.Id) ?? throw new ContentException(Lacking(figure));

    /// <summary>
    /// Of throws this text when an id has no entry in ByFigure. The check stops there and does not
    /// count the blows: figures 201 to 206 have two, the pets the same one twice, the others three.
    /// The text spells out the names Cast.All and Repertoire.ByFigure and the path, so it has to be
    /// changed by hand when any of them moves.
    /// </summary>
    public static string Lacking(Figure figure) =>
        $"The figure {figure.Id} of Cast.All has no blows: add its attack, skill and anger to Repertoire.ByFigure in "
        + "battle/effects/Repertoire.cs of the builder.";

    /// <summary>A pet has one blow, whichever motion asks for it.</summary>
    static Blow[] Only(Blow blow) => [blow, blow];

    /// <summary>
    /// A single slash that starts at a random tilt of up to 70 degrees either way, so repeated
    /// strikes don't look alike. Being one particle, it turns one way by the full Spin and has
    /// exactly the given size, before the Popping curve of Stamp is applied. A size of 2.6 thus
    /// starts at 1.04 and peaks at 2.86, after 15 percent of its 0.3 seconds.
    /// </summary>
    static Spray Cut(Color color, float size) =>
        Stamp(Mote.Slash, color, size) with
        {
            Angle = new(-70, 70),
            Spin = 160,
            Life = 0.3f,
        };

    /// <summary>
    /// The outline of Sun has eight points, 45 degrees apart, so a start angle between 0 and 45
    /// already covers every distinct pose. The size is fixed at 1.7, which Popping swells to 1.87
    /// at its peak, and the short life makes it read as an impact.
    /// </summary>
    static Spray Bonk(Color color) => Stamp(Mote.Sun, color, 1.7f) with { Angle = new(0, 45), Life = 0.22f };

    /// <summary>
    /// Raised to 1.6 and shown a little longer than a plain Stamp, 0.5 seconds against 0.4, so that
    /// a symbol can be recognised. It sets no Angle or Spin, which keeps pictures such as Shield
    /// and Fury upright. Entries that want otherwise override it: 111 adds Spin, 112 an Angle, and
    /// 502 a greater Height.
    /// </summary>
    static Spray Above(Mote mote, Color color, float size) =>
        Stamp(mote, color, size) with
        {
            Height = 1.6f,
            Life = 0.5f,
        };

    // A stretched mote lies along its own motion, so the arrow creeps forwards within the flying effect.
    static Spray Arrow(Color color) =>
        Head(Mote.Dart, color, 0.5f) with
        {
            Facing = ParticleFacing.Stretched,
            Speed = 0.01f,
            Pitch = 90,
        };
}
