/*
 * Parses a binary glTF file and builds the model in stages that depend on each other. Textures,
 * materials and meshes come first, then the tree of scene objects, then the renderers that tie
 * meshes to that tree, and last the clips. Later stages find earlier results by glTF's logical
 * index or through the map from nodes to transforms. Positions, rotations and bind matrices pass
 * through GltfSpace on the way, which turns them left-handed. One reader serves one file, because
 * its fields gather the result.
 */
using static Vorlund.Engine.Rendering.GltfSpace;
using Gltf = SharpGLTF.Schema2;

namespace Vorlund.Engine.Rendering;

/// <summary>Turns one glTF file into a <see cref="Model"/>.</summary>
internal sealed class GltfReader(string name)
{
    /// <summary>
    /// Sets how densely curves that are not linear are sampled into keys.
    /// </summary>
    const float CurveSamplesPerSecond = 30;

    readonly Model model = new(name);
    /// <summary>
    /// Filled by ReadNode. It holds just the nodes reached from the chosen scene, which is how
    /// ReadClip knows the channels to skip.
    /// </summary>
    readonly Dictionary<Gltf.Node, Transform> nodes = [];

    public Model Read(byte[] file)
    {
        var gltf = Gltf.ModelRoot.ParseGLB(file);
        // The lists keep glTF's own order, so an item's place equals its LogicalIndex. Materials
        // look up textures that way, and renderers look up meshes and materials, so this order of
        // calls must stay.
        model.Textures.AddRange(gltf.LogicalImages.Select(ReadTexture));
        model.Materials.AddRange(gltf.LogicalMaterials.Select(ReadMaterial));
        model.Meshes.AddRange(gltf.LogicalMeshes.Select(ReadMesh));
        foreach (var node in (gltf.DefaultScene ?? gltf.LogicalScenes[0]).VisualChildren)
            ReadNode(node, model.Root.Transform);
        // Runs after the whole tree exists, because a skin may name joints in any branch and
        // AddRenderer needs their transforms.
        foreach (var (node, transform) in nodes.Where(pair => pair.Key.Mesh is not null))
            AddRenderer(node, transform);
        model.Clips.AddRange(gltf.LogicalAnimations.Select(ReadClip));
        return model;
    }

    Texture ReadTexture(Gltf.Image image)
    {
        var texture = Texture.FromImage(image.Name ?? name, image.Content.Content.Span);
        (texture.Filter, texture.Wrap) = (TextureFilter.Trilinear, TextureWrap.Repeat);
        return texture;
    }

    Material ReadMaterial(Gltf.Material source)
    {
        // Blending is tested first, so a material that is both blended and unlit gets the
        // transparent shader.
        var shader =
            source.Alpha == Gltf.AlphaMode.BLEND ? BuiltinShaders.Transparent
            : source.Unlit ? BuiltinShaders.Unlit
            : BuiltinShaders.Lit;
        var material = new Material(shader) { Name = source.Name ?? name };
        if (source.FindChannel("BaseColor") is { } surface)
        {
            material.SetVector(Material.ColorName, surface.Color);
            if (surface.Texture?.PrimaryImage is { } image)
                material.MainTexture = model.Textures[image.LogicalIndex];
        }
        return material;
    }

