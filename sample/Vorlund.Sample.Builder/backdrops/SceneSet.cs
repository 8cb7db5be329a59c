/*
 * Registers a model whose factory sculpts each named piece as a child of one root and writes it as
 * glTF. Place and MeshOf later fetch that model by address and find a piece by its name, so names
 * must be unique within a set.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The sculpted pieces of one place, kept together in one model.</summary>
internal sealed class SceneSet
{
    readonly ContentBuilder content;
    readonly string address;
    readonly ContentEntry model;

    /// <summary>
    /// The suffix keeps the model's address apart from a template that has the set's own name.
    /// </summary>
    public SceneSet(ContentBuilder content, string name, params (string Name, Action<Clay> Form)[] pieces)
    {
        (this.content, address) = (content, $"{name}_Model");
        model = content.AddModel(
            address,
            () =>
            {
                var root = SceneObject.CreateDetached(name);
                foreach (var (piece, form) in pieces)
                    Show(piece, Sculpture.Of(form).ToMesh(piece), new Material(BuiltinShaders.Lit), root);
                return GltfWriter.Write(root);
            }
        );
    }

    public SceneSet InBundle(string bundle)
    {
        model.InBundle(bundle);
        return this;
    }

    public Mesh MeshOf(string piece) =>
        content.Get<Model>(address).Root.Transform.Find(piece)!.GetComponent<MeshRenderer>()!.Mesh!;

    public MeshRenderer Place(string piece, string material, SceneObject parent) =>
        Show(piece, MeshOf(piece), content.Get<Material>(material), parent);

    /// <summary>
    /// Shadows start switched off; a caller that wants them sets CastsShadows on the returned
    /// renderer.
    /// </summary>
    static MeshRenderer Show(string name, Mesh mesh, Material material, SceneObject parent)
    {
        var renderer = new SceneObject(name, parent.Transform).AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial, renderer.CastsShadows) = (mesh, material, false);
        return renderer;
    }
}
