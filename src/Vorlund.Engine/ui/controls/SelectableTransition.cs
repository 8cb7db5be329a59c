namespace Vorlund.Engine.UI;

/// <summary>How a <see cref="Selectable"/> shows its state.</summary>
public enum SelectableTransition
{
    None,
    ColorTint,
}
