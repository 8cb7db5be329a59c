/*
 * Queues one reused pass for each context that is not an overlay; the pass takes a temporary
 * target in Configure, draws through it in Execute and releases it in FrameCleanup, so they must
 * run in that order.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Testing;

/// <summary>A custom pass that darkens the corners of base cameras, by way of a temporary copy.</summary>
public sealed class VignetteFeature : RenderFeature
{
    readonly Pass pass = new() { Event = RenderPassEvent.AfterPostProcessing };

    public override void AddPasses(RenderContext context)
    {
        if (!context.IsOverlay)
            context.AddPass(pass);
    }

    sealed class Pass : RenderPass
    {
        const string Copy = "_VignetteCopy";
        /// <summary>
        /// Brightness is untouched within 0.45 of the centre, about 0.9 at an edge's middle
        /// (distance 0.5) and zero at the corners (about 0.707, past 0.7).
        /// </summary>
        const string Source = """
            #shader "Test/Vignette"
            #property _MainTex texture white
            #pass Vignette
            #fragment
            void main() { fragColor = texture(_MainTex, vUv.xy) * (1.0 - smoothstep(0.45, 0.7, distance(vUv.xy, vec2(0.5)))); }
            """;

        readonly Material material = new(Shader.Find("Test/Vignette") ?? Shader.Parse(Source));

        public override void Configure(RenderContext context) =>
            context.Commands.GetTemporary(Copy, context.ColorTarget.Description.ColorOnly());

        public override void Execute(RenderContext context)
        {
            // The copy comes first because the shader cannot reliably sample the target it is
            // drawing into.
            context.Commands.Blit(TargetId.Camera, Copy);
            context.Commands.Blit(Copy, TargetId.Camera, material);
        }

        public override void FrameCleanup(RenderContext context) => context.Commands.ReleaseTemporary(Copy);
    }
}
