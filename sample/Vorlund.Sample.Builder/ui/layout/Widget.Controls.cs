using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

internal sealed partial class Widget
{
    const float PressedScale = 0.94f;

    static readonly Color Dimmed = new(0.72f, 0.72f, 0.72f);

    /// <summary>
    /// A <see cref="ButtonBase"/> with the label "Text" and, when given a sprite, an "Icon" before it. A button in a
    /// row of other choices takes their <paramref name="words"/>, so that it does not speak louder than they do.
    /// </summary>
    public Widget Button(
        string name,
        string key,
        ButtonColor color = ButtonColor.Gold,
        string? icon = null,
        TextStyle? words = null
    )
    {
        var button = Face(name, color).Size(340, 116);
        if (icon != null)
            button.Icon("Icon", icon, 72).Left(22, Surfaces.Lip / 2);
        button
            .Label("Text", key, words ?? TextStyle.Heading.Light)
            .Fill(icon == null ? 24 : 100, 24, 8, 8 + Surfaces.Lip);
        return button;
    }

    /// <summary>A square <see cref="ButtonBase"/> that shows only an "Icon".</summary>
    public Widget IconButton(string name, string icon, ButtonColor color = ButtonColor.Blue, float size = 108)
    {
        var button = Face(name, color).Size(size, size + 4);
        button.Icon("Icon", icon, size * 0.62f).At(0, Surfaces.Lip / 2);
        return button;
    }

    /// <summary>
    /// A single <see cref="ButtonTab"/> that turns gold while it is on. A tab swaps none of its own sprites, which its
    /// button's looks own: the gold face is the tab's object of the active look, which it shows exactly while it is on.
    /// </summary>
    /// <param name="goldWhileOn">
    /// False for a button that a screen only greys while it cannot act (<see cref="ButtonTab.SetEnable"/>): its active
    /// look is its greyed one.
    /// </param>
    public Widget Switch(string name, string? icon, float size = 108, bool goldWhileOn = true)
    {
        var button = Panel(name, Surfaces.ButtonOf(ButtonColor.Blue)).Size(size, size + 4);
        var on = goldWhileOn ? button.Panel("On", Surfaces.ButtonOf(ButtonColor.Gold)).Hidden().Object : null;
        if (icon != null)
            button.Icon("Picture", icon, size * 0.62f).At(0, Surfaces.Lip / 2);
        return button.Clickable<ButtonTab>(tab =>
        {
            tab.activeObject = on;
            tab.Button.colorDisable = Dimmed;
        });
    }

    /// <summary>A <see cref="ButtonBase"/> for use over scenery: a large "Icon" with a "Text" under it.</summary>
    public Widget MenuButton(string name, string icon, string key)
    {
        var button = Child(name).Size(150, 160).Clickable();
        button.Icon("Icon", icon, 124).Top(0);
        button.Label("Text", key, TextStyle.Small.Light).BottomBand(46, sides: -14);
        return button;
    }

    /// <summary>Makes this rectangle a button of the kit, which shrinks while it is pressed.</summary>
    public Widget Clickable() => Clickable<ButtonBase>();

    public Widget Clickable<T>(Action<T>? setUp = null)
        where T : ButtonBase, new() =>
        Solid()
            .With<T>(button =>
            {
                button.Button.targetGraphic = Image;
                button.Button.scaleSelect = PressedScale;
                setUp?.Invoke(button);
            });

    /// <summary>A <see cref="ButtonTabArea"/> of "Tab1", "Tab2" and so on, which share its width.</summary>
    public Widget Tabs(string name, params string[] keys)
    {
        var bar = TabBar(name, height: 100, gap: 10);
        foreach (var (index, key) in keys.Index())
        {
            var tab = bar.Tab(index, ButtonColor.Wood, key);
            tab.Label("Text", key, TextStyle.Body.Light).Fill(16, 16, 6, 6 + Surfaces.Lip);
        }
        return bar;
    }

