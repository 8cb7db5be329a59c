namespace Vorlund.Engine.UI;

/// <summary>
/// The order in which Tab and Shift+Tab take the text fields of the screen in front: every field that a press could
/// reach, as a page is read, top to bottom and then left to right. A field under a popup, or on a screen that is not
/// shown, is not in it.
/// </summary>
public static class FocusOrder
{
    /// <summary>Fields whose tops lie within this many pixels of each other are on one row.</summary>
    const float RowHeight = 8;

    /// <summary>The fields of the screen in front, in their order.</summary>
    public static List<InputField> Fields()
    {
        // Screen points count up from the bottom, so the higher top reads first.
        return
        [
            .. Scenes
                .FindAll<InputField>()
                .Where(IsReachable)
                .OrderByDescending(field => MathF.Round(BoxOf(field).YMax / RowHeight))
                .ThenBy(field => BoxOf(field).XMin),
        ];
    }

    /// <summary>The field after the given one, or before it going back, coming round at the ends; the first or the last when it is not in the order.</summary>
    public static InputField? After(InputField? field, bool back = false)
    {
        var fields = Fields();
        if (fields.Count == 0)
            return null;
        var at = field is null ? -1 : fields.IndexOf(field);
        if (at < 0)
            return back ? fields[^1] : fields[0];
        return fields[(at + (back ? -1 : 1) + fields.Count) % fields.Count];
    }

    static bool IsReachable(InputField field)
    {
        if (!field.IsActiveAndEnabled || !field.IsInteractable)
            return false;
        var center = BoxOf(field).Center;
        return new Rect(Vector2.Zero, Screen.Size).Contains(center)
            && EventSystem.Raycast(center).Graphic?.Transform.IsChildOf(field.Transform) == true;
    }

    static Rect BoxOf(InputField field) => RectTransformUtility.ScreenRect(field.RectTransform);
}
