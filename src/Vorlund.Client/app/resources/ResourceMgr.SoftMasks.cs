/*
 * Makes and updates the materials that fade graphics near the edges of a mask.
 * ApplySoftMaskMaterial copies a shared template, has RefreshSoftMaskMaterial write the edges into
 * the copy, and lets Soften hand it to each graphic under the target. The caller keeps that
 * material and must refresh it when the mask moves or changes size, since the edges are stored as
 * numbers. SetGraySoftMaskMaterial finds the material again through the enclosing view and swaps
 * in a grey twin, which later refreshes keep in step.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// The materials that fade a list's contents out towards the edges of its view.
public sealed partial class ResourceMgr
{
    /// <summary>
    /// Created on first use and only copied from, so one caller's edges never reach another's
    /// material.
    /// </summary>
    static Material? _softMaskMaterial;

    /// <summary>
    /// Maps each soft-mask material to its grey copy; an entry appears the first time something
    /// under that mask turns grey.
    /// </summary>
    readonly Dictionary<Material, Material> grayTwins = [];

    /// <summary>Gives the graphics under the target a new soft-mask material, which the caller keeps for refreshing.</summary>
    public static Material? ApplySoftMaskMaterial(
        RectTransform target,
        RectTransform mask,
        float xMinDist,
        float xMaxDist,
        float yMaxDist,
        float yMinDist,
        Color xMinColor,
        Color xMaxColor,
        Color yMaxColor,
        Color yMinColor,
        float xMinEase,
        float xMaxEase,
        float yMaxEase,
        float yMinEase
    )
    {
        // Without a canvas there is no space to measure the edges in, so nothing is changed. A
        // template that could not be made stays null and is tried again on the next call.
        if (RootCanvasOf(mask) == null || (_softMaskMaterial ??= CreateSoftMaskTemplate()) is not { } template)
            return null;
        var material = new Material(template);
        RefreshSoftMaskMaterial(
            material,
            mask,
            xMinDist,
            xMaxDist,
            yMaxDist,
            yMinDist,
            xMinColor,
            xMaxColor,
            yMaxColor,
            yMinColor,
            xMinEase,
            xMaxEase,
            yMaxEase,
            yMinEase
        );
        foreach (var graphic in target.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            // Graphics with this material keep it and are not faded by the mask.
            if (graphic.Material.Name != "UIParticleMask")
                Soften(graphic, material);
        }
        return material;
    }

    /// <summary>
    /// Mind the order of the parameters: xMin, xMax, yMax, yMin, with the upper edge before the
    /// lower. Swapped values of the same type still compile.
    /// </summary>
    public static void RefreshSoftMaskMaterial(
        Material soft_material,
        RectTransform mask,
        float xMinDist,
        float xMaxDist,
        float yMaxDist,
        float yMinDist,
        Color xMinColor,
        Color xMaxColor,
        Color yMaxColor,
        Color yMinColor,
        float xMinEase,
        float xMaxEase,
        float yMaxEase,
        float yMinEase
    )
    {
        if (RootCanvasOf(mask) is not { } canvas)
            return;
        // Measured relative to the root canvas, so the edges of masks at different depths share
        // one coordinate space.
        var bounds = VorUtil.CalculateRelativeRectTransformBounds(canvas.Transform, mask);

        // The grey twin covers the same view, so it moves with it.
        foreach (
            var material in new[]
            {
                soft_material,
                Instance?.grayTwins.GetValueOrDefault(soft_material),
            }.OfType<Material>()
        )
        {
            SetEdge(material, "Min", "X", bounds.Min.X, xMinDist, xMinEase, xMinColor);
            SetEdge(material, "Max", "X", bounds.Max.X, xMaxDist, xMaxEase, xMaxColor);
            SetEdge(material, "Min", "Y", bounds.Min.Y, yMinDist, yMinEase, yMinColor);
            SetEdge(material, "Max", "Y", bounds.Max.Y, yMaxDist, yMaxEase, yMaxColor);
        }
    }

    /// <summary>Turns the soft-masked graphics under the target grey, or back.</summary>
    public static void SetGraySoftMaskMaterial(SceneObject target, bool gray)
    {
        // A view that is found but has no material yet does not end the search; the next kind of
        // view is asked.
        var material =
            target.GetComponentInParent<VorScrollView>(includeInactive: true)?.SoftMaskMaterial
            ?? target.GetComponentInParent<VorPickerView>(includeInactive: true)?.SoftMaskMaterial
            ?? target.GetComponentInParent<UIResizeView>(includeInactive: true)?.SoftMaskMaterial
            ?? target.GetComponentInParent<SoftMask>(includeInactive: true)?.SoftMaskMaterial;
        if (material == null || Instance?.grayTwins is not { } twins)
            return;
        if (!twins.TryGetValue(material, out var twin))
        {
            // The copy takes over the edges as they stand now, so it needs no refresh of its own
            // before it is shown.
            twins[material] = twin = new Material(material);
            twin.SetFloat("_SoftGrayScale", 1);
        }
        foreach (var graphic in target.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            // Comparing shaders matches both the soft material and its twin, so the switch works
            // in either direction; graphics with another shader are left alone.
            if (graphic.Material.Shader == material.Shader)
                graphic.Material = gray ? twin : material;
        }
    }

    static Canvas? RootCanvasOf(RectTransform mask) =>
        mask.GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas;

    static Material? CreateSoftMaskTemplate()
    {
        // Works on a copy, so that the keyword is not switched on in the shared asset.
        if (GetMaterial("UISoftMask") is not { } asset)
            return null;
        var template = new Material(asset);
        template.EnableKeyword("SoftMaskEnable");
        return template;
    }

    // Materials take their shader properties by name, so no property ids are looked up or cached.
    static void SetEdge(
        Material material,
        string side,
        string axis,
        float position,
        float distance,
        float ease,
        Color color
    )
    {
        // The axis moves within the names: for Min and X they are _SoftMinX, _SoftMinDistX,
        // _SoftMinXEase and _SoftMinXColor.
        material.SetFloat($"_Soft{side}{axis}", position);
        material.SetFloat($"_Soft{side}Dist{axis}", distance);
        material.SetFloat($"_Soft{side}{axis}Ease", ease);
        material.SetColor($"_Soft{side}{axis}Color", color);
    }

    /// <summary>
    /// Also replaces the materials a StateChangeNode holds for its states, in place, as a change of
    /// state could otherwise bring back an unfaded one.
    /// </summary>
    static void Soften(Graphic graphic, Material material)
    {
        var states = graphic.GetComponent<StateChangeNode>();
        var stateMaterials = states?.state_sprite_mat ?? [];
        // A graphic with a UIMaterial keeps its current material, and only its state materials may
        // change below.
        if (graphic.GetComponent<UIMaterial>() == null)
        {
            graphic.Material = material;
            Array.Fill(stateMaterials, material);
            if (graphic.TryGetComponent<UIEffect>(out var effect))
                (effect.SourceBlend, effect.DestinationBlend) = (BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha);
        }
        else if (states?.state_material_enabled is { } ownMaterial && ownMaterial.Length == stateMaterials.Length)
        {
            // A set flag marks a state that keeps its own material: with flags true and false,
            // only the second state gets the soft one. Arrays of unequal length are left
            // untouched.
            for (var state = 0; state < ownMaterial.Length; state++)
            {
                if (!ownMaterial[state])
                    stateMaterials[state] = material;
            }
        }
    }
}
