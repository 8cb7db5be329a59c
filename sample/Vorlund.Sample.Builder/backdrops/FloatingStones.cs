using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>A few stones that hang in the air beyond the enemy's board, and rise into their float as the stage opens.</summary>
internal static class FloatingStones
{
    public const string Piece = "Stone";

    const string Rise = "StonesRise";
    const float RiseSeconds = 2.5f;
    const float Bob = 0.3f;
    const float BobsPerSecond = 0.22f;
    const float DegreesPerSecond = 16;

    // Left of the lantern, where the deck's and the replay's views show them over the grass and the hero's does not.
    static readonly Vector3 Place = new(-4.9f, 0, 7.6f);

    static readonly (Vector3 Offset, float Size, float Yaw)[] Stones =
    [
        (new(0, 1.7f, 0), 1.6f, 0),
        (new(0.55f, 1.3f, 0.6f), 1.05f, 50),
        (new(-0.55f, 2.3f, 0.5f), 0.8f, 120),
        (new(0.3f, 1.15f, -0.9f), 1.2f, 210),
    ];

    public static void Form(Clay clay, Season season)
    {
        var stone = clay.Coarse.Turned(0, 0, 14);
        stone.Ball(season.Rock, 0.34f, 0.24f, 0.3f);
        stone.At(0.12f, -0.12f, 0.05f).Ball(season.Rock, 0.18f);
        // The band that holds them up.
        stone.Unlined.Glowing.Scaled(1, 1, 0.9f).Ring(Palette.Spirit, 0.345f, 0.028f);
    }

    public static void AddRise(ContentBuilder content) =>
        content.AddAsset(
            Rise,
            () =>
                new AnimationClip(Rise, RiseSeconds).Animate<CaveStones>(
                    "",
                    nameof(CaveStones.height),
                    AnimationCurve.EaseInOut(0, 0, RiseSeconds, Bob)
                )
        );

    /// <summary>Blots on the grass under the stones, kept out of their group, where they would float as stones too.</summary>
    static void AddShadows(ContentBuilder content, SceneObject root)
    {
        const float Lift = 0.03f;
        const float Width = 0.85f;
        var shadows = new SceneObject("FloatingStoneShadows", root.Transform);
        shadows.Transform.LocalPosition = Place;
        foreach (var (offset, size, _) in Stones)
        {
            var shadow = new SceneObject("Shadow", shadows.Transform).AddComponent<SpriteRenderer>();
            (shadow.Sprite, shadow.Color) = (content.Sprite(Surfaces.Glow), Color.Black.WithAlpha(0.28f));
            (shadow.Transform.LocalPosition, shadow.Transform.LocalEulerAngles) = (
                offset with
                {
                    Y = Lift,
                },
                new(90, 0, 0)
            );
            shadow.Transform.LocalScale = new(Width * size / shadow.Sprite.Bounds.Size.X);
        }
    }

    public static void AddTo(ContentBuilder content, SceneSet set, SceneObject root)
    {
        var group = new SceneObject("FloatingStones", root.Transform);
        group.Transform.LocalPosition = Place;
        foreach (var (index, (offset, size, yaw)) in Stones.Index())
        {
            var stone = set.Place(Piece, BackdropContent.GrowthMaterial, group);
            stone.CastsShadows = true;
            stone.SceneObject.Name = $"{Piece}{index}";
            (stone.Transform.LocalPosition, stone.Transform.LocalEulerAngles, stone.Transform.LocalScale) = (
                offset,
                new(0, yaw, 0),
                new(size)
            );
        }

        AddShadows(content, root);

        var stones = group.AddComponent<CaveStones>();
        (stones.spd, stones.rotSpd) = (BobsPerSecond, DegreesPerSecond);
        stones.curve = new(new(0, 0, 0, 0), new(0.5f, 1, 0, 0), new(1, 0, 0, 0));

        // The stones start at rest, so a skipped or frozen opening still shows them in place.
        var opening = group.AddComponent<ClipPlayer>();
        (opening.Clip, opening.PlayOnEnable) = (content.Get<AnimationClip>(Rise), true);
        group.AddComponent<SceneSimpleCinematic>();
        group.AddComponent<CinematicEnterance>();
    }
}
