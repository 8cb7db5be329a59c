using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>One of the cast: how it looks, how it fights, and how many hits its attack, skill and anger show.</summary>
internal sealed record Figure(
    int Id,
    Action<Clay> Form,
    Manner Manner,
    int AttackHits = 1,
    int SkillHits = 1,
    int AngerHits = 1
)
{
    const int FirstPet = 500;
    const float StatusGap = 0.05f;

    public Skeleton Skeleton { get; init; } = Skeleton.Hero;
    public float Scale { get; init; } = 1;
    public bool Floats { get; init; }

    /// <summary>Dashes to its target and back for its attack in clips of its own, whose markers time the slides.</summary>
    public bool Dashes { get; init; }

    /// <summary>The height of the middle of a close portrait, and half of what it takes in.</summary>
    public (float Y, float Reach) Portrait { get; init; } = (1.44f, 0.62f);

    public bool IsPet => Id > FirstPet;

    public string Address => IsPet ? $"Bp_{Id}" : $"{Id}";

    public Sculpture Sculpt() => Sculpture.Of(Form);

    public byte[] ToGltf()
    {
        var (root, sculpture) = (SceneObject.CreateDetached(Address), Sculpt());
        var bones = Skeleton.Raise(root.Transform);
        new SceneObject("Point_State", root.Transform).Transform.Position = new(0, sculpture.Height + StatusGap, 0);
        new SceneObject("Point_Muzzle", bones[(int)Bone.Spine]).Transform.Position =
            Skeleton.Neck + new Vector3(0.1f, 0, 0.6f);

        var skin = new SceneObject("Skin", root.Transform).AddComponent<SkinnedMeshRenderer>();
        (skin.Mesh, skin.Bones, skin.SharedMaterial) = (
            sculpture.ToMesh(Address),
            bones,
            new Material(BuiltinShaders.Lit)
        );
        skin.Mesh.SetSkin([
            .. sculpture.Bones.Select(bone => new BoneWeights(Vector4.UnitX * (int)bone, Vector4.UnitX)),
        ]);
        return GltfWriter.Write(root, new Choreography(this).Clips());
    }
}
