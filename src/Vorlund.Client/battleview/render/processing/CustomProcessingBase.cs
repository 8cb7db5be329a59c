using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>A post-processing effect of the game's own, blended by volumes like the engine's.</summary>
public abstract class CustomProcessingBase : VolumeComponent
{
    public VolumeParameter<bool> IsEnable = new(false);

    public virtual bool IsTileCompatible() => false;

    public abstract bool IsActive();

    public abstract void Setup();

    public abstract void Destroy();

    public abstract void Render(CommandBuffer commands, RenderContext context, TargetId source, TargetId destination);
}
