namespace Vorlund.Engine.UI;

/// <summary>Hears a press on its object, or on one below it that has no such handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
