namespace Vorlund.Engine;

/// <summary>One report of an input device, for <see cref="Input.Post"/>.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Value = default,
    PointerButton Button = PointerButton.Left,
    KeyCode Key = KeyCode.None,
    string Characters = ""
)
{
    /// <summary>
    /// When the player gave it, in seconds of the host's clock (<see cref="Time.PreciseRealTime"/>), as the device
    /// tells it; null for the moment it is posted. Whether a press was a double tap's second is judged by this, not by
    /// the frame that takes it in, which may come long after.
    /// </summary>
    public double? At { get; init; }

    /// <summary>The pointer is now at this pixel, counted from the window's lower left corner.</summary>
    public static InputEvent PointerMove(Vector2 position) => new(InputEventKind.PointerMove, position);

    public static InputEvent PointerDown(PointerButton button = PointerButton.Left) =>
        new(InputEventKind.PointerDown, Button: button);

    public static InputEvent PointerUp(PointerButton button = PointerButton.Left) =>
        new(InputEventKind.PointerUp, Button: button);

    /// <summary>The wheel turned by this many notches; y is positive away from the player.</summary>
    public static InputEvent Wheel(Vector2 notches) => new(InputEventKind.Wheel, notches);

    /// <summary>A key went down. For a key that is already held this is a repeat, which only text fields see.</summary>
    public static InputEvent KeyDown(KeyCode key) => new(InputEventKind.KeyDown, Key: key);

    public static InputEvent KeyUp(KeyCode key) => new(InputEventKind.KeyUp, Key: key);

    public static InputEvent Text(string characters) => new(InputEventKind.Text, Characters: characters);
}
