/*
 * Builds the rift's tile map from six-sided tiles. Tile sculpts the slab and returns coarse clay
 * on its top, where a gate or something from Flora may be added. The template keeps one of each
 * tile under an inactive "Patterns" object, while the mark, its glow and the starry void hang on
 * the root itself. Tiles and stars draw on one flora, so the order of the pieces decides how they
 * look.
 */
using Vorlund.Client;
using Vorlund.Engine.Rendering;
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>The template "RiftMap": an empty tile map, with the tiles that a script copies into it under "Patterns".</summary>
internal sealed class RiftMapContent : IContentSet
{
    const string Shimmer = "Shimmer";
    const float TileSize = 2.6f;
    const float TileDepth = 0.7f;
    const int Corners = 6;

    static readonly Season Night = Season.Wood;

    public void AddTo(ContentBuilder content)
    {
        var flora = new Flora(Night, seed: 0);
        (string Name, Action<Clay> Form)[] tiles =
        [
            ("Path", clay => Tile(clay, 0xB9AEDC)),
            ("Gate", clay => Gate(Tile(clay, 0xB9AEDC))),
            ("Fir", clay => flora.Tree(Tile(clay, Night.Grass).Scaled(0.42f))),
            ("Rocks", clay => flora.Rocks(Tile(clay, Night.Clover))),
            ("Toadstool", clay => flora.Toadstool(Tile(clay, Night.Grass).Scaled(1.5f))),
        ];
        var set = new SceneSet(
            content,
            "RiftMap",
            [
                .. tiles,
                ("Mark", Mark),
                ("Bubble", clay => clay.At(0, 0.7f, 0).Ball(White, 0.62f)),
                ("Void", clay => Stars(clay, flora)),
            ]
        );
        content.AddAsset(Shimmer, () => new Material("Sample/Shimmer"));
        content.AddTemplate(
            "RiftMap",
            root =>
            {
                var map = root.AddComponent<DungeonTileMap>();
                map.tile_radius = map.touch_radius = TileSize;
                // Switched off, so the patterns themselves are not seen on the map.
                var patterns = new SceneObject("Patterns", root.Transform);
                patterns.SetActive(false);
                foreach (var (name, _) in tiles)
                    set.Place(name, BackdropContent.GrowthMaterial, patterns);
                // The gate must already be placed by the loop above, or Find has nothing to
                // return. As a child of the gate, the bubble belongs to that pattern.
                var bubble = set.Place("Bubble", Shimmer, patterns.Transform.Find("Gate")!.SceneObject);
                bubble.AddComponent<UsingAfterTransparent>().SceneObject.Layer = PipelineContent.AfterTransparentLayer;
                AddGlow(content, set.Place("Mark", BackdropContent.GrowthMaterial, root).Transform);
                set.Place("Void", BackdropContent.LandMaterial, root);
                // Sun takes both its background and its fog from Horizon, so the dark zenith is
                // put there. The with makes a copy and leaves Season.Wood as it is.
                Sun.AddTo(root, Night with { Horizon = Night.Zenith });
                ColorGrades.Place(content, root, ColorGrades.RiftNight);
            }
        );
    }

    /// <summary>A warm light that flickers on the marked tile, like a torch held over it.</summary>
    static void AddGlow(ContentBuilder content, Transform mark)
    {
        // Just above the mark's ring, which lies at 0.03.
        const float Lift = 0.05f;
        const float Width = TileSize * 0.9f;
        var glow = new SceneObject("Glow", mark).AddComponent<SpriteRenderer>();
        (glow.Sprite, glow.Color) = (content.Sprite(Surfaces.Glow), Theme.Gold.WithAlpha(0.3f));
        (glow.Transform.LocalPosition, glow.Transform.LocalEulerAngles) = (Vector3.UnitY * Lift, new(90, 0, 0));
        // Must be set before the flicker below, which takes 1.06 times this scale.
        glow.Transform.LocalScale = new(Width / glow.Sprite.Bounds.Size.X);
        var flicker = glow.AddComponent<SpriteColorFlicker>();
        (flicker.spriteRenderer, flicker.color, flicker.scale) = (
            glow,
            glow.Color.WithAlpha(0.5f),
            glow.Transform.LocalScale * 1.06f
        );
    }

    /// <summary>
    /// Corners are 60 degrees apart, and index 6 falls on corner 0 again, which closes the ring.
    /// </summary>
    static Vector3 Corner(int index, float radius) =>
        Quaternion.Euler(0, index * 360f / Corners, 0) * Vector3.UnitZ * radius;

    /// <summary>
    /// Sculpts a slab with its top at height 0 and its sides drawn in by 0.15 towards the bottom,
    /// at -0.7.
    /// </summary>
    static Clay Tile(Clay clay, Dye top)
    {
        const float Radius = TileSize * 0.475f;
        var flat = clay.Unlined;
        // The root puts the rings at 0, 0.79 and 1 times the radius, so only the outer fifth or so
        // fades to the lighter rim.
        flat.Grid(
            Corners,
            2,
            (corner, ring) =>
                (
                    Corner(corner, Radius * MathF.Sqrt(ring * (3 - ring * 0.5f)) / 2),
                    Vector3.UnitY,
                    top.Mixed(White, ring == 2 ? 0.2f : 0)
                )
        );
        flat.Grid(
            Corners,
            1,
            (corner, ring) =>
                (
                    Corner(corner, Radius - ring * 0.15f) - Vector3.UnitY * ring * TileDepth,
                    Corner(corner, 1),
                    top.Mixed(Night.Zenith, 0.4f + ring * 0.45f)
                )
        );
        return clay.Coarse;
    }

    static void Gate(Clay clay) =>
        clay.Pair(side => side.At(0.85f, 0, 0).Glowing.Lathe(Spirit, (0, 1.5f), (0.2f, 1.1f), (0.12f, 0)));

    /// <summary>
    /// A band from 1.04 to 1.26 from the middle, which reaches just past the tile's own corners at
    /// 1.235.
    /// </summary>
    static void Mark(Clay clay) =>
        clay.Unlined.Glowing.Grid(
            Corners,
            1,
            (corner, ring) => (Corner(corner, TileSize * (0.4f + ring * 0.085f)).WithY(0.03f), Vector3.UnitY, Gold)
        );

    /// <summary>
    /// The stars lie between 4 and 14 below the map, well under the slabs, for a view that looks
    /// down past the tiles.
    /// </summary>
    static void Stars(Clay clay, Flora flora)
    {
        for (var star = 0; star < 160; star++)
            clay.Unlined.Glowing.Coarse.At(flora.Between(-14, 14), flora.Between(-14, -4), flora.Between(-6, 40))
                .Disc(star % 3 == 0 ? Spirit : White, flora.Between(0.03f, 0.08f));
    }
}
