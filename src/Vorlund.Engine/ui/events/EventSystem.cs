namespace Vorlund.Engine.UI;

/// <summary>Finds the graphic under the pointer in each frame and raises its events. There is one for all scenes.</summary>
public static class EventSystem
{
    /// <summary>How many pixels a press must travel to become a drag.</summary>
    public const float DragThreshold = 10;

    static readonly List<RaycastResult> s_hits = [];
    static PointerTracker[] s_buttons = NewButtons();
    static HoverTracker s_hover = new();
    static SceneObject? s_selected;
    static Vector2 s_lastPosition;
    static int s_lastPicture;

    static EventSystem() => StaticState.OnReset(Reset);

    /// <summary>The object that has the keyboard. A press on anything else clears it.</summary>
    public static SceneObject? Selected
    {
        get => s_selected is { IsDestroyed: false } ? s_selected : null;
        set
        {
            var before = Selected;
            if (before == value)
                return;
            s_selected = value;
            var data = NewEventData();
            EventRouter.Send(before, PointerEventKind.Deselect, data);
            EventRouter.Send(value, PointerEventKind.Select, data);
        }
    }

    public static bool IsPointerOverUI => Raycast(Input.PointerPosition).Graphic is not null;

    /// <summary>Event data of the left button at the pointer's position.</summary>
    public static PointerEventData NewEventData() => new() { Position = Input.PointerPosition };

    /// <summary>Fills the list with every graphic that takes a hit at the screen point, the front one first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) =>
        HitTest.Run(screenPoint, results);

    /// <summary>The front graphic that takes a hit at the screen point.</summary>
    public static RaycastResult Raycast(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, s_hits);
        return s_hits.Count > 0 ? s_hits[0] : default;
    }

    internal static void Update()
    {
        ReadKeys();
        FollowPointer();
    }

    /// <summary>
    /// Hands the frame's strokes to the field that has the keyboard, and those after a Tab to the field it moved to. A
    /// Tab with no field at work gives the keyboard to the first of the screen in front, or with Shift to its last.
    /// </summary>
    static void ReadKeys()
    {
        var read = 0;
        while (read < Input.Strokes.Count)
        {
            if (Selected?.GetComponent<InputField>() is { IsFocused: true } field)
            {
                var stopped = field.ReadKeys(read);
                if (stopped == read)
                    return;
                read = stopped;
            }
            else if (Input.Strokes[read++] is { Key: KeyCode.Tab } tab)
                FocusOrder.After(null, back: tab.Shift)?.ActivateInputField();
        }
    }

    static void FollowPointer()
    {
        var delta = Input.PointerPosition - s_lastPosition;
        var pointerIsBusy = delta != Vector2.Zero || Input.WheelDelta != Vector2.Zero || Input.PointerChanged;
        if (!pointerIsBusy && s_lastPicture == CanvasSystem.PictureVersion)
            return;
        s_lastPosition = Input.PointerPosition;
        s_lastPicture = CanvasSystem.PictureVersion;

        var hit = Raycast(s_lastPosition);
        s_hover.Update(hit, delta);
        foreach (var button in s_buttons)
            button.Update(hit, delta);
    }

    static void Reset()
    {
        s_hits.Clear();
        s_buttons = NewButtons();
        s_hover = new();
        s_selected = null;
        s_lastPosition = Vector2.Zero;
    }

    static PointerTracker[] NewButtons() =>
        [.. Enum.GetValues<PointerButton>().Select(button => new PointerTracker(button))];
}
