/*
 * Queues one reused pass that reads and writes the camera target; the pass itself decides in
 * Execute whether there is anything to draw.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Runs light contrast after the engine's post-processing.</summary>
public sealed class CustomProcessingFeature : RenderFeature
{
    readonly CustomProcessingRenderPass<CustomProcessing_LightContrast> _renderPass = new(
        "InverseGrayscalePass",
        RenderPassEvent.AfterPostProcessing
    );

    public override void AddPasses(RenderContext context)
    {
        _renderPass.Setup(TargetId.Camera);
        context.AddPass(_renderPass);
    }
}
