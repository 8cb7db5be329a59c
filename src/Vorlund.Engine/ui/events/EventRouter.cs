/*
 * Matches each event kind to a handler interface and calls it on the components of an object that
 * are active and enabled. Send addresses one object alone, while Bubble first climbs the parents
 * with FindHandler and then sends to the single object found. Handles decides who qualifies and
 * Invoke makes the call, so their two switches must list the same kinds.
 */
namespace Vorlund.Engine.UI;

/// <summary>Delivers pointer events to the enabled components that handle them.</summary>
public static class EventRouter
{
    /// <summary>Runs the event on every handler of the object itself, and tells whether there was one.</summary>
    public static bool Send(SceneObject? target, PointerEventKind kind, PointerEventData eventData)
    {
        // Checking first settles the result before any handler runs and covers a null or inactive
        // target, which is why the loop can use target without a null check.
        if (!HasHandler(target, kind))
            return false;
        foreach (var component in target!.ComponentList)
        {
            // Asked again for each component, because an earlier handler may have disabled a later
            // one or switched off the whole object.
            if (!component.IsActiveAndEnabled || !Handles(component, kind))
                continue;
            // The catch sits inside the loop, so a handler that throws is logged and the remaining
            // components still get the event. Send returns true even then.
            try
            {
                Invoke(component, kind, eventData);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        return true;
    }

    /// <summary>Runs the event on the nearest object, from this one upwards, that handles it, and returns that object.</summary>
    public static SceneObject? Bubble(SceneObject? start, PointerEventKind kind, PointerEventData eventData)
    {
        // With no handler up to the root, target is null; Send then does nothing and the caller
        // gets null. Objects above the target don't hear the event, even if they handle it too.
        var target = FindHandler(start, kind);
        Send(target, kind, eventData);
        return target;
    }

    /// <summary>The nearest object, from this one upwards, that handles the event.</summary>
    public static SceneObject? FindHandler(SceneObject? start, PointerEventKind kind)
    {
        // Starts at the object itself. An object whose handlers are all disabled is passed over,
        // so its parent can take the event instead.
        for (var node = start?.Transform; node is not null; node = node.Parent)
            if (HasHandler(node.SceneObject, kind))
                return node.SceneObject;
        return null;
    }

    static bool HasHandler(SceneObject? target, PointerEventKind kind)
    {
        if (target is not { ActiveInHierarchy: true })
            return false;
        foreach (var component in target.ComponentList)
            if (component.IsActiveAndEnabled && Handles(component, kind))
                return true;
        return false;
    }

    /// <summary>
    /// A kind without a case counts as unhandled, so Send returns false for it and FindHandler
    /// finds nothing.
    /// </summary>
    static bool Handles(Component component, PointerEventKind kind) =>
        kind switch
        {
            PointerEventKind.PointerDown => component is IPointerDownHandler,
            PointerEventKind.PointerUp => component is IPointerUpHandler,
            PointerEventKind.PointerClick => component is IPointerClickHandler,
            PointerEventKind.PointerEnter => component is IPointerEnterHandler,
            PointerEventKind.PointerExit => component is IPointerExitHandler,
            PointerEventKind.PotentialDrag => component is IPotentialDragHandler,
            PointerEventKind.BeginDrag => component is IBeginDragHandler,
            PointerEventKind.Drag => component is IDragHandler,
            PointerEventKind.EndDrag => component is IEndDragHandler,
            PointerEventKind.Scroll => component is IScrollHandler,
            PointerEventKind.Select => component is ISelectHandler,
            PointerEventKind.Deselect => component is IDeselectHandler,
            _ => false,
        };

    /// <summary>
    /// The casts rely on Handles having returned true for the same component and kind. A kind
    /// listed there but not here would be reported as delivered with no method run.
    /// </summary>
    static void Invoke(Component component, PointerEventKind kind, PointerEventData eventData)
    {
        switch (kind)
        {
            case PointerEventKind.PointerDown:
                ((IPointerDownHandler)component).OnPointerDown(eventData);
                break;
            case PointerEventKind.PointerUp:
                ((IPointerUpHandler)component).OnPointerUp(eventData);
                break;
            case PointerEventKind.PointerClick:
                ((IPointerClickHandler)component).OnPointerClick(eventData);
                break;
            case PointerEventKind.PointerEnter:
                ((IPointerEnterHandler)component).OnPointerEnter(eventData);
                break;
            case PointerEventKind.PointerExit:
                ((IPointerExitHandler)component).OnPointerExit(eventData);
                break;
            case PointerEventKind.PotentialDrag:
                ((IPotentialDragHandler)component).OnPotentialDrag(eventData);
                break;
            case PointerEventKind.BeginDrag:
                ((IBeginDragHandler)component).OnBeginDrag(eventData);
                break;
            case PointerEventKind.Drag:
                ((IDragHandler)component).OnDrag(eventData);
                break;
            case PointerEventKind.EndDrag:
                ((IEndDragHandler)component).OnEndDrag(eventData);
                break;
            case PointerEventKind.Scroll:
                ((IScrollHandler)component).OnScroll(eventData);
                break;
            case PointerEventKind.Select:
                ((ISelectHandler)component).OnSelect(eventData);
                break;
            case PointerEventKind.Deselect:
                ((IDeselectHandler)component).OnDeselect(eventData);
                break;
        }
    }
}
