/*
 * Moves a camera's picture into its output texture, through one combining blit when bloom, depth
 * of field or the colour look-up shows, and with a plain copy otherwise. Finish chooses the way.
 * ApplyEffects then lets each Prepare method set its keyword and values on the volume stack's
 * material and record the smaller textures its effect needs, before the combining blit is
 * recorded. The commands reach the frame when Finish flushes them.
 */
using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Brings a camera's picture to its output, through the effects of its volume stack.</summary>
internal static class PostProcessor
{
    const int HighlightsPass = 0;
    const int ShrinkPass = 1;
    const int GrowPass = 2;
    const int CombinePass = 3;
    const int DefocusPass = 4;
    const int FewestBlades = 3;
    const int FewestBloomSteps = 3;
    const string CopyName = "_PostSource";
    const string BlurName = "_BlurTex";

    static readonly string[] BloomNames = ["_BloomTex", "_Bloom1", "_Bloom2", "_Bloom3", "_Bloom4"];

    public static bool HasWork(RenderContext context) =>
        context.PostProcessing
        && context.Camera.VolumeStack is { } stack
        && (stack.Get<Bloom>().IsVisible || stack.Get<ColorLookup>().IsVisible || stack.Get<DepthOfField>().IsVisible);

    /// <summary>
    /// Leaves the context drawing into the output, so whatever runs later finds the result in
    /// ColorTarget. If no effect shows and the picture is already the output, nothing is copied.
    /// </summary>
    public static void Finish(RenderContext context, RenderTexture output)
    {
        if (HasWork(context))
            ApplyEffects(context, context.Camera.VolumeStack!, output);
        else if (context.ColorTarget != output)
            context.Commands.Blit(context.ColorTarget, output);
        // The recorded commands must be resolved before ColorTarget changes, because a target with
        // neither name nor texture resolves to whatever ColorTarget is at that moment.
        context.Flush();
        context.ColorTarget = output;
    }

    static void ApplyEffects(RenderContext context, VolumeStack stack, RenderTexture output)
    {
        var (commands, picture, material) = (context.Commands, context.ColorTarget, stack.Material);
        TargetId source = picture;
        // The combining blit would read and write the same texture here, so it reads from a copy
        // instead.
        if (picture == output)
        {
            commands.GetTemporary(CopyName, picture.Description.ColorOnly());
            commands.Blit(picture, source = CopyName);
        }
        PrepareBloom(context, stack.Get<Bloom>(), source, material);
        PrepareDepthOfField(context, stack.Get<DepthOfField>(), source, material, hasDepth: picture != output);
        PrepareLookup(stack.Get<ColorLookup>(), material);
        commands.Blit(source, output, material, CombinePass);
    }

    static void PrepareBloom(RenderContext context, Bloom bloom, TargetId source, Material material)
    {
        material.SetKeyword("BLOOM", bloom.IsVisible);
        if (!bloom.IsVisible)
            return;
        material.SetColor("_BloomColor", bloom.Tint.Value * bloom.Intensity.Value);
        material.SetFloat("_BloomThreshold", bloom.Threshold.Value);
        material.SetFloat("_BloomScatter", bloom.Scatter.Value);
        material.SetFloat("_BloomSpread", bloom.Upscale.Value);

        var commands = context.Commands;
        // Level 0 gives 3 steps and level 1 gives 4; from level 2 on, the five names set the
        // limit.
        var steps = Math.Clamp(FewestBloomSteps + (int)bloom.Level.Value, FewestBloomSteps, BloomNames.Length);
        for (var i = 0; i < steps; i++)
        {
            commands.GetTemporary(BloomNames[i], context.ColorTarget.Description.ColorOnly(4 << i));
            commands.Blit(
                i == 0 ? source : BloomNames[i - 1],
                BloomNames[i],
                material,
                i == 0 ? HighlightsPass : ShrinkPass
            );
        }
        // Goes back up the chain: with three steps, _Bloom2 is drawn into _Bloom1 and that into
        // _BloomTex, which GetTemporary has also published as a global texture of that name.
        for (var i = steps - 1; i > 0; i--)
            commands.Blit(BloomNames[i], BloomNames[i - 1], material, GrowPass);
    }

    static void PrepareDepthOfField(
        RenderContext context,
        DepthOfField focus,
        TargetId source,
        Material material,
        bool hasDepth
    )
    {
        // The effect is left out when the picture is the output. In that case source is itself the
        // target named CopyName, and taking that name again below would make source mean the new,
        // smaller target.
        var isOn = focus.IsVisible && hasDepth;
        material.SetKeyword("DEPTH_OF_FIELD", isOn);
        if (!isOn)
            return;
        var (camera, commands, description) = (context.Camera, context.Commands, context.ColorTarget.Description);
        material.SetVector(
            "_Focus",
            new Vector4(focus.Start.Value, focus.End.Value, camera.NearClipPlane, camera.FarClipPlane)
        );
        material.SetKeyword("BOKEH", focus.IsBokeh);
        material.SetVector("_Lens", new Vector4(focus.FocusDistance.Value, focus.LensBlur, 0, 0));
        material.SetVector("_Iris", IrisOf(focus));
        material.SetTexture("_DepthTex", context.ColorTarget.Depth);
        commands.GetTemporary(CopyName, description.ColorOnly(2));
        commands.GetTemporary(BlurName, description.ColorOnly(focus.HighQualitySampling.Value ? 2 : 4));
        commands.Blit(source, CopyName, material, ShrinkPass);
        commands.Blit(CopyName, BlurName, material, DefocusPass);
    }

    /// <summary>
    /// A bokeh iris has at least three blades, so a count of 2 becomes 3, and its rotation goes
    /// from degrees to radians: 90 becomes about 1.57. Without bokeh the last component carries the
    /// maximum radius instead of 1.
    /// </summary>
    static Vector4 IrisOf(DepthOfField focus) =>
        focus.IsBokeh
            ? new(
                Math.Max(focus.BladeCount.Value, FewestBlades),
                focus.BladeCurvature.Value,
                focus.BladeRotation.Value * Maths.Deg2Rad,
                1
            )
            : new(FewestBlades, 1, 0, focus.MaxRadius.Value);

    static void PrepareLookup(ColorLookup lookup, Material material)
    {
        material.SetKeyword("COLOR_LOOKUP", lookup.IsVisible);
        material.SetTexture("_Lut", lookup.Texture.Value);
        material.SetFloat("_LutContribution", lookup.Contribution.Value);
    }
}
