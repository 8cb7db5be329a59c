namespace Vorlund.Engine.UI;

/// <summary>Hears the end of a press that it took: the release, or another object's drag taking over.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
