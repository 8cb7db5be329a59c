using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>
/// Every way into the deck, found by pressing each button of the screens that offer battles, of the popups that they
/// open and of each battle's result. On each, the player changes the board and backs out of the deck: the change is
/// kept when the deck is opened again, and after a restart. Then the player goes on into the battle: only the battle's
/// own screens lie over it, its own result pays, and leaving it shows its home with nothing over it.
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

        WalkCounts.Note("deck-ways", walk.Report);
        Assert.True(walk.Problems.Count == 0, $"{string.Join("\n", walk.Problems)}\n{walk.Report}");
        Assert.True(walk.Ways.Count >= 6 && walk.Ways.Any(way => way.Contains("Boss/Fight")), walk.Report);
    }

    [Fact]
    public void At_every_way_into_a_battle_a_save_that_meets_a_full_disk_is_kept_by_Return_and_Escape_and_then_saved()
    {
        using var folder = new TemporaryFolder();
        var data = folder.PathOf("data");
        using var disk = SmallDisk.Mount(data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = TestServer.On(data);
        using var tour = new Tour(inWindow: false, dataFolder: folder.PathOf("game"), gatewayFile: server.GatewayPath);
        // The refusals of the full disk are logged as they come.
        tour.Log.Expect("507");
        tour.Log.Expect("disk is full");
        tour.Log.Expect("BossBattleEnd");
        tour.UI.Click("Skip");
        tour.UI.Aim("LayerMain/Fight");
        var walk = new DeckWalk(tour) { Disk = disk, OwnedOnServer = () => OwnedIn(data) };

        walk.FindAndPlayEveryWay();

        var report = $"{walk.FullDiskAlerts} full disk alerts kept; {walk.Report}";
        WalkCounts.Note("deck-ways-full-disk", report);
        Assert.True(walk.Problems.Count == 0, $"{string.Join("\n", walk.Problems)}\n{report}");
        Assert.True(walk.FullDiskAlerts == walk.Ways.Count, report);
    }

    /// <summary>Every item that the state of a server of one player holds, counted together.</summary>
    static long OwnedIn(string data)
    {
        using var state = new SqliteConnection(
            $"Data Source={Path.Combine(data, "server", "state.db")};Mode=ReadOnly;Pooling=False"
        );
        state.Open();
        using var query = state.CreateCommand();
        query.CommandText = "SELECT json FROM player_states";
        var player = JsonNode.Parse((string)query.ExecuteScalar()!)!;
        return player["Items"]!.AsArray().Sum(item => (long)item!["Count"]!);
    }
}

/// <summary>Finds the ways into the deck over the <see cref="Crawler"/>, and plays each of them once.</summary>
internal sealed class DeckWalk(Tour tour)
{
    const string Deck = "LayerBattleReady";
    const string Result = "PopupViewerResult";

    // A screen or popup that a press closes is gone by then on a slow machine; one that lingers leaves the player waiting.
    const float BackSeconds = 5;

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
        $"{_buttonsPressed} presses on {_screens}, and on the results; {Ways.Count} ways into the deck "
        + $"({string.Join("; ", Ways)}); {_battles} battles played; result buttons pressed: {string.Join(", ", _pressedOnResults)}.";

    UIDriver UI => tour.UI;

    /// <summary>
    /// Presses every control that the crawler finds from the lobby, the guild's boss among them; each
    /// that opens the deck is a way into it, backed out of and then played. The deck and the battle are not walked on
    /// from: their controls lead to no other deck.
    /// </summary>
    public void FindAndPlayEveryWay()
    {
        var crawler = new Crawler(tour)
        {
            Beyond = ["Account/Leave"],
            Follows = screen =>
                !screen.Contains(Deck) && !screen.Contains("LayerBattleViewer") && !screen.Contains("alert"),
        };
        crawler.Walk(
            (place, control) =>
            {
                var (before, from, way) = (Crawler.Key(), Where(), Crawler.WayTo(place, control));
                if (Crawler.PointOf(control) is not { } point)
                    return null;
                _buttonsPressed++;
                UI.Click(point);
                crawler.Settle();
                var led = Crawler.Key();
                if (UI.IsShown(Deck) && !Ways.Contains(way))
                    PlayWay(
                        way,
                        from,
                        () => crawler.Reach(place) && Crawler.PointOf(control) is { } again && Click(again)
                    );
                return led == before ? null : led;
            }
        );
        _screens = crawler.Report;
        // The walk over a full disk is about the saves of the battles; the board over a restart is the other walk's.
        if (Disk is null)
            KeptOverARestart();
    }

