using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>
/// Every way into the deck, found by pressing each button of the screens that offer battles, of the popups that they
/// open and of each battle's result. From each, the player backs out of the deck, then goes on into the battle: only the
/// battle's own screens lie over it, its own result pays, and leaving it shows its home with nothing over it.
/// </summary>
public sealed class DeckWaysTour
{
    [Fact]
    public void Over_every_battle_lies_only_its_own_result_and_the_deck_gives_back_only_what_it_was_opened_from()
    {
        // What lies over each screen is the scripts' doing, which the headless host plays as the window does, and fast.
        using var tour = Tour.InLobby(inWindow: false);
        var walk = new DeckWalk(tour);

        walk.FindAndPlayEveryWay();

        TestContext.Current.TestOutputHelper?.WriteLine(walk.Report);
        Assert.True(walk.Problems.Count == 0, $"{string.Join("\n", walk.Problems)}\n{walk.Report}");
        Assert.True(walk.Ways.Count >= 6, walk.Report);
    }
}

/// <summary>Finds the ways into the deck by pressing what the battle screens show, and plays each of them once.</summary>
internal sealed class DeckWalk(Tour tour)
{
    const string Deck = "LayerBattleReady";
    const string Result = "PopupViewerResult";

    /// <summary>
    /// The screens that offer battles, the tab that leads to each from the bars, and whether the popups that their
    /// buttons open are choices of a battle, to be followed (the lobby's are its mail, shop, settings and the like).
    /// </summary>
    static readonly (string Layer, string? Tab, bool FollowPopups)[] BattleScreens =
    [
        ("LayerMain", null, false),
        ("LayerChallenges", "Tab5", true),
    ];

    /// <summary>The popups that come and go with a battle of their own: the sides of a match, the damage meter.</summary>
    static readonly string[] BattlesOwn =
    [
        "PopupLayerEventSelectBattleMatchStart",
        "PopupLayerWorldArenaMatch_Start",
        "PopupViewerMeter",
    ];

    readonly HashSet<string> _pressedOnResults = [];
    readonly HashSet<string> _backedOutOfResults = [];
    int _buttonsPressed;
    int _battles;

    public List<string> Problems { get; } = [];

    public List<string> Ways { get; } = [];

    public string Report =>
        $"{_buttonsPressed} presses on the battle screens, their popups and results; {Ways.Count} ways into the deck "
        + $"({string.Join("; ", Ways)}); {_battles} battles played; result buttons pressed: {string.Join(", ", _pressedOnResults)}.";

    UIDriver UI => tour.UI;

    public void FindAndPlayEveryWay()
    {
        foreach (var (layer, tab, followPopups) in BattleScreens)
        foreach (var button in NamesOf(Open(layer, tab)))
            TryButton(layer, tab, button, followPopups);
    }

    /// <summary>Presses a button of the screen, and follows where it leads, one popup or screen deep.</summary>
    void TryButton(string layer, string? tab, string button, bool followPopups)
    {
        bool PressIt() => PressNamed(Open(layer, tab), button);
        var before = Where();
        if (!PressIt())
            return;
        var name = $"{layer}/{button}";
        var now = Where();
        if (UI.IsShown(Deck))
            PlayWay(name, before, PressIt);
        else if (followPopups && OpenedPopup(before) is { } popup)
            TryPopup(name, popup, PressIt);
        else if (NewLayer(before, now) is "LayerRift")
            TryMap(name, PressIt);
        BackTo(layer, tab);
    }

    /// <summary>Presses each of the popup's buttons in turn, opening it again before each, until one opens the deck.</summary>
    void TryPopup(string opener, string popup, Func<bool> open)
    {
        foreach (var button in NamesOf(Popup(popup)))
        {
            if (!UI.IsShown(popup) && !(open() && UI.IsShown(popup)))
                return;
            bool PressIt() => PressNamed(Popup(popup), button);
            var before = Where();
            if (PressIt() && UI.IsShown(Deck))
            {
                PlayWay($"{opener} > {popup}/{button}", before, () => open() && PressIt());
                return;
            }
        }
    }

