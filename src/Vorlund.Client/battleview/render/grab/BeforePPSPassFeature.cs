using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Grabs and draws just before post-processing, in the main scene only.</summary>
public sealed class BeforePPSPassFeature()
    : GrabAndDrawFeature("_BeforePPSPassPass", RenderPassEvent.BeforePostProcessing, "Before Post Processing")
{
    public override void AddPasses(RenderContext context)
    {
        if (SceneMain.Instance?.CameraCanvas is { IsDestroyed: false })
            base.AddPasses(context);
    }
}
