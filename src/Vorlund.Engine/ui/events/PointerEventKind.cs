namespace Vorlund.Engine.UI;

/// <summary>The events of the UI, one for each handler interface.</summary>
public enum PointerEventKind
{
    PointerDown,
    PointerUp,
    PointerClick,
    PointerEnter,
    PointerExit,
    PotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
    Select,
    Deselect,
}
