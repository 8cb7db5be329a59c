/*
 * Turns the graphics level chosen in the user data into pipeline settings and volume overrides.
 * AdjustPerformance is the full pass, run from OnStart in the other half of the class; the
 * remaining methods change one aspect each. What touches the pipeline asset or the cached bloom
 * goes through Instance and does nothing when no manager is found.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

public sealed partial class RenderPipelineMgr
{
    const int ReducedFrameRate = 45;
    const int LookupSize = 32;
    const float ShadowReach = 15;

    public static void AdjustPerformance()
    {
        if (Instance is not { pipelineAsset: { } pipeline } manager)
            return;
        // Comes first so that the render scale below is worked out from ResolutionHeight as it
        // stands after this call.
        AdjustUIResolution();
        var level = GraphicsLevel.Of(UserData.Instance.Performance);
        Time.TargetFrameRate = level.FrameRate;
        pipeline.ColorGradingLutSize = LookupSize;
        pipeline.ColorGradingMode = ColorGradingMode.HighDynamicRange;
        pipeline.MsaaSampleCount = level.Samples;
        manager.SetBloomUpscale(level.BloomUpscale);
        pipeline.RenderScale = level.RenderScaleFor(VorUtil.ResolutionHeight);
        AdjustShadowDistance(ShadowReach);
    }

    public static void AdjustUIResolution() =>
        VorUtil.RefreshScreenResolution(GraphicsLevel.Of(UserData.Instance.Performance).UIHeight);

    /// <summary>
    /// Holds only until the next AdjustPerformance, which writes the level's own frame rate again.
    /// </summary>
    public static void AdjustFrameRate() => Time.TargetFrameRate = ReducedFrameRate;

    /// <param name="distance">Ignored: shadows reach equally far in every scene.</param>
    public static void AdjustShadowDistance(float distance)
    {
        if (Instance?.pipelineAsset is { } pipeline)
            (pipeline.ShadowCascadeCount, pipeline.ShadowDistance) = (1, ShadowReach);
    }

    public static void SetBloomLevel(BloomLevel level)
    {
        // The bloom is cached in OnCreate, so this does nothing before then, or when the chapter
        // volume or its Bloom is missing.
        if (Instance?.bloomChapter is not { } bloom)
            return;
        bloom.Level.Value = level;
        Camera.Main?.UpdateVolume();
    }

    public void SetBloomUpscale(float upscale)
    {
        foreach (var volume in (ReadOnlySpan<Volume?>)[volumeBattle, volumeChapter])
        {
            // A missing volume, or one without Bloom, is skipped without keeping the other from
            // its value.
            if (!volume.IsAlive || !volume.Profile.TryGet<Bloom>(out var bloom))
                continue;
            bloom.Upscale.Override(upscale);
            if (volume.SceneObject.ActiveInHierarchy)
                volume.GetComponent<VolumeViaUpdate>()?.UpdateVolume();
        }
    }

    public void ChangeLUT(Texture? texture)
    {
        foreach (var volume in (ReadOnlySpan<Volume?>)[volumeChapter, volumeBattle])
            if (volume.IsAlive && volume.Profile.TryGet<ColorLookup>(out var lookup))
                lookup.Texture.Override(texture);
    }
}
