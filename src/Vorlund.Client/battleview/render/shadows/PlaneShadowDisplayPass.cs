using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Draws everything that has a plane shadow with the one material of the display shadows.</summary>
internal sealed class PlaneShadowDisplayPass(Material? DisplayMat) : RenderPass
{
    public override void Execute(RenderContext context)
    {
        context.Commands.Label("DisplayPlaneShadow");
        context.DrawRenderers(
            [PlaneShadowRenderPass.PlaneShadowShaderTagId],
            RendererFilter.All,
            SortMode.Opaque,
            DisplayMat
        );
    }
}
