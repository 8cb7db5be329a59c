/*
 * Checks input fields, the order in which Tab visits them, sliders, toggles and drop-downs, as a
 * user would work them. Most steps go through Driver, which clicks, types and presses keys by an
 * object's name or place. Where several strokes must be able to fall into one frame, the tests
 * post events to Input themselves and wait until none is pending. Positions count from the bottom
 * left, so a greater y lies higher on the screen.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Engine.Tests;

public sealed class ControlTests : UITest
{
    /// <summary>
    /// Builds a field of 200 by 50 with its label as a child. The label is named "Label" in every
    /// field, so looking it up by name is clear only in tests with a single field.
    /// </summary>
    InputField AddField(string name = "Field", float x = 0, float y = 0)
    {
        var field = Add<Image>(name, x, y, 200, 50).AddComponent<InputField>();
        field.TextComponent = Add<Text>("Label", 0, 0, 200, 50, field);
        field.TextComponent.FontSize = 30;
        return field;
    }

    [Fact]
    public void An_input_field_edits_by_caret_selection_and_clipboard()
    {
        var field = AddField();
        List<string> ended = [];
        field.OnEndEdit.AddListener(ended.Add);

        Driver.Fill("Field", "ab영웅😀");
        // The emoji is two UTF-16 units, and one Backspace must take both. Shift+Left then selects
        // the last syllable and Ctrl+X cuts it, which leaves "ab영".
        Driver.Key(KeyCode.Backspace);
        Driver.Key(KeyCode.LeftArrow, KeyCode.LeftShift);
        Driver.Key(KeyCode.X, KeyCode.LeftControl);
        // A click at the left edge puts the caret before the first letter, so the cut syllable is
        // pasted at the front.
        Driver.Click(new Vector2(1, 25));
        Driver.Key(KeyCode.V, KeyCode.LeftControl);
        Driver.Key(KeyCode.Return);
        // Return has ended the edit, so these letters must reach neither the text nor the
        // listener.
        Driver.Type("ignored");

        Assert.Equal(["웅ab영"], ended);
        Assert.Equal("웅ab영", field.Text);
    }

    // Keys: < and > are Ctrl+Left and Ctrl+Right, { and } the same with Shift, B Ctrl+Backspace, D Ctrl+Delete.
    [Theory]
    [InlineData(InputContentType.Standard, "B", "alpha beta, ")]
    [InlineData(InputContentType.Standard, "<<D", "alpha , gamma")]
    [InlineData(InputContentType.Standard, "<<<>B", " beta, gamma")]
    [InlineData(InputContentType.Standard, "<{{B", "gamma")]
    [InlineData(InputContentType.Standard, "<B", "alpha gamma")]
    [InlineData(InputContentType.Password, "<D", "")]
    [InlineData(InputContentType.Password, "<>B", "")]
    public void Control_with_the_arrows_backspace_and_delete_moves_and_deletes_by_words(
        InputContentType type,
        string keys,
        string left
    )
    {
        var field = AddField();
        field.ContentType = type;
        Driver.Fill("Field", "alpha beta, gamma");

        foreach (var key in keys)
            switch (key)
            {
                case '<' or '>':
                    Driver.Key(key == '<' ? KeyCode.LeftArrow : KeyCode.RightArrow, KeyCode.LeftControl);
                    break;
                case '{' or '}':
                    Driver.Key(
                        key == '{' ? KeyCode.LeftArrow : KeyCode.RightArrow,
                        KeyCode.LeftControl,
                        KeyCode.LeftShift
                    );
                    break;
                default:
                    Driver.Key(key == 'B' ? KeyCode.Backspace : KeyCode.Delete, KeyCode.LeftControl);
                    break;
            }

        // Ctrl+Left stops at a word's start and Ctrl+Right at its end. In "<<<>B" the caret goes
        // to 12, 6, 0 and then 5, and Backspace removes "alpha" but not the space after it. In
        // "<{{B" a selection from 12 back to 0 exists, so Backspace removes just that. A password
        // counts as one word, which keeps its word breaks from showing.
        Assert.Equal(left, field.Text);
    }

    /// <summary>
    /// A minus counts only at the front of an integer, so the letter, the second minus and the
    /// point are dropped. A line break is dropped in a field of one line and uses up none of the
    /// limit; a limit of 0 means none. A password keeps its text and masks only what the label
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "-1a2-.3", "-123", "-123")]
    [InlineData(InputContentType.Standard, 3, "a\nbcd", "abc", "abc")]
    [InlineData(InputContentType.Password, 0, "key", "key", "•••")]
    public void An_input_field_takes_only_what_its_kind_and_limit_allow(
        InputContentType type,
        int limit,
        string typed,
        string kept,
        string shown
    )
    {
        var field = AddField();
        (field.ContentType, field.CharacterLimit) = (type, limit);

        Driver.Fill("Field", typed);

        Assert.Equal((kept, shown), (field.Text, Driver.TextOf("Label")));
    }

    [Theory]
    [InlineData(false, false, false, "one", "two")]
    [InlineData(true, false, false, "", "one\ntwo")]
    [InlineData(true, false, true, "", "one\ntwo")]
    [InlineData(true, true, false, "one", "two")]
    [InlineData(true, true, true, "", "one\ntwo")]
    public void Return_submits_or_begins_a_new_line_by_the_fields_kind_and_shift(
        bool multiLine,
        bool submitsOnReturn,
        bool shift,
        string submitted,
        string left
    )
    {
        var field = AddField();
        (field.MultiLine, field.SubmitsOnReturn) = (multiLine, submitsOnReturn);
        List<string> sent = [];
        // Clearing the text on submit makes the two outcomes differ: "two" alone after a submit,
        // "one\ntwo" after a new line.
        field.OnSubmit.AddListener(text =>
        {
            sent.Add(text);
            field.Text = "";
        });

        Driver.Fill("Field", "one");
        Driver.Key(KeyCode.Return, shift ? [KeyCode.LeftShift] : []);
        // A submit gives up the keyboard, so the field must take it again before more is typed.
        // Where Return began a new line, the call must leave text and caret as they are.
        field.ActivateInputField();
        Driver.Type("two");

        Assert.Equal((submitted, left), (string.Join('|', sent), field.Text));
    }

    [Theory]
    [InlineData(true, "one|two", "three")]
    [InlineData(false, "one", "")]
    public void Letters_typed_after_a_return_in_the_same_frame_go_on_only_where_the_submit_takes_the_field_again(
        bool takenAgain,
        string submitted,
        string left
    )
    {
        var field = AddField();
        List<string> sent = [];
        // The listener runs while later events are still waiting, so taking the field again here
        // decides whether "two" and "three" find a focused field.
        field.OnSubmit.AddListener(text =>
        {
            sent.Add(text);
            field.Text = "";
            if (takenAgain)
                field.ActivateInputField();
        });
        Driver.Click("Field");

        Input.Post(InputEvent.Text("one"));
        Input.Post(InputEvent.KeyDown(KeyCode.Return));
        Input.Post(InputEvent.KeyUp(KeyCode.Return));
        Input.Post(InputEvent.Text("two"));
        Input.Post(InputEvent.KeyDown(KeyCode.Return));
        Input.Post(InputEvent.KeyUp(KeyCode.Return));
        Input.Post(InputEvent.Text("three"));
        // Events may take more than one frame to be handled, so the test waits for the queue and
        // not for a fixed number of frames.
        Driver.WaitUntil(() => !Input.HasPendingEvents);

        Assert.Equal((submitted, left, takenAgain), (string.Join('|', sent), field.Text, field.IsFocused));
    }

    [Theory]
    [InlineData(441, 443)] // tops at 491 and 493 px, either side of a multiple of the row's height
    [InlineData(443, 441)]
    [InlineData(441, 449)]
    public void Fields_whose_tops_lie_a_few_pixels_apart_share_a_row_and_read_left_to_right(float leftY, float rightY)
    {
        // The right field is made first and the left one last, so neither the order of making nor
        // the exact height can give the expected order in all three cases.
        var right = AddField("Right", 300, rightY);
        var below = AddField("Below", 0, 300);
        var left = AddField("Left", 0, leftY);
        Driver.Step();

        Assert.Equal([left, right, below], FocusOrder.Fields());
    }

    [Fact]
    public void Tab_and_shift_tab_take_the_keyboard_through_the_fields_in_reach_as_a_page_is_read_even_within_one_frame()
    {
        // Made out of their reading order, so that the order is not the order of making.
        var below = AddField("Below", 0, 100);
        var right = AddField("Right", 300, 200);
        var left = AddField("Left", 0, 202);
        var covered = AddField("Covered", 0, 300);
        // The popup is made later and spans y from 290 to 370, which hides the field at 300 to
        // 350. That field would otherwise come first, as the highest of those expected in the
        // order.
        Add<Image>("Popup", 0, 290, 400, 80);
        var hidden = AddField("Hidden", 300, 100);
        hidden.SceneObject.SetActive(false);
        var locked = AddField("Locked", 300, 400);
        locked.Interactable = false;
        Driver.Step();

        Assert.Equal([left, right, below], FocusOrder.Fields());
        Driver.Click("Left");
        // A caret before the tab stands for Shift. "a" goes left, "b" right and "c" below; the
        // third Tab wraps round to the left for "d". The first Shift+Tab wraps back to below and
        // the second reaches the right, where "e" makes "be".
        foreach (var stroke in new[] { "a", "\t", "b", "\t", "c", "\t", "d", "^\t", "^\t", "e" })
            if (stroke.EndsWith("\t"))
                Post(KeyCode.Tab, shift: stroke.StartsWith('^'));
            else
                Input.Post(InputEvent.Text(stroke));
        Driver.WaitUntil(() => !Input.HasPendingEvents);
        Assert.Equal(
            ("ad", "be", "c", "", true),
            (left.Text, right.Text, below.Text, covered.Text + hidden.Text + locked.Text, right.IsFocused)
        );
        // Moving on must also release the field before, so exactly one may hold the keyboard.
        Assert.Equal([right], FocusOrder.Fields().Where(field => field.IsFocused));

        // With no field at work, Tab takes the first, and Shift+Tab the last.
        Driver.Key(KeyCode.Escape);
        Driver.Key(KeyCode.Tab);
        Assert.True(left.IsFocused, "Tab with no field at work does not take the first.");
        Driver.Key(KeyCode.Escape);
        Driver.Key(KeyCode.Tab, KeyCode.LeftShift);
        Assert.True(below.IsFocused, "Shift+Tab with no field at work does not take the last.");

        // Shift goes into the same queue around the key, so it holds for this stroke alone and is
        // up again before the next letter.
        static void Post(KeyCode key, bool shift)
        {
            if (shift)
                Input.Post(InputEvent.KeyDown(KeyCode.LeftShift));
            Input.Post(InputEvent.KeyDown(key));
            Input.Post(InputEvent.KeyUp(key));
            if (shift)
                Input.Post(InputEvent.KeyUp(KeyCode.LeftShift));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_text_scrolls_to_keep_the_caret_in_view(bool multiLine)
    {
        const string Typed = "the beginning is far away from the end";
        var field = AddField();
        field.MultiLine = multiLine;

        Driver.Fill("Field", Typed);
        // Filling leaves the caret at the end, and the text is too long for 200 units at this font
        // size, so the label shows the end and not the beginning.
        Assert.EndsWith("end", Driver.TextOf("Label"));
        Assert.DoesNotContain("beginning", Driver.TextOf("Label"));

        Driver.Key(KeyCode.Home);
        // How much of the beginning fits depends on the installed font: in some a wrapped first line holds only "the".
        var shown = Driver.TextOf("Label");
        Assert.StartsWith("the", shown);
        // The arguments are turned round on purpose: what is shown must be an unbroken beginning
        // of the typed text, however much of it fits.
        Assert.StartsWith(shown, Typed);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_a_toggle_flips_only_while_interactable()
    {
        var slider = Add<Image>("Slider", 0, 0, 200, 20).AddComponent<Slider>();
        (slider.MaxValue, slider.WholeNumbers) = (10, true);
        var toggle = Add<Image>("Toggle", 0, 100, 20, 20).AddComponent<Toggle>();

        // The pointer leaves the slider's height of 20 on the way and must still be followed. At
        // its end, 143 of 200 is 7.15 of 10, which whole numbers make 7.
        Driver.Drag(new Vector2(10, 10), new Vector2(143, 60));
        Driver.Click("Toggle");
        toggle.Interactable = false;
        // Were this click not ignored, it would turn the toggle off again.
        Driver.Click("Toggle");

        Assert.Equal((7, true), (slider.Value, toggle.IsOn));
    }

    [Fact]
    public void A_drop_down_opens_over_everything_and_reports_the_choice()
    {
        var dropdown = Add<Image>("Dropdown", 0, 500, 200, 50).AddComponent<Dropdown>();
        // Made after the drop-down and filling the space beneath it, this would take the click
        // meant for an item unless the list opened above it.
        Add<Image>("Cover", 0, 0, 200, 500);
        dropdown.AddOptions(["Red", "Green", "Blue"]);
        List<int> chosen = [];
        dropdown.OnValueChanged.AddListener(chosen.Add);

        Driver.Click("Dropdown");
        Driver.Click("Item 2");

        // Items count from 0, so "Item 2" is the third option, and the listener must hear of it
        // once.
        Assert.Equal([2], chosen);
        // Choosing an item must also close the list.
        Driver.WaitForHidden("Dropdown List");
    }
}
