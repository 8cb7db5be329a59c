using System.Collections;
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>Something that a canvas draws and the pointer can hit. Its mesh is rebuilt only after it was marked dirty.</summary>
public abstract class Graphic : UIComponent
{
    static Material? s_defaultMaterial;

    /// <summary>Whether the pointer can hit it.</summary>
    public bool RaycastTarget = true;

    /// <summary>Whether the masks above it clip it.</summary>
    public bool Maskable = true;

    [Saved]
    Material? _material;
    Material? _materialForRendering;
    bool _verticesDirty = true;
    Routine? _fade;

    /// <summary>Raised whenever the mesh is marked for rebuilding, while the graphic is active.</summary>
    public event Action? VerticesDirtied;

    /// <summary>Raised whenever the material is marked for rebuilding, while the graphic is active.</summary>
    public event Action? MaterialDirtied;

    public static Material DefaultMaterial =>
        s_defaultMaterial is { IsDestroyed: false }
            ? s_defaultMaterial
            : s_defaultMaterial = new Material(BuiltinShaders.UI);

    /// <summary>The graphic's own colour, which is built into its mesh.</summary>
    [Saved]
    public Color Color
    {
        get;
        set => SetMesh(ref field, value);
    } = Color.White;

    /// <summary>The renderer's tint, multiplied in when drawing. Changing it rebuilds nothing.</summary>
    public Color Tint { get; set; } = Color.White;

    public float TintAlpha
    {
        get => Tint.A;
        set => Tint = Tint with { A = value };
    }

    /// <summary>Setting none goes back to <see cref="DefaultMaterial"/>.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Material Material
    {
        get => _material is { IsDestroyed: false } ? _material : DefaultMaterial;
        set
        {
            if (Set(ref _material, value))
                SetMaterialDirty();
        }
    }

    /// <summary>The material after the material modifiers. Values set on it reach the screen under a mask too.</summary>
    public Material MaterialForRendering =>
        _materialForRendering is { IsDestroyed: false }
            ? _materialForRendering
            : _materialForRendering = ModifyMaterial();

    public virtual Texture MainTexture => Material.MainTexture ?? Texture.White;

    /// <summary>The nearest canvas on or above the object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>The triangles as last built.</summary>
    public VertexHelper Mesh { get; } = new();

    /// <summary>Grows with each rebuild of the mesh.</summary>
    public int MeshVersion { get; private set; }

    internal Rect MeshBounds { get; private set; }

    public virtual void SetVerticesDirty()
    {
        _verticesDirty = true;
        if (IsActiveAndEnabled)
            VerticesDirtied?.Invoke();
    }

    public virtual void SetMaterialDirty()
    {
        _materialForRendering = null;
        if (IsActiveAndEnabled)
            MaterialDirtied?.Invoke();
    }

    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Builds the mesh now if it is dirty: the base mesh, then the mesh modifiers. The material modifiers follow.</summary>
    public void Rebuild()
    {
        if (!_verticesDirty)
            return;
        _verticesDirty = false;
        Mesh.Clear();
        try
        {
            OnPopulateMesh(Mesh);
            ModifyMesh();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Mesh.Clear();
        }
        MeshBounds = Mesh.MeasureBounds();
        MeshVersion++;
        _materialForRendering = null;
    }

    /// <summary>Moves the tint to a colour over some seconds of unscaled time.</summary>
    public void CrossFadeColor(Color target, float seconds)
    {
        StopRoutine(_fade);
        if (seconds > 0 && Tint != target && IsActiveAndEnabled)
            _fade = StartRoutine(Fade(target, seconds));
        else
            Tint = target;
    }

    public void CrossFadeAlpha(float alpha, float seconds) => CrossFadeColor(Tint with { A = alpha }, seconds);

    /// <summary>Lets a graphic that depends on the canvas's pixel density mark itself dirty, just before it is drawn.</summary>
    internal virtual void PrepareToDraw(float pixelsPerUnit) { }

    protected abstract void OnPopulateMesh(VertexHelper mesh);

    protected override void OnEnable() => SetAllDirty();

    protected override void OnDisable() => SetLayoutDirty();

    protected override void OnParentChanged() => SetMaterialDirty();

    protected override void OnAnimated() => SetAllDirty();

    protected override void OnRectChanged() => SetVerticesDirty();

    /// <summary>Stores a value that the mesh depends on.</summary>
    protected void SetMesh<T>(ref T field, T value)
    {
        if (Set(ref field, value))
            SetVerticesDirty();
    }

    /// <summary>Stores a value that both the mesh and the preferred size depend on.</summary>
    protected void SetMeshAndLayout<T>(ref T field, T value)
    {
        if (!Set(ref field, value))
            return;
        SetVerticesDirty();
        if (IsActiveAndEnabled)
            SetLayoutDirty();
    }

    void ModifyMesh()
    {
        foreach (var component in SceneObject.ComponentList)
            if (component is IMeshModifier modifier and Component { Enabled: true })
                modifier.ModifyMesh(Mesh);
    }

    Material ModifyMaterial()
    {
        var material = Material;
        try
        {
            foreach (var component in SceneObject.ComponentList)
                if (component is IMaterialModifier modifier and Component { Enabled: true })
                    material = modifier.GetModifiedMaterial(material);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        return material;
    }

    IEnumerator Fade(Color target, float seconds)
    {
        var start = Tint;
        for (var elapsed = Time.UnscaledDeltaTime; elapsed < seconds; elapsed += Time.UnscaledDeltaTime)
        {
            Tint = Color.Lerp(start, target, elapsed / seconds);
            yield return null;
        }
        Tint = target;
    }
}