    /// <summary>Each way's deck, with the board it showed last, and how to open it again.</summary>
    readonly Dictionary<string, Func<bool>> _reopen = [];

    /// <summary>Where each way's deck was opened from, which backing out of it gives back.</summary>
    readonly Dictionary<string, string> _from = [];

    /// <summary>
    /// Changes the board on every way once more and backs out, with no battle after it, then restarts the game and opens
    /// the deck by every way again: each shows the board that it showed before the restart. Ways that share a deck
    /// share its board, so the board to expect is read once all the changes are made.
    /// </summary>
    void KeptOverARestart()
    {
        // A way whose battle is gone once won, as a tile of the rift once crossed, has no deck left to keep.
        foreach (var (way, open) in _reopen)
            if (open() && UI.Within(5, () => UI.IsShown(Deck)))
            {
                ChangeTheBoard(way);
                BackOut(way, _from[way]);
            }
        var boards = new Dictionary<string, string>();
        foreach (var way in _reopen.Keys)
            if (_reopen[way]() && UI.Within(5, () => UI.IsShown(Deck)))
            {
                boards[way] = Board();
                BackOut(way, _from[way]);
            }
        var before = SceneMain.Instance;
        GameCtrl.Instance.LoadIntroScene(null, true);
        UI.WaitUntil(
            () =>
                SceneMain.Instance is { } lobby
                && lobby != before
                && !UI.TryClick("Skip")
                && UI.IsShown("LayerMain/Fight"),
            () => "The game did not come back to the lobby after its restart."
        );
        Settle();
        foreach (var (way, board) in boards)
            if (OpenAgain(way, _reopen[way], "after a restart"))
            {
                ExpectBoard(way, board, "after a restart");
                BackOut(way, _from[way]);
            }
    }

    bool OpenAgain(string way, Func<bool> open, string when)
    {
        if (open() && UI.Within(5, () => UI.IsShown(Deck)))
            return true;
        Problems.Add($"{way} does not open the deck {when}.");
        return false;
    }

    /// <summary>The heroes on the board, as the deck's bench marks them, by their ids.</summary>
    static string Board() =>
        string.Join(
            " ",
            BenchCards().Where(card => card.IsSelect()).Select(card => card.InfoData?.Unique ?? 0).Order()
        );

    static List<HeroBox> BenchCards() =>
        [
            .. Scenes
                .FindAll<HeroBox>()
                .Where(card =>
                    card.SceneObject.ActiveInHierarchy
                    && card.Transform.Path.Contains($"{Deck}/", StringComparison.Ordinal)
                    && card.Transform.Path.Contains("/Heroes/", StringComparison.Ordinal)
                ),
        ];

    /// <summary>
    /// Takes a hero off a board of two or more by a tap on their card, or puts one on, as a player changes the deck
    /// before backing out of it; gives the board that it then shows.
    /// </summary>
    string ChangeTheBoard(string way)
    {
        var before = Board();
        var cards = BenchCards()
            .Where(card => UIQuery.ReachablePoint(card.GetComponent<RectTransform>()!) is not null)
            .ToList();
        var chosen =
            BenchCards().Count(card => card.IsSelect()) >= 2
                ? cards.FirstOrDefault(card => card.IsSelect())
                : cards.FirstOrDefault(card => !card.IsSelect() && !card.IsDeathCover());
        if (chosen is null)
        {
            Problems.Add($"The deck opened by {way} offers no hero to take off or put on its board.");
            return before;
        }
        _buttonsPressed++;
        UI.Click(UIQuery.ReachablePoint(chosen.GetComponent<RectTransform>()!)!.Value);
        Settle();
        if (Board() == before)
            Problems.Add($"A tap on a hero's card in the deck opened by {way} left its board as it was ({before}).");
        return Board();
    }

