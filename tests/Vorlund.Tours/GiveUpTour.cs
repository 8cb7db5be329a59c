using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>
/// Every button of the guild hall, pressed in each of the player's places there (outside, as the owner, as a member):
/// one that gives the guild up asks first, naming it; Return, Escape and Cancel keep it; a yes gives it up and says so.
/// Any other press loses nothing.
/// </summary>
public sealed class GiveUpTour
{
    const string Hall = "PopupLayerGuild";

    [Fact]
    public void Each_guild_button_that_gives_the_guild_up_asks_first_and_only_its_yes_gives_it_up()
    {
        // The questions are the scripts' doing, which the headless host plays as the window does, and fast.
        using var tour = Tour.InLobby(inWindow: false);
        var walk = new GiveUpWalk(tour, Hall);
        var ui = tour.UI;
        ui.Click("LayerMain/Guild");
        ui.WaitForText("Night Owls");
        ui.Fill("Outside/Name", "Moth Club");
        ui.Click("Outside/Create");
        ui.WaitForText("Dissolve");

        // The owner's walk ends with the guild dissolved; outside, Join makes the player a member, whose walk goes on
        // from there and ends with the guild left.
        walk.PressEach("the owner");
        walk.PressEach("outside, then a member");

        TestContext.Current.TestOutputHelper?.WriteLine(walk.Report);
        Assert.True(walk.Problems.Count == 0, $"{string.Join("\n", walk.Problems)}\n{walk.Report}");
        Assert.True(
            walk.Questions.Count == 2 && walk.Questions[0].Contains("Dissolve") && walk.Questions[1].Contains("Leave"),
            walk.Report
        );
    }
}

/// <summary>Presses each button of a popup in turn, and sees whether the player's guild outlived the press.</summary>
internal sealed class GiveUpWalk(Tour tour, string popup)
{
    const string Deck = "LayerBattleReady";

    readonly HashSet<string> _pressed = [];

    public List<string> Problems { get; } = [];

    public List<string> Questions { get; } = [];

    public string Report =>
        $"{_pressed.Count} buttons pressed in the guild hall ({string.Join(", ", _pressed)}); {Questions.Count} asked first: {string.Join("; ", Questions)}.";

    UIDriver UI => tour.UI;

    static PopupMgr Popups => PopupMgr.Instance!;

    static (bool, string?) Guild =>
        (GuildMgr.Instance.IsInGuild(), GuildMgr.Instance.GetSelfGuildInfoData()?.guildName);

    /// <summary>
    /// Presses each button shown once, the first not pressed yet each time, since a press may show others (a room's
    /// tab); the one that gives the guild up is said yes to last.
    /// </summary>
    public void PressEach(string place)
    {
        var tried = new HashSet<string>();
        string? givingUp = null;
        while (NamesShown().FirstOrDefault(name => !tried.Contains(name)) is { } name)
        {
            tried.Add(name);
            var guild = Guild;
            if (!PressNamed(name))
                continue;
            _pressed.Add($"{place}: {name}");
            if (Popups.IsAlert())
            {
                givingUp = name;
                AssertKept(name, guild);
            }
            else if (guild.Item1 && UI.Within(3, () => Guild != guild))
                Problems.Add($"{name}, pressed by {place}, gave up {guild.Item2} without asking.");
            Reopen();
        }
        if (givingUp is not null)
            GiveUp(givingUp, place);
    }

    /// <summary>The question names what is lost; Return, Escape and its Cancel each keep it.</summary>
    void AssertKept(string name, (bool, string?) guild)
    {
        var question = Popups._alertDesc.Content;
        Questions.Add($"{name}: \"{question}\"");
        tour.Still($"give-up-{Questions.Count}");
        if (guild.Item2 is { } guildName && !question.Contains(guildName))
            Problems.Add($"The question of {name} does not name {guildName}: \"{question}\".");
        foreach (
            var keep in new Action[]
            {
                () => UI.Key(KeyCode.Return),
                () => UI.Key(KeyCode.Escape),
                () => UI.Click("Alert/No"),
            }
        )
        {
            if (!Popups.IsAlert() && !(PressNamed(name) && Popups.IsAlert()))
                return;
            keep();
            UI.Within(5, () => !Popups.IsAlert());
            // A request that was sent would have come back by then.
            if (UI.Within(3, () => Guild != guild) || Popups.IsAlert())
                Problems.Add(
                    $"Keeping at the question of {name} left the alert {Popups.IsAlert()} and the guild {Guild}."
                );
        }
    }

    /// <summary>Yes gives the guild up, and a word says that it has.</summary>
    void GiveUp(string name, string place)
    {
        var guildName = Guild.Item2 ?? "";
        PressNamed(name);
        UI.Click("Alert/Yes");
        UI.WaitUntil(() => !GuildMgr.Instance.IsInGuild(), () => $"Yes at the question of {name} did not take.");
        var said = UI.Within(
            5,
            () => Popups._toastObject.ActiveInHierarchy && Popups._toastText.Content.Contains(guildName)
        );
        tour.Still($"given-up-{place.Replace(' ', '-')}");
        if (!said)
            Problems.Add(
                $"Nothing said that {guildName} was given up by {name}: the toast reads \"{Popups._toastText.Content}\"."
            );
        UI.WaitForShown("Outside/Create");
    }

    /// <summary>The hall again, where a press led elsewhere: out of the deck, or to the lobby and in by its button.</summary>
    void Reopen()
    {
        if (UI.IsShown(Deck))
            UI.Click($"{Deck}/Leave");
        if (!UI.Within(3, () => UI.IsShown(popup)))
            UI.Click("LayerMain/Guild");
        UI.WaitForShown(popup);
        UI.Step(20);
    }

    bool PressNamed(string name)
    {
        VorButton? button = null;
        if (!UI.Within(5, () => (button = Buttons().FirstOrDefault(each => PathOf(each) == name)) is not null))
            return false;
        if (UIQuery.ReachablePoint(button!.RectTransform) is not { } point)
            return false;
        UI.Click(point);
        UI.Step(20);
        return true;
    }

    List<string> NamesShown() => [.. Buttons().Select(PathOf).Distinct()];

    IEnumerable<VorButton> Buttons() =>
        SceneMain
            .Instance!.GetLuaPopup(popup)!
            .GetComponentsInChildren<VorButton>()
            .Where(button => button.interactable && UIQuery.ReachablePoint(button.RectTransform) is not null);

    string PathOf(Component button)
    {
        var names = new List<string>();
        for (var node = button.Transform; node is not null && node.Name != popup; node = node.Parent)
            names.Insert(0, node.Name);
        return string.Join("/", names);
    }
}
