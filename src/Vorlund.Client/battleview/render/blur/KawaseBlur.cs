using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Blurs the picture of the main scene's canvas camera, behind popups.</summary>
public sealed class KawaseBlur : RenderFeature
{
    public KawaseBlurSettings settings = new();

    KawaseBlurPass pass = null!;

    public override void AddPasses(RenderContext context)
    {
        if (SceneMain.Instance?.CameraCanvas != context.Camera)
            return;
        context.AddPass(pass);
        context.PostProcessing = true;
    }

    // The pass takes a copy: what it blurs is fixed when it is made.
    protected override void OnCreate() =>
        pass = new KawaseBlurPass(settings.Copy()) { Event = settings.renderPassEvent };

    /// <summary>How strong the blur is and where it ends up.</summary>
    public sealed class KawaseBlurSettings
    {
        public RenderPassEvent renderPassEvent = RenderPassEvent.AfterTransparent;
        public Material? blurMaterial;
        public int blurPasses = 1;
        public int downsample = 1;

        /// <summary>Whether the blur replaces the picture; else it becomes the global texture <see cref="targetName"/>.</summary>
        public bool copyToFramebuffer;
        public string targetName = "";

        internal KawaseBlurSettings Copy() => (KawaseBlurSettings)MemberwiseClone();
    }
}
