using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Draws the plane-shadow pass of each visible renderer's own shader.</summary>
internal sealed class PlaneShadowRenderPass(RendererFilter filteringSettings) : RenderPass
{
    public const string PlaneShadowShaderTagId = "PlaneShadow";

    public override void Execute(RenderContext context)
    {
        context.Commands.Label(PlaneShadowShaderTagId);
        context.DrawRenderers([PlaneShadowShaderTagId], filteringSettings, SortMode.Opaque);
    }
}
