using System.Text;
using Raylib_cs;

namespace Vorlund.Engine.Desktop;

/// <summary>Reports what the mouse and the keyboard did since the last frame.</summary>
internal sealed class InputDevices
{
    static readonly (MouseButton Device, PointerButton Button)[] Buttons =
    [
        (MouseButton.Left, PointerButton.Left),
        (MouseButton.Right, PointerButton.Right),
        (MouseButton.Middle, PointerButton.Middle),
    ];

    static readonly Dictionary<KeyboardKey, KeyCode> Keys = MapKeys();

    readonly List<KeyboardKey> held = [];
    Vector2 mouse = Raylib.GetMousePosition();

    public InputDevices() => WindowEventQueue.Connect();

    public void Poll()
    {
        WindowSystemTimes.EndPoll();
        if (WindowEventQueue.IsConnected)
            PostWindowEvents();
        else
        {
            MoveTo(Raylib.GetMousePosition());
            PostButtonChanges();
            PollKeys();
            PostCharacters();
        }
        MoveTo(Raylib.GetMousePosition());
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            Input.Post(InputEvent.Wheel(notches));
    }

    /// <summary>
    /// Each press and release where it happened, even when both came since the last frame, and each key and character
    /// in its turn, so that a Return or a Backspace acts after the letters typed before it.
    /// </summary>
    void PostWindowEvents()
    {
        while (WindowEventQueue.TryTake(out var report))
        {
            switch (report.Kind)
            {
                case WindowEventKind.Button:
                    var known = Array.FindIndex(Buttons, pair => (int)pair.Device == report.Code);
                    if (known < 0)
                        continue;
                    var button = Buttons[known].Button;
                    MoveTo(report.Position);
                    var click = report.Action == 0 ? InputEvent.PointerUp(button) : InputEvent.PointerDown(button);
                    Input.Post(click with { At = report.At });
                    break;
                // A held key's repeats come as presses again.
                case WindowEventKind.Key when Keys.TryGetValue((KeyboardKey)report.Code, out var code):
                    var stroke = report.Action == 0 ? InputEvent.KeyUp(code) : InputEvent.KeyDown(code);
                    Input.Post(stroke with { At = report.At });
                    break;
                case WindowEventKind.Character when Rune.IsValid(report.Code):
                    Input.Post(InputEvent.Text(char.ConvertFromUtf32(report.Code)) with { At = report.At });
                    break;
            }
        }
    }

    /// <summary>Where the window system's events cannot be had: a click within one frame is lost.</summary>
    void PostButtonChanges()
    {
        foreach (var (device, button) in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(device))
                Input.Post(InputEvent.PointerDown(button));
            if (Raylib.IsMouseButtonReleased(device))
                Input.Post(InputEvent.PointerUp(button));
        }
    }

    void MoveTo(Vector2 position)
    {
        if (position != mouse)
            Input.Post(InputEvent.PointerMove(new Vector2(position.X, Screen.Height - position.Y)));
        mouse = position;
    }

    /// <summary>
    /// Where the window system's events cannot be had, the window library gives the keys and the characters in two
    /// queues apart, so the keys of a frame come before its letters: a Return sends a line without its last letters.
    /// </summary>
    void PollKeys()
    {
        // The queue also holds keys that went down and up again within one frame.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (!Keys.TryGetValue(pressed, out var code))
                continue;
            Input.Post(InputEvent.KeyDown(code));
            held.Add(pressed);
        }
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyPressedRepeat(held[i]))
                Input.Post(InputEvent.KeyDown(Keys[held[i]]));
            if (Raylib.IsKeyDown(held[i]))
                continue;
            Input.Post(InputEvent.KeyUp(Keys[held[i]]));
            held.RemoveAt(i);
        }
    }

    void PostCharacters()
    {
        while (Raylib.GetCharPressed() is > 0 and var character)
            if (Rune.IsValid(character))
                Input.Post(InputEvent.Text(char.ConvertFromUtf32(character)));
    }

    static Dictionary<KeyboardKey, KeyCode> MapKeys()
    {
        Dictionary<KeyboardKey, KeyCode> keys = new()
        {
            [KeyboardKey.Enter] = KeyCode.Return,
            [KeyboardKey.KpEnter] = KeyCode.Return,
            [KeyboardKey.Left] = KeyCode.LeftArrow,
            [KeyboardKey.Right] = KeyCode.RightArrow,
            [KeyboardKey.Up] = KeyCode.UpArrow,
            [KeyboardKey.Down] = KeyCode.DownArrow,
        };
        for (var digit = KeyCode.Alpha0; digit <= KeyCode.Alpha9; digit++)
            keys[KeyboardKey.Zero + (digit - KeyCode.Alpha0)] = digit;
        foreach (var code in Enum.GetValues<KeyCode>())
            if (Enum.TryParse<KeyboardKey>(code.ToString(), out var namesake))
                keys[namesake] = code;
        return keys;
    }
}