    /// <summary>A screen whose battles are marks on its map: the marked tile opens the deck.</summary>
    void TryMap(string opener, Func<bool> open)
    {
        bool PressMark()
        {
            UI.WaitUntil(() => GameCtrl.Instance.TileMap?.Transform.Find("Mark") is not null);
            // The tiles fall into place and shake before they take a touch.
            UI.Step(120);
            var mark = Engine.Rendering.Camera.Main!.WorldToScreenPoint(
                GameCtrl.Instance.TileMap!.Transform.Find("Mark")!.Position
            );
            _buttonsPressed++;
            UI.Click(new Vector2(mark.X, mark.Y));
            return UI.Within(5, () => UI.IsShown(Deck));
        }
        var before = Where();
        if (PressMark())
            PlayWay($"{opener} > the map's mark", before, () => open() && PressMark());
    }

    /// <summary>
    /// The deck is open: backing out must give back the screen it was opened from, as it was; opened again, its battle
    /// must show only its own screens, and its result, once left, nothing over the battle's home.
    /// </summary>
    void PlayWay(string way, string from, Func<bool> openAgain)
    {
        Ways.Add(way);
        tour.Still($"deck-ways-{Ways.Count}");
        BackOut(way, from);
        if (!openAgain() || !UI.Within(5, () => UI.IsShown(Deck)))
        {
            Problems.Add($"{way} does not open the deck a second time.");
            return;
        }
        PlayBattle(way);
    }

    void BackOut(string way, string? from)
    {
        UI.Click($"{Deck}/Leave");
        UI.Within(5, () => !UI.IsShown(Deck) && (from is null || Where() == from));
        Settle();
        if (from is not null)
            Expect(from, $"Backing out of the deck opened by {way}");
        else if (PopupsShown().ToList() is { Count: > 0 } over)
            Problems.Add($"Backing out of the deck opened by {way} shows {string.Join(", ", over)} over {Where()}.");
    }

    void PlayBattle(string way)
    {
        var owned = Owned;
        _battles++;
        UI.Click($"{Deck}/Fight");
        tour.WaitForReplay();
        Settle();
        if (PopupsShown().Where(popup => !BattlesOwn.Contains(popup)).ToList() is { Count: > 0 } over)
            Problems.Add($"The battle of {way} plays under {string.Join(", ", over)}.");
        tour.Still($"deck-ways-battle-{_battles}");
        UI.TryClick("LayerBattleViewer/Skip");
        tour.WaitForResult();
        Settle();
        if (UI.IsShown($"{Result}/Rewards") && Owned <= owned)
            Problems.Add($"The result of {way} shows rewards, but what is owned went from {owned} to {Owned}.");
        LeaveResult(way);
    }

    /// <summary>Every item the player owns, counted together.</summary>
    static long Owned => UserData.Instance.DictItem.Values.Sum(item => item.Count);

    /// <summary>
    /// Presses a result's button that no result has had yet, the last first, so that a way on from a result is found and
    /// its battle played. Pressed on a later result, that way is backed out of. A result whose buttons have all had
    /// their turn is left by its Leave.
    /// </summary>
    void LeaveResult(string way)
    {
        string choice;
        bool isNew;
        do
        {
            // A press that opens a popup over the result, such as a reward's card, is closed again.
            if (PopupsShown().FirstOrDefault() is { } front && front != Result)
            {
                UI.Key(KeyCode.Escape);
                UI.Within(3, () => PopupsShown().FirstOrDefault() == Result);
            }
            var named = NamesOf(Popup(Result));
            choice =
                named.LastOrDefault(name => !_pressedOnResults.Contains(name))
                ?? named.FirstOrDefault(name => _ways.Contains(name) && !_backedOutOfResults.Contains(name))
                ?? named.First(name => name.EndsWith("/Leave"));
            isNew = _pressedOnResults.Add(choice);
            PressNamed(Popup(Result), choice);
        } while (UI.IsShown(Result) && !UI.IsShown(Deck) && PopupsShown().FirstOrDefault() != Result);
        if (UI.IsShown(Deck))
        {
            var onward = $"the result of {way} > {Result}/{choice}";
            _ways.Add(choice);
            if (isNew)
            {
                Ways.Add(onward);
                tour.Still($"deck-ways-{Ways.Count}");
                PlayBattle(onward);
                return;
            }
            // Backed out of, the deck leads to the battle's home: the result stays with its battle.
            _backedOutOfResults.Add(choice);
            BackOut(onward, from: null);
            return;
        }
        UI.Within(5, () => !UI.IsShown(Result));
        Settle();
        if (PopupsShown().ToList() is { Count: > 0 } left)
            Problems.Add($"Leaving the result of {way} by {choice} shows {string.Join(", ", left)} over {Where()}.");
    }

