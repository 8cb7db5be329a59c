namespace Vorlund.Engine.UI;

/// <summary>Hears the pointer leave its object and all below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
