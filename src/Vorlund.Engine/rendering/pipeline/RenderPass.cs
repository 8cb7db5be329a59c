namespace Vorlund.Engine.Rendering;

/// <summary>
/// Work that a feature adds to one camera's frame. Each step records into <see cref="RenderContext.Commands"/>.
/// A pass starts on the camera's colour target with the camera's view, whatever the pass before it left.
/// </summary>
public abstract class RenderPass
{
    public RenderPassEvent Event { get; set; } = RenderPassEvent.AfterOpaque;

    /// <summary>Runs for every pass before the camera draws anything.</summary>
    public virtual void OnCameraSetup(RenderContext context) { }

    /// <summary>Runs just before <see cref="Execute"/>: the place to take temporary targets and to set and clear one.</summary>
    public virtual void Configure(RenderContext context) { }

    public abstract void Execute(RenderContext context);

    /// <summary>Runs for every pass when the camera is done: the place to release temporary targets.</summary>
    public virtual void FrameCleanup(RenderContext context) { }
}
