namespace Vorlund.Engine.UI;

/// <summary>Lets the pointer hit the graphics of the canvas on its object, and of nested canvases that have no raycaster of their own.</summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>Graphics that are turned away from the viewer take no hits.</summary>
    public bool IgnoreReversedGraphics = true;
}
