namespace Vorlund.Engine.UI;

/// <summary>Keeps the chain of objects under the pointer, tells each when it joins or leaves, and delivers the wheel.</summary>
internal sealed class HoverTracker
{
    readonly PointerEventData _data = new();
    List<SceneObject> _hovered = [];
    List<SceneObject> _previous = [];

    public void Update(in RaycastResult hit, Vector2 delta)
    {
        _data.Position = Input.PointerPosition;
        _data.Delta = delta;
        _data.ScrollDelta = Input.WheelDelta;
        _data.CurrentRaycast = hit;

        (_previous, _hovered) = (_hovered, _previous);
        _hovered.Clear();
        for (var node = hit.SceneObject?.Transform; node is not null; node = node.Parent)
            _hovered.Add(node.SceneObject);
        Tell(_previous, except: _hovered, PointerEventKind.PointerExit);
        // A control may have been switched off as the pointer came; it must still know that a press is inside it.
        if (Input.GetPointerDown())
            EnterPressTargetAgain(hit);
        Tell(_hovered, except: _previous, PointerEventKind.PointerEnter);

        if (_data.ScrollDelta != Vector2.Zero)
            EventRouter.Bubble(hit.SceneObject, PointerEventKind.Scroll, _data);
    }

    void EnterPressTargetAgain(in RaycastResult hit)
    {
        if (EventRouter.FindHandler(hit.SceneObject, PointerEventKind.PointerDown) is { } target)
            _previous.Remove(target);
    }

    void Tell(List<SceneObject> objects, List<SceneObject> except, PointerEventKind kind)
    {
        foreach (var target in objects)
            if (!except.Contains(target))
                EventRouter.Send(target, kind, _data);
    }
}
