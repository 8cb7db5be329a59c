/*
 * Queues two passes for each camera: one copies the colour target into a shrunken texture, the
 * other draws the chosen layers on top of the picture. Subclasses supply the texture name, the
 * point in the frame and the label. AddPasses must hand the grab pass its source before queuing
 * it, since the passes are made once in OnCreate and reused for each camera.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Copies the picture into a quarter-size global texture, then draws the layers whose shaders sample it.</summary>
public abstract class GrabAndDrawFeature(string textureName, RenderPassEvent point, string label) : RenderFeature
{
    public Settings settings = new() { TextureName = textureName };

    GrabPass grabPass = null!;
    DrawPass renderPass = null!;

    public override void AddPasses(RenderContext context)
    {
        grabPass.Setup(context.ColorTarget);
        context.AddPass(grabPass);
        context.AddPass(renderPass);
    }

    protected override void OnCreate()
    {
        grabPass = new GrabPass(settings, label) { Event = point };
        // The draw comes one step after the grab, so the copy does not contain these layers. The
        // layer mask is read here once, whereas the grab pass keeps the settings object and reads
        // the texture name on each use.
        renderPass = new DrawPass(RendererFilter.All with { LayerMask = settings.LayerMask }) { Event = point + 1 };
    }

    /// <summary>The name of the copy, and the object layers drawn after it is taken.</summary>
    public sealed class Settings
    {
        public string TextureName = "";
        public int LayerMask;
    }

    /// <summary>Takes the copy.</summary>
    public sealed class GrabPass(Settings settings, string label) : RenderPass
    {
        const int Shrink = 4;

        TargetId cameraTarget;

        public void Setup(TargetId target) => cameraTarget = target;

        public override void Configure(RenderContext context) =>
            context.Commands.GetTemporary(settings.TextureName, context.TargetDescription.ColorOnly(Shrink));

        public override void Execute(RenderContext context)
        {
            context.Commands.Label(label);
            context.Commands.Blit(cameraTarget, settings.TextureName);
        }

        /// <summary>
        /// Frees what Configure took under the same name; it waits for the cleanup because the draw
        /// pass runs after the grab.
        /// </summary>
        public override void FrameCleanup(RenderContext context) =>
            context.Commands.ReleaseTemporary(settings.TextureName);
    }

    sealed class DrawPass(RendererFilter filter) : RenderPass
    {
        public override void Execute(RenderContext context) =>
            context.DrawRenderers(PassTags.Standard, filter, SortMode.Transparent);
    }
}
