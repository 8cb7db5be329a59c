/*
 * Invokes OnClick for a pointer click that the inherited Accepts check lets through.
 */
namespace Vorlund.Engine.UI;

/// <summary>A control that reports clicks.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            OnClick.Invoke();
    }
}
