using System.Collections;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>An image's shader effects: grey, brightness, a round mask, an alpha mask, dissolve, glow and gradient.</summary>
public sealed partial class UIMaterial : ShaderEffects
{
    const int Corners = 4;

    Vector4 resultRect;
    Vector4 resultTexcoord;
    Image[]? _children;
    Material? _givenToChildren;
    Routine? _pending;

    public bool IsSoftMaskEnable => parentSoftMaterial != null;

    private protected override string SharedMaterialName => "UIMaterial";

    private protected override bool HasEffect =>
        base.HasEffect || gray_enable || circleMask_enable || alphaMask_enable || brightness_enable;

    private protected override bool SearchesInactiveParents => true;

    Image? img => Graphic as Image;

    /// <summary>However many settings change in a frame, they are applied once, in the next.</summary>
    public override void ChangeValue()
    {
        if (!App.IsPlaying || !SceneObject.ActiveInHierarchy || IsDestroyed)
            ChangeValueProcess();
        else if (_pending is not { IsDone: false })
            _pending = StartRoutine(ApplyNextFrame());
    }

    public void RefreshMaterial() => ChangeValue();

    public void ChangeValueProcess()
    {
        if (img != null)
            Apply();
    }

    /// <summary>Passes the image's material on to the images that were below it when this was first done.</summary>
    public void ChangeChild()
    {
        if (img is not { } image)
            return;
        if (apply_children && _children is null or [])
            _children = GetComponentsInChildren<Image>(includeInactive: true);
        foreach (var child in _children?.Where(child => child != image && child.IsAlive) ?? [])
        {
            if (apply_children)
                child.Material = _givenToChildren = image.Material;
            // The image may have dropped its effect material already, and its children must not keep it.
            else if (child.Material == image.Material || child.Material == _givenToChildren)
                child.Material = defaultMat;
        }
    }

    /// <summary>Surrounds the image's quad with a frame that fades outward, for the glow to be drawn on.</summary>
    public override void ModifyMesh(VertexHelper mesh)
    {
        // The frame wraps one quad. A sliced, tiled or filled image has many, and a frame around its first four
        // vertices would glow around one piece of it, so only a simple image gets the frame.
        if (!IsActiveAndEnabled || !glow_enable || img?.ActiveSprite is not { } sprite || mesh.VertexCount != Corners)
            return;
        var (low, high) = (mesh.Vertices[0], mesh.Vertices[2]);
        var (min, max, uvMin, uvMax) = (
            low.Position.AsVector2(),
            high.Position.AsVector2(),
            low.Uv.AsVector2(),
            high.Uv.AsVector2()
        );
        var reach = Vector2.Max((max - min) / sprite.Rect.Size * (GlowReach * glow_size), Vector2.Zero);
        var uvReach = (uvMax - uvMin) * reach / (max - min + reach);
        var (outer, outerUv) = (
            new Rect(min - reach, max - min + 2 * reach),
            new Rect(uvMin - uvReach, uvMax - uvMin + 2 * uvReach)
        );
        var clear = Color.White.WithAlpha(0);
        mesh.AddVertex(outer.Min, clear, outerUv.Min);
        mesh.AddVertex(new(outer.XMin, outer.YMax), clear, new(outerUv.XMin, outerUv.YMax));
        mesh.AddVertex(outer.Max, clear, outerUv.Max);
        mesh.AddVertex(new(outer.XMax, outer.YMin), clear, new(outerUv.XMax, outerUv.YMin));
        for (var corner = 0; corner < Corners; corner++)
        {
            var next = (corner + 1) % Corners;
            mesh.AddTriangle(corner + Corners, next + Corners, corner);
            mesh.AddTriangle(next + Corners, next, corner);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ChangeValueProcess();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ChangeValueProcess();
        StopRoutine(_pending);
    }

    private protected override void OnMaterialChosen() => ChangeChild();

    private protected override void WriteOwnEffects(Material target)
    {
        WritePlacement(target);
        if (Switch(target, "GrayEnable", gray_enable))
        {
            target.SetFloat("_GrayR", gray_r);
            target.SetFloat("_GrayG", gray_g);
            target.SetFloat("_GrayB", gray_b);
            target.SetFloat("_GrayRate", gray_rate);
        }
        if (Switch(target, "CircleMaskEnable", circleMask_enable))
        {
            target.SetFloat("_CircleMaskRadius", circleMask_Radius);
            target.SetFloat("_CircleMaskRound", circleMask_Round);
            target.SetFloat("_CircleMaskAntialias", circleMask_Antialias);
        }
        if (Switch(target, "AlphaMaskEnable", alphaMask_enable))
            WriteAlphaMask(target);
        if (Switch(target, "BrightnessEnable", brightness_enable))
            target.SetFloat("_BrightnessRate", brightness_rate);
    }

    IEnumerator ApplyNextFrame()
    {
        yield return null;
        ChangeValueProcess();
    }

    void WritePlacement(Material target)
    {
        // The place of the sprite that is drawn: an override sprite while one is set, else the image's own.
        if (img?.ActiveSprite is { } sprite)
        {
            var (min, size) = (sprite.Rect.Min / sprite.Texture.Size, sprite.Rect.Size / sprite.Texture.Size);
            resultRect = new Vector4(min, 1 / size.X, 1 / size.Y);
            resultTexcoord = new Vector4(min, min.X + size.X, min.Y + size.Y);
        }
        target.SetVector("_Rect", resultRect);
        target.SetVector("_TexcoordInfo", resultTexcoord);
        target.SetFloat("_MainWidth", RectTransform.SizeDelta.X);
        target.SetFloat("_MainHeight", RectTransform.SizeDelta.Y);
    }

    void WriteAlphaMask(Material target)
    {
        target.SetTexture("_AlphaMaskTex", alphaMask_texture);
        target.SetInt("_AlphaMaskSizeEnable", alphaMask_sizeEnable ? 1 : 0);
        if (!alphaMask_sizeEnable)
            return;
        if (alphaMask_texture is { } mask && alphaMask_sizeValue == Vector2.Zero)
            alphaMask_sizeValue = mask.Size;
        target.SetVector("_AlphaMaskSizeValue", alphaMask_sizeValue.AsVector4());
        target.SetVector("_AlphaMaskSizePivot", alphaMask_sizePivot.AsVector4());
    }
}
