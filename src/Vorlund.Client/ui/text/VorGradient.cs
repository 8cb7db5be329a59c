using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Fades a graphic along one axis: in its shader on a canvas with a camera, and otherwise by vertex alpha.</summary>
public sealed class VorGradient : MeshEffect, IMaterialModifier
{
    [AskedOfContent(ContentKind.Shader)]
    public const string GradientShaderName = "Unlit/VorGradient";

    [Saved]
    Type _gradientType;

    [Saved]
    float _offset;

    float _min;
    float _range;
    Canvas? _canvas;
    Material? _material;

    public enum Type
    {
        Horizontal,
        Vertical,
    }

    public Type GradientType
    {
        get => _gradientType;
        set => SetMesh(ref _gradientType, value);
    }

    /// <summary>-1 shows the whole graphic, and 1 none of it.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Graphic?.SetMaterialDirty();
            // Without the shader the fade is in the vertex colours, which only a rebuild rewrites.
            if (!UsesShader)
                Graphic?.SetVerticesDirty();
        }
    }

    // A world-space canvas without a camera of its own is drawn through the main one, which then places the fade.
    bool UsesShader => _material != null && _canvas?.EventCamera != null;

    int Axis => (int)_gradientType;

    public static Color BlendColor(Color colorA, Color colorB) => colorA * colorB;

    public void Init()
    {
        _canvas = GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas;
        if (_canvas is null || Graphic is not { } graphic)
            return;
        graphic.Material = _material =
            graphic.Material.ShaderName == GradientShaderName
                ? new Material(graphic.Material)
                : new Material(GradientShaderName);
    }

    public override void ModifyMesh(VertexHelper mesh)
    {
        if (!IsActiveAndEnabled || mesh.VertexCount == 0)
            return;
        var (min, max) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var vertex in mesh.Vertices)
            (min, max) = (Math.Min(min, vertex.Position[Axis]), Math.Max(max, vertex.Position[Axis]));
        // A graphic with no extent along the axis lies wholly at the fade's start, rather than being divided by nothing.
        (_min, _range) = (min, max > min ? 1 / (max - min) : 0);
        if (!UsesShader)
            FadeVertices(mesh);
    }

    public Material GetModifiedMaterial(Material baseMaterial)
    {
        if (_material is null || _canvas?.EventCamera is not { } camera)
        {
            Graphic?.Material = null;
            return baseMaterial;
        }
        var fromCentre =
            camera.WorldToScreenPoint(Transform.Position).AsVector2() - new Vector2(Screen.Width, Screen.Height) / 2;
        _material.SetFloat("_Min", _min + fromCentre[Axis] / _canvas.ScaleFactor);
        // A material made here from the shader's name knows its axis only from this keyword.
        _material.SetKeyword("VERTICAL", _gradientType == Type.Vertical);
        _material.SetFloat("_Range", _range);
        _material.SetFloat("_Offset", _offset);
        return baseMaterial;
    }

    protected override void OnCreate() => Init();

    protected override void OnDestroy() => _material?.DestroyNow();

    void FadeVertices(VertexHelper mesh)
    {
        foreach (ref var vertex in mesh.Vertices)
        {
            var share = (vertex.Position[Axis] - _min) * _range - _offset;
            vertex.Color.A = (byte)MathF.Round(Math.Clamp(share * vertex.Color.A, 0, byte.MaxValue));
        }
    }
}
