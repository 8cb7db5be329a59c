namespace Vorlund.Engine.Rendering;

/// <summary>The ordered features of the pipeline.</summary>
public sealed class RendererData : EngineObject
{
    public List<RenderFeature?> Features = [];

    internal void CreateFeatures()
    {
        foreach (var feature in Features)
            feature?.EnsureCreated();
    }
}
