/*
 * Passes the engine's drag events to a single callback as a phase number and the pointer's place,
 * which is read from Input at that moment and not from the event. SetCallback replaces the
 * callback held before, and null silences the reports.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Reports the phases of a drag with the pointer's place on the screen.</summary>
public class VorDrag : UIComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const int Moved = 0;
    const int Began = 1;
    const int Ended = 2;

    Action<int, Vector2>? m_OnDrag;

    public Image? image
    {
        get => field = field.OrNull() ?? GetComponent<Image>();
        set;
    }

    public void SetCallback(Action<int, Vector2>? callback) => m_OnDrag = callback;

    public virtual void OnBeginDrag(PointerEventData eventData) => m_OnDrag?.Invoke(Began, Input.PointerPosition);

    public virtual void OnEndDrag(PointerEventData eventData) => m_OnDrag?.Invoke(Ended, Input.PointerPosition);

    public virtual void OnDrag(PointerEventData eventData) => m_OnDrag?.Invoke(Moved, Input.PointerPosition);
}