    readonly HashSet<string> _ways = [];

    LuaLayerBase Open(string layer, string? tab)
    {
        BackTo(layer, tab);
        return SceneMain.Instance!.GetLuaLayer(layer)!;
    }

    /// <summary>Closes popups with Escape, and goes to the screen by its tab, or home.</summary>
    void BackTo(string layer, string? tab)
    {
        for (var step = 0; step < 4 && PopupsShown().Any(); step++)
        {
            UI.Key(KeyCode.Escape);
            UI.Within(3, () => !PopupsShown().Any());
        }
        if (UI.IsShown(layer) && !PopupsShown().Any())
            return;
        // A screen without the bars, such as the rift, goes back by its own way back.
        for (var step = 0; step < 3 && !UI.IsShown("Bars/Tabs/Tab3"); step++)
        {
            UI.Key(KeyCode.Escape);
            UI.Within(3, () => UI.IsShown("Bars/Tabs/Tab3"));
        }
        if (!UI.IsShown("LayerMain"))
        {
            UI.Click("Bars/Tabs/Tab3");
            UI.WaitForShown("LayerMain/Fight");
        }
        if (tab is not null)
            UI.Click($"Bars/Tabs/{tab}");
        UI.WaitForShown(layer);
        Settle();
    }

    /// <summary>
    /// Presses the screen's button of this name where a player could, once it can be reached, and waits for what it
    /// leads to; false when it cannot be reached.
    /// </summary>
    bool PressNamed(LuaLayerBase screen, string name)
    {
        VorButton? button = null;
        if (
            !UI.Within(
                5,
                () => (button = ButtonsOf(screen).FirstOrDefault(each => PathOf(each, screen.Name) == name)) is not null
            )
        )
            return false;
        if (UIQuery.ReachablePoint(button!.RectTransform) is not { } point)
            return false;
        _buttonsPressed++;
        var before = Where();
        UI.Click(point);
        UI.Within(3, () => Where() != before);
        Settle();
        return true;
    }

    static LuaLayerBase Popup(string name) => SceneMain.Instance!.GetLuaPopup(name)!;

    static List<string> NamesOf(LuaLayerBase screen) =>
        [.. ButtonsOf(screen).Select(button => PathOf(button, screen.Name)).Distinct()];

    /// <summary>The buttons a player could press on a screen, in the order of its objects.</summary>
    static IEnumerable<VorButton> ButtonsOf(LuaLayerBase screen) =>
        screen
            .GetComponentsInChildren<VorButton>()
            .Where(button => button.interactable && UIQuery.ReachablePoint(button.RectTransform) is not null);

    static string PathOf(Component button, string screen)
    {
        var names = new List<string>();
        for (var node = button.Transform; node is not null && node.Name != screen; node = node.Parent)
            names.Insert(0, node.Name);
        // Each screen draws into an inner root of this name.
        if (names is ["Layer", ..])
            names.RemoveAt(0);
        return string.Join("/", names);
    }

    static string? OpenedPopup(string before) =>
        SceneMain
            .Instance!.LuaPopupList.FirstOrDefault(popup => popup.IsShow && !before.Split(' ').Contains(popup.Name))
            ?.Name;

    static string? NewLayer(string before, string now) =>
        now.Split(' ').FirstOrDefault(name => !before.Split(' ').Contains(name) && name.StartsWith("Layer"));

    static IEnumerable<string> PopupsShown() =>
        SceneMain.Instance!.LuaPopupList.Where(popup => popup.IsShow).Select(popup => popup.Name);

    void Expect(string expected, string what)
    {
        if (Where() is var now && now != expected)
            Problems.Add($"{what} shows \"{now}\" where it should show \"{expected}\".");
    }

    void Settle() => UI.Step(20);

    static string Where() => BackKeyWalk.Where();
}
