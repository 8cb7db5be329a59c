/*
 * Registers the transition material, the renderer data and the pipeline settings as assets, and
 * builds the scene objects that use them. AddTo hands over functions that fetch one another's
 * results by name, and Place fetches the same assets by the same names, so these must be
 * registered before a scene is built. The layer constants tie the renderer's mask to the two grab
 * features. Place returns the manager, which holds both volumes for later switching.
 */
using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The sample's render pipeline, and the part of a scene that drives it.</summary>
internal sealed class PipelineContent : IContentSet
{
    /// <summary>Objects of these layers are drawn by the grab features alone.</summary>
    public const int AfterTransparentLayer = 20;
    /// <summary>
    /// Both layer constants are bit positions, not masks: they have to be shifted, as in 1 &lt;&lt;
    /// 21, wherever a LayerMask is set.
    /// </summary>
    public const int BeforePostLayer = 21;

    /// <summary>Display shadows fall on what is in this rendering layer.</summary>
    public const RenderingLayerMask PodiumLayer = RenderingLayerMask.LightLayer1;

    const string Pipeline = "Pipeline";
    /// <summary>
    /// Names both the material asset and the render feature that draws with it, so a change here
    /// renames the two together.
    /// </summary>
    const string Transition = "Transition";

    // The transition's clock runs four times as fast as the game's.
    const float TransitionLength = 4 * 0.45f;

    /// <summary>Gives a scene its pipeline, its transition and its two volumes, of which the chapter's is active.</summary>
    public static RenderPipelineMgr Place(ContentBuilder content, SceneObject parent)
    {
        var root = new SceneObject("Rendering", parent.Transform);
        root.AddComponent<ClothManager>();
        // The control fetches its material under the same name as the render feature does, so that
        // the curves set here and the drawing concern the same asset.
        root.AddComponent<CustomEffectRenderControl>().Transition = Iris(content.Get<Material>(Transition));
        var manager = root.AddComponent<RenderPipelineMgr>();
        manager.pipelineAsset = content.Get<PipelineSettings>(Pipeline);
        manager.rd = content.Get<RendererData>(nameof(RendererData));
        (manager.volumeChapter, manager.volumeBattle) = (
            AddVolume(root, "Volume_Chapter", 0.35f),
            AddVolume(root, "Volume_Battle", 0.6f)
        );
        // Only the battle's volume gets this effect; the chapter's profile holds no light contrast
        // to write to.
        AddLightContrast(manager.volumeBattle);
        // The object is switched off only after it is fully set up, and the manager keeps its
        // reference, so it can still be reached while inactive.
        manager.volumeBattle.SceneObject.SetActive(false);
        return manager;
    }

    public void AddTo(ContentBuilder content)
    {
        content.AddAsset(Transition, () => new Material("Sample/Transition"));
        // The mask clears bits 20 and 21 and keeps all others, so the renderer's ordinary drawing
        // leaves those objects to the grab features. The material is fetched inside the function,
        // when the asset is made, and not while the sets are still adding theirs.
        content.AddAsset(
            nameof(RendererData),
            () =>
                new RendererData
                {
                    Features = [.. Shadows(), .. Effects(content.Get<Material>(Transition))],
                    LayerMask = ~(1 << AfterTransparentLayer | 1 << BeforePostLayer),
                }
        );
        // Making the pipeline asks for the renderer data, which in turn asks for the transition,
        // so a failure in either of those surfaces here too.
        content.AddAsset(
            Pipeline,
            () =>
                new PipelineSettings { Renderer = content.Get<RendererData>(nameof(RendererData)), ShadowMapSize = 256 }
        );
    }

