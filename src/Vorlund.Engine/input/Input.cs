namespace Vorlund.Engine;

/// <summary>The pointer and the keyboard as they stand in this frame. The host, or a test, feeds them through <see cref="Post"/>.</summary>
public static class Input
{
    static readonly Queue<InputEvent> s_pending = new();
    static readonly List<KeyStroke> s_strokes = [];
    static ButtonStates<PointerButton> s_buttons = new();
    static ButtonStates<KeyCode> s_keys = new();
    static readonly HashSet<PointerButton> s_unseenButtons = [];
    static readonly HashSet<KeyCode> s_unseenKeys = [];
    static float? s_holdFromNextFrame;
    static double s_heldUntil;
    static double s_lastPressTakenAt = double.NegativeInfinity;
    static double s_tapHeldUntil = double.NegativeInfinity;

    /// <summary>
    /// How long a screen that has just come takes no press, at the least. A person's double tap gives its second press
    /// within this, half a second being the usual double-click time of a desktop, and that press was meant for the
    /// button that opened the screen: its player has not seen yet what came in its place.
    /// </summary>
    public const float DoubleTapSeconds = 0.5f;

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

    /// <summary>Whether a press given now would be taken in, as no screen is still coming into sight.</summary>
    public static bool TakesPresses => s_holdFromNextFrame is null && !IsHeld(Time.PreciseFrameStart);

    /// <summary>Whether a pointer button went down or up in this frame.</summary>
    internal static bool PointerChanged => s_buttons.Changed;

    public static bool GetPointer(PointerButton button = PointerButton.Left) => s_buttons.Held.Contains(button);

    public static bool GetPointerDown(PointerButton button = PointerButton.Left) => s_buttons.Down.Contains(button);

    public static bool GetPointerUp(PointerButton button = PointerButton.Left) => s_buttons.Up.Contains(button);

    public static bool GetKey(KeyCode key) => s_keys.Held.Contains(key);

    public static bool GetKeyDown(KeyCode key) => s_keys.Down.Contains(key);

    /// <summary>Queues an event for the next frame. One that does not say when it was given was given now.</summary>
    public static void Post(InputEvent report) =>
        s_pending.Enqueue(report.At is null ? report with { At = Time.PreciseRealTime } : report);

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
        // The screen that asked for the hold was drawn in the frame before, so it can be seen from now on.
        if (s_holdFromNextFrame is { } seconds)
            s_heldUntil = Math.Max(s_heldUntil, Time.PreciseFrameStart + seconds);
        s_holdFromNextFrame = null;
        while (!s_buttons.Changed && s_pending.TryDequeue(out var report))
        {
            if (IsUnseen(report))
                continue;
            Apply(report);
            if (report.Kind is InputEventKind.PointerDown or InputEventKind.KeyDown)
                s_lastPressTakenAt = Math.Max(s_lastPressTakenAt, GivenAt(report));
        }
    }

    /// <summary>
    /// Whether a press given at that moment is held out: given before what it would land on could have been seen, or
    /// as a double tap's second press. Judged by when the press was given, since a long frame, or the presses queued
    /// before it, may take it in long after.
    /// </summary>
    static bool IsHeld(double givenAt) => givenAt < s_heldUntil || givenAt < s_tapHeldUntil;

    static double GivenAt(InputEvent report) => report.At ?? Time.PreciseRealTime;

    /// <summary>
    /// The one rule for every screen, popup and alert that comes or goes: what the player sees now takes no press,
    /// pointer or key, until it could have been seen. That is once its opening clip has ended, and never sooner than a
    /// person's double tap (<see cref="DoubleTapSeconds"/>), counted from the frame that first draws it, however long
    /// that frame took. Presses given before are dropped with their releases, as they were aimed at what it replaced.
    /// </summary>
    public static void HoldUntilSeen(float openingSeconds = 0)
    {
        DropPendingPresses();
        s_holdFromNextFrame = Math.Max(s_holdFromNextFrame ?? 0, Math.Max(openingSeconds, DoubleTapSeconds));
    }

    /// <summary>
    /// For a wait that ends with the screen where it was: the presses given meanwhile are dropped, and so is the second
    /// press of a person's double tap on what started the wait, as it was meant for the same control. Any press after
    /// that is the player's next one, and is taken at once. Both are told by when the player gave them, within
    /// <see cref="DoubleTapSeconds"/> of the last press taken in or later, however long the frames and the wait took.
    /// </summary>
    public static void HoldOutDoubleTap()
    {
        DropPendingPresses();
        s_tapHeldUntil = Math.Max(s_tapHeldUntil, s_lastPressTakenAt + DoubleTapSeconds);
    }

    // A press dropped while a screen comes takes its release along, even when that comes after the hold.
    static bool IsUnseen(InputEvent report) =>
        report.Kind switch
        {
            InputEventKind.PointerDown => IsHeld(GivenAt(report)) && s_unseenButtons.Add(report.Button),
            InputEventKind.PointerUp => s_unseenButtons.Remove(report.Button),
            InputEventKind.KeyDown => IsHeld(GivenAt(report)) && s_unseenKeys.Add(report.Key),
            InputEventKind.KeyUp => s_unseenKeys.Remove(report.Key),
            _ => false,
        };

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
        s_unseenButtons.Clear();
        s_unseenKeys.Clear();
        (s_holdFromNextFrame, s_heldUntil) = (null, 0);
        s_lastPressTakenAt = s_tapHeldUntil = double.NegativeInfinity;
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
