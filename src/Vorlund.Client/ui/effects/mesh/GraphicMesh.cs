/*
 * Fetches a mesh, either shared from the pool or built for this object alone, shows it through a
 * renderer, and hands its placement to the shader as one vector on a private material.
 * Initialisation copies the material, reads the stored colours and pivot, and ends in Refresh;
 * Refresh in turn initialises an object that is not yet ready. Late in the frame, values written
 * by animations are merged into the live ones before the position is recalculated. Only the
 * private mesh and material are destroyed here, since a pooled mesh may be on show elsewhere.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>A drawable of the mesh UI. It places, scales and colours a shared mesh through its own copy of a material.</summary>
[Requires(typeof(MeshRenderer))]
public partial class GraphicMesh : UIMeshTransform
{
    const string VertOffset = "_VertOffset";
    const float SmallestFitted = 0.1f;

    public UIGraphicData UIGraphicData = new();
    public bool IsCreatFromPool = true;

    /// <summary>Stretches the mesh to the object's size.</summary>
    public bool IsFit;

    /// <summary>Gives the object the size of its mesh.</summary>
    public bool BestFit;
    public UIGraphicStyle UIGraphicStyle;
    public float MeshScale = 1;
    public Color ColorAnimationProperty;
    public Vector2 SizeDeltaAnimationProperty;

    Vector4 _seenColor;
    Vector4 _seenSize;
    UIMeshCreator? _creator;
    Material? _ownMaterial;
    Mesh? _ownMesh;

    public virtual Texture? Texture
    {
        get => Material?.MainTexture;
        set => Material?.MainTexture = value;
    }

    public virtual Material? Material { get; set; }

    public Vector2 MeshPrivot { get; set; }

    public GraphicMeshData? MeshData { get; private set; }

    MeshRenderer Renderer => field ??= GetOrAddComponent<MeshRenderer>();

    public virtual void Refresh()
    {
        if (!IsInitialized)
            Init();
        // Pooled meshes and NullMesh are not recorded in _ownMesh, so this destroys only what the
        // object built for itself, including a mesh from the Refresh nested in Init.
        _ownMesh?.Destroy();
        MeshData = IsCreatFromPool
            ? TakeFromPool()
            : UIMeshManager.Instance.GetMesh(_creator ??= GetUIMeshCreator(), GetCreatUIMeshInfo());
        _ownMesh = IsCreatFromPool || MeshData == UIMeshCreator.NullMesh ? null : MeshData.mesh;
        Renderer.Mesh = MeshData.mesh;
        Material?.SetVector(VertOffset, GetMeshOffset());
    }

    public virtual UIMeshCreator GetUIMeshCreator() => new(this);

    public virtual CreatUIMeshInfo GetCreatUIMeshInfo() => new();

    /// <summary>The offset (x, y) and the scale (z, w) that the shader gives the shared mesh.</summary>
    public virtual Vector4 GetMeshOffset()
    {
        if (MeshData is not { rect: var rect })
            return default;
        // Must precede the offset, which reads Size.
        if (BestFit)
            Size = rect.Size;
        // Pivot 0 lines up the lower edges of mesh and object, pivot 1 the upper ones. For Size
        // (100, 40) and a mesh of 60 by 20 from (0, 0), pivot 0 gives (-50, -20) and pivot 1 gives
        // (-10, 0).
        return WithScale(-rect.Min - MeshPrivot * rect.Size + (MeshPrivot - new Vector2(0.5f)) * Size, rect);
    }

    protected Vector4 WithScale(Vector2 offset, Rect meshRect)
    {
        // The floor keeps an empty mesh from dividing by zero: a Size of 100 over a width of 50
        // gives 2, over a width of 0 it gives 1000.
        var scale = IsFit ? Size / Vector2.Max(meshRect.Size, new Vector2(SmallestFitted)) : Vector2.One;
        return new Vector4(offset, scale.X, scale.Y);
    }

    protected override void OnInit()
    {
        if (Renderer.SharedMaterial is { } shared)
            Renderer.SharedMaterial = Material = _ownMaterial = new Material(shared);
        TakeColors(UIGraphicData);
        MeshPrivot = UIGraphicData.MeshPrivot;
        // Stays in force if the Refresh below returns early, as it does in an ImageMesh without a
        // sprite.
        Material?.SetVector(VertOffset, new Vector4(0, 0, 1, 1));
        Refresh();
    }

    protected override void InitAnimationProperty()
    {
        base.InitAnimationProperty();
        // Runs after OnInit, so a size set by BestFit counts as seen and not as an animated
        // change.
        _seenColor = ColorAnimationProperty = Color;
        _seenSize = (SizeDeltaAnimationProperty = Size).AsVector4();
    }

    protected override void UpdateAnimationProperty()
    {
        base.UpdateAnimationProperty();
        if (Merge(Color, ColorAnimationProperty, ref _seenColor) is { } color)
            Color = color;
        if (Merge(Size.AsVector4(), SizeDeltaAnimationProperty.AsVector4(), ref _seenSize) is { } size)
            Size = size.AsVector2();
    }

    protected override void OnLateFrame()
    {
        UpdateAnimationProperty();
        CalculateAndUpdatePosition();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _ownMesh?.Destroy();
        _ownMaterial?.Destroy();
    }

    /// <summary>The first object of a name fixes the creator, and so the look, for all later ones.</summary>
    GraphicMeshData TakeFromPool()
    {
        var manager = UIMeshManager.Instance;
        if (!manager.ContainName(MeshName))
            manager.AddUIMeshCreator(MeshName, GetUIMeshCreator());
        return manager.GetMeshFromPool(MeshName, GetCreatUIMeshInfo());
    }
}
