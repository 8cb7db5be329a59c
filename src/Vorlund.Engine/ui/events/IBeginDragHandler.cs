namespace Vorlund.Engine.UI;

/// <summary>Hears a drag of its object begin. The object also needs a drag handler.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
