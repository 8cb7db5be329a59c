using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Draws something at its transform, with one material for each part of it.</summary>
public abstract class Renderer : Component
{
    /// <summary>The materials, which other renderers may use too. Those beyond the mesh's parts draw its last part again.</summary>
    public Material?[] SharedMaterials = [];

    /// <summary>Lower orders are drawn first; canvases count in the same order.</summary>
    public int SortingOrder;

    /// <summary>Added to the distance from the camera when sorting: a negative value draws it later.</summary>
    public float SortingFudge;

    /// <summary>Bits by which render passes choose renderers, apart from the object's layer.</summary>
    public uint RenderingLayerMask = 1;
    public bool CastsShadows = true;
    public MaskInteraction MaskInteraction;

    PropertyBlock? overrides;
    Material? ownMaterial;
    SortingGroup? group;
    int groupGeneration = -1;

    /// <summary>The first material.</summary>
    public Material? SharedMaterial
    {
        get => SharedMaterials.Length > 0 ? SharedMaterials[0] : null;
        // A new array, since the caller may have kept the old one as a list of defaults.
        set => SharedMaterials = [value, .. SharedMaterials.Skip(1)];
    }

    /// <summary>The first material as this renderer's own: reading it replaces a shared one by a copy.</summary>
    public Material? Material
    {
        get
        {
            if (SharedMaterial is { } shared && shared != ownMaterial)
                SharedMaterial = ownMaterial = new Material(shared);
            return SharedMaterial;
        }
        set => SharedMaterial = ownMaterial = value;
    }

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    public bool HasPropertyBlock => overrides is { IsEmpty: false };

    internal abstract bool HasGeometry { get; }

    internal SortingGroup? Group
    {
        get
        {
            if (groupGeneration != SortingGroup.Generation)
                (group, groupGeneration) = (
                    GetComponentInParent<SortingGroup>() is { Enabled: true } found ? found : null,
                    SortingGroup.Generation
                );
            return group;
        }
    }

    /// <summary>Copies the values that override the materials' own for this renderer; null clears them.</summary>
    public void SetPropertyBlock(PropertyBlock? block)
    {
        if (block is null)
            overrides?.Clear();
        else
            (overrides ??= new PropertyBlock()).CopyFrom(block);
    }

    public void GetPropertyBlock(PropertyBlock block)
    {
        block.Clear();
        if (overrides is not null)
            block.Add(overrides);
    }

    internal void DrawTagged(
        CommandBuffer commands,
        Camera camera,
        int materialIndex,
        ReadOnlySpan<string> tags,
        Material? replacement
    )
    {
        if (SharedMaterials[materialIndex] is not { } material)
            return;
        var passes = material.Shader.Passes;
        for (var pass = 0; pass < passes.Count; pass++)
        {
            if (!tags.Contains(passes[pass].Name))
                continue;
            var clip = MaskInteraction == MaskInteraction.None ? null : ClipRegions.Around(Transform, camera);
            if (clip is not null)
                commands.SetClip(clip);
            Draw(commands, camera, materialIndex, replacement ?? material, replacement is null ? pass : 0).Properties =
                HasPropertyBlock ? overrides : null;
            if (clip is not null)
                commands.SetClip(null);
        }
    }

    private protected abstract ref RenderCommand Draw(
        CommandBuffer commands,
        Camera camera,
        int part,
        Material material,
        int pass
    );

    private protected static IndexRange PartOf(Mesh mesh, int part) => mesh.GetPart(Math.Min(part, mesh.PartCount - 1));

    private protected static Bounds Transformed(Bounds box, in Matrix4x4 matrix)
    {
        var extents =
            Vector3.Abs(matrix.X.AsVector3()) * box.Extents.X
            + Vector3.Abs(matrix.Y.AsVector3()) * box.Extents.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * box.Extents.Z;
        return new Bounds(Vector3.Transform(box.Center, matrix), extents * 2);
    }

    protected override void OnEnable()
    {
        groupGeneration = -1;
        RenderPipeline.Renderers.Add(this);
    }

    protected override void OnDisable() => RenderPipeline.Renderers.Remove(this);

    protected override void OnParentChanged() => groupGeneration = -1;
}
