/*
 * Builds a jointed character in code and offers it as glTF bytes, with a controller for its clips.
 * Build works from the hips outwards, and Body gives each bone one box, gathering them all into a
 * single skinned mesh. The clips Idle and Attack are written along with it, and ControllerFor
 * finds them by those names in a model loaded from the bytes. The bytes are made at first use, and
 * later callers get the same array, so nobody may write to it.
 */
using Vorlund.Engine;
using Vorlund.Engine.Rendering;

namespace Vorlund.Testing;

/// <summary>A skinned block figure that has been through a glTF file. It faces +z and holds a red sword in its right hand.</summary>
public static class BlockFigure
{
    /// <summary>
    /// The path starts below the root and is spelled from the bone names in Build, so renaming one
    /// of those bones means changing it here too.
    /// </summary>
    public const string SwordArm = "Hips/Spine/RightArm";

    static readonly Color Cloth = new(0.25f, 0.45f, 0.9f);
    static readonly Color Skin = new(1, 0.8f, 0.62f);
    static readonly Color Boots = new(0.35f, 0.25f, 0.2f);

    public static byte[] File => field ??= Build();

    /// <summary>Starts in "Idle"; the trigger "Attack" swings the sword and comes back.</summary>
    public static AnimatorController ControllerFor(Model model)
    {
        var controller = new AnimatorController();
        controller.AddTriggeredState("Idle", model.FindClip("Idle"));
        controller.AddTriggeredState("Attack", model.FindClip("Attack"), fade: 0.2f).Then("Idle", fade: 0.2f);
        return controller;
    }

    static byte[] Build()
    {
        var root = SceneObject.CreateDetached("Figure");
        var body = new Body();
        var hips = body.Bone(root.Transform, "Hips", new(0, 0.8f, 0), new(0, 0.05f, 0), new(0.5f, 0.2f, 0.3f), Boots);
        var spine = body.Bone(hips, "Spine", new(0, 0.15f, 0), new(0, 0.28f, 0), new(0.56f, 0.56f, 0.32f), Cloth);
        var head = body.Bone(spine, "Head", new(0, 0.58f, 0), new(0, 0.2f, 0), new(0.38f), Skin);
        body.Bone(head, "Visor", new(0, 0.24f, 0.19f), default, new(0.28f, 0.07f, 0.04f), Color.Black);
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var leg = body.Bone(
                hips,
                $"{side}Leg",
                new(0.14f * x, 0, 0),
                new(0, -0.2f, 0),
                new(0.2f, 0.4f, 0.22f),
                Cloth
            );
            body.Bone(leg, "Shin", new(0, -0.4f, 0), new(0, -0.2f, 0), new(0.2f, 0.4f, 0.24f), Boots);
            var arm = body.Bone(
                spine,
                $"{side}Arm",
                new(0.37f * x, 0.5f, 0),
                new(0, -0.15f, 0),
                new(0.16f, 0.35f, 0.18f),
                Cloth
            );
            var hand = body.Bone(arm, "Hand", new(0, -0.32f, 0), new(0, -0.15f, 0), new(0.15f, 0.3f, 0.16f), Skin);
            if (x > 0)
                body.Bone(
                    hand,
                    "Sword",
                    new(0, -0.25f, 0),
                    new(0, 0, 0.45f),
                    new(0.06f, 0.12f, 0.9f),
                    new Color(1, 0, 0)
                );
        }
        body.AddRenderer(root.Transform);

        var idle = new AnimationClip("Idle", loop: true);
        // Track paths leave out the root, so "Figure/Hips" loses its first seven characters, the
        // name and the slash.
        foreach (var bone in body.Bones)
            idle.Add(Swing(bone.Path[(root.Name.Length + 1)..], 0, 4, 0));
        var attack = new AnimationClip("Attack").Add(Swing(SwordArm, 0, -140, 0)).Add(Swing("Hips/Spine", 0, -15, 0));
        return GltfWriter.Write(root, idle, attack.AddEvent(new(0.5f, "Strike") { IntParameter = 7 }));
    }

    /// <summary>
    /// Spreads the pitches evenly from time 0 to 1: 0, 4, 0 gives keys at 0, 0.5 and 1. It needs at
    /// least two, as it divides by one less than their count.
    /// </summary>
    static BoneTrack Swing(string path, params float[] pitches) =>
        new()
        {
            Path = path,
            Rotation = new([
                .. pitches.Select((pitch, i) => ((float)i / (pitches.Length - 1), Quaternion.Euler(pitch, 0, 0))),
            ]),
        };

    sealed class Body
    {
        readonly List<Vertex> vertices = [];
        readonly List<BoneWeights> skin = [];
        readonly List<int> indices = [];

        public List<Transform> Bones { get; } = [];

        public Transform Bone(Transform parent, string name, Vector3 joint, Vector3 center, Vector3 size, Color color)
        {
            var bone = new SceneObject(name, parent).Transform;
            bone.LocalPosition = joint;
            var box = Primitives.Box(size);
            // The shift is the number of vertices gathered so far, so this must run before the box
            // adds its own.
            indices.AddRange([.. box.Indices.ToArray().Select(index => index + vertices.Count)]);
            foreach (var vertex in box.Vertices)
            {
                // The root is never moved and no bone is turned yet, so a bone's position is also
                // its place in the mesh.
                vertices.Add(vertex with { Position = bone.Position + center + vertex.Position, Color = color });
                // The vertex follows one bone with full weight. The bone's index is the count
                // before it joins the list: hips 0, spine 1.
                skin.Add(new(Vector4.UnitX * Bones.Count, Vector4.UnitX));
            }
            Bones.Add(bone);
            return bone;
        }

        /// <summary>
        /// Call it after the last bone, as the mesh and the renderer take copies of the lists as
        /// they stand.
        /// </summary>
        public void AddRenderer(Transform root)
        {
            var renderer = new SceneObject("Skin", root).AddComponent<SkinnedMeshRenderer>();
            renderer.Mesh = new Mesh("Body", [.. vertices], [.. indices]);
            renderer.Mesh.SetSkin([.. skin]);
            (renderer.Bones, renderer.SharedMaterial) = ([.. Bones], new Material(BuiltinShaders.Lit));
        }
    }
}
