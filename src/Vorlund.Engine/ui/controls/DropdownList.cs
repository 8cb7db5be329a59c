/*
 * Lays a clear sheet over the root canvas and hangs a scrolling column of rows from the owner's
 * control. Open makes the sheet first, because the control's rectangle is measured in the sheet's
 * space; AddScrollView then sizes the window, and AddRow fills it with a row for each option.
 * Clicking a row or the bare sheet calls the owner's Hide. Nothing is remembered here, so the
 * caller keeps the returned sheet.
 */
namespace Vorlund.Engine.UI;

/// <summary>Builds the open list of a <see cref="Dropdown"/> over everything else, on a sheet that closes it when clicked.</summary>
internal static class DropdownList
{
    const int SortingOrder = 30000;
    const int VisibleRows = 8;
    const float TextInset = 20;

    public static SceneObject Open(Dropdown owner, Canvas root)
    {
        var sheet = RectTransform.CreateStretched("Dropdown List", root.Transform);
        var canvas = sheet.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        sheet.AddComponent<GraphicRaycaster>();
        // Invisible, but it gives the raycaster something to hit beside the list, so that the
        // button below gets the click.
        sheet.AddComponent<Image>().Color = Color.Clear;
        sheet.AddComponent<Button>().OnClick.AddListener(owner.Hide);

        var control = RectTransformUtility.RelativeRect(sheet, owner.RectTransform);
        var content = AddScrollView(owner, sheet, control);
        for (var index = 0; index < owner.Options.Count; index++)
            AddRow(owner, content, index, control.Height);
        return sheet.SceneObject;
    }

    /// <summary>The list hangs below the control, and is pushed up where the screen ends.</summary>
    static RectTransform AddScrollView(Dropdown owner, RectTransform sheet, Rect control)
    {
        var height = control.Height * Math.Min(owner.Options.Count, VisibleRows);
        var view = RectTransform.Create("Viewport", sheet);
        view.Pivot = Vector2.Zero;
        view.SizeDelta = new Vector2(control.Width, height);
        // Y grows upwards. With a control 30 high at YMin -200, 12 options and a sheet ending at
        // -400, the view is 8 * 30 = 240 high; -440 would be off the sheet, so it starts at -400
        // and covers the control.
        view.AnchoredPosition = new Vector2(control.XMin, Math.Max(control.YMin - height, sheet.Rect.YMin));
        view.AddComponent<RectMask>();

        var content = RectTransform.CreateStretched("Content", view);
        // Pinned to the view's top edge, so that the content's extra height runs downwards and the
        // first row shows first.
        content.Pivot = content.AnchorMin = Vector2.UnitY;
        content.SizeDelta = new Vector2(0, control.Height * owner.Options.Count);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        return content;
    }

    static void AddRow(Dropdown owner, RectTransform content, int index, float height)
    {
        var row = RectTransform.CreateStretched($"Item {index}", content);
        row.Pivot = row.AnchorMin = Vector2.UnitY;
        row.SizeDelta = new Vector2(0, height);
        row.AnchoredPosition = new Vector2(0, -height * index);
        // Full alpha keeps what lies under the list from showing through a translucent control's
        // colour.
        row.AddComponent<Image>().Color = (owner.TargetGraphic?.Color ?? Color.White) with { A = 1 };
        row.AddComponent<Button>()
            .OnClick.AddListener(() =>
            {
                // The list is told to close before the value changes. The index is this call's own
                // parameter, so each handler keeps its row's number, where a loop variable would
                // be shared.
                owner.Hide();
                owner.Value = index;
            });

        var label = RectTransform.CreateStretched("Label", row).AddComponent<Text>();
        label.RectTransform.SizeDelta = new Vector2(-2 * TextInset, 0);
        label.Content = owner.Options[index];
        label.Alignment = TextAnchor.MiddleLeft;
        label.FontStyle = index == owner.Value ? FontStyle.Bold : FontStyle.Normal;
        label.Color = Color.Black;
        if (owner.CaptionText is { } caption)
            (label.Font, label.FontSize, label.Color) = (caption.Font, caption.FontSize, caption.Color);
    }
}
