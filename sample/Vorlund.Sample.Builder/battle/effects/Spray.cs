/*
 * Describes one particle layer as plain data and turns it into a particle system. The static
 * methods fill in presets, some built on others, and callers adjust the result using with, which
 * copies the record and leaves the preset alone. AddTo does the building: it makes a child object
 * under the effect and copies the values over. Count also steers variety there, since a layer of
 * several particles gets ranges where a single one gets exact values.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>One layer of an effect: a kind of mote, and how it is thrown. The static methods are the usual throws.</summary>
internal sealed record Spray(Mote Mote, Color Color, float Size)
{
    /// <summary>
    /// Full size comes after 12 percent of the life, then a slow decline to nothing. This is the
    /// growth of any layer that sets no other.
    /// </summary>
    static readonly AnimationCurve Shrinking = AnimationCurve.Straight((0, 0.5f), (0.12f, 1), (0.6f, 0.85f), (1, 0));
    /// <summary>
    /// Multiplies the size, so a Wave of 3.6 starts at 0.72 and reaches 3.6 as it ends.
    /// </summary>
    static readonly AnimationCurve Spreading = AnimationCurve.Straight((0, 0.2f), (0.3f, 0.75f), (1, 1));
    /// <summary>
    /// Overshoots to 1.1 and settles near 1 without shrinking away, so the fade in AddTo is what
    /// ends it.
    /// </summary>
    static readonly AnimationCurve Popping = AnimationCurve.Straight((0, 0.4f), (0.15f, 1.1f), (0.3f, 1), (1, 1.05f));

    /// <summary>How many are thrown at once, or in a second when the layer is steady.</summary>
    public int Count { get; init; } = 1;
    /// <summary>
    /// Makes the layer loop and turns Count from a single burst into a rate.
    /// </summary>
    public bool IsSteady { get; init; }
    public bool StaysBehind { get; init; }
    public float Delay { get; init; }
    public float Life { get; init; } = 0.5f;
    public float Speed { get; init; }
    public float Gravity { get; init; }
    public float Drag { get; init; }
    public float Radius { get; init; }
    public float Spread { get; init; }
    public float Height { get; init; }

    /// <summary>Tips the throw from straight up towards the front, in degrees.</summary>
    public float Pitch { get; init; }
    public FloatRange Angle { get; init; }
    /// <summary>
    /// A lone particle turns by exactly this. Several get a range from -Spin to Spin, so they turn
    /// both ways.
    /// </summary>
    public float Spin { get; init; }
    public ParticleShape Shape { get; init; }
    public ParticleFacing Facing { get; init; }
    public AnimationCurve Growth { get; init; } = Shrinking;

    /// <summary>One picture that pops up and fades.</summary>
    public static Spray Stamp(Mote mote, Color color, float size) =>
        new(mote, color, size) { Growth = Popping, Life = 0.4f };

    public static Spray Flash(Color color, float size) =>
        Stamp(Mote.Glow, color.Lighter(0.5f), size) with
        {
            Life = 0.25f,
        };

    /// <summary>A ring that runs out over the ground.</summary>
    public static Spray Wave(Color color, float size) =>
        new(Mote.Ring, color, size)
        {
            Growth = Spreading,
            Facing = ParticleFacing.Up,
            Height = 0.2f,
        };

    public static Spray Scatter(Mote mote, Color color, int count, float size = 0.5f) =>
        new(mote, color, size)
        {
            Count = count,
            Shape = ParticleShape.Sphere,
            Radius = 0.2f,
            Speed = 7,
            Drag = 4,
            Angle = new(0, 360),
            Spin = 240,
        };

    public static Spray Sparks(Color color, int count) =>
        Scatter(Mote.Sparkle, color, count, 0.35f) with
        {
            Facing = ParticleFacing.Stretched,
            Speed = 10,
            Life = 0.3f,
        };

    /// <summary>Thrown up from the ground, to fall back.</summary>
    public static Spray Fountain(Mote mote, Color color, int count, float size = 0.55f) =>
        new(mote, color, size)
        {
            Count = count,
            Radius = 0.6f,
            Spread = 25,
            Speed = 9,
            Gravity = 22,
            Life = 0.65f,
            Angle = new(0, 360),
            Spin = 300,
        };

    /// <summary>
    /// Nothing pulls these back. The fastest and longest lived climb 3.4 * 0.7 = 2.38 above their
    /// start at 0.3.
    /// </summary>
    public static Spray Rise(Mote mote, Color color, int count, float size = 0.6f) =>
        new(mote, color, size)
        {
            Count = count,
            Radius = 0.85f,
            Speed = 3.4f,
            Life = 0.7f,
            Height = 0.3f,
        };

    /// <summary>
    /// The negative speed turns the throw of Rise downwards. From 4.5 up, the fastest cover 14 *
    /// 0.35 = 4.9 and so reach the ground just before they vanish.
    /// </summary>
    public static Spray Rain(Mote mote, Color color, int count, float size = 0.5f) =>
        Rise(mote, color, count, size) with
        {
            Height = 4.5f,
            Speed = -14,
            Life = 0.35f,
            Facing = ParticleFacing.Stretched,
        };

    /// <summary>Pushed out along the ground from a circle.</summary>
    public static Spray Circle(Mote mote, Color color, int count, float size = 0.8f) =>
        new(mote, color, size)
        {
            Count = count,
            Shape = ParticleShape.Ring,
            Radius = 0.6f,
            Speed = 3.5f,
            Drag = 4,
            Life = 0.6f,
            Height = 0.4f,
        };

    /// <summary>The body of a projectile.</summary>
    public static Spray Head(Mote mote, Color color, float size) =>
        new(mote, color, size)
        {
            Life = 5,
            Growth = AnimationCurve.Constant(1),
            Spin = 700,
        };

    /// <summary>
    /// Emits 60 a second, and with lives of at most 0.25 seconds about 15 are alive at once.
    /// </summary>
    public static Spray Trail(Mote mote, Color color, float size) =>
        Scatter(mote, color, 60, size) with
        {
            IsSteady = true,
            StaysBehind = true,
            Speed = 1,
            Life = 0.25f,
        };

    /// <summary>
    /// The material is fetched by name, so MoteContent has to supply it. The system is returned
    /// because AddEffect still sets PlayOnEnable on it.
    /// </summary>
    public ParticleSystem AddTo(SceneObject effect, ContentBuilder content)
    {
        var system = new SceneObject($"{Mote}", effect.Transform).AddComponent<ParticleSystem>();
        (system.Transform.LocalPosition, system.Transform.LocalEulerAngles) = (Vector3.Up * Height, new(Pitch, 0, 0));
        (system.Loop, system.Duration, system.StartDelay) = (IsSteady, IsSteady ? 1 : 0.05f, Delay);
        (system.EmissionRate, system.Bursts) = (IsSteady ? Count : 0, IsSteady ? [] : [new(0, Count)]);
        (system.Shape, system.ShapeRadius, system.ShapeAngle) = (Shape, Radius, Spread);
        // In world space, particles already emitted stay where they were while the projectile
        // flies on, which draws the trail. Local ones travel along with it.
        system.Space = StaysBehind ? ParticleSpace.World : ParticleSpace.Local;
        (system.StartLifetime, system.StartSize, system.StartSpeed) = (Varied(Life), Varied(Size), Varied(Speed));
        (system.StartRotation, system.Spin) = (Angle, Count > 1 ? new FloatRange(-Spin, Spin) : Spin);
        (system.Gravity, system.Drag, system.StartColor, system.SizeOverLife) = (Gravity, Drag, Color, Growth);
        // White leaves the layer's own colour as it is. Fading starts at 60 percent, so a life of
        // 0.5 seconds fades from 0.3 on.
        system.ColorOverLife = new(
            new(0, Color.White),
            new(0.6f, Color.White),
            new Gradient.Key(1, Color.White.WithAlpha(0))
        );

        var renderer = system.GetOrAddComponent<ParticleRenderer>();
        (renderer.Facing, renderer.SharedMaterial) = (Facing, content.Get<Material>(MoteContent.MaterialOf(Mote)));
        // Layers stand in one place, so their order in the effect decides which is on top.
        renderer.SortingFudge = -0.01f * system.Transform.SiblingIndex;
        return system;
    }

    /// <summary>
    /// Several particles range from 60 percent to the full value, so a speed of 9 gives 5.4 to 9. A
    /// negative speed works too: -14 gives -8.4 to -14.
    /// </summary>
    FloatRange Varied(float most) => new(Count > 1 ? most * 0.6f : most, most);
}
