namespace Vorlund.Engine.UI;

/// <summary>Hears a press and release on its object with no drag between them, after the release.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
