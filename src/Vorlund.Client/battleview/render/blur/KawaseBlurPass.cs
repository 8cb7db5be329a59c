/*
 * Blurs the camera picture in a chain of blits between two shrunken temporaries, each through the
 * blur material with its own offset. Configure must have created both targets before Execute runs.
 * The result goes back to the camera or is published as a global texture.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Passes a shrunken picture back and forth between two targets, sampling farther out each time.</summary>
internal sealed class KawaseBlurPass(KawaseBlur.KawaseBlurSettings settings) : RenderPass
{
    const string First = "tmpBlurRT1";
    const string Second = "tmpBlurRT2";
    const string Offset = "_offset";

    public override void Configure(RenderContext context)
    {
        var description = context.TargetDescription.ColorOnly(settings.downsample) with
        {
            Format = TextureFormat.Rgba8,
        };
        context.Commands.GetTemporary(First, description);
        context.Commands.GetTemporary(Second, description);
    }

    public override void Execute(RenderContext context)
    {
        var (commands, material) = (context.Commands, settings.blurMaterial);
        var (blurred, spare) = (First, Second);
        commands.Label("KawaseBlur");
        commands.SetGlobalFloat(Offset, 1.5f);
        commands.Blit(TargetId.Camera, blurred, material);
        // The blits before and after the loop are made in any case. Four passes give offsets 1.5,
        // 1.5, 2.5 and 3.5; one or two passes skip the loop and still blit twice.
        for (var i = 1; i < settings.blurPasses - 1; i++)
        {
            commands.SetGlobalFloat(Offset, i + 0.5f);
            commands.Blit(blurred, spare, material);
            (blurred, spare) = (spare, blurred);
        }
        commands.SetGlobalFloat(Offset, settings.blurPasses - 0.5f);
        commands.Blit(blurred, settings.copyToFramebuffer ? TargetId.Camera : spare, material);
        // The swaps decide which temporary is spare at the end: the second after four passes, the
        // first after three.
        if (!settings.copyToFramebuffer)
            commands.SetGlobalTexture(settings.targetName, spare);
    }
}
