using Raylib_cs;
using Vorlund.Engine;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>Letters and keys given to the window system itself, as a keyboard gives them, all before one frame.</summary>
public sealed class QuickTypingTour
{
    [Fact]
    public void Keys_struck_between_two_frames_act_after_the_letters_before_them_and_before_those_after()
    {
        const string Line =
            "Hello everyone, the boss is up and the gate stands open, so bring your best heroes and meet me at the bridge";
        using var tour = Tour.InLobby();
        using var keyboard = FakeDevices.Open(tour);
        var ui = tour.UI;
        GuildPlay.OpenChat(ui);
        ui.Click("Bar/Words");
        var field = ui.Find<InputField>("Bar/Words");
        var restHeight = field.RectTransform.Rect.Height;
        var lines = 0;
        // Return sends, and the field keeps the keyboard for the next line.
        field.OnSubmit.AddListener(_ => lines++);
        void AwaitNextLine(int count) =>
            ui.WaitUntil(
                () => lines == count && field.IsFocused,
                () =>
                    $"{lines} lines were sent; the field holds \"{field.Text}\" and is {(field.IsFocused ? "" : "not ")}focused."
            );
        Raylib.SetWindowFocused();
        ui.WaitUntil(() => Raylib.IsWindowFocused(), () => "The window did not get the keyboard.");

        keyboard.Type("abcdef");
        keyboard.Key(FakeDevices.BackSpace);
        ui.WaitUntil(() => field.Text == "abcde", () => $"The field holds \"{field.Text}\".");

        keyboard.Type("g");
        keyboard.Key(FakeDevices.Return, held: FakeDevices.ShiftKey);
        keyboard.Type("Second line");
        ui.WaitUntil(() => field.Text == "abcdeg\nSecond line", () => $"The field holds \"{field.Text}\".");
        tour.Still("chat-typing-lines");
        AssertShowsAll(field);

        keyboard.Key(FakeDevices.Return);
        AwaitNextLine(1);
        // A line of spaces says nothing, and is not sent.
        keyboard.Type("   ");
        keyboard.Key(FakeDevices.Return);
        AwaitNextLine(2);
        // The letters after a Return go into the next line, even when both come before the field's next frame.
        keyboard.Type("Third");
        keyboard.Key(FakeDevices.Return);
        keyboard.Type("Fourth");
        AwaitNextLine(3);
        ui.WaitUntil(() => field.Text == "Fourth", () => $"The field holds \"{field.Text}\".");
        keyboard.Key(FakeDevices.Return);
        AwaitNextLine(4);
        keyboard.Type(Line);
        ui.WaitUntil(() => field.Text == Line, () => $"The field holds \"{field.Text}\".");
        tour.Still("chat-typing-long");
        AssertShowsAll(field);
        keyboard.Key(FakeDevices.Return);
        ui.WaitUntil(
            () => GuildPlay.ChatTexts.Contains(Line),
            () => $"The chat says [{string.Join(" | ", GuildPlay.ChatTexts)}]."
        );
        Assert.Equal(["abcdeg\nSecond line", "Third", "Fourth", Line], GuildPlay.ChatTexts);
        ui.WaitUntil(
            () => field.RectTransform.Rect.Height == restHeight,
            () => $"The emptied field is {field.RectTransform.Rect.Height} units high, not {restHeight}."
        );

        EditWithinOneFrame(tour, keyboard, field);
        HoldKeys(tour, keyboard, field);
    }

    /// <summary>The caret's keys, Delete and a selection act in their turn among the letters, all between two frames.</summary>
    static void EditWithinOneFrame(Tour tour, FakeDevices keyboard, InputField field)
    {
        keyboard.Type("world");
        keyboard.Key(FakeDevices.Home);
        keyboard.Type("hello ");
        keyboard.Key(FakeDevices.End);
        keyboard.Type("!");
        keyboard.Key(FakeDevices.Left);
        keyboard.Key(FakeDevices.Delete);
        keyboard.Type("?");
        keyboard.Keys(FakeDevices.Left, 6, held: FakeDevices.ShiftKey);
        keyboard.Type("there");
        keyboard.Key(FakeDevices.Home);
        keyboard.Keys(FakeDevices.Right, 5, held: FakeDevices.ShiftKey);
        keyboard.Key(FakeDevices.Delete);
        keyboard.Type("over");
        keyboard.Keys(FakeDevices.Right, 2);
        keyboard.Type("_");
        tour.UI.WaitUntil(() => field.Text == "over t_here", () => $"The field holds \"{field.Text}\".");
        // With Control the caret and Backspace go by words.
        keyboard.Key(FakeDevices.Left, held: FakeDevices.ControlKey);
        keyboard.Key(FakeDevices.BackSpace, held: FakeDevices.ControlKey);
        keyboard.Key(FakeDevices.Right, held: FakeDevices.ControlKey);
        keyboard.Type("!");
        tour.UI.WaitUntil(() => field.Text == "t_here!", () => $"The field holds \"{field.Text}\".");

        // Escape puts the keyboard away, and Tab brings it back to the field in front.
        keyboard.Key(FakeDevices.Escape);
        tour.UI.WaitUntil(() => !field.IsFocused, () => "Escape leaves the field the keyboard.");
        keyboard.Key(FakeDevices.Tab);
        tour.UI.WaitUntil(() => field.IsFocused, () => "Tab does not give the keyboard back to the field.");
    }

    /// <summary>A held key strikes again and again until it is let go, a letter as much as Backspace.</summary>
    static void HoldKeys(Tour tour, FakeDevices keyboard, InputField field)
    {
        var ui = tour.UI;
        using (keyboard.Hold(FakeDevices.BackSpace))
            ui.WaitUntil(() => field.Text.Length == 0, () => $"Held, Backspace left \"{field.Text}\".");
        using (keyboard.Hold('z'))
            ui.WaitUntil(() => field.Text.Length >= 3, () => $"Held, the letter z gave \"{field.Text}\".");
        // What the key gave before it was let go may still be on its way.
        ui.WaitUntil(() => !Input.GetKey(KeyCode.Z), () => "The letter z is still held.");
        var held = field.Text;
        Assert.Matches("^z+$", held);
        ui.Step(30);
        Assert.True(field.Text == held, $"The z went on after it was let go: \"{held}\", then \"{field.Text}\".");
    }

    /// <summary>What is being written is all in sight, on as many lines as it takes.</summary>
    static void AssertShowsAll(InputField field)
    {
        var label = field.TextComponent!;
        Assert.Equal(field.Text, label.Content);
        Assert.True(
            label.PreferredHeight <= label.RectTransform.Rect.Height + 0.5f,
            $"The field's {label.RectTransform.Rect.Height} units of height hold less than its text's {label.PreferredHeight}."
        );
    }
}
