using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The templates "Backdrop1" and "Backdrop2": where each chapter's battles are fought, with its sun.</summary>
internal sealed class BackdropContent : IContentSet
{
    public const string LandMaterial = "Land";
    public const string GrowthMaterial = "Growth";

    // A bundle of backgrounds: a newer one is taken in by a restart of the game, not while it runs.
    const string Bundle = "bg_backdrops";

    public void AddTo(ContentBuilder content)
    {
        content.AddAsset(LandMaterial, () => new Material("Sample/Land"));
        content.AddAsset(GrowthMaterial, () => new Material("Sample/Growth"));
        FloatingStones.AddRise(content);
        foreach (var (index, season) in Season.OfChapters.Index())
        {
            var address = Chapter.Battlefield(index + 1);
            var countryside = new Countryside(season, seed: index);
            var set = new SceneSet(
                content,
                address,
                ("Land", countryside.FormLand),
                ("Growth", countryside.FormGrowth),
                (FloatingStones.Piece, clay => FloatingStones.Form(clay, season))
            ).InBundle(Bundle);
            content
                .AddTemplate(
                    address,
                    root =>
                    {
                        // The boards lie at height 0, and would flicker against a ground that did too.
                        set.Place("Land", LandMaterial, root).Transform.LocalPosition = new(0, -0.02f, 0);
                        set.Place("Growth", GrowthMaterial, root);
                        FloatingStones.AddTo(content, set, root);
                        Sun.AddTo(root, season);
                    }
                )
                .InBundle(Bundle);
        }
    }
}
