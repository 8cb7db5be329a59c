/*
 * Gives a graphic its own copy of a shared material and writes the enabled effects into it.
 * Setting changes, dirtied vertices, animation and a new parent all lead to ChangeValue, which
 * subclasses define, while Apply does the work: it picks the copy or defaultMat, records the mesh
 * shape, and writes keywords and values. Init must have made the copy first, or Apply does
 * nothing. The soft edges come from a list or mask above the graphic, and are looked up again only
 * after the parent changes.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Switches shader effects on a graphic's own copy of a shared material, and keeps the soft edges of a list around it.</summary>
public abstract partial class ShaderEffects : MeshEffect
{
    /// <summary>How far the mesh reaches out for each unit of glow size.</summary>
    private protected const float GlowReach = 4;
    const int GradientSlots = 10;

    static readonly string[] GlowQualities = ["GLOW_L", "GLOW_M", "GLOW_H"];
    /// <summary>
    /// Each value is read from the list's material and written under the same name, so both shaders
    /// have to use these names.
    /// </summary>
    static readonly string[] SoftFloats =
    [
        "_SoftMinY",
        "_SoftMaxY",
        "_SoftMinX",
        "_SoftMaxX",
        "_SoftMinDistY",
        "_SoftMaxDistY",
        "_SoftMinDistX",
        "_SoftMaxDistX",
        "_SoftMinYEase",
        "_SoftMaxYEase",
        "_SoftMinXEase",
        "_SoftMaxXEase",
    ];
    static readonly string[] SoftColors = ["_SoftMinYColor", "_SoftMaxYColor", "_SoftMinXColor", "_SoftMaxXColor"];

    private protected Material? parentSoftMaterial;
    Material? mat;
    bool parentRefresh = true;
    (bool Rewritten, float Glow) _meshShape;

    public RectTransform rectTransform => RectTransform;

    private protected abstract string SharedMaterialName { get; }

    private protected virtual bool HasEffect => dissolve_enable || glow_enable || gradient_enable;

    private protected virtual bool RewritesMesh => glow_enable;

    private protected virtual float GlowScale => 1;

    private protected abstract bool SearchesInactiveParents { get; }

    /// <summary>Asks for the settings to be applied.</summary>
    public abstract void ChangeValue();

    public void ChangeAlpha()
    {
        // Without the dissolve effect, alpha is the graphic's ordinary transparency and must stay
        // as it is.
        if (dissolve_enable)
            Graphic?.SetAlpha(dissolve_rate);
    }

    public virtual void Init()
    {
        // Removing the handler first keeps a repeated Init from subscribing twice.
        Graphic?.VerticesDirtied -= ChangeValue;
        Graphic?.VerticesDirtied += ChangeValue;
        // If the shared material is not there yet, the copy stays null and a later Init tries
        // again.
        if (mat is null && ResourceMgr.GetMaterial(SharedMaterialName) is { } shared)
            mat = new Material(shared);
    }

    protected override void OnCreate()
    {
        Init();
        ChangeValue();
    }

    protected override void OnParentChanged()
    {
        // Only marks the lookup as due. It runs in WriteSoftMask, so not before an effect applies.
        parentRefresh = true;
        ChangeValue();
    }

    protected override void OnAnimated() => ChangeValue();

    protected override void OnDestroy()
    {
        Graphic?.VerticesDirtied -= ChangeValue;
        if (mat is not { } own)
            return;
        // The order matters: with the field empty Apply does nothing more, the graphic then goes
        // back to defaultMat, and the copy is destroyed only once the graphic has let go of it.
        mat = null;
        Graphic?.Material = defaultMat;
        OnMaterialChosen();
        own.DestroyNow();
    }

    /// <summary>Writes the keywords and values that are the subclass's own.</summary>
    private protected abstract void WriteOwnEffects(Material target);

    private protected virtual void OnMaterialChosen() { }

    private protected void Change<T>(ref T setting, T value)
    {
        // Stored before the call, so that applying reads the new value. Equal values are not
        // filtered out, so each assignment asks for a new application.
        setting = value;
        ChangeValue();
    }

    private protected void Apply()
    {
        if (mat is null || Graphic is not { } graphic)
            return;
        var applies = HasEffect && Enabled;
        graphic.Material = applies ? mat : defaultMat;
        // The glow size counts only while the glow is on, so changing it with the glow off leaves
        // the shape the same.
        SetMesh(ref _meshShape, (RewritesMesh, glow_enable ? glow_size : 0));
        if (applies)
        {
            // A mask draws with a copy that it renews in each frame, so what is written here gets through it.
            WriteSoftMask(mat);
            WriteDissolve(mat);
            WriteGlow(mat);
            WriteGradient(mat);
            WriteOwnEffects(mat);
        }
        OnMaterialChosen();
    }

    /// <summary>Switches an effect's keyword, and answers whether its values are needed.</summary>
    private protected static bool Switch(Material target, string keyword, bool enabled)
    {
        target.SetKeyword(keyword, enabled);
        return enabled;
    }

    Material? SoftMaterialOf<T>()
        where T : CellView => GetComponentInParent<T>(SearchesInactiveParents)?.SoftMaskMaterial;

    void WriteSoftMask(Material target)
    {
        // A scroll view's material comes first, then the one already held, and only then those of
        // the other lists and a SoftMask.
        if (parentRefresh)
        {
            parentRefresh = false;
            parentSoftMaterial =
                SoftMaterialOf<VorScrollView>()
                ?? parentSoftMaterial
                ?? SoftMaterialOf<UIResizeView>()
                ?? SoftMaterialOf<VorPickerView>()
                ?? GetComponentInParent<SoftMask>(SearchesInactiveParents)?.SoftMaskMaterial;
        }
        // Written in both cases, since the copy would otherwise keep the keyword from an earlier
        // parent.
        target.SetKeyword("SoftMaskEnable", parentSoftMaterial != null);
        if (parentSoftMaterial is not { } source)
            return;
        foreach (var name in SoftFloats)
            target.SetFloat(name, source.GetFloat(name));
        foreach (var name in SoftColors)
            target.SetColor(name, source.GetColor(name));
    }

    void WriteDissolve(Material target)
    {
        // Switching off clears the keyword and leaves the old values in the material, where they
        // are written anew when the effect returns.
        if (!Switch(target, "DissolveEnable", dissolve_enable))
            return;
        target.SetTexture("_DissolveTex", dissolve_texture1);
        target.SetTexture("_DissolvePathTex", dissolve_texture2);
        target.SetFloat("_DissolveScale", dissolve_scale);
        target.SetFloat("_DissolveStepMin", dissolve_step_min);
        target.SetFloat("_DissolveStepMax", dissolve_step_max);
    }

    void WriteGlow(Material target)
    {
        if (!Switch(target, "GlowEnable", glow_enable))
            return;
        target.SetColor("_GlowColor", glow_color);
        target.SetFloat("_GlowSize", glow_size);
        target.SetFloat("_GlowAlphaStrength", glow_alpha_strength);
        target.SetFloat("_GlowColorStrength", glow_color_strength);
        target.SetFloat("_GlowViewRate", glow_view_rate);
        // All three keywords are set each time, so the quality chosen before is switched off.
        foreach (var (quality, keyword) in GlowQualities.Index())
            target.SetKeyword(keyword, quality == glow_quality);
    }

    void WriteGradient(Material target)
    {
        if (!Switch(target, "GradientEnable", gradient_enable))
            return;
        // Each key of the engine's gradients is both a colour key and an alpha key.
        var keys = new Gradient.Key[GradientSlots];
        // The arrays keep a length of 10 and the count tells how many slots are filled: 3 keys
        // fill the first 3, and of 12 keys the last 2 are dropped.
        var count = Math.Min(gradient_color.Keys.Length, GradientSlots);
        Array.Copy(gradient_color.Keys, keys, count);
        target.SetFloat("_GradientColorLength", count);
        target.SetFloat("_GradientAlphaLength", count);
        target.SetVectorArray("_GradientColorValue", keys.Select(key => (Vector4)key.Color));
        target.SetFloatArray("_GradientColorTime", keys.Select(key => key.Time));
        target.SetFloatArray("_GradientAlphaValue", keys.Select(key => key.Color.A));
        target.SetFloatArray("_GradientAlphaTime", keys.Select(key => key.Time));
        target.SetVector("_GradientStartPos", gradient_startPos.AsVector4());
        target.SetVector("_GradientEndPos", gradient_endPos.AsVector4());
        target.SetFloat("_GradientOffset", gradient_offset);
    }
}
