using Vorlund.Client;

namespace Vorlund.Sample.Builder;

/// <summary>
/// The template "AbyssCave": the corridor where the cave's boss is fought, two lengths of vault that slide toward
/// the viewer and leapfrog each other.
/// </summary>
internal sealed class CaveContent : IContentSet
{
    public const string Address = "AbyssCave";

    // A length of corridor; the corridor puts a length that has passed the viewer this far behind the other.
    const float Length = 80;
    const float HalfWidth = 5;
    const float Height = 6.5f;
    const float RibSpacing = 10;
    const float RibRise = MathF.PI / 4;

    // From each wall's foot a share of the way up the vault, in radians from the right.
    static readonly (float From, float To)[] WallArcs = [(0, RibRise), (MathF.PI - RibRise, MathF.PI)];

    // How far one walk into the cave goes, and in how many seconds.
    const float WalkDistance = 6;
    const float WalkTime = 1.2f;

    static readonly Dye Stone = 0x7A7296;
    static readonly Dye DeepStone = 0x3E3858;
    static readonly Dye Rib = 0x8E86A8;
    static readonly Dye Crystal = 0x8FE3FF;
    static readonly Season Dark = Season.Wood with { Horizon = 0x2A2440 };

    public void AddTo(ContentBuilder content)
    {
        var set = new SceneSet(
            content,
            Address,
            ("Floor", FormFloor),
            ("Vault", FormVault),
            ("Crystals", FormCrystals)
        );
        content.AddTemplate(
            Address,
            root =>
            {
                var cave = root.AddComponent<CaveInside>();
                (cave.module1, cave.module2) = (Module(set, root, "Near", 0), Module(set, root, "Far", Length));
                (cave.move_distance, cave.move_timer) = (WalkDistance, WalkTime);
                Sun.AddTo(root, Dark);
            }
        );
    }

    static Transform Module(SceneSet set, SceneObject root, string name, float z)
    {
        var module = new SceneObject(name, root.Transform);
        module.Transform.LocalPosition = new(0, 0, z);
        // The boards lie at height 0, and would flicker against a floor that did too.
        set.Place("Floor", BackdropContent.LandMaterial, module).Transform.LocalPosition = new(0, -0.02f, 0);
        set.Place("Vault", BackdropContent.LandMaterial, module);
        set.Place("Crystals", BackdropContent.GrowthMaterial, module);
        return module.Transform;
    }

    static float Along(int row, int rows) => Length * ((float)row / rows - 0.5f);

    static void FormFloor(Clay clay)
    {
        const int Columns = 10;
        const int Rows = 80;
        clay.Unlined.Grid(
            Columns,
            Rows,
            (column, row) =>
            {
                var x = HalfWidth * (2f * column / Columns - 1);
                // Flags of stone, darker toward the walls.
                var flag = (column / 3 + row / 4) % 2 == 0 ? Stone : Stone.Mixed(DeepStone, 0.35f);
                return (new(x, 0, Along(row, Rows)), Vector3.UnitY, flag.Mixed(DeepStone, MathF.Abs(x) / HalfWidth));
            }
        );
    }

    /// <summary>Walls that lean into a round vault, seen from inside, with a rib up them every few steps.</summary>
    static void FormVault(Clay clay)
    {
        const int Columns = 24;
        const int Rows = 40;
        clay.Unlined.Grid(
            Columns,
            Rows,
            (column, row) =>
            {
                // From the right wall over the top to the left, so that the inside faces the corridor.
                var angle = MathF.PI * column / Columns;
                var inward = new Vector3(-MathF.Cos(angle), -MathF.Sin(angle), 0);
                var place = new Vector3(MathF.Cos(angle) * HalfWidth, MathF.Sin(angle) * Height, Along(row, Rows));
                return (place, inward, DeepStone.Mixed(Stone, MathF.Sin(angle)));
            }
        );
        // The ribs rise only up the walls, so that the camera above the boards looks past them.
        for (var z = -Length / 2 + RibSpacing / 2; z < Length / 2; z += RibSpacing)
        {
            foreach (var (from, to) in WallArcs)
            {
                var rib = Enumerable
                    .Range(0, 5)
                    .Select(step => from + (to - from) * step / 4)
                    .Select(angle =>
                        (MathF.Cos(angle) * (HalfWidth - 0.3f), MathF.Sin(angle) * (Height - 0.3f), z, 0.35f)
                    )
                    .ToArray();
                clay.Tube(Rib, rib);
            }
        }
    }

    /// <summary>Glowing crystals at the feet of the walls, the only light of the cave.</summary>
    static void FormCrystals(Clay clay)
    {
        var glowing = clay.Glowing;
        for (var z = -Length / 2 + RibSpacing; z < Length / 2; z += RibSpacing)
        {
            foreach (var side in (float[])[-1, 1])
            {
                var foot = glowing.At(side * (HalfWidth - 0.6f), 0, z + side * 2.5f);
                foot.Turned(0, 0, side * 20).Scaled(0.35f, 1.1f, 0.35f).Ball(Crystal, 0.6f);
                foot.At(side * -0.5f, 0, 0.4f).Turned(0, 0, side * -15).Scaled(0.25f, 0.7f, 0.25f).Ball(Crystal, 0.6f);
            }
        }
    }
}
