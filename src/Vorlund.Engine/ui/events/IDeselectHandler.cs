namespace Vorlund.Engine.UI;

/// <summary>Hears its object stop being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(PointerEventData eventData);
}
