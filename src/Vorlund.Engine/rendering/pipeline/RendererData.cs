namespace Vorlund.Engine.Rendering;

/// <summary>The ordered features of the pipeline.</summary>
public sealed class RendererData : EngineObject
{
    public List<RenderFeature?> Features = [];

    /// <summary>The object layers that a camera draws by itself; the others are left to features.</summary>
    public int LayerMask = ~0;

    internal void CreateFeatures()
    {
        foreach (var feature in Features)
            feature?.EnsureCreated();
    }
}
