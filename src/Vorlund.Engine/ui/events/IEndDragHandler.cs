namespace Vorlund.Engine.UI;

/// <summary>Hears a drag of its object end.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
