/*
 * Submits a mesh with one matrix for each bone, so that the vertices follow the bones without
 * being rewritten. Draw takes the matrices from Pose, which computes them once per frame number,
 * while Bounds and PosedVertex read the bone transforms at the time of the call. If the mesh has
 * no skin, or the bones do not match its bind poses in number, all of them use the renderer's own
 * transform as for a rigid mesh.
 */
using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Draws a mesh whose vertices follow bones. The graphics device does the bending.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>In the order of the mesh's bind poses.</summary>
    public Transform?[] Bones = [];

    Matrix4x4[] skinMatrices = [];
    int posedFrame = -1;

    /// <summary>The box around the bones, grown by how far the skin reaches from them: it follows any pose.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (!IsSkinned)
                return Transformed(Mesh?.Bounds ?? default, Transform.LocalToWorldMatrix);
            var reach = Mesh!.BoneReach;
            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (var i = 0; i < Bones.Length; i++)
            {
                // A bone without reach adds nothing to the box, not even its own position.
                if (reach[i] == 0)
                    continue;
                var toWorld = BoneToWorld(i);
                // The longest axis sets the radius in every direction, so uneven scaling stays
                // covered: a reach of 0.5 with scales 1, 2 and 3 gives 1.5.
                var radius = new Vector3(reach[i] * LargestScale(toWorld));
                (min, max) = (
                    Vector3.Min(min, toWorld.Translation - radius),
                    Vector3.Max(max, toWorld.Translation + radius)
                );
            }
            return new Bounds((min + max) / 2, max - min);
        }
    }

    internal override bool HasGeometry => Mesh is { Indices.Length: > 0 };

    bool IsSkinned => Mesh is { Skin.Length: > 0 } && Bones.Length == Mesh.BindPoses.Length;

    /// <summary>Where a vertex of the mesh is in the world in the present pose.</summary>
    public Vector3 PosedVertex(int index)
    {
        var position = Mesh!.Vertices[index].Position;
        if (!IsSkinned)
            return Vector3.Transform(position, Transform.LocalToWorldMatrix);
        var (skin, posed) = (Mesh.Skin[index], Vector3.Zero);
        // The weights are used as they are, so they must add up to 1; a smaller sum would pull the
        // vertex towards the world's origin.
        for (var i = 0; i < 4; i++)
            if (skin.Weights[i] > 0 && (int)skin.Bones[i] is var bone)
                posed +=
                    Vector3.Transform(Vector3.Transform(position, Mesh.BindPoses[bone]), BoneToWorld(bone))
                    * skin.Weights[i];
        return posed;
    }

    private protected override ref RenderCommand Draw(
        CommandBuffer commands,
        Camera camera,
        int part,
        Material material,
        int pass
    )
    {
        ref var command = ref commands.AddDraw(
            Mesh!,
            PartOf(Mesh!, part),
            Transform.LocalToWorldMatrix,
            material,
            pass
        );
        if (IsSkinned)
            (command.IsSkinned, command.Matrices) = (true, Pose());
        return ref command;
    }

    Matrix4x4[] Pose()
    {
        // Several parts or passes in one frame share these matrices. The array is reused while the
        // bone count stays the same, so its contents hold only until the next frame's first draw.
        if (posedFrame == RenderPipeline.FrameNumber)
            return skinMatrices;
        posedFrame = RenderPipeline.FrameNumber;
        Array.Resize(ref skinMatrices, Bones.Length);
        for (var i = 0; i < Bones.Length; i++)
            skinMatrices[i] = Mesh!.BindPoses[i] * BoneToWorld(i);
        return skinMatrices;
    }

    /// <summary>
    /// An empty bone slot follows the renderer's own transform.
    /// </summary>
    Matrix4x4 BoneToWorld(int index) => (Bones[index] ?? Transform).LocalToWorldMatrix;

    static float LargestScale(in Matrix4x4 matrix) =>
        MathF.Sqrt(MathF.Max(matrix.X.LengthSquared(), MathF.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));
}
