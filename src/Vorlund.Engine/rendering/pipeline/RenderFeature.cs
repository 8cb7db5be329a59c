namespace Vorlund.Engine.Rendering;

/// <summary>A named entry of the <see cref="RendererData"/> that adds passes to cameras while it is active.</summary>
public abstract class RenderFeature : EngineObject
{
    public bool Active = true;

    bool created;

    /// <summary>Called for each camera; calls <see cref="RenderContext.AddPass"/> for what that camera needs.</summary>
    public abstract void AddPasses(RenderContext context);

    /// <summary>Called once, active or not, when the pipeline first meets the feature: the place to build its passes.</summary>
    protected virtual void OnCreate() { }

    internal void EnsureCreated()
    {
        if (created)
            return;
        created = true;
        OnCreate();
    }
}
