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
    public static List<InputField> Fields() =>
        [
            .. InReadingOrder(
                Scenes
                    .FindAll<InputField>()
                    .Where(IsReachable)
                    .Select(field => (field, BoxOf(field).YMax, BoxOf(field).XMin))
            ),
        ];

    /// <summary>
    /// Items as a page is read: a row starts at the highest top not yet placed and holds every item whose top lies
    /// within <see cref="RowHeight"/> of it; each row reads left to right.
    /// </summary>
    internal static IEnumerable<T> InReadingOrder<T>(IEnumerable<(T item, float top, float left)> items)
    {
        // Screen points count up from the bottom, so the higher top reads first.
        var rest = items.OrderByDescending(each => each.top).ToList();
        for (var start = 0; start < rest.Count; )
        {
            var rowTop = rest[start].top;
            var end = start;
            while (end < rest.Count && rowTop - rest[end].top <= RowHeight)
                end++;
            foreach (var each in rest.Skip(start).Take(end - start).OrderBy(each => each.left))
                yield return each.item;
            start = end;
        }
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
