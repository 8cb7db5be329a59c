namespace Vorlund.Engine;

/// <summary>A button of the mouse. The left one stands for a finger on the screen.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
