using Raylib_cs;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>Letters and keys given to the window system itself, as a keyboard gives them, all before one frame.</summary>
public sealed class QuickTypingTour
{
    [Fact]
    public void Keys_struck_between_two_frames_act_after_the_letters_before_them_and_before_those_after()
    {
        const string Line = "Hello everyone, the boss is up";
        using var tour = Tour.InLobby();
        using var keyboard = FakeDevices.Open(tour);
        var ui = tour.UI;
        GuildPlay.OpenChat(ui);
        ui.Click("Bar/Words");
        var field = ui.Find<InputField>("Bar/Words");
        Raylib.SetWindowFocused();
        ui.WaitUntil(() => Raylib.IsWindowFocused(), () => "The window did not get the keyboard.");

        keyboard.Type("abcdef");
        keyboard.Key(FakeDevices.BackSpace);
        ui.WaitUntil(() => field.Text == "abcde", () => $"The field holds \"{field.Text}\".");

        keyboard.Type("g");
        keyboard.Key(FakeDevices.Return, held: FakeDevices.ShiftKey);
        keyboard.Type("Second line");
        ui.WaitUntil(() => field.Text == "abcdeg\nSecond line", () => $"The field holds \"{field.Text}\".");

        keyboard.Key(FakeDevices.Return);
        ui.WaitUntil(() => field.IsFocused && field.Text == "");
        keyboard.Type(Line);
        keyboard.Key(FakeDevices.Return);
        ui.WaitUntil(
            () => GuildPlay.ChatTexts.Contains(Line),
            () => $"The chat says [{string.Join(" | ", GuildPlay.ChatTexts)}]."
        );
        Assert.Contains("abcdeg\nSecond line", GuildPlay.ChatTexts);
    }
}