    /// <summary>Tabs with pictures, for the bottom of the screen. The chosen one's picture rises.</summary>
    public Widget IconTabs(string name, params (string Icon, string Key)[] tabs)
    {
        var bar = TabBar(name, height: 176, gap: 6);
        foreach (var (index, (icon, key)) in tabs.Index())
        {
            var tab = bar.Tab(index, ButtonColor.Night, key);
            var picture = tab.Icon("Icon", icon, 104).At(0, 28);
            tab.Label("Text", key, TextStyle.Small.Light).BottomBand(46, inset: 18, sides: 10);
            tab.With<ButtonTab>(looks =>
            {
                looks.normalIcon = looks.activeIcon = picture.Image.Sprite;
                (looks.activeIconSize, looks.activeIconPosition) = (new(140), new(0, 50));
                (looks.durationEnable, looks.durationCommon) = (true, 0.12f);
            });
        }
        return bar;
    }

    /// <summary>
    /// Makes this rectangle a recycling <see cref="VorScrollView"/>, and returns the template of its cells,
    /// "Viewport/Content/Cell". The cell's size is the pitch, so leave a gap inside it.
    /// </summary>
    public Widget AsList(float cellWidth, float cellHeight, int perLine = 1, bool horizontal = false)
    {
        var cell = AsScroll(horizontal).Child("Cell").Size(cellWidth, cellHeight);
        With<VorScrollView>(list =>
        {
            (list.m_itemPrototype, list.m_ItemCellSize, list.m_ItemLineCount) = (
                cell.Rect,
                new(cellWidth, cellHeight),
                perLine
            );
            list.m_Direction = horizontal ? VorScrollView.Direction.Horizontal : VorScrollView.Direction.Vertical;
        });
        Noted();
        return cell;
    }

    /// <summary>
    /// Makes this rectangle a vertical <see cref="UIResizeView"/> of cells as wide as it, which a script sizes one by
    /// one, and returns the template of its cells, "Viewport/Content/Cell".
    /// </summary>
    public Widget AsResizeList(float cellWidth, float cellHeight)
    {
        var cell = AsScroll().Child("Cell").Size(cellWidth, cellHeight);
        // The cells keep the template's place across the list, and take their place along it from the list.
        (cell.Rect.AnchorMin, cell.Rect.AnchorMax) = (Vector2.UnitY, Vector2.UnitY);
        cell.Rect.AnchoredPosition = new(cellWidth / 2, -cellHeight / 2);
        With<UIResizeView>(list => list.m_itemPrototype = cell.Rect);
        Noted();
        return cell;
    }

    /// <summary>Adds "Note", over the viewport, for the words that the list shows in place of its rows.</summary>
    public Widget Noted(TextStyle? style = null)
    {
        var note = Label("Note", "", style ?? TextStyle.Body).Fill(48);
        return With<ListNote>(list => list._label = note.Text);
    }

    /// <summary>Makes this rectangle scroll, and returns what scrolls, "Viewport/Content".</summary>
    public Widget AsScroll(bool horizontal = false)
    {
        var viewport = Child("Viewport").Solid().With<RectMask>();
        var scrolled = viewport.Child("Content");
        if (horizontal)
            scrolled.Rect.AnchorMax = Vector2.UnitY;
        else
            scrolled.Rect.AnchorMin = Vector2.UnitY;
        scrolled.Rect.Pivot = Vector2.UnitY;
        With<ScrollRect>(scroll =>
            (scroll.Viewport, scroll.Content, scroll.Horizontal, scroll.Vertical) = (
                viewport.Rect,
                scrolled.Rect,
                horizontal,
                !horizontal
            )
        );
        return scrolled;
    }

    public Widget Slider(string name, float width = 480)
    {
        var area = Child(name).Size(width, 72).Solid();
        var track = area.Panel("Track", Surfaces.Track).Fill(0, 0, 16, 16);
        var fill = track.Child("FillArea").Fill(5).Panel("Fill", Surfaces.Bar).Tint(Theme.Green);
        var handle = area.Child("HandleArea").Fill(24, 24, 0, 0).Panel("Handle", Surfaces.Knob).Solid();
        handle.Rect.SizeDelta = new(72, 0);
        return area.With<Slider>(slider =>
            (slider.FillRect, slider.HandleRect, slider.TargetGraphic, slider.Value) = (
                fill.Rect,
                handle.Rect,
                handle.Image,
                1
            )
        );
    }

