using Vorlund.Engine.UI;

namespace Vorlund.Tours;

// The lists of the screen: what each says when it shows no row, and where its last row lies.
internal static partial class ScreenInspection
{
    /// <summary>
    /// The lists in sight: a recycling list or a table of rows, on its scroll view, that is active, on the window and
    /// not under another screen. An empty list draws nothing of its own, so it is found by its place, not its graphics.
    /// </summary>
    public static List<ScrollRect> DrawnLists() =>
        [
            .. Scenes
                .FindAll<ScrollRect>()
                .Where(list => list.SceneObject.ActiveInHierarchy && IsList(list) && IsInSight(list)),
        ];

    static bool IsInSight(ScrollRect list)
    {
        var room = RectTransformUtility.ScreenRect(list.ViewRect);
        if (room.Width < 1 || room.Height < 1 || !new Rect(Vector2.Zero, Screen.Size).Contains(room.Center))
            return false;
        var screen = list.GetComponentsInParent<LuaLayerBase>(includeInactive: true).LastOrDefault()?.Transform;
        return EventSystem.Raycast(room.Center).Graphic is { } top
            && top.Transform.IsChildOf(screen ?? list.Transform.Root);
    }

    public static bool IsList(ScrollRect scroll) =>
        scroll.GetComponent<RecyclingList>() is not null || scroll.GetComponent<UITableView>() is not null;

    /// <summary>A list that shows neither a row nor words that say why, as an empty frame that may or may not wait.</summary>
    public static IEnumerable<string> SilentLists() =>
        DrawnLists()
            .Where(list => RowsInView(list).Count == 0 && NoteOf(list) is null)
            .Select(list =>
                $"{PathOf(list)} shows no row and says nothing of why ({list.GetComponent<ListNote>()?.Now.ToString() ?? "no note"}, {RowsOf(list).Count(row => row.Row.SceneObject.ActiveInHierarchy)} rows active)"
            );

    /// <summary>The words that the list shows in place of its rows, if they are drawn.</summary>
    public static string? NoteOf(ScrollRect list)
    {
        var drawn = UIQuery.Drawn.ToHashSet();
        return
            list.GetComponent<ListNote>()?._label is { } label
            && drawn.Contains(label)
            && label.Content.Trim().Length > 0
            ? label.Content
            : null;
    }

    /// <summary>The rows of the list that are drawn and not wholly scrolled out of its viewport, by their index.</summary>
    public static List<(int Index, RectTransform Row)> RowsInView(ScrollRect list)
    {
        var drawn = UIQuery.Drawn.ToList();
        return
        [
            .. RowsOf(list)
                .Where(row =>
                    row.Row.SceneObject.ActiveInHierarchy
                    && drawn.Any(graphic => graphic.Transform.IsChildOf(row.Row))
                    && RectTransformUtility.ScreenRect(row.Row) is var place
                    && InView(row.Row, ref place)
                )
                .OrderBy(row => row.Index),
        ];
    }

    static IEnumerable<(int Index, RectTransform Row)> RowsOf(ScrollRect list) =>
        list.GetComponent<RecyclingList>() is { } recycling
            ? recycling.LiveCells
            : list.GetComponent<UITableView>()!
                .GetAllLoadedCells()
                .Where(cell => cell.index is not null)
                .Select(cell => (cell.index!.Value, cell.rectTransform));

    /// <summary>
    /// The last row of a list that stands at its end, unless it lies whole inside the list's viewport and clear of
    /// every bar, tray or button that is drawn over it.
    /// </summary>
    public static IEnumerable<string> LastRowOutOfSight(ScrollRect list)
    {
        if (RowsInView(list) is not [.., var (index, row)])
            yield break;
        var (place, room) = (RectTransformUtility.ScreenRect(row), RectTransformUtility.ScreenRect(list.ViewRect));
        var name = $"The last row ({index}) of {PathOf(list)}";
        // At its end the content's far edge lies inside the viewport, wherever the content is shorter than it.
        var content = RectTransformUtility.ScreenRect(list.Content!);
        if (list.Vertical ? content.YMin < room.YMin - Slack : content.XMax > room.XMax + Slack)
            yield return $"{PathOf(list)} does not stand at its end: its content {content} runs past {room}";
        if (!Contains(room, place, Slack))
            yield return $"{name} lies out of its list: {place} against {room}";
        var own = UIQuery
            .Drawn.Select((graphic, order) => (graphic, order))
            .Where(entry => entry.graphic.Transform.IsChildOf(row))
            .ToList();
        if (own.Count == 0)
            yield break;
        var first = own.MinBy(entry => entry.order);
        var window = new Rect(Vector2.Zero, Screen.Size);
        var covers = UIQuery
            .Drawn.Select((graphic, order) => (Graphic: graphic, Order: order))
            .Where(entry =>
                entry.Graphic.Color.A * entry.Graphic.Tint.A >= Opaque
                && !entry.Graphic.Transform.IsChildOf(list.Content!)
                && IsDrawnOver(entry.Graphic, entry.Order, first.graphic, first.order)
            )
            .Select(entry => (entry.Graphic, Place: PlaceOf(entry.Graphic)))
            .Where(cover =>
                (!cover.Graphic.Maskable || InView(cover.Graphic.Transform, ref cover.Place))
                && Crowds(cover.Place, place, gap: -Touch)
                && !Contains(cover.Place, window, Slack)
            )
            .ToList();
        if (covers is [var top, ..])
            yield return $"{name} lies under {PathOf(top.Graphic)} and {covers.Count - 1} more: {place} against {top.Place}";
    }

    /// <summary>Where a label's glyphs are drawn, in screen pixels.</summary>
    public static Rect GlyphsOf(Text text) => new Label(text).Glyphs;
}
