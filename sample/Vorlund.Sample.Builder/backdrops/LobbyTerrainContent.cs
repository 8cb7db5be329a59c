/*
 * Registers the rolling materials, the baked grass points and one lobby terrain for each chapter.
 * A Roadside sculpts the pieces, a SceneSet keeps them, and each template lays the land and growth
 * twice, end to end, as the two tiles of a SceneChapter. GrassControl gets that chapter, the
 * tuft's mesh and the grass points. The sky hangs on the root and has a material without the
 * rolling keyword made here, so it stays apart from the tiles.
 */
using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The templates "LobbyTerrain1" and "LobbyTerrain2": each chapter's road, rolling away under a team that faces the camera.</summary>
internal sealed class LobbyTerrainContent : IContentSet
{
    const string RollingLand = "RollingLand";
    const string RollingGrowth = "RollingGrowth";
    const string Grass = "Grass";
    const string GrassPoints = "GrassPoints";
    const int TuftsOnTile = 700;
    const float RunningSpeed = 3;

    // The two tiles always cover one tile's length, from here back to behind the camera.
    const float FarEnd = 48;

    public void AddTo(ContentBuilder content)
    {
        content.AddAsset(RollingLand, () => Rolling("Sample/Land"));
        content.AddAsset(RollingGrowth, () => Rolling("Sample/Growth"));
        content.AddAsset(Grass, () => Rolling("Sample/Grass"));
        content.AddAsset(GrassPoints, BakeGrass);
        foreach (var (index, season) in Season.OfChapters.Index())
        {
            // The pieces below share this road's random draws, so reordering them in the set can
            // change how the growth and the sky look.
            var (address, road) = (Chapter.Lobby(index + 1), new Roadside(season, seed: index));
            var set = new SceneSet(
                content,
                address,
                ("Land", road.FormLand),
                ("Growth", road.FormGrowth),
                ("Sky", road.FormSky),
                ("Tuft", road.FormTuft)
            );
            content.AddTemplate(
                address,
                root =>
                {
                    set.Place("Sky", BackdropContent.LandMaterial, root);
                    // The tuft is not placed as an object; only its mesh is handed on.
                    AddGrass(content, AddTiles(set, root), set.MeshOf("Tuft"));
                    Sun.AddTo(root, season);
                }
            );
        }
    }

    static Material Rolling(string shader)
    {
        var material = new Material(shader);
        material.EnableKeyword("ROLLING");
        return material;
    }

    static SceneChapter AddTiles(SceneSet set, SceneObject root)
    {
        var chapter = new SceneObject("Terrain", root.Transform).AddComponent<SceneChapter>();
        // The half turn makes the tiles' +z run towards smaller world z. Tile 0 is centred at 48
        // and covers 18 to 78, and tile 1 is centred at -12 and covers -42 to 18.
        chapter.Transform.SetPositionAndRotation(new(0, 0, FarEnd), Quaternion.Euler(0, 180, 0));
        chapter.terrains = [Tile(0), Tile(1)];
        return chapter;

        Transform Tile(int index)
        {
            var tile = new SceneObject($"Tile{index}", chapter.Transform);
            // Tiles must stand exactly one Roadside.Length apart, or a gap or an overlap shows at
            // the joint.
            tile.Transform.LocalPosition = new(0, 0, index * Roadside.Length);
            set.Place("Land", RollingLand, tile);
            set.Place("Growth", RollingGrowth, tile);
            return tile.Transform;
        }
    }

    static void AddGrass(ContentBuilder content, SceneChapter chapter, Mesh tuft)
    {
        var grass = chapter.AddComponent<GrassControl>();
        (grass.scenechapter, grass.BornData) = (chapter, content.Get<GrassBornOS>(GrassPoints));
        (grass.GrassMesh, grass.GrassMat) = (tuft, content.Get<Material>(Grass));
        (grass.mode, grass.ZSpeed, grass.MaxInstanceCount) = (
            GrassControl.GrassMode.Finish,
            -RunningSpeed,
            TuftsOnTile / 2
        );
    }

    /// <summary>The grass is thickest at the edges of the road.</summary>
    static GrassBornOS BakeGrass()
    {
        // The fixed seed bakes the same grass on each build. Points are drawn before scales, so
        // swapping the two changes both.
        var random = new Random(TuftsOnTile);
        var tufts = Enumerable.Range(0, TuftsOnTile).ToArray();
        // Odd and even tufts take opposite sides. Squaring the draw crowds them inwards: they
        // range from 2.1 to 5.6 from the middle, but half of them lie within 2.98.
        return new GrassBornOS
        {
            AchePoints = Array.ConvertAll(
                tufts,
                index => new Vector3(
                    (index % 2 * 2 - 1) * (Roadside.RoadHalfWidth - 0.2f + MathF.Pow(random.NextSingle(), 2) * 3.5f),
                    0,
                    (random.NextSingle() - 0.5f) * Roadside.Length
                )
            ),
            AcheScale = Array.ConvertAll(tufts, _ => new Vector3(0.8f + random.NextSingle() * 0.8f)),
        };
    }
}
