/*
 * Queues a full-screen material pass for as long as CustomEffectRenderControl reports a transition
 * in progress. The control works out the value each frame and sets isPlaying; AddPasses reads that
 * flag, points the pass at the camera's picture and queues it. The control writes its value to its
 * own Transition.Mat, so it reaches the picture only if m_Material is that same material.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Runs its material over the whole picture while the screen transition plays.</summary>
public sealed class CustomEffectRenderFeature : RenderFeature
{
    public CustomEffectRenderControl.EffectType m_EffectType;
    public RenderPassEvent EventSort = RenderPassEvent.BeforePostProcessing;
    public Material? m_Material;

    CustomEffectRenderFeaturePass m_RenderPass = null!;

    /// <summary>
    /// Other effect types never draw. The control counts a value as playing from a length of about
    /// 0.00001, so a transition back at zero costs no pass.
    /// </summary>
    bool IsPlaying =>
        m_EffectType == CustomEffectRenderControl.EffectType.TransitionPPS
        && CustomEffectRenderControl.Instance
            is { EffectEnable: CustomEffectRenderControl.Mode.ON, Transition: { Enable: true, isPlaying: true } };

    public override void AddPasses(RenderContext context)
    {
        if (!IsPlaying || context.IsOverlay)
            return;
        m_RenderPass.Setup(TargetId.Camera, TargetId.Camera);
        context.AddPass(m_RenderPass);
    }

    /// <summary>
    /// Material and event are taken over here, so changing either field later does not affect the
    /// existing pass.
    /// </summary>
    protected override void OnCreate() =>
        m_RenderPass = new CustomEffectRenderFeaturePass(this, m_Material) { Event = EventSort };

    /// <summary>Copies the picture aside, and back through the material.</summary>
    public sealed class CustomEffectRenderFeaturePass(CustomEffectRenderFeature m_RenderFeature, Material? material)
        : RenderPass
    {
        const string m_TemporaryColorTexture = "_TemporaryColorTexture";

        TargetId m_Source;
        TargetId m_Destination;

        public void Setup(TargetId source, TargetId destination) => (m_Source, m_Destination) = (source, destination);

        public override void Execute(RenderContext context)
        {
            if (m_Destination != TargetId.Camera)
                return;
            var commands = context.Commands;
            commands.Label(m_RenderFeature.Name);
            // The blit needs a separate source, as the picture cannot be read and overwritten at
            // once. Only colour is copied, so the texture has no depth.
            commands.GetTemporary(m_TemporaryColorTexture, context.TargetDescription.ColorOnly(), TextureFilter.Point);
            commands.Blit(m_Source, m_TemporaryColorTexture);
            commands.Blit(m_TemporaryColorTexture, m_Source, material);
        }

        public override void FrameCleanup(RenderContext context)
        {
            // The same condition as in Execute keeps the release paired with the request.
            if (m_Destination == TargetId.Camera)
                context.Commands.ReleaseTemporary(m_TemporaryColorTexture);
        }
    }
}
