/*
 * Forwards pointer events from EventRouter to listeners stored by kind. Each handler method only
 * names its kind and calls Raise, which invokes the matching entries in Triggers. On finds or
 * creates the entry to which code adds listeners. Because the component implements these
 * interfaces, its object counts as a handler for their kinds even with no entries, so a bubbling
 * event stops here and doesn't reach the parents.
 */
namespace Vorlund.Engine.UI;

/// <summary>Takes every pointer event of its object and passes each to the methods that content or code has bound to its kind.</summary>
public sealed class EventTrigger
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    /// <summary>The listeners of one kind of event.</summary>
    public sealed class Entry
    {
        public PointerEventKind Kind;
        public UIEvent<PointerEventData> Callback = new();
    }

    public List<Entry> Triggers = [];

    /// <summary>The listeners of a kind of event, made on first use.</summary>
    public UIEvent<PointerEventData> On(PointerEventKind kind)
    {
        // Returns the first match, though the public list may hold several entries of one kind;
        // Raise invokes them all.
        var entry = Triggers.Find(entry => entry.Kind == kind);
        if (entry is null)
            Triggers.Add(entry = new Entry { Kind = kind });
        return entry.Callback;
    }

    public void OnPointerDown(PointerEventData eventData) => Raise(PointerEventKind.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Raise(PointerEventKind.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Raise(PointerEventKind.PointerClick, eventData);

    public void OnPointerEnter(PointerEventData eventData) => Raise(PointerEventKind.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Raise(PointerEventKind.PointerExit, eventData);

    public void OnPotentialDrag(PointerEventData eventData) => Raise(PointerEventKind.PotentialDrag, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Raise(PointerEventKind.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Raise(PointerEventKind.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Raise(PointerEventKind.EndDrag, eventData);

    public void OnScroll(PointerEventData eventData) => Raise(PointerEventKind.Scroll, eventData);

    void Raise(PointerEventKind kind, PointerEventData eventData)
    {
        // Looping by index lets a listener add an entry, for example through On, while the event
        // runs; a foreach over the list would throw. With no matching entry nothing happens.
        for (var i = 0; i < Triggers.Count; i++)
            if (Triggers[i].Kind == kind)
                Triggers[i].Callback.Invoke(eventData);
    }
}
