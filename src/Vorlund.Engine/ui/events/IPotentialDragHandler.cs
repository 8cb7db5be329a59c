namespace Vorlund.Engine.UI;

/// <summary>Hears the press that may become a drag of its object.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEventData eventData);
}
