/*
 * Draws plane shadows after the transparent objects, in one of two ways fixed when the feature is
 * created. Without blur, the shadow shaders draw straight into the current target. With blur,
 * Configure allocates and binds a smaller target, Execute draws into it and then runs the camera
 * picture through the material, and FrameCleanup releases both temporaries.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Plane shadows over the finished scene: drawn directly, or into a small picture that is blurred onto it.</summary>
public sealed class PlaneShadowBlurFeature : RenderFeature
{
    public bool EnableBlurShadow;
    public Material? mat;
    public float renderScale = 0.5f;

    CastPass m_ScriptableCastPass = null!;

    public override void AddPasses(RenderContext context)
    {
        // Overlay cameras are left out, unless the camera is that of the scene view.
        if (!context.IsOverlay || context.Camera.Kind == CameraKind.SceneView)
            context.AddPass(m_ScriptableCastPass);
    }

    /// <summary>
    /// The material, the switch and the scale are copied into the pass here, so changing the fields
    /// later has no effect until OnCreate runs again.
    /// </summary>
    protected override void OnCreate() =>
        m_ScriptableCastPass = new CastPass(mat, EnableBlurShadow, renderScale)
        {
            Event = RenderPassEvent.AfterTransparent,
        };

    sealed class CastPass(Material? mat, bool isBlurred, float renderscale) : RenderPass
    {
        const string tempColorTarget = "_tempColorTarget";
        const string CastTexture = "_PlaneShadowCastTex";

        TargetId cameraTarget;

        public override void OnCameraSetup(RenderContext context) => cameraTarget = context.ColorTarget;

        public override void Configure(RenderContext context)
        {
            if (!isBlurred)
                return;
            var (commands, picture) = (context.Commands, context.TargetDescription);
            commands.GetTemporary(tempColorTarget, picture.ColorOnly());
            // The casts drop fractions: at scale 0.5 a picture of 1365 by 768 gives a target of
            // 682 by 384.
            commands.GetTemporary(
                CastTexture,
                new TargetDescription(
                    (int)(picture.Width * renderscale),
                    (int)(picture.Height * renderscale),
                    HasDepth: true
                )
            );
            // Leaves the small target bound, so that the shadows drawn in Execute land there and
            // not in the camera picture.
            commands.SetTarget(CastTexture);
            commands.ClearTarget(ClearFlags.All, Color.Black);
        }

        public override void Execute(RenderContext context)
        {
            context.Commands.Label("PlaneShadow_BlurPass");
            // The tag picks the shader pass that matches the target: one for the small picture,
            // one for drawing directly.
            context.DrawRenderers(
                [isBlurred ? "PlanarShadowBlur" : "PlanarShadow"],
                RendererFilter.All,
                SortMode.Opaque
            );
            if (!isBlurred)
                return;
            // The material's blit writes to the camera target, so the picture is first copied
            // aside to be its source.
            context.Commands.Blit(cameraTarget, tempColorTarget);
            context.Commands.Blit(tempColorTarget, cameraTarget, mat);
        }

        public override void FrameCleanup(RenderContext context)
        {
            // Configure took no temporaries in this case, so there are none to release.
            if (!isBlurred)
                return;
            context.Commands.ReleaseTemporary(tempColorTarget);
            context.Commands.ReleaseTemporary(CastTexture);
        }
    }
}
