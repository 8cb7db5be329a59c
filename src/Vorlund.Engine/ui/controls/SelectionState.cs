namespace Vorlund.Engine.UI;

/// <summary>The looks of a <see cref="Selectable"/>.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
