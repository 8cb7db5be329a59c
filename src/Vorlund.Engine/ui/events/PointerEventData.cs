using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>What a handler is told of the pointer. Positions are screen pixels with y up. One may be made by hand and sent with <see cref="EventRouter"/>.</summary>
public sealed class PointerEventData
{
    public PointerButton Button;
    public Vector2 Position;

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta;
    public Vector2 ScrollDelta;
    public Vector2 PressPosition;
    public RaycastResult CurrentRaycast;
    public RaycastResult PressRaycast;

    /// <summary>The object that took the press.</summary>
    public SceneObject? PointerPress;

    /// <summary>The object that gets the drag, should the pointer move.</summary>
    public SceneObject? PointerDrag;
    public bool Dragging;
    public bool EligibleForClick;

    /// <summary>A potential-drag handler clears this to have the drag begin with the slightest move.</summary>
    public bool UseDragThreshold = true;

    public Camera? PressCamera => PressRaycast.Camera;
}