    void ExpectBoard(string way, string board, string when)
    {
        if (Board() is var shown && shown != board)
            Problems.Add($"The board of the deck opened by {way}, changed to [{board}], shows [{shown}] {when}.");
    }

    string _screens = "";

    bool Click(Vector2 point)
    {
        _buttonsPressed++;
        UI.Click(point);
        UI.Within(5, () => UI.IsShown(Deck));
        Settle();
        return true;
    }

    /// <summary>
    /// The deck is open: backing out must give back the screen it was opened from, as it was; opened again, its battle
    /// must show only its own screens, and its result, once left, nothing over the battle's home.
    /// </summary>
    void PlayWay(string way, string from, Func<bool> openAgain)
    {
        Ways.Add(way);
        tour.Still($"deck-ways-{Ways.Count}");
        var board = ChangeTheBoard(way);
        BackOut(way, from);
        if (!OpenAgain(way, openAgain, "a second time"))
            return;
        ExpectBoard(way, board, "once left and opened again");
        (_reopen[way], _from[way]) = (openAgain, from);
        PlayBattle(way, from);
    }

    void BackOut(string way, string? from)
    {
        UI.Click($"{Deck}/Leave");
        if (!UI.Within(BackSeconds, () => !UI.IsShown(Deck) && (from is null || Where() == from)))
        {
            Problems.Add(
                $"Backing out of the deck opened by {way} shows {Seen()} {BackSeconds} s after Leave"
                    + (from is null ? "." : $", not {from}.")
            );
            return;
        }
        Settle();
        if (from is not null)
            Expect(from, $"Backing out of the deck opened by {way}");
        else if (PopupsShown().ToList() is { Count: > 0 } over)
            Problems.Add($"Backing out of the deck opened by {way} shows {string.Join(", ", over)} over {Where()}.");
    }

    /// <param name="home">Where the deck was opened from, which leaving the result may show again.</param>
    void PlayBattle(string way, string? home = null)
    {
        var (owned, kept) = (Owned, OwnedOnServer?.Invoke());
        _battles++;
        UI.Click($"{Deck}/Fight");
        tour.WaitForReplay();
        Settle();
        if (PopupsShown().Where(popup => !BattlesOwn.Contains(popup)).ToList() is { Count: > 0 } over)
            Problems.Add($"The battle of {way} plays under {string.Join(", ", over)}.");
        tour.Still($"deck-ways-battle-{_battles}");
        Disk?.Fill();
        UI.TryClick("LayerBattleViewer/Skip");
        if (Disk is not null)
            KeepThroughTheFullDisk(way);
        tour.WaitForResult();
        Settle();
        if (UI.IsShown($"{Result}/Rewards"))
            ExpectPaid(way, owned, kept);
        LeaveResult(way, home);
    }

    /// <summary>
    /// The rewards that a result shows are held, on the server too where the walk can read its state. A read of the
    /// holdings whole may follow the save's reply; the host's clock stands still while it is under way.
    /// </summary>
    void ExpectPaid(string way, long owned, long? kept)
    {
        var gains = string.Join(
            ", ",
            UserData.Instance.GetLastAddItemList().Select(item => $"{item.Count} of item {item.Index}")
        );
        var onServer = OwnedOnServer?.Invoke();
        var server = onServer is null ? "" : $"; the server's state held {kept} before the battle and {onServer} now";
        if (onServer <= kept)
            Problems.Add($"The result of {way} shows rewards ({gains}) that the server did not keep{server}.");
        else if (!UI.Within(10, () => Owned > owned))
            Problems.Add(
                $"The result of {way} shows rewards ({gains}), but what is owned went from {owned} to {Owned}{server}."
            );
    }

    /// <summary>Every item that the server holds for the player, counted together, where the walk can read its state.</summary>
    public Func<long>? OwnedOnServer { get; init; }

