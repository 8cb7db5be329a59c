/*
 * Lays out the joints of a figure and builds its bones as a tree of scene objects. ParentOf gives
 * the tree, NameOf and PathOf turn it into names and paths, and Raise walks the bones and places
 * them with JointOf. A different build is made by setting some joints, while the rest keep the
 * hero's values.
 */
namespace Vorlund.Sample.Builder;

/// <summary>Where a figure's joints are, given for its right side. The defaults are those of a hero.</summary>
internal sealed record Skeleton
{
    public static Skeleton Hero { get; } = new();

    public Vector3 Waist { get; init; } = new(0, 0.6f, 0);
    public Vector3 Neck { get; init; } = new(0, 1.05f, 0);
    public Vector3 Shoulder { get; init; } = new(0.22f, 0.95f, 0);
    public Vector3 Hand { get; init; } = new(0.42f, 0.66f, 0.1f);
    public Vector3 Hip { get; init; } = new(0.12f, 0.5f, 0);
    public Vector3 Wing { get; init; } = new(0.1f, 0.9f, -0.18f);
    public Vector3 Tail { get; init; } = new(0, 0.55f, -0.18f);

    /// <summary>The unit looks for its chest by the spine's name.</summary>
    public static string NameOf(Bone bone) => bone == Bone.Root ? "Bip001" : $"Bip001 {bone}";

    /// <summary>
    /// Climbs to the root, so a right hand gives "Bip001/Bip001 Spine/Bip001 RightArm/Bip001
    /// RightHand".
    /// </summary>
    public static string PathOf(Bone bone) =>
        ParentOf(bone) is { } parent ? $"{PathOf(parent)}/{NameOf(bone)}" : NameOf(bone);

    /// <summary>Makes the bones below an object, in the order of <see cref="Bone"/>.</summary>
    public Transform[] Raise(Transform holder)
    {
        var made = new List<Transform>();
        foreach (var bone in Enum.GetValues<Bone>())
        {
            // The parent is looked up by its number among the bones already made, so Bone must
            // count up from 0 without gaps and list a parent before its children.
            made.Add(
                new SceneObject(NameOf(bone), ParentOf(bone) is { } parent ? made[(int)parent] : holder).Transform
            );
            made[^1].Position = JointOf(bone);
        }
        return [.. made];
    }

    static Bone? ParentOf(Bone bone) =>
        bone switch
        {
            Bone.Root => null,
            Bone.Spine or Bone.RightLeg or Bone.LeftLeg or Bone.Tail => Bone.Root,
            Bone.RightHand => Bone.RightArm,
            Bone.LeftHand => Bone.LeftArm,
            _ => Bone.Spine,
        };

    /// <summary>
    /// A left bone falls to the last arm and mirrors the bone numbered just before it, so it must
    /// directly follow its right twin: a shoulder at x 0.22 gives -0.22.
    /// </summary>
    Vector3 JointOf(Bone bone) =>
        bone switch
        {
            Bone.Root => Vector3.Zero,
            Bone.Spine => Waist,
            Bone.Head => Neck,
            Bone.RightArm => Shoulder,
            Bone.RightHand => Hand,
            Bone.RightLeg => Hip,
            Bone.RightWing => Wing,
            Bone.Tail => Tail,
            _ => JointOf(bone - 1) * new Vector3(-1, 1, 1),
        };
}
