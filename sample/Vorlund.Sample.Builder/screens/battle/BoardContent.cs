/*
 * Builds the board of one side as a template, along with the three hexagon sprites it uses. AddTo
 * draws the sprites and registers the template; Build looks the sprites up by name, sets up a
 * MapData_Tile and gives it a ground and an effect renderer for each slot and for the pet. Ground
 * and Effect both create their renderers through Lying.
 */
using SkiaSharp;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>One side's board: eight hexagons and the pet's place.</summary>
internal sealed class BoardContent : IContentSet
{
    const string Atlas = "atlas_battle";
    /// <summary>
    /// Width of a slot in world units, also given to the board as its tile and touch distance.
    /// </summary>
    const float SlotSize = 2.6f;
    const int Pixels = 256;

    public void AddTo(ContentBuilder content)
    {
        Add("tile_off", Color.Black.WithAlpha(0.1f), Color.White.WithAlpha(0.25f));
        Add("tile_on", Theme.Parchment.WithAlpha(0.3f), Theme.Parchment.WithAlpha(0.85f));
        Add("tile_glow", Color.White.WithAlpha(0.55f), Color.White);
        content.AddTemplate("MapDataTile", root => Build(content, root));

        void Add(string name, Color fill, Color rim) =>
            content.AddSprite(Atlas, name, Pixels, Pixels, canvas => DrawHexagon(canvas, fill, rim));
    }

    static void DrawHexagon(SKCanvas canvas, Color fill, Color rim)
    {
        // Corners are a third of a half turn apart, starting at the bottom: corner 0 is at (128,
        // 245.76). The radius of 0.46 leaves about 10 pixels to the edge, room for the half of the
        // 7-wide rim that falls outside.
        using var builder = new SKPathBuilder();
        builder.AddPoly([
            .. Enumerable
                .Range(0, 6)
                .Select(corner => float.SinCosPi(corner / 3f))
                .Select(turn => new SKPoint(
                    Pixels * (0.5f + 0.46f * turn.SinPi),
                    Pixels * (0.5f + 0.46f * turn.CosPi)
                )),
        ]);
        using var outline = builder.Detach();
        canvas.DrawPath(outline, Paints.Flat(fill));
        canvas.DrawPath(outline, Paints.Stroke(rim, 7));
    }

    static void Build(ContentBuilder content, SceneObject root)
    {
        var board = root.AddComponent<MapData_Tile>();
        var (off, on, glow) = (content.Sprite("tile_off"), content.Sprite("tile_on"), content.Sprite("tile_glow"));
        (board.tile_distance, board.touch_distance, board.pet_distance) = (SlotSize, SlotSize, 2.1f);
        (board.ground_sprite_off, board.ground_sprite_on, board.ground_sprite_pet_on) = (off, on, on);
        // One glow serves the four effects, which differ by colour; the normal one is clear and so
        // can't be seen.
        board.effect_sprite_normal =
            board.effect_sprite_hit =
            board.effect_sprite_heal =
            board.effect_sprite_select =
                glow;
        (board.effect_color_normal, board.effect_color_hit, board.effect_color_heal, board.effect_color_select) = (
            Color.Clear,
            Theme.Red,
            Theme.Green.Lighter(0.3f),
            Theme.Gold
        );

        board.hexagon_ground = [.. Enumerable.Range(1, 8).Select(slot => Ground($"Slot{slot}", SlotSize))];
        // Follows the order of the grounds, so one index finds a slot's ground and its effect.
        board.hexagon_effect = [.. board.hexagon_ground.Select(Effect)];
        board.pet_ground = Ground("Pet", 1.5f);
        board.pet_effect = Effect(board.pet_ground);
        // Borrows the material of an effect renderer, so pet_effect has to exist by now.
        board.effect_material_normal =
            board.effect_material_hit =
            board.effect_material_heal =
            board.effect_material_select =
                board.pet_effect.Material;
        // Comes after the distances and renderers are set.
        board.ResetTilePosition();

        SpriteRenderer Ground(string name, float size)
        {
            var ground = Lying(name, root.Transform, on);
            // Tips the upright sprite over, so that it lies flat.
            ground.Transform.LocalEulerAngles = new(90, 0, 0);
            // A sprite is Pixels / PixelsPerUnit wide, and this factor brings it to size. With 100
            // pixels per unit, 2.56 becomes 2.6 at a scale of about 1.016.
            ground.Transform.LocalScale = new(size * on.PixelsPerUnit / Pixels);
            return ground;
        }

        SpriteRenderer Effect(SpriteRenderer ground)
        {
            // As a child it takes over the ground's tilt and scale, and one step more in sorting
            // order, -1 over -2, draws it on top.
            var effect = Lying("Effect", ground.Transform, glow);
            effect.SortingOrder = ground.SortingOrder + 1;
            return effect;
        }
    }

    static SpriteRenderer Lying(string name, Transform parent, Sprite sprite)
    {
        var renderer = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (sprite, -2);
        return renderer;
    }
}
