/*
 * Registers one particle effect for each row of a table, then a single lookup asset that pairs
 * each effect's address with the body point it belongs to. AddTo reads the table twice, once to
 * add the layers and once inside the asset's factory to build the list, so a new row reaches both.
 * Both passes get the address from AddressOf, which alone holds the naming rule. Steady and Badge
 * only reshape sprays while the table is being initialised.
 */
using Vorlund.Client;
using static Vorlund.Client.VfxBattleDetailData;
using static Vorlund.Sample.Builder.Spray;

namespace Vorlund.Sample.Builder;

/// <summary>What shows on a unit that is healed, revived, felled or under a status effect, and where each sits.</summary>
internal sealed class StatusEffects : IContentSet
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay above All,
    /// whose rows read it.
    /// </summary>
    static readonly Color Mint = Color.Parse("#8dff9a");

    /// <summary>The table CharacterSkillEffectData names these by effect key.</summary>
    static readonly (string Name, Pivot Pivot, Spray[] Layers)[] All =
    [
        ("heal", Pivot.Foot, [Wave(Mint, 2.4f), Rise(Mote.Plus, Mint, 6, 0.55f) with { Life = 0.9f }]),
        (
            "revival",
            Pivot.Foot,
            [
                Wave(Theme.Gold, 4) with
                {
                    Life = 0.9f,
                },
                Rain(Mote.Glow, Theme.Parchment, 12, 1.4f),
                Rise(Mote.Star, Theme.Gold, 14) with
                {
                    Life = 1.2f,
                },
            ]
        ),
        ("raised", Pivot.Foot, [Rise(Mote.Up, Theme.Gold, 4)]),
        ("lowered", Pivot.Head, [Rise(Mote.Down, Theme.Violet, 4) with { Speed = -2.5f }]),
        ("regeneration", Pivot.Foot, [Steady(Rise(Mote.Leaf, Mint, 3, 0.4f))]),
        (
            "shield",
            Pivot.Foot,
            [
                Steady(Stamp(Mote.Bubble, Theme.Blue.Lighter(0.3f).WithAlpha(0.8f), 2.7f) with { Height = 1 }) with
                {
                    Life = 1.6f,
                    Growth = AnimationCurve.Constant(1),
                },
            ]
        ),
        ("silence", Pivot.Head, [Badge(Mote.Hush, Theme.Violet.Lighter(0.5f))]),
        ("taunt", Pivot.Head, [Badge(Mote.Fury, Theme.Red)]),
        (
            "stun",
            Pivot.Head,
            [Steady(Circle(Mote.Star, Theme.Gold, 6, 0.45f)) with { Speed = 0, Height = 0.1f, Spin = 300 }]
        ),
        (
            "sleep",
            Pivot.Head,
            [
                Steady(Rise(Mote.Snore, Theme.Blue.Lighter(0.6f), 2, 0.6f)) with
                {
                    Radius = 0.3f,
                    Height = -0.3f,
                    Spread = 30,
                    Speed = 0.9f,
                },
            ]
        ),
        ("poison", Pivot.Chest, [Steady(Rise(Mote.Bubble, Theme.Violet, 6, 0.55f))]),
        ("burn", Pivot.Foot, [Steady(Rise(Mote.Flame, Theme.Orange, 7, 0.6f))]),
        (
            "bleeding",
            Pivot.Chest,
            [Steady(Rise(Mote.Drop, Theme.Red, 4, 0.35f)) with { Speed = 0, Gravity = 2, Height = 0.6f }]
        ),
        // The game makes the first layer rise from the skin of the unit that falls.
        (
            "death",
            Pivot.Foot,
            [
                Rise(Mote.Sparkle, Theme.Parchment, 30, 0.45f) with
                {
                    Shape = ParticleShape.SkinnedMesh,
                    Height = 0,
                },
                Circle(Mote.Puff, Color.White.WithAlpha(0.8f), 10, 1),
            ]
        ),
    ];

    public void AddTo(ContentBuilder content)
    {
        // The pivot is skipped here because it goes only into the list below, not into the effect.
        foreach (var (name, _, layers) in All)
            content.AddEffect(AddressOf(name), layers);
        content.AddAsset(
            "VfxBattleData",
            () =>
                new VfxBattleData
                {
                    list =
                    [
                        .. All.Select(effect => new VfxBattleCommonData
                        {
                            vfx_key = AddressOf(effect.Name),
                            data_default = new() { pivot = effect.Pivot },
                        }),
                    ],
                }
        );
    }

    /// <summary>
    /// "heal" becomes VFX_heal, both as the effect's address and as its vfx_key; the two must stay
    /// equal for a key to lead to its effect.
    /// </summary>
    static string AddressOf(string name) => $"VFX_{name}";

    /// <summary>
    /// Speed and radius are scaled from the spray passed in, while life is overwritten. What a row
    /// sets inside the call is therefore changed, and what it sets with "with" after the call is
    /// final: sleep keeps its Speed of 0.9, which inside the call would have come out as 0.3.
    /// </summary>
    static Spray Steady(Spray spray) =>
        spray with
        {
            IsSteady = true,
            Life = 1.1f,
            Speed = spray.Speed / 3,
            Radius = spray.Radius * 0.8f,
        };

    /// <summary>
    /// The height is set last, but Steady does not touch it; life is 1.1 and comes from Steady.
    /// </summary>
    static Spray Badge(Mote mote, Color color) => Steady(Stamp(mote, color, 0.7f)) with { Height = 0.1f };
}
