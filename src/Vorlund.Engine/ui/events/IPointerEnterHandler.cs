namespace Vorlund.Engine.UI;

/// <summary>Hears the pointer come onto its object or any below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
