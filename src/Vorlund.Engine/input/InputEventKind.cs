namespace Vorlund.Engine;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}
