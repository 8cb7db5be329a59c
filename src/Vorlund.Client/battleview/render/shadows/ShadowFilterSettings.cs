using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Which renderers a shadow feature draws.</summary>
public class ShadowFilterSettings
{
    public bool isRenderTransparent;
    public int layerMask = ~0;

    /// <summary>The number of one rendering layer, counted from 1.</summary>
    public int renderingLayerMask = 1;

    internal RendererFilter ToFilter() =>
        (isRenderTransparent ? RendererFilter.All : RendererFilter.Opaque) with
        {
            LayerMask = layerMask,
            RenderingLayerMask = 1u << (renderingLayerMask - 1),
        };
}
