namespace Vorlund.Engine.UI;

/// <summary>Makes its object the target of drags, and hears each move.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
