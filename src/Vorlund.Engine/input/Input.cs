namespace Vorlund.Engine;

/// <summary>The pointer and the keyboard as they stand in this frame. The host, or a test, feeds them through <see cref="Post"/>.</summary>
public static class Input
{
    static readonly Queue<InputEvent> s_pending = new();
    static readonly List<KeyStroke> s_strokes = [];
    static ButtonStates<PointerButton> s_buttons = new();
    static ButtonStates<KeyCode> s_keys = new();

    /// <summary>In pixels from the screen's lower left corner.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The wheel's notches in this frame.</summary>
    public static Vector2 WheelDelta { get; private set; }

    /// <summary>A stored value: a mouse is never more than one finger.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Whether a key or a pointer button went down in this frame.</summary>
    public static bool AnyKeyDown => s_keys.Down.Count + s_buttons.Down.Count > 0;

    public static bool Shift => GetKey(KeyCode.LeftShift) || GetKey(KeyCode.RightShift);

    public static bool Control => GetKey(KeyCode.LeftControl) || GetKey(KeyCode.RightControl);

    /// <summary>What was typed in this frame, in order.</summary>
    public static IReadOnlyList<KeyStroke> Strokes => s_strokes;

    /// <summary>Whether events are waiting for a coming frame.</summary>
    public static bool HasPendingEvents => s_pending.Count > 0;

    /// <summary>Whether a pointer button went down or up in this frame.</summary>
    internal static bool PointerChanged => s_buttons.Changed;

    public static bool GetPointer(PointerButton button = PointerButton.Left) => s_buttons.Held.Contains(button);

    public static bool GetPointerDown(PointerButton button = PointerButton.Left) => s_buttons.Down.Contains(button);

    public static bool GetPointerUp(PointerButton button = PointerButton.Left) => s_buttons.Up.Contains(button);

    public static bool GetKey(KeyCode key) => s_keys.Held.Contains(key);

    public static bool GetKeyDown(KeyCode key) => s_keys.Down.Contains(key);

    /// <summary>Queues an event for the next frame.</summary>
    public static void Post(InputEvent report) => s_pending.Enqueue(report);

    /// <summary>
    /// Takes in the queued events, up to and including the first change of a pointer button. The rest wait, so that
    /// even the quickest click is seen as a press in one frame and a release in a later one, each where it happened.
    /// </summary>
    internal static void BeginFrame()
    {
        s_buttons.BeginFrame();
        s_keys.BeginFrame();
        s_strokes.Clear();
        WheelDelta = Vector2.Zero;
        while (!s_buttons.Changed && s_pending.TryDequeue(out var report))
            Apply(report);
    }

    /// <summary>
    /// Drops the presses that were given but not yet taken in, each with its release. They were aimed at what the
    /// screen showed when they were given, which has changed since, so they would land on something the player never
    /// saw. A press already taken in keeps its release, so that no button stays held.
    /// </summary>
    public static void DropPendingPresses()
    {
        var dropping = new HashSet<PointerButton>();
        var kept = new List<InputEvent>(s_pending.Count);
        foreach (var report in s_pending)
        {
            if (report.Kind == InputEventKind.PointerDown)
                dropping.Add(report.Button);
            else if (report.Kind != InputEventKind.PointerUp || !dropping.Remove(report.Button))
                kept.Add(report);
        }
        if (kept.Count == s_pending.Count)
            return;
        s_pending.Clear();
        kept.ForEach(s_pending.Enqueue);
    }

    /// <summary>Hides a key's press from the rest of the frame.</summary>
    internal static void Consume(KeyCode key) => s_keys.Down.Remove(key);

    internal static void Reset()
    {
        s_pending.Clear();
        s_strokes.Clear();
        s_buttons = new();
        s_keys = new();
        PointerPosition = WheelDelta = Vector2.Zero;
        MultiTouchEnabled = true;
    }

    static void Apply(InputEvent report)
    {
        switch (report.Kind)
        {
            case InputEventKind.PointerMove:
                PointerPosition = report.Value;
                break;
            case InputEventKind.PointerDown:
                s_buttons.Press(report.Button);
                break;
            case InputEventKind.PointerUp:
                s_buttons.Release(report.Button);
                break;
            case InputEventKind.Wheel:
                WheelDelta += report.Value;
                break;
            case InputEventKind.KeyDown:
                s_keys.Press(report.Key);
                s_strokes.Add(new KeyStroke(report.Key, '\0', Shift, Control));
                break;
            case InputEventKind.KeyUp:
                s_keys.Release(report.Key);
                break;
            case InputEventKind.Text:
                foreach (var character in report.Characters)
                    s_strokes.Add(new KeyStroke(KeyCode.None, character, Shift, Control));
                break;
        }
    }
}