    /// <summary>A disk of the server's that fills before each battle's save, and has room again once its alert was answered.</summary>
    public SmallDisk? Disk { get; init; }

    public int FullDiskAlerts { get; private set; }

    /// <summary>
    /// The save met the full disk: its alert says so, and Return and Escape each try again and meet it again, with
    /// the battle kept; once there is room, Return saves it.
    /// </summary>
    void KeepThroughTheFullDisk(string way)
    {
        var popups = PopupMgr.Instance!;
        bool Says() => popups.IsAlert() && popups._alertDesc.Content.Contains("its disk is full");
        try
        {
            UI.WaitUntil(
                () => Says() || UI.IsShown(Result),
                () => $"The battle of {way} ends on \"{Where()}\" with the disk full.",
                patienceSeconds: 900
            );
            if (!Says())
            {
                Problems.Add($"The battle of {way} shows its result as kept though the disk was full.");
                return;
            }
            FullDiskAlerts++;
            foreach (var key in new[] { KeyCode.Return, KeyCode.Escape })
            {
                var shown = popups.AlertsShown;
                UI.Key(key);
                if (!UI.Within(10, () => popups.AlertsShown > shown && Says()))
                    Problems.Add($"{key} at the full disk's alert of {way} led to \"{Where()}\".");
            }
        }
        finally
        {
            Disk!.Free();
        }
        if (Says())
            UI.Key(KeyCode.Return);
    }

    /// <summary>Every item the player owns, counted together.</summary>
    static long Owned => UserData.Instance.DictItem.Values.Sum(item => item.Count);

    /// <summary>
    /// Presses a result's button that no result has had yet, the last first, so that a way on from a result is found and
    /// its battle played. Pressed on a later result, that way is backed out of. A result whose buttons have all had
    /// their turn is left by its Leave.
    /// </summary>
    void LeaveResult(string way, string? home)
    {
        string choice;
        bool isNew;
        do
        {
            // A press that opens a popup over the result, such as a reward's card, is closed again.
            if (PopupsShown().FirstOrDefault() is { } front && front != Result)
            {
                UI.Key(KeyCode.Escape);
                if (!UI.Within(BackSeconds, () => PopupsShown().FirstOrDefault() == Result))
                {
                    Problems.Add($"Escape over the result of {way} leaves {Seen()} {BackSeconds} s after it.");
                    return;
                }
            }
            if (!UI.Within(BackSeconds, () => NamesOf(Popup(Result)).Any(name => name.EndsWith("/Leave"))))
            {
                Problems.Add($"The result of {way} has no Leave that a press can reach, {BackSeconds} s on: {Seen()}.");
                return;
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
        if (!UI.Within(BackSeconds, () => !UI.IsShown(Result)))
        {
            Problems.Add($"Leaving the result of {way} by {choice} shows {Seen()} {BackSeconds} s after the press.");
            return;
        }
        Settle();
        // A battle opened from a popup, such as the guild's boss, goes back to it.
        if (PopupsShown().Where(popup => home?.Split(' ').Contains(popup) != true).ToList() is { Count: > 0 } left)
            Problems.Add($"Leaving the result of {way} by {choice} shows {string.Join(", ", left)} over {Where()}.");
    }

    readonly HashSet<string> _ways = [];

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

    static IEnumerable<string> PopupsShown() =>
        SceneMain.Instance!.LuaPopupList.Where(popup => popup.IsShow).Select(popup => popup.Name);

    void Expect(string expected, string what)
    {
        if (Where() is var now && now != expected)
            Problems.Add($"{what} shows \"{now}\" where it should show \"{expected}\".");
    }

    void Settle() => UI.Step(20);

    /// <summary>What is in sight: the screen, the popups over it, front first, and the words on them.</summary>
    string Seen() =>
        $"{Where()} under [{string.Join(", ", PopupsShown())}] saying [{string.Join(" | ", UI.VisibleTexts.Take(20))}]";

    static string Where() => BackKeyWalk.Where();
}
