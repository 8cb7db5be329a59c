/*
 * Ties together how an effect travels, the particles it carries, the particles of a hit and a
 * sound. Travel is a function, so every call makes new viewer data. The first layer matters beyond
 * its own look: its colour tints the hit built by Struck, and a shot scatters its mote as well. At
 * least one layer is therefore needed, even for Blessing, which empties Impact after Burst has
 * already read layers[0].
 */
using Vorlund.Client;

namespace Vorlund.Sample.Builder;

/// <summary>How one of a unit's motions shows: the way its effect travels, its layers, and what a hit looks and sounds like.</summary>
internal sealed record Blow(Func<AttackViewer_Data> Travel, Spray[] Layers, Spray[] Impact, string Sound)
{
    const float ShownSeconds = 0.6f;

    /// <summary>
    /// Keys and slopes follow 4t(1 - t): 0 at both ends, 1 halfway, 0.75 at a quarter. Callers
    /// scale it through their multipliers, so an arc of 2 peaks at 2.
    /// </summary>
    static AnimationCurve Arc => new(new(0, 0, 4, 4), new(0.5f, 1, 0, 0), new Keyframe(1, 0, -4, -4));

    /// <summary>The unit runs up and strikes.</summary>
    public static Blow Melee(string sound, params Spray[] layers) =>
        new(() => Spawned(HitPoints.Outside, hitAfter: 0, move: true), layers, Struck(layers[0].Color), sound);

    /// <summary>Appears on the ground under each target.</summary>
    public static Blow Burst(string sound, params Spray[] layers) =>
        new(() => Spawned(HitPoints.Floor, hitAfter: 0.18f, move: false), layers, Struck(layers[0].Color), sound);

    /// <summary>A burst on friends, who are not struck.</summary>
    public static Blow Blessing(params Spray[] layers) => Burst(Sounds.Blessing, layers) with { Impact = [] };

    /// <summary>Flies to each target, this high above the straight line.</summary>
    public static Blow Shot(string sound, float arc, params Spray[] layers) =>
        new(
            () =>
                new AttackViewer_Data_Projectile
                {
                    time = 0.28f + 0.08f * arc,
                    singleTarget_Delay = 0.05f,
                    curveEnabled = true,
                    curveY = Arc,
                    curveYMultiply = arc,
                    curveX = Arc,
                    curveXMultiply = arc / 2,
                    curveXRandomEnable = true,
                    curveXRandomMin = -1,
                    curveXRandomMax = 1,
                },
            layers,
            [.. Struck(layers[0].Color), Spray.Scatter(layers[0].Mote, layers[0].Color, 6)],
            sound
        );

    /// <summary>
    /// Borrows the layers, sound and hit of a flat Shot, then replaces Travel, so the scattered
    /// motes of the shot's impact stay.
    /// </summary>
    public static Blow Chain(string sound, params Spray[] layers) =>
        Shot(sound, 0, layers) with
        {
            Travel = () =>
                new AttackViewer_Data_Chain
                {
                    speed = 24,
                    chain_speed = 14,
                    chain_delay = 0.08f,
                    curveEnabled = true,
                    curveY = Arc,
                    curveYMultiply = 1,
                    curveChainYMultiply = 1.5f,
                },
        };

    /// <summary>
    /// The two delays add up to hitAfter: a melee has 0.6 and -0.6, a burst 0.6 and -0.42, which
    /// leaves 0.18. Changing ShownSeconds keeps that sum.
    /// </summary>
    static AttackViewer_Data_Spawn Spawned(int place, float hitAfter, bool move) =>
        new()
        {
            move = move,
            singleTarget_PosType = place,
            addPos = place == HitPoints.Floor ? Vector3.Zero : new(0, 0.4f, 0),
            singleTarget_Delay = move ? 0 : 0.04f,
            delay = ShownSeconds,
            hit_delay = hitAfter - ShownSeconds,
        };

    static Spray[] Struck(Color color) =>
        [Spray.Flash(color, 2.2f) with { Height = 0.4f }, Spray.Sparks(color.Lighter(0.6f), 9) with { Height = 0.4f }];
}
