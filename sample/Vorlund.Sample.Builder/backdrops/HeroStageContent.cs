/*
 * Registers one hero stage for each chapter. All stages share a single SceneSet with the podium
 * and the banner; each template places its chapter's battlefield, adds an invisible ground to
 * stand on, and then the two pieces. AddEmblem moves the banner into place and hangs on it the
 * renderer that SceneInfo holds together with the sprites of the tribes.
 */
using Vorlund.Client;
using Vorlund.Engine.Rendering;
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>The templates "HeroStage1" and "HeroStage2": a podium and a banner in each chapter's clearing.</summary>
internal sealed class HeroStageContent : IContentSet
{
    const int Tribes = 6;
    const float EmblemWidth = 0.56f;

    static readonly Vector3 BannerPlace = new(-1.55f, 0, 2.4f);

    // The land lies a little below the boards' height.
    static readonly Vector3 GroundSize = new(40, 0.1f, 40);
    const float GroundTop = -0.02f;

    public void AddTo(ContentBuilder content)
    {
        var set = new SceneSet(content, "HeroStage", ("Podium", FormPodium), ("Banner", FormBanner));
        for (var chapter = 1; chapter <= Season.OfChapters.Length; chapter++)
        {
            // Worked out before the callback, because a for loop has one chapter variable for all
            // its turns, and a callback run later would see its last value.
            var backdrop = Chapter.Battlefield(chapter);
            content.AddTemplate(
                Chapter.HeroStage(chapter),
                root =>
                {
                    content.Place(backdrop, root.Transform);
                    AddGround(root);
                    // The bit is added to the mask, so the podium keeps the layers it already has.
                    set.Place("Podium", BackdropContent.LandMaterial, root).RenderingLayerMask |=
                        1u << (int)PipelineContent.PodiumLayer;
                    AddEmblem(content, root, set.Place("Banner", BackdropContent.GrowthMaterial, root).Transform);
                }
            );
        }
    }

    /// <summary>What the swaying camera and the banner stand on.</summary>
    static void AddGround(SceneObject root)
    {
        // The centre lies half the box's height below the wanted top: -0.02 - 0.05 = -0.07.
        var ground = new SceneObject("Ground", root.Transform).AddComponent<BoxCollider>();
        (ground.Center, ground.Size) = (new(0, GroundTop - GroundSize.Y / 2, 0), GroundSize);
    }

    static void AddEmblem(ContentBuilder content, SceneObject root, Transform banner)
    {
        banner.LocalPosition = BannerPlace;
        banner.AddComponent<SetHeight>();
        var info = root.AddComponent<SceneInfo>();
        // The name has a fixed 0 before the number, so it suits tribes 1 to 9 only.
        info.flag_list = [.. Enumerable.Range(1, Tribes).Select(tribe => content.Sprite($"hero_tribe_0{tribe}"))];
        info._spFlag = new SceneObject("Emblem", banner).AddComponent<SpriteRenderer>();
        info._spFlag.Transform.LocalPosition = new(0, 1.6f, -0.14f);
        // The scale is taken from the first sprite alone, so the others come out 0.56 wide only if
        // they are as wide as that one.
        info._spFlag.Transform.LocalScale = new(EmblemWidth / info.flag_list[0].Bounds.Size.X);
    }

    static void FormPodium(Clay clay)
    {
        // Each disc lies 0.004 above the one before, which keeps their order clear without
        // flicker. The gold one shows as a band from 1.28 to 1.36.
        clay = clay.Unlined;
        clay.At(0, 0.004f, 0).Disc(0x9C9AB0, 1.5f);
        clay.At(0, 0.008f, 0).Disc(Gold, 1.36f);
        clay.At(0, 0.012f, 0).Disc(0xF1EAE0, 1.28f);
        clay.Around(12, stud => stud.At(0, 0.016f, 1.12f).Disc(Gold, 0.05f));
    }

    static void FormBanner(Clay clay)
    {
        clay.Tube(Leather, (0, 0, 0, 0.06f), (0, 2.3f, 0, 0.05f));
        clay.Tube(Leather, (-0.48f, 2.12f, -0.06f, 0.04f), (0.48f, 2.12f, -0.06f, 0.04f));
        clay.At(0, 2.38f, 0).Ball(Gold, 0.1f);
        // Three columns of points at x = -0.4, 0 and 0.4. The middle one hangs down to 0.85 and
        // the sides to 1.1, which gives the cloth its pointed end.
        clay.Unlined.Glowing.Grid(
            2,
            1,
            (column, row) =>
                (
                    new(
                        (column - 1) * 0.4f,
                        row == 1 ? 2.1f
                            : column == 1 ? 0.85f
                            : 1.1f,
                        -0.1f
                    ),
                    -Vector3.UnitZ,
                    RoyalBlue
                )
        );
    }
}
