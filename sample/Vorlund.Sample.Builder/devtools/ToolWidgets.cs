/*
 * Supplies the shared layout and controls of the developer scenes. AddToolScene lays out a page
 * with a title, a log panel and a tool column, then lets the caller fill the column through the
 * extension methods on Widget. Those that make a control return the component itself, so a caller
 * can store it in a field or bind its click at once, while the captions, notes and grids return
 * the widget for more layout.
 */
using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The plain controls of the developer scenes, whose texts are not translated.</summary>
internal static class ToolWidgets
{
    public const float RowHeight = 96;
    /// <summary>
    /// The page width less a margin on either side, which is also the width of the tool column.
    /// </summary>
    public const float InnerWidth = Theme.Width - 2 * Theme.Margin;
    const int ButtonColumns = 3;

    /// <summary>Adds a scene that is a column of controls under a title, above the end of the log.</summary>
    public static void AddToolScene(this ContentBuilder content, string name, string title, Action<Widget> build) =>
        content.AddScene(
            name,
            holder =>
            {
                var page = Widget.Canvas(content, holder).Page();
                page.Caption("Title", title, TextStyle.Title.Light).TopBand(110, inset: 30);
                var log = page.Panel("Log", Surfaces.Dark).BottomBand(680, inset: Theme.Margin, sides: Theme.Margin);
                // With best fit off and vertical overflow on, long text keeps its size and grows
                // upwards from the lower left corner. The mask cuts off what leaves the window, so
                // the newest lines at the end stay in view.
                log.Child("Window")
                    .Fill(28)
                    .With<RectMask>()
                    .Label("Lines", "", TextStyle.Small with { Color = Theme.Parchment }, TextAnchor.LowerLeft)
                    .With<Text>(text => (text.BestFit, text.VerticalOverflow) = (false, VerticalWrapMode.Overflow))
                    .With<LogPane>();
                // The top inset of 170 clears the title, which ends at 140. The bottom inset of
                // 740 clears the log's 680 and its margin as long as Theme.Margin is at most 60.
                // Build runs last, so it can look up the log.
                build(page.Child("Tool").Fill(Theme.Margin, Theme.Margin, 170, 740).AsColumn());
            }
        );

    extension(Widget parent)
    {
        // Label gets an empty string and the words go in through Saying, which keeps them as they
        // are written.
        public Widget Caption(string name, string text, TextStyle style, TextAnchor align = TextAnchor.MiddleCenter) =>
            parent.Label(name, "", style, align).Saying(text);

        public Widget Note(string text) => parent.Caption("Note", text, TextStyle.Body.Light).Size(InnerWidth, 150);

        /// <summary>A grid with room for so many buttons.</summary>
        public Widget ButtonGrid(string name, int buttons, int columns = ButtonColumns)
        {
            // Rounds up: 7 buttons in 3 columns give 9 / 3 = 3 rows, and 6 give 8 / 3 = 2. Columns
            // must not be zero.
            var rows = (buttons + columns - 1) / columns;
            // The height counts a gap after each row but the last. Each cell is one unit narrower
            // than its exact share, so a full row stays below InnerWidth and rounding cannot push
            // its last button to the next line.
            return parent
                .Child(name)
                .Size(InnerWidth, rows * (RowHeight + Theme.Gap) - Theme.Gap)
                .AsGrid(columns, (InnerWidth - (columns - 1) * Theme.Gap) / columns - 1, RowHeight);
        }

        // Without a text, the name is also the caption.
        public Button PlainButton(string name, string? text = null, ButtonColor color = ButtonColor.Blue)
        {
            var face = parent.Panel(name, Surfaces.ButtonOf(color)).Size(300, RowHeight).Solid();
            face.Caption("Text", text ?? name, TextStyle.Body.Light).Fill(18, 18, 8, 20);
            return face.With<Button>(button => button.TargetGraphic = face.Image).Get<Button>();
        }

        public InputField PlainInput(string name, string hint, string text = "", float width = InnerWidth)
        {
            var well = parent.InputField(name, "", width);
            // The hint belongs to the child "Placeholder", apart from the text that the field
            // starts with.
            well["Placeholder"].Saying(hint);
            return well.With<RectMask>().With<InputField>(input => input.Text = text).Get<InputField>();
        }

        /// <summary>A row with a caption before its input.</summary>
        public InputField NamedInput(string name, string text = "")
        {
            var row = parent.Child(name).Size(InnerWidth, RowHeight);
            row.Caption("Caption", name, TextStyle.Body.Light, TextAnchor.MiddleLeft).Size(280, RowHeight).Left(0);
            // The caption takes 280 on the left and the input all but 300 on the right, which
            // leaves 20 between them. The name given here is the one looked up on the next line.
            var input = row.PlainInput("Input", "", text, InnerWidth - 300);
            row["Input"].Right(0);
            return input;
        }

        public Dropdown PlainDropdown(string name)
        {
            var well = parent.Panel(name, Surfaces.Card).Size(InnerWidth, RowHeight).Solid();
            // The right inset of 90 keeps the chosen text off the arrow, which takes 60 plus an
            // inset of 24.
            var caption = well.Label("Text", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(28, 90, 8, 8);
            well.Caption("Arrow", "▼", TextStyle.Caption).Size(60, 60).Right(24);
            return well.With<Dropdown>(list => list.CaptionText = caption.Text).Get<Dropdown>();
        }
    }
}
