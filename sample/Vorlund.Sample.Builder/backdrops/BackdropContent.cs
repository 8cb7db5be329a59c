using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The templates "Backdrop1" and "Backdrop2": where each chapter's battles are fought, with its sun.</summary>
internal sealed class BackdropContent : IContentSet
{
    const string LandMaterial = "Land";
    const string GrowthMaterial = "Growth";

    public void AddTo(ContentBuilder content)
    {
        content.AddAsset(LandMaterial, () => new Material("Sample/Land"));
        content.AddAsset(GrowthMaterial, () => new Material("Sample/Growth"));
        foreach (var (index, season) in ((Season[])[Season.Meadow, Season.Wood]).Index())
        {
            var address = $"Backdrop{index + 1}";
            content.AddModel($"{address}_Model", () => ToGltf(new Countryside(season, seed: index)));
            content.AddTemplate(address, root => Build(content, content.Get<Model>($"{address}_Model"), root));
        }
    }

    static byte[] ToGltf(Countryside countryside)
    {
        var root = SceneObject.CreateDetached("Countryside");
        void Add(string name, Action<Clay> form)
        {
            var renderer = new SceneObject(name, root.Transform).AddComponent<MeshRenderer>();
            (renderer.Mesh, renderer.SharedMaterial) = (
                Sculpture.Of(form).ToMesh(name),
                new Material(BuiltinShaders.Lit)
            );
        }
        Add("Land", countryside.FormLand);
        Add("Growth", countryside.FormGrowth);
        return GltfWriter.Write(root);
    }

    static void Build(ContentBuilder content, Model model, SceneObject root)
    {
        foreach (var part in model.Root.Transform.Children)
        {
            var renderer = new SceneObject(part.Name, root.Transform).AddComponent<MeshRenderer>();
            (renderer.Mesh, renderer.CastsShadows) = (part.GetComponent<MeshRenderer>()!.Mesh, false);
            renderer.SharedMaterial = content.Get<Material>(part.Name == "Land" ? LandMaterial : GrowthMaterial);
        }
        var sun = new SceneObject("Sun", root.Transform).AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new(68, 55, 0);
    }
}
