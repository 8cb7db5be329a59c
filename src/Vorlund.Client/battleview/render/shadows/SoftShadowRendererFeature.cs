using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Outside battle and the cave, publishes a blurred image of the shadow map for the scene's shaders.</summary>
public sealed class SoftShadowRendererFeature : RenderFeature, IRendererFeatureLifeCycle
{
    /// <summary>Not read, like <see cref="softShadowBlurShader"/>: the pass finds its shaders by name.</summary>
    public Shader? softShadowBlitShader;
    public Shader? softShadowBlurShader;
    public int BlurIterationCount = 2;
    public float SoftShadowIntensity = 1;
    public RenderPassEvent Event = RenderPassEvent.AfterShadows;

    /// <summary>Not read: whatever is in the shadow map is softened.</summary>
    public ShadowFilterSettings filterSettings = new();

    SoftShadowRenderPass pass = null!;

    public void OnRenderPipelineMgrPreInitialize() { }

    public void OnRenderPipelineMgrDestroy() { }

    public override void AddPasses(RenderContext context)
    {
        if (PlaneShadowRendererFeature.IsBattle || CaveInside.IsInCave || context.IsOverlay)
            return;
        pass.Step(BlurIterationCount, SoftShadowIntensity);
        context.AddPass(pass);
    }

    protected override void OnCreate() => pass = new SoftShadowRenderPass { Event = Event };
}
