using System.Numerics;
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

public sealed class StressTour
{
    const int MostStrokes = 12;

    static readonly KeyCode[] Keys =
    [
        .. Enumerable.Range(0, 26).Select(letter => KeyCode.A + letter),
        KeyCode.Return,
        KeyCode.Tab,
        KeyCode.Space,
        KeyCode.Backspace,
        KeyCode.Delete,
        KeyCode.LeftArrow,
        KeyCode.RightArrow,
        KeyCode.UpArrow,
        KeyCode.DownArrow,
        KeyCode.Escape,
    ];

    [Fact]
    public void With_a_dead_server_the_player_is_told_of_the_network_and_the_login_watch_leaves_them_to_answer()
    {
        using var folder = new TemporaryFolder();
        using (var server = new TestServer())
            File.WriteAllText(folder.PathOf("gateway.json"), server.GatewayText);
        using var tour = new Tour(inWindow: false, gatewayFile: folder.PathOf("gateway.json"));
        tour.Log.Expect("");
        var ui = tour.UI;

        ui.Click("Skip");
        ui.WaitForText("No answer");

        // A question that waits for the player is no stuck start: left as long again as the start is given, it is
        // neither covered nor reported as a failed login.
        tour.Host.Advance(PopupMgr.Instance!.DelayLoginFailTime + 1);
        Assert.DoesNotContain("Login failed", ui.VisibleTexts);
        Assert.Single(ui.VisibleTexts, text => text == "No answer");
        var reports = File.ReadLines(ServiceJournal.PathOf(Analytics.JournalName));
        Assert.DoesNotContain(reports, report => report.Contains($"\"name\":\"{TGAWrapper.LoginFail}\""));
    }

    [Fact]
    public void Random_clicks_drags_and_keys_log_no_error_and_leave_the_game_playable()
    {
        using var tour = Tour.InLobby(inWindow: false);
        var (ui, dice) = (tour.UI, new Random(1));
        Vector2 Anywhere() => new(dice.Next(Screen.Width), dice.Next(Screen.Height));

        for (var move = 0; move < Soak.Count(1_500, 50_000) && !tour.Log.UnexpectedErrors.Any(); move++)
        {
            if (move % 10 == 0)
                ui.Drag(Anywhere(), Anywhere());
            else if (move % 50 == 3)
                TypeIntoAnInput(ui, dice, opensChat: move % 100 == 3);
            else if (move % 4 == 1)
                PressKey(ui, dice);
            else
                ui.Click(Anywhere());
        }
        Assert.True(new PatientPlayer(tour).ComeBackToLobby(), "The game had the player quit.");
    }

    /// <summary>Clicks an input field, if one can be reached, and types into it; to find one, it may open the chat first.</summary>
    static void TypeIntoAnInput(UIDriver ui, Random dice, bool opensChat)
    {
        if (opensChat && !ReachableInputs().Any() && ui.TryClick("LayerMain/Chat"))
            ui.WaitUntil(() => ReachableInputs().Any(), () => "The chat has no field to type into.");
        if (ReachableInputs().ToList() is not { Count: > 0 } inputs)
            return;
        ui.Click(inputs[dice.Next(inputs.Count)]);
        for (var stroke = dice.Next(1, MostStrokes); stroke > 0; stroke--)
            PressKey(ui, dice);
    }

    /// <summary>A letter as a keyboard sends it, or a key that moves, confirms, deletes or goes back.</summary>
    static void PressKey(UIDriver ui, Random dice)
    {
        var key = Keys[dice.Next(Keys.Length)];
        if (key == KeyCode.Escape && !PatientPlayer.MayGoBack)
            return;
        ui.Key(key);
        if (key is >= KeyCode.A and <= KeyCode.Z)
            ui.Type($"{(char)('a' + (key - KeyCode.A))}");
    }

    static IEnumerable<Vector2> ReachableInputs() =>
        from input in Scenes.FindAll<InputField>()
        let point = UIQuery.ReachablePoint(input.SceneObject.GetComponent<RectTransform>()!)
        where point is not null
        select point.Value;
}
