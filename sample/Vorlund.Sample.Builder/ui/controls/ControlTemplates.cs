/*
 * Builds the small controls that screens reuse: a counter, a price row, a hero filter, a press
 * ring and a text bubble. AddTo pairs each name with its builder, which lays out widgets on the
 * template's root and then hands them to the component there. Price relies on Fitted for labels as
 * wide as their text, and Filter on FilterRow for each row of tabs. Arrays given to the components
 * keep the order in which their widgets were made.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The templates "CountBox", "PriceArea", "HeroFilterBox", "PressBox" and "TextBox".</summary>
internal sealed class ControlTemplates : IContentSet
{
    const int PriceItems = 3;

    public void AddTo(ContentBuilder content)
    {
        Add("CountBox", Count);
        Add("PriceArea", Price);
        Add("HeroFilterBox", Filter);
        Add("PressBox", Press);
        Add("TextBox", Bubble);

        void Add(string name, Action<Widget> build) =>
            content.AddTemplate(name, root => build(Widget.Root(content, root)));
    }

    /// <summary>State 0 is a count and 1 adds a button; 2 is count and maximum, 3 adds the timer and 4 both.</summary>
    static void Count(Widget pill)
    {
        pill.Showing(Surfaces.Pill).Size(250, 60);
        var icon = pill.Icon("Item", "item_2001", 76).Left(-18).Clickable();
        // The icon is 76 wide and starts 18 outside the pill, so it ends at 58, and the text
        // begins just after it at 62.
        var count = pill.Label("Count", "", TextStyle.Body.Light).Fill(62, 20, 0, 0);
        var timer = pill.Label("Timer", "", TextStyle.Small.Light).BottomBand(42, inset: -42);
        var add = pill.IconButton("Add", "icon_plus", ButtonColor.Green, 64).Right(-40);
        pill.With<CountBox>(box =>
        {
            (box._icon, box._button) = (icon.Get<ButtonBase>(), add.Get<ButtonBase>());
            (box._text1, box._text2) = (count.Text, timer.Text);
            // The count is in no list and so stays in all states. Lists 0 and 2 are both empty:
            // those states differ only in the text that is put into the count.
            box._state = pill.StatesShowing([], [add], [], [timer], [add, timer]);
        });
    }

    static void Price(Widget row)
    {
        row.Size(640, 64).AsRow(gap: 6);
        var title = Fitted(row, "Title").Hidden();
        var (icons, amounts, spaces) = (new List<ButtonBase>(), new List<Text>(), new List<SceneObject>());
        // The row places its children in the order they are made, so each pass adds the space, the
        // icon and the amount in turn.
        for (var number = 1; number <= PriceItems; number++)
        {
            // There is one space fewer than there are items: three items give "Space1" and
            // "Space2", and _space[0] stands before the second item.
            if (number > 1)
                spaces.Add(row.Child($"Space{number - 1}").Size(16, 64).Hidden().Object);
            // Only the first item starts visible. The icon, amount and space of a later one are
            // hidden separately, so all three must be shown to bring it in.
            icons.Add(row.Icon($"Item{number}", "item_2001", 60).Clickable().Hidden(number > 1).Get<ButtonBase>());
            amounts.Add(Fitted(row, $"Amount{number}").Hidden(number > 1).Text);
        }
        row.With<PriceArea>(area =>
        {
            (area._title, area._deco1) = (title.Text, title.Object);
            (area._icon, area._text, area._space) = ([.. icons], [.. amounts], [.. spaces]);
        });
    }

    static Widget Fitted(Widget row, string name)
    {
        // Best fit would shrink the words into the box and wrapping would break them. With both
        // off, the text reports its full width, and the fitter below gives the label that width.
        var label = row.Label(name, "", TextStyle.Body.Light).Size(120, 64);
        (label.Text.BestFit, label.Text.HorizontalOverflow, label.Text.VerticalOverflow) = (
            false,
            HorizontalWrapMode.Overflow,
            VerticalWrapMode.Overflow
        );
        return label.With<ContentSizeFitter>(fitter => fitter.HorizontalFit = FitMode.PreferredSize);
    }

    /// <summary>The button "Open", and under its right edge the "Panel" of tabs.</summary>
    static void Filter(Widget filter)
    {
        filter.Size(108, 112);
        var open = filter.IconButton("Open", "icon_filter");
        var panel = filter.Panel("Panel", Surfaces.Dark).Size(800, 430).TopRight(0, 120).Solid();
        var names = panel.Label("Names", "", TextStyle.Small.Light).BottomBand(50, inset: 14, sides: 24);
        // The open button's own sprite is kept as the face for an unfiltered list, and the gold
        // button is the face once a filter is set.
        filter.With<HeroFilterBox>(box =>
        {
            (box._allShownFace, box._filteredFace) = (
                open.Image.Sprite,
                filter.Content.Sprite(Surfaces.ButtonOf(ButtonColor.Gold))
            );
            (box._filterSelect, box._filterButton) = FilterRow(panel, "Tribe", 0, 6, number => $"hero_tribe_0{number}");
            (box._filterAttribueSelect, box._filterAttribueButton) = FilterRow(
                panel,
                "Attribute",
                1,
                3,
                number => $"hero_property_0{number}"
            );
            (box._filterJobSelect, box._filterJobButton) = FilterRow(
                panel,
                "Job",
                2,
                4,
                number => $"hero_career_{number}"
            );
            (box._openButton, box._state) = (open.Get<ButtonBase>(), filter.StatesShowing([], [panel]));
            (box._filterNames, box._panel) = (names.Text, panel.Rect);
        });
    }

    /// <summary>
    /// Lays out one row of the filter and returns its marker and tabs. The row has one tab more
    /// than it has kinds, and a tab's index in the array is also its number.
    /// </summary>
    static (RectTransform Marker, ButtonTab[] Tabs) FilterRow(
        Widget panel,
        string name,
        int row,
        int kinds,
        Func<int, string> sprite
    )
    {
        const int Pitch = 106;
        // Above the names of what the tabs have chosen.
        const int AboveNames = 30;
        // Offsets are from the panel's centre. Columns 0 to 6 fall at -318 to 318, and rows 0, 1
        // and 2 at 136, 30 and -76.
        Widget Placed(Widget widget, int column) => widget.At((column - 3) * Pitch, (1 - row) * Pitch + AboveNames);

        // The marker starts behind tab 0. At 102 against the tab's 88 it shows as a rim 7 wide,
        // and it is made first so that the tabs lie over it.
        var marker = Placed(panel.Icon($"{name}Marker", Surfaces.Circle, 102).Tint(Theme.Gold), 0);
        var tabs = Enumerable
            .Range(0, kinds + 1)
            .Select(number =>
                Placed(panel.Icon($"{name}{number}", number == 0 ? "hero_tribe_00" : sprite(number), 88), number)
            )
            .Select(tab => tab.Clickable<ButtonTab>().Get<ButtonTab>());
        // The query is lazy, so the tabs are created here, once, by the spread.
        return (marker.Rect, [.. tabs]);
    }

    static void Press(Widget ring)
    {
        // The radial fill lets the ring be drawn as a part of a circle, according to its fill
        // amount.
        ring.Showing(Surfaces.Ring).Size(128, 128).Tint(Theme.Gold).With<PressBox>();
        (ring.Image.Type, ring.Image.FillMethod) = (ImageType.Filled, FillMethod.Radial);
    }

    static void Bubble(Widget bubble)
    {
        // Label returns the label and not the bubble, so the box has to be added in a statement of
        // its own to land on the root.
        bubble.Showing(Surfaces.Bubble).Size(200, 100).Label("Text", "", TextStyle.Body);
        // The smallest size equals the size laid out above, so a short text leaves the bubble as
        // it is.
        bubble.With<UITextBox>(box =>
        {
            (box._sizeMin, box._sizeMax, box._padding) = (new(200, 100), new(560, 320), new(32, 32, 20, 26));
            (box._fontSize, box._bestFit, box._bestFitFontSize) = (TextStyle.Body.Size, true, TextStyle.Small.Size);
        });
    }
}
