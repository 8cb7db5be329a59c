/*
 * Builds a glTF document from a tree of scene objects and returns it as bytes. Write first creates
 * nodes for everything below the root, then attaches meshes and skins, then adds the clips; the
 * last two stages find their nodes in the map that the first one filled. Geometry, rotations and
 * keys are mirrored by GltfSpace into glTF's right-handed space. The writer is private to a single
 * Write call, since its document and maps belong to one output.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using static Vorlund.Engine.Rendering.GltfSpace;
using Gltf = SharpGLTF.Schema2;

namespace Vorlund.Engine.Rendering;

/// <summary>Writes models that were built in code as binary glTF, which <see cref="Model.FromGltf"/> reads back.</summary>
public sealed class GltfWriter
{
    readonly Gltf.ModelRoot gltf = Gltf.ModelRoot.CreateModel();
    /// <summary>
    /// The root itself is not in here, so a bone or a track that resolves to the root has no node
    /// to point to.
    /// </summary>
    readonly Dictionary<Transform, Gltf.Node> nodes = [];
    /// <summary>
    /// Lets renderers and parts that share a material share the written one too.
    /// </summary>
    readonly Dictionary<Material, Gltf.Material> materials = [];

    GltfWriter() { }

    /// <summary>
    /// Keeps the objects below the root, their mesh and skinned renderers, each material's colour and main texture,
    /// and each clip's bone tracks, loop switch and events. A skinned mesh without bind poses is bound to its
    /// bones as they stand.
    /// </summary>
    public static byte[] Write(SceneObject root, params IEnumerable<AnimationClip> clips)
    {
        var writer = new GltfWriter();
        // The root turns into the scene and its children into the top nodes, so the root's own
        // transform and renderer are not written.
        var scene = writer.gltf.DefaultScene = writer.gltf.UseScene(root.Name);
        foreach (var child in root.Transform.Children)
            writer.WriteNode(child, scene);
        // Waits until the nodes are complete, because a skin's bones may lie in a branch that is
        // walked after the renderer's own.
        foreach (var (transform, node) in writer.nodes)
            writer.WriteRenderer(transform, node);
        foreach (var clip in clips)
            writer.WriteClip(clip, root.Transform);
        return [.. writer.gltf.WriteGLB()];
    }

    void WriteNode(Transform transform, Gltf.IVisualNodeContainer parent)
    {
        var node = nodes[transform] = parent.CreateNode(transform.Name);
        node.LocalTransform = new(
            transform.LocalScale,
            Mirror(transform.LocalRotation),
            Mirror(transform.LocalPosition)
        );
        foreach (var child in transform.Children)
            WriteNode(child, node);
    }

    void WriteRenderer(Transform transform, Gltf.Node node)
    {
        if (transform.GetComponent<MeshRenderer>() is { Mesh: { } rigid } renderer)
            node.Mesh = WriteMesh(rigid, renderer);
        if (transform.GetComponent<SkinnedMeshRenderer>() is not { Mesh: { } mesh } skinned)
            return;
        // Replaces the mesh of a plain MeshRenderer if the object has both. Meshes are written
        // once per renderer, since glTF keeps the materials inside the mesh.
        node.Mesh = WriteMesh(mesh, skinned);
        var skin = gltf.CreateSkin();
        // Joints follow the order of Bones, which the vertices' bone indices refer to. Without
        // bind poses, the matrix goes from the mesh to the world and on into the bone's space as
        // it stands now. A bone that is null or not below the root makes the lookup throw.
        skin.BindJoints([
            .. skinned.Bones.Select(
                (bone, i) =>
                    (
                        nodes[bone!],
                        Mirror(
                            mesh.BindPoses.Length > 0
                                ? mesh.BindPoses[i]
                                : transform.LocalToWorldMatrix * bone!.WorldToLocalMatrix
                        )
                    )
            ),
        ]);
        node.Skin = skin;
    }

    Gltf.Mesh WriteMesh(Mesh mesh, Renderer renderer)
    {
        var written = gltf.CreateMesh(mesh.Name);
        for (var part = 0; part < mesh.PartCount; part++)
        {
            var primitive = written.CreatePrimitive();
            WriteTriangles(
                primitive,
                mesh,
                mesh.Indices.Slice(mesh.GetPart(part).First, mesh.GetPart(part).Count).ToArray()
            );
            // A part beyond the end of the material list is left without one, and GltfReader gives
            // such a part the lit shader.
            if (renderer.SharedMaterials.ElementAtOrDefault(part) is { } material)
                primitive.Material = WriteMaterial(material);
        }
        return written;
    }

    void WriteTriangles(Gltf.MeshPrimitive primitive, Mesh mesh, int[] corners)
    {
        // Gives the part just the vertices it uses. They must be sorted, because the indices are
        // translated below by binary search.
        var used = corners.Distinct().Order().ToArray();
        var vertices = Array.ConvertAll(used, index => mesh.Vertices[index]);
        Attribute(
            primitive,
            "POSITION",
            vertices.Select(vertex => Mirror(vertex.Position)),
            new(Gltf.DimensionType.VEC3)
        );
        // A zero normal has no direction and would normalize to NaN, so it is written as straight
        // up.
        Attribute(
            primitive,
            "NORMAL",
            vertices.Select(vertex =>
                vertex.Normal == default ? Vector3.UnitY : Mirror(Vector3.Normalize(vertex.Normal))
            ),
            new(Gltf.DimensionType.VEC3)
        );
        Attribute(
            primitive,
            "TEXCOORD_0",
            vertices.Select(vertex => FlipUv(vertex.Uv.AsVector2())),
            new(Gltf.DimensionType.VEC2)
        );
        Attribute(
            primitive,
            "COLOR_0",
            vertices.Select(vertex => vertex.Color),
            new(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_BYTE, true)
        );
        if (!mesh.Skin.IsEmpty)
        {
            // Bone indices are stored as bytes, which reach 255 and so cover the 256 bones that
            // Mesh.MaxBones allows.
            var skin = Array.ConvertAll(used, index => mesh.Skin[index]);
            Attribute(
                primitive,
                "JOINTS_0",
                skin.Select(each => PackBytes(each.Bones)),
                new(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_BYTE)
            );
            // Scales the weights to a sum of one, as glTF expects: (2, 1, 1, 0) becomes (0.5,
            // 0.25, 0.25, 0).
            Attribute(
                primitive,
                "WEIGHTS_0",
                skin.Select(each => each.Weights / Vector4.Sum(each.Weights)),
                new(Gltf.DimensionType.VEC4)
            );
        }
        // Swaps two corners to make up for the mirroring, then turns mesh indices into places in
        // the used list. With corners 4, 5, 6 the list is [4, 5, 6], and the triangle is written
        // as 0, 2, 1.
        var mirrored = corners
            .Chunk(3)
            .SelectMany(triangle => new[] { triangle[0], triangle[2], triangle[1] })
            .Select(index => Array.BinarySearch(used, index));
        var indices = gltf.CreateAccessor();
        indices.SetIndexData(
            View([.. mirrored], Gltf.BufferMode.ELEMENT_ARRAY_BUFFER),
            0,
            corners.Length,
            Gltf.IndexEncodingType.UNSIGNED_INT
        );
        primitive.SetIndexAccessor(indices);
    }

    void Attribute<T>(Gltf.MeshPrimitive primitive, string name, IEnumerable<T> values, AttributeFormat format)
        where T : unmanaged
    {
        var (accessor, all) = (gltf.CreateAccessor(), values.ToArray());
        accessor.SetVertexData(View(all, Gltf.BufferMode.ARRAY_BUFFER), 0, all.Length, format);
        primitive.SetVertexAccessor(name, accessor);
    }

    Gltf.BufferView View<T>(T[] values, Gltf.BufferMode mode)
        where T : unmanaged =>
        gltf.UseBufferView(new ArraySegment<byte>(MemoryMarshal.AsBytes(values.AsSpan()).ToArray()), 0, mode);

    Gltf.Material WriteMaterial(Material material)
    {
        if (materials.TryGetValue(material, out var written))
            return written;
        written = materials[material] = gltf.CreateMaterial(material.Name);
        // Has to come before FindChannel, which would otherwise find no BaseColor channel on the
        // new material.
        written.InitializePBRMetallicRoughness();
        if (material.ShaderName == BuiltinShaders.Unlit)
            written.InitializeUnlit();
        if (material.ShaderName == BuiltinShaders.Transparent)
            written.Alpha = Gltf.AlphaMode.BLEND;
        var surface = written.FindChannel("BaseColor")!.Value;
        // glTF limits the base colour to the range from 0 to 1, so (2, 0.5, 0, 1) is written as
        // (1, 0.5, 0, 1). A material without a colour counts as white.
        surface.Color = material.Properties.TryGetVector(Material.ColorName, out var color)
            ? Vector4.Clamp(color, Vector4.Zero, Vector4.One)
            : Vector4.One;
        if (material.MainTexture is { } texture)
            surface.SetTexture(0, gltf.UseImage(texture.EncodePng()));
        return written;
    }

    void WriteClip(AnimationClip clip, Transform root)
    {
        var animation = gltf.CreateAnimation(clip.Name);
        animation.Extras = ClipExtras.Of(clip);
        foreach (var track in clip.Bones)
        {
            // Fails loudly instead of dropping the track, as the file would otherwise lack part of
            // the movement.
            if (root.Find(track.Path) is not { } bone || !nodes.TryGetValue(bone, out var node))
                throw new ArgumentException($"{clip} moves \"{track.Path}\", which is not below {root.Name}.");
            if (track.Position is { } position)
                animation.CreateTranslationChannel(node, Keys(position, value => Mirror(value.AsVector3())));
            if (track.Rotation is { } rotation)
                animation.CreateRotationChannel(node, Keys(rotation, value => Mirror(value.AsQuaternion())));
            if (track.Scale is { } scale)
                animation.CreateScaleChannel(node, Keys(scale, value => value.AsVector3()));
        }
    }

    /// <summary>
    /// Times become dictionary keys, so two keys at the same time make this throw.
    /// </summary>
    static Dictionary<float, T> Keys<T>(KeyedValues keys, Func<Vector4, T> convert) =>
        keys.Times.Zip(keys.Values.Select(convert)).ToDictionary();

    /// <summary>
    /// Uses Color32 merely as four packed bytes; the casts drop any fraction.
    /// </summary>
    static Color32 PackBytes(Vector4 numbers) =>
        new((byte)numbers.X, (byte)numbers.Y, (byte)numbers.Z, (byte)numbers.W);
}