    Mesh ReadMesh(Gltf.Mesh source)
    {
        var (vertices, skin, indices, parts) = (
            new List<Vertex>(),
            new List<BoneWeights>(),
            new List<int>(),
            new List<IndexRange>()
        );
        foreach (var primitive in source.Primitives)
        {
            // A primitive numbers its vertices from zero, but the mesh joins them in one list. If
            // the first primitive has 4 vertices, triangle (0, 1, 2) of the second is stored as
            // (4, 6, 5).
            var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
            vertices.AddRange(ReadVertices(primitive));
            if (primitive.GetVertexAccessor("JOINTS_0") is { } joints)
                skin.AddRange(
                    joints
                        .AsVector4Array()
                        .Zip(
                            primitive.GetVertexAccessor("WEIGHTS_0").AsVector4Array(),
                            (bones, weights) => new BoneWeights(bones, weights)
                        )
                );
            // Mirroring x turns a triangle's winding around, so two corners swap places to keep
            // its front side in front.
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
                indices.AddRange([firstVertex + a, firstVertex + c, firstVertex + b]);
            parts.Add(new IndexRange(firstIndex, indices.Count - firstIndex));
        }
        var mesh = new Mesh(source.Name ?? name, [.. vertices], [.. indices]);
        mesh.SetParts([.. parts]);
        // The skin needs one entry per vertex. If just some of the primitives have joints, the
        // counts differ and the mesh stays rigid.
        if (skin.Count == vertices.Count)
            mesh.SetSkin([.. skin]);
        // One primitive without normals is enough to recompute them for the whole mesh, including
        // those that the file did supply.
        if (source.Primitives.Any(primitive => primitive.GetVertexAccessor("NORMAL") is null))
            mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Fills gaps in the file: a missing colour becomes white, a missing texture coordinate (0, 0)
    /// becomes (0, 1) through the flip, and a missing normal stays zero until ReadMesh recalculates
    /// it.
    /// </summary>
    static IEnumerable<Vertex> ReadVertices(Gltf.MeshPrimitive primitive)
    {
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
        return primitive
            .GetVertexAccessor("POSITION")
            .AsVector3Array()
            .Select(
                (position, i) =>
                    new Vertex(
                        Mirror(position),
                        PropertyBlock.ToColor(colors?[i] ?? Vector4.One),
                        FlipUv(uvs?[i] ?? default),
                        Mirror(normals?[i] ?? default)
                    )
            );
    }

    void ReadNode(Gltf.Node node, Transform parent)
    {
        var transform = nodes[node] = new SceneObject(node.Name ?? $"Node {node.LogicalIndex}", parent).Transform;
        // Scale is taken over unchanged, since mirroring an axis before and after scaling leaves
        // the factors as they were.
        var local = node.LocalTransform.GetDecomposed();
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (
            Mirror(local.Translation),
            Mirror(local.Rotation),
            local.Scale
        );
        foreach (var child in node.VisualChildren)
            ReadNode(child, transform);
    }

    void AddRenderer(Gltf.Node node, Transform transform)
    {
        var mesh = model.Meshes[node.Mesh.LogicalIndex];
        Renderer renderer;
        if (node.Skin is { } skin)
        {
            if (skin.JointsCount > Mesh.MaxBones)
                throw new InvalidDataException($"a skin has more than {Mesh.MaxBones} bones");
            // Bind poses and bones are both built from this array, so they share the joint order
            // that the vertices' bone indices count in.
            var joints = Enumerable.Range(0, skin.JointsCount).Select(skin.GetJoint).ToArray();
            mesh.BindPoses = [.. joints.Select(joint => Mirror(joint.InverseBindMatrix))];
            var skinned = transform.AddComponent<SkinnedMeshRenderer>();
            (renderer, skinned.Mesh, skinned.Bones) = (skinned, mesh, [.. joints.Select(joint => nodes[joint.Joint])]);
        }
        else
        {
            var rigid = transform.AddComponent<MeshRenderer>();
            (renderer, rigid.Mesh) = (rigid, mesh);
        }
        // Has one material per primitive, in the order in which ReadMesh made the mesh's parts.
        renderer.SharedMaterials =
        [
            .. node.Mesh.Primitives.Select(part =>
                part.Material is null ? new Material(BuiltinShaders.Lit) : model.Materials[part.Material.LogicalIndex]
            ),
        ];
    }

    AnimationClip ReadClip(Gltf.Animation animation)
    {
        var clip = new AnimationClip(animation.Name ?? $"Clip {animation.LogicalIndex}");
        // Groups the channels by node, so that a bone's position, rotation and scale end up in one
        // track.
        foreach (
            var channels in animation
                .Channels.Where(channel => channel.TargetNode is { } node && nodes.ContainsKey(node))
                .GroupBy(channel => channel.TargetNode)
        )
        {
            // Makes the path relative to the root by cutting the root's name and the separator
            // after it. For a root named "Fox", the first four characters go.
            var track = new BoneTrack { Path = nodes[channels.Key].Path[(model.Root.Name.Length + 1)..] };
            foreach (var channel in channels)
            {
                // A channel yields a sampler for the one property it drives and null for the
                // others. The assignment therefore fills only what is still empty, and the first
                // channel of a kind wins.
                track.Position ??= ReadKeys(
                    channel.GetTranslationSampler(),
                    animation,
                    value => Mirror(value).AsVector4()
                );
                track.Rotation ??= ReadKeys(
                    channel.GetRotationSampler(),
                    animation,
                    value => Mirror(value).AsVector4()
                );
                track.Scale ??= ReadKeys(channel.GetScaleSampler(), animation, value => value.AsVector4());
            }
            clip.Add(track);
        }
        // Comes after the tracks, because it keeps the larger of the clip's length so far and the
        // stored length.
        ClipExtras.Read(animation.Extras, clip);
        return clip;
    }

    static KeyedValues? ReadKeys<T>(
        Gltf.IAnimationSampler<T>? sampler,
        Gltf.Animation animation,
        Func<T, Vector4> convert
    )
    {
        if (sampler is null)
            return null;
        (float Time, T Value)[] keys =
        [
            .. sampler.InterpolationMode == Gltf.AnimationInterpolationMode.LINEAR
                ? sampler.GetLinearKeys()
                : Resample(sampler, animation.Duration),
        ];
        return new KeyedValues
        {
            Times = [.. keys.Select(key => key.Time)],
            Values = [.. keys.Select(key => convert(key.Value))],
        };
    }

    /// <summary>
    /// Spreads keys evenly from zero to the duration, both ends included. Half a second gives 15
    /// steps and 16 keys; a duration of zero still gives one step, so two keys at time zero.
    /// </summary>
    static IEnumerable<(float, T)> Resample<T>(Gltf.IAnimationSampler<T> sampler, float duration)
    {
        var (curve, steps) = (
            sampler.CreateCurveSampler(),
            Math.Max(1, (int)MathF.Ceiling(duration * CurveSamplesPerSecond))
        );
        return Enumerable
            .Range(0, steps + 1)
            .Select(step => duration * step / steps)
            .Select(time => (time, curve.GetPoint(time)));
    }
}
