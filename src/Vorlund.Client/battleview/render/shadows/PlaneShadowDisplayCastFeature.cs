/*
 * Draws the opaque objects of one rendering layer into a depth texture of their own, before the
 * frame's opaque objects are drawn. Configure creates, binds and clears that texture, Execute
 * fills it and FrameCleanup releases it. The pass is queued only while the manager's
 * EnableDisplayShadow is set, the same switch that lets PlaneShadowRendererFeature draw the
 * display shadows.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Keeps the depth of one rendering layer in a texture, by which the display shadows tell where they may fall.</summary>
public sealed class PlaneShadowDisplayCastFeature : RenderFeature
{
    public RenderingLayerMask layer;

    DepthPass m_ScriptablePass = null!;

    public override void AddPasses(RenderContext context)
    {
        // The manager clears this switch when it is created, so display shadows must be asked for
        // again in each scene.
        if (!context.IsOverlay && RenderPipelineMgr.Instance is { EnableDisplayShadow: true })
            context.AddPass(m_ScriptablePass);
    }

    /// <summary>
    /// The layer is read once here; a later change of the field does not reach the pass.
    /// </summary>
    protected override void OnCreate() =>
        m_ScriptablePass = new DepthPass((int)layer) { Event = RenderPassEvent.BeforeOpaque };

    sealed class DepthPass(int renderingLayerMask) : RenderPass
    {
        const string DepthTexture = "_PlaneShadowCastDepthTex";

        public override void Configure(RenderContext context)
        {
            var commands = context.Commands;
            // Takes the size of the screen, not that of the camera's target.
            commands.GetTemporary(
                DepthTexture,
                new TargetDescription(Screen.Width, Screen.Height, TextureFormat.Depth)
            );
            commands.SetTarget(DepthTexture);
            commands.ClearTarget(ClearFlags.All, Color.Black);
        }

        public override void Execute(RenderContext context)
        {
            // The number serves as a bit position, not as a finished mask: 3 becomes 1u << 3,
            // which is 8.
            var filter = RendererFilter.Opaque with { RenderingLayerMask = 1u << renderingLayerMask };
            context.Commands.Label("PlaneShadow_CopyDepthWithFilter");
            context.DrawRenderers(PassTags.Standard, filter, SortMode.Opaque);
        }

        public override void FrameCleanup(RenderContext context) => context.Commands.ReleaseTemporary(DepthTexture);
    }
}