    /// <summary>
    /// PodiumLayer is already a mask and is passed as it is, unlike the layer numbers. The blur
    /// starts inactive although its EnableBlurShadow is set, as Active is a separate switch.
    /// </summary>
    static RenderFeature[] Shadows() =>
        [
            new SoftShadowRendererFeature
            {
                Name = "SoftShadow",
                BlurIterationCount = 1,
                SoftShadowIntensity = 0.85f,
            },
            new PlaneShadowDisplayCastFeature { Name = "PlaneShadowDisplayCast", layer = PodiumLayer },
            new PlaneShadowRendererFeature
            {
                Name = "PlaneShadow",
                DisplayShadowMat = new Material("Sample/DisplayShadow"),
            },
            new PlaneShadowBlurFeature
            {
                Name = "PlaneShadowBlur",
                Active = false,
                EnableBlurShadow = true,
                mat = new Material("Sample/PlaneShadowComposite"),
            },
        ];

    /// <summary>
    /// Both grab features start inactive, and since the renderer's mask leaves out their layers,
    /// objects there depend on these features being switched on. Most names come from
    /// RenderPipelineMgr's constants; keep using those, so that the manager and the features agree.
    /// </summary>
    static RenderFeature[] Effects(Material transition) =>
        [
            new InstanceGrass { Name = "InstanceGrass" },
            new AfterTransparentPassFeature
            {
                Name = RenderPipelineMgr._AfterTransparentPass,
                Active = false,
                settings = { LayerMask = 1 << AfterTransparentLayer },
            },
            new BeforePPSPassFeature
            {
                Name = RenderPipelineMgr._BeforePPSPass,
                Active = false,
                settings = { LayerMask = 1 << BeforePostLayer },
            },
            new CustomEffectRenderFeature { Name = Transition, m_Material = transition },
            new CustomProcessingFeature { Name = RenderPipelineMgr._CustomPass },
            new KawaseBlur
            {
                Name = RenderPipelineMgr._BlurPass,
                settings =
                {
                    blurMaterial = new Material("Sample/KawaseBlur"),
                    blurPasses = 3,
                    downsample = 3,
                    copyToFramebuffer = true,
                },
            },
        ];

    /// <summary>
    /// Each curve falls from 1 at time 0 to 0 at TransitionLength, which is 4 * 0.45 = 1.8 on the
    /// transition's clock and so 0.45 on the game's. The first two ease in and out, the last two
    /// run straight. Timer and curves share the constant so that they end together.
    /// </summary>
    static CustomEffectRenderControl.TransitionPPS Iris(Material material) =>
        new()
        {
            Enable = true,
            EnableAnimationCurve = true,
            Mat = material,
            Timer = TransitionLength,
            Curve1 = AnimationCurve.EaseInOut(0, 1, TransitionLength, 0),
            Curve2 = AnimationCurve.EaseInOut(0, 1, TransitionLength, 0),
            Curve3 = AnimationCurve.Linear(0, 1, TransitionLength, 0),
            Curve4 = AnimationCurve.Linear(0, 1, TransitionLength, 0),
        };

    static Volume AddVolume(SceneObject parent, string name, float glow)
    {
        var holder = new SceneObject(name, parent.Transform);
        // It hooks itself to the volume, so it comes first.
        holder.AddComponent<VolumeViaUpdate>();
        // Takes a Volume that the holder already has, so that a second one is not put beside it.
        var volume = holder.GetOrAddComponent<Volume>();
        var bloom = volume.Profile.Add<Bloom>();
        // The two volumes share threshold and level and differ only in intensity: 0.35 for the
        // chapter, 0.6 for the battle.
        bloom.Threshold.Override(1);
        bloom.Intensity.Override(glow);
        bloom.Level.Override(BloomLevel.Low);
        // A scene may grade the view by a look-up of its own; by default there is none.
        volume.Profile.Add<ColorLookup>();
        return volume;
    }

    // Skills write the values while they play, so the stacks are blended in every frame.
    static void AddLightContrast(Volume volume)
    {
        // Only the override flags are set here; the values keep their defaults until something
        // writes them.
        var contrast = volume.Profile.Add<CustomProcessing_LightContrast>();
        foreach (
            var parameter in (VolumeParameter[])
                [contrast.IsEnable, contrast.threshold, contrast.gradient, contrast.reverse]
        )
            parameter.IsOverridden = true;
        volume.AddComponent<VolumeViaUpdatePerFrame>();
    }
}