    /// <summary>A check box.</summary>
    public Widget Toggle(string name)
    {
        var box = Panel(name, Surfaces.Well).Size(84, 84).Solid();
        var mark = box.Icon("Mark", "icon_check", 80);
        return box.With<Toggle>(toggle => toggle.Graphic = mark.Image);
    }

    public Widget InputField(string name, string hintKey, float width = 720)
    {
        var well = Panel(name, Surfaces.Well).Size(width, 100).Solid();
        var hint = well.Label(
                "Placeholder",
                hintKey,
                TextStyle.Body with
                {
                    Color = Theme.FadedInk,
                },
                TextAnchor.MiddleLeft
            )
            .Fill(28, 28, 8, 8);
        var typed = well.Label("Text", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(28, 28, 8, 8);
        (typed.Text.BestFit, typed.Text.SupportRichText, typed.Text.VerticalOverflow) = (
            false,
            false,
            VerticalWrapMode.Overflow
        );
        return well.With<InputField>(field => (field.Placeholder, field.TextComponent) = (hint.Text, typed.Text));
    }

    /// <summary>
    /// Adds "Shade", a silent button over the whole screen, and on it "Frame" with "Title/Text" and the button "Close".
    /// Returns the room inside, "Frame/Body".
    /// </summary>
    public Widget Popup(string titleKey, float width = 940, float height = 1000)
    {
        Child("Shade")
            .Showing(null)
            .Tint(Theme.Shade)
            .Fill(-Theme.Height)
            .Solid()
            .With<ButtonBase>(shade => shade.IgnoreSound = true);
        var frame = Panel("Frame").Size(width, height).Solid();
        var body = frame.Child("Body").Fill(52, 52, 96, 56);
        frame.Ribbon("Title", titleKey, MathF.Min(width - 240, 680)).Top(-48);
        frame.IconButton("Close", "icon_close", ButtonColor.Red, 92).TopRight(-14, -22);
        return body;
    }

    /// <summary>Adds the evening sky, "Backdrop", and returns "Page": a column of the theme's width, also in a wide window.</summary>
    public Widget Page()
    {
        Panel("Backdrop", Surfaces.Backdrop).Solid();
        return Column("Page");
    }

    /// <summary>A rectangle of full height and the theme's width.</summary>
    public Widget Column(string name)
    {
        var column = Child(name);
        (column.Rect.AnchorMin, column.Rect.AnchorMax) = (new(Middle, 0), new(Middle, 1));
        column.Rect.SizeDelta = new(Theme.Width, 0);
        return column;
    }

    Widget Face(string name, ButtonColor color) =>
        Panel(name, Surfaces.ButtonOf(color))
            .Clickable()
            .With<VorButton>(button =>
            {
                button.spriteSelect = content.Sprite($"{Surfaces.ButtonOf(color)}_pressed");
                button.spriteDisable = content.Sprite(Surfaces.DisabledButton);
                button.colorDisable = Dimmed;
            });

    Widget TabBar(string name, float height, float gap) =>
        Child(name)
            .Size(Theme.Width - 2 * Theme.Margin, height)
            .With<ButtonTabArea>()
            .With<HorizontalLayoutGroup>(row =>
            {
                row.Spacing = gap;
                row.ChildControlWidth =
                    row.ChildControlHeight =
                    row.ChildForceExpandWidth =
                    row.ChildForceExpandHeight =
                        true;
            });

    // The chosen tab cannot be clicked, so its button's disabled sprite is the chosen look.
    Widget Tab(int index, ButtonColor color, string key) =>
        Panel($"Tab{index + 1}", Surfaces.ButtonOf(color))
            .Clickable<ButtonTab>(tab =>
            {
                tab.normalText = tab.activeText = Keyed(key);
                tab.normalTextColor = Theme.Sand;
                tab.Button.spriteDisable = content.Sprite(Surfaces.ButtonOf(ButtonColor.Gold));
            });
}
