/*
 * Registers what each figure of the cast needs to appear in the game, linked by names built from
 * its address. For each figure, AddTo adds the model, a controller made from the model's clips, a
 * unit template that joins the two, and one tinted material per status. The callbacks fetch what
 * they depend on through the content builder, so a name must be the same where it is added and
 * where it is fetched.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The model, controller, materials and unit template of each of the cast.</summary>
internal sealed class FigureContent : IContentSet
{
    const string Shader = "Sample/Toon";
    const string SkinMaterial = "Figure";
    const string Bundle = "models";
    const float Fade = 0.08f;

    /// <summary>
    /// The suffix follows the figure's address: figure 12 gets "12_Mat_Gold" and pet 501 gets
    /// "Bp_501_Mat_Gold".
    /// </summary>
    static readonly (string Suffix, Color Wash)[] StatusLooks =
    [
        ("_Mat_Frozen", new(0.6f, 0.88f, 1, 0.7f)),
        ("_Mat_Gold", new(1, 0.8f, 0.25f, 0.8f)),
        ("_Mat_Soul", new(0.65f, 0.55f, 1, 0.65f)),
        ("_Mat_Event", new(0.35f, 0.15f, 0.5f, 0.35f)),
    ];

    public void AddTo(ContentBuilder content)
    {
        content.AddAsset(SkinMaterial, () => new Material(Shader));
        content
            .AddAsset("MaterialHit", () => Washed(new(1.2f, 1.15f, 1.1f, 0.75f)))
            .InBundle(ContentEntry.BuiltInBundle);
        foreach (var figure in Cast.All)
        {
            content.AddModel(ModelOf(figure), figure.ToGltf);
            content
                .AddAsset(ControllerOf(figure), () => Controller(content.Get<Model>(ModelOf(figure))))
                .InBundle(Bundle);
            content.AddTemplate(figure.Address, root => BuildUnit(content, figure, root)).InBundle(Bundle);
            foreach (var (suffix, wash) in StatusLooks)
                content.AddAsset(figure.Address + suffix, () => Washed(wash));
        }
    }

    static string ModelOf(Figure figure) => $"{figure.Address}_Model";

    static string ControllerOf(Figure figure) => $"{figure.Address}_Controller";

    static Material Washed(Color wash)
    {
        var material = new Material(Shader);
        material.SetColor("_Wash", wash);
        return material;
    }

    static AnimatorController Controller(Model model)
    {
        var controller = new AnimatorController();
        // False sorts before true, so "Idle" comes first and the other clips keep their order. The
        // state is then in place before another one names it as its successor.
        foreach (var clip in model.Clips.OrderBy(clip => clip.Name != "Idle"))
        {
            var state = controller.AddTriggeredState(clip.Name, clip, Fade);
            // A clip that plays once returns to "Idle". Looping clips stay until something else is
            // triggered, and "Die" has no way back, so the figure stays down.
            if (!clip.Loop && clip.Name != "Die")
                state.Then("Idle", Fade);
        }
        return controller;
    }

    static void BuildUnit(ContentBuilder content, Figure figure, SceneObject root)
    {
        // Works on a clone, so the scale, components and material set below do not reach the
        // shared model.
        var model = content.Get<Model>(ModelOf(figure)).Root.CloneDetached();
        model.Name = "Model";
        model.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        model.Transform.LocalScale = new(figure.Scale);
        model.AddComponent<Animator>().Controller = content.Get<AnimatorController>(ControllerOf(figure));
        model.AddComponent<Footstep>();
        // "Skin" is the name that Figure.ToGltf gives the mesh object. Its plain lit material
        // gives way here to the toon material that all figures share.
        model.Transform.Find("Skin")!.GetComponent<SkinnedMeshRenderer>()!.SharedMaterial = content.Get<Material>(
            SkinMaterial
        );
        UnitEffects.Attach(content, figure, model);
    }
}
