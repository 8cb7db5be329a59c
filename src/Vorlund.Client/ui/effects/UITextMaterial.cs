using System.Collections;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A text's shader effects: dissolve, a glow around each glyph, and a gradient over the text or in each glyph.</summary>
public sealed partial class UITextMaterial : ShaderEffects
{
    /// <summary>The font size at which the glow has the size that was set.</summary>
    const float ReferenceFontSize = 80;

    Vector4 resultRect;
    Vector4 resultPosRect;
    Routine? _watcher;

    private protected override string SharedMaterialName => "UITextMaterial";

    private protected override bool RewritesMesh => glow_enable || (gradient_enable && gradient_individual);

    private protected override float GlowScale => textComponent?.FontSize / ReferenceFontSize ?? 1;

    private protected override bool SearchesInactiveParents => false;

    Text? textComponent => Graphic as Text;

    bool HasWholeGradient => gradient_enable && !gradient_individual;

    public override void ChangeValue()
    {
        if (textComponent != null)
            Apply();
    }

    public override void Init()
    {
        base.Init();
        Graphic?.MaterialDirtied -= ChangeValue;
        Graphic?.MaterialDirtied += ChangeValue;
    }

    public override void ModifyMesh(VertexHelper mesh)
    {
        if (IsActiveAndEnabled && RewritesMesh && textComponent is { } text)
            GlyphMarking.Rewrite(mesh, text.Color, glow_enable ? GlowReach * glow_size : null);
    }

    protected override void OnEnable()
    {
        StopAllRoutines();
        base.OnEnable();
        ChangeValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ChangeValue();
    }

    private protected override void WriteOwnEffects(Material target)
    {
        var text = textComponent!;
        Measure(text);
        target.Color = text.Color;
        target.SetVector("_Rect", resultRect);
        target.SetVector("_PositionRect", resultPosRect);
        if (dissolve_enable)
        {
            target.SetInt("_DissolveAlphaApply", dissolve_alpha_apply ? 1 : 0);
            target.SetColor("_DissolveColor", dissolve_color);
            target.SetFloat("_DissolveColorPower", dissolve_color_power);
        }
        if (gradient_enable)
            target.SetInt("_GradientIndividual", gradient_individual ? 1 : 0);
        if (!HasWholeGradient)
            StopRoutine(_watcher);
        else if (_watcher is not { IsDone: false } && SceneObject.ActiveInHierarchy)
            _watcher = StartRoutine(WatchTransform());
    }

    static Rect Enclose(IEnumerable<Vector2> points)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new Rect(min, max - min);
    }

    void Measure(Text text)
    {
        if (text.Generate().Vertices is not { Count: > 0 } vertices)
            return;
        var uv = Enclose(vertices.Select(vertex => vertex.Uv.AsVector2()));
        resultRect = new Vector4(uv.XMin, uv.YMax, 1 / uv.Width, -1 / uv.Height);
        if (!HasWholeGradient || text.Canvas?.RootCanvas is not { } canvas)
            return;
        // The glyphs are carried into the root canvas by the text's own placement. For an upright text this is the
        // camera's projection of its position plus its scaled extent, and it also holds for a turned text and for a
        // canvas that has no camera.
        var toCanvas =
            Matrix4x4.CreateScale(1 / text.PixelsPerUnit)
            * Transform.LocalToWorldMatrix
            * canvas.Transform.WorldToLocalMatrix;
        var placed = Enclose(vertices.Select(vertex => Vector3.Transform(vertex.Position, toCanvas).AsVector2()));
        resultPosRect = new Vector4(placed.Min, placed.XMax, placed.YMax);
    }

    IEnumerator WatchTransform()
    {
        var seen = Transform.LocalToWorldMatrix;
        while (true)
        {
            yield return null;
            if (Set(ref seen, Transform.LocalToWorldMatrix))
                ChangeValue();
        }
    }
}
