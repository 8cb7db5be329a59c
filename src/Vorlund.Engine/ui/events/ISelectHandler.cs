namespace Vorlund.Engine.UI;

/// <summary>Hears its object become the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData eventData);
}
