using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// The sorting orders of the screen's canvases and particles, each an offset above the screen's own order.
public partial class LuaLayerBase
{
    const float ParticlesInFront = -5;

    // By canvas and renderer, so that one registered again is sorted by its latest offset alone.
    readonly Dictionary<Canvas, int> sort_data_canvas = [];
    readonly Dictionary<ParticleRenderer, int> sort_data_psr = [];

    public int SortingOrder { get; set; }

    /// <summary>The largest offset registered so far.</summary>
    public int SortingAddOrder { get; set; }

    /// <summary>A popup's own canvas.</summary>
    public Canvas? canvas { get; set; }

    /// <summary>A popup's own raycaster.</summary>
    public GraphicRaycaster? raycaster { get; set; }

    /// <summary>The order that it should have now. A popup lands above all that the front popup has registered.</summary>
    public int GetSortingOrder()
    {
        if (Scene is not { } scene)
            return 1;
        if (!IsLuaPopup)
            return (Name == LuaSceneBase.TopLayerName ? scene.CanvasTop : scene.CanvasLayer)?.SortingOrder ?? 0;
        return (
                scene.GetFirstPopup() is { } front
                    ? front.SortingOrder + front.SortingAddOrder
                    : scene.CanvasPopup?.SortingOrder ?? 0
            ) + 1;
    }

    public void AddSortingCanvas(SceneObject obj, int offset)
    {
        SortingAddOrder = Math.Max(SortingAddOrder, offset);
        var raised = obj.GetOrAddComponent<Canvas>();
        raised.OverrideSorting = true;
        raised.SortingOrder = SortingOrder + offset;
        obj.GetOrAddComponent<GraphicRaycaster>().IgnoreReversedGraphics = false;
        sort_data_canvas[raised] = offset;
    }

    public void AddSortingPsr(SceneObject obj, int offset)
    {
        SortingAddOrder = Math.Max(SortingAddOrder, offset);
        foreach (var particles in obj.GetComponentsInChildren<ParticleRenderer>(includeInactive: true))
        {
            var scrolls = particles.GetComponentInParent<ScrollRect>(includeInactive: true) != null;
            particles.MaskInteraction = scrolls ? MaskInteraction.VisibleInsideMask : MaskInteraction.None;
            // A part raised in the template stays raised when the screen registers all its particles afterwards.
            var raise = Math.Max(offset, RaiseOf(particles));
            particles.SortingOrder = SortingOrder + raise;
            if (scrolls || particles.GetComponentInParent<Mask>(includeInactive: true) == null)
                particles.SortingFudge = ParticlesInFront;
            sort_data_psr[particles] = raise;
        }
    }

    public void SubSortingPsr(SceneObject obj)
    {
        foreach (var particles in obj.GetComponentsInChildren<ParticleRenderer>(includeInactive: true))
            sort_data_psr.Remove(particles);
    }

    public void ChangeSortingOrder()
    {
        SortingOrder = GetSortingOrder();
        foreach (var (raised, offset) in sort_data_canvas)
            raised.OrNull()?.SortingOrder = SortingOrder + offset;
        foreach (var (particles, offset) in sort_data_psr)
            particles.OrNull()?.SortingOrder = SortingOrder + offset;
    }

    // The raise of the part of this screen that holds it; a raised part of a screen around this one counts not.
    int RaiseOf(ParticleRenderer particles) =>
        particles.GetComponentInParent<LuaLayerSorting>(includeInactive: true) is { } part
        && part.GetComponentInParent<LuaLayerBase>(includeInactive: true) == this
            ? part.sort
            : 0;

    void PrepareSorting()
    {
        SortingOrder = GetSortingOrder();
        if (IsLuaPopup)
        {
            AddSortingCanvas(SceneObject, 0);
            canvas = GetComponent<Canvas>();
            raycaster = GetComponent<GraphicRaycaster>();
        }
        AddSortingPsr(SceneObject, 0);
    }
}
