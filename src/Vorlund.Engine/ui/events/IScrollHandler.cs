namespace Vorlund.Engine.UI;

/// <summary>Hears the wheel turn over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
