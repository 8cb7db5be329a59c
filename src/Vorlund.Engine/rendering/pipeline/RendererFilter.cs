/*
 * Selects draw items by a range of queues, both ends included, and by two bit masks; VisibleSet
 * calls Accepts on its items before it sorts them.
 */
namespace Vorlund.Engine.Rendering;

/// <summary>Which of the visible renderers a pass draws.</summary>
public readonly record struct RendererFilter(
    int FirstQueue,
    int LastQueue,
    int LayerMask = ~0,
    uint RenderingLayerMask = uint.MaxValue
)
{
    public static RendererFilter All => new(0, RenderQueues.Last);
    public static RendererFilter Opaque => new(0, RenderQueues.LastOpaque);
    public static RendererFilter Transparent => new(RenderQueues.LastOpaque + 1, RenderQueues.Last);

    internal RendererFilter OfOwnLayers => this with { LayerMask = RenderPipeline.Settings.Renderer.LayerMask };

    /// <summary>
    /// An item without a renderer, a canvas, is judged by its queue alone. A renderer on layer 5
    /// needs bit 1 &lt;&lt; 5, which is 32, in LayerMask, and must share at least one bit with
    /// RenderingLayerMask.
    /// </summary>
    internal bool Accepts(in DrawItem item) =>
        item.Queue >= FirstQueue
        && item.Queue <= LastQueue
        && (
            item.Renderer is not { } renderer
            || (
                (LayerMask & (1 << renderer.SceneObject.Layer)) != 0
                && (RenderingLayerMask & renderer.RenderingLayerMask) != 0
            )
        );
}
