using Vorlund.Client;
using Vorlund.Engine.UI;
using Zorvik.Tool.Http;

namespace Vorlund.Tours;

/// <summary>
/// Finds every button on the lobby and on every screen that one or two presses lead to from it, and on the result of a
/// battle, and presses each two and three times between two frames, and twice at each of a person's paces through the
/// frames. Once a press has asked something of a server or changed the screen, the presses after it must reach nothing:
/// not the same button again, nor what came in place of the screen.
/// </summary>
/// <param name="press">Gives so many presses at a pixel, all before the next frame.</param>
internal sealed class QuickPressWalk(Tour tour, Action<Vector2, int> press)
{
    const string Lobby = "LayerMain";
    const string Battle = "LayerBattleViewer";

    /// <summary>How many presses away from the lobby the walk looks for screens.</summary>
    const int MostSteps = 2;

    /// <summary>What the walk writes into an empty field, as a player fills a form before sending it: a guild's name.</summary>
    const string Words = "Quickhands";

    /// <summary>Long enough for a press that is taken late to show what it did.</summary>
    const int FramesToSettle = 6;

    // Out of the walk: the account's buttons sign the player out, after which there is no lobby to come back to.
    static readonly string[] Beyond = ["PopupSettings/Account"];

    /// <summary>The gaps of a person's double tap, in seconds of the host's clock, quick to slow.</summary>
    public static readonly float[] PersonsPaces = [0.12f, 0.25f, 0.4f];

    readonly HashSet<string> _tried = [];
    readonly List<string> _problems = [];

    UIDriver UI => tour.UI;

    public int Found => _tried.Count;

    /// <summary>The buttons whose first press asked a server or changed the screen.</summary>
    public int OfTheKind { get; private set; }

    public int Pressed { get; private set; }

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Presses through the window system, which hands the game all that came between two frames at once.</summary>
    public static QuickPressWalk InWindow(Tour tour, FakeDevices devices) =>
        new(
            tour,
            (pixel, presses) =>
            {
                // The window hears of a move only where the pointer was elsewhere, and the driver's own moves leave it there.
                devices.MoveTo(pixel + Vector2.One);
                devices.MoveTo(pixel);
                tour.UI.WaitUntil(
                    () => Vector2.Distance(Input.PointerPosition, pixel) < 2,
                    () => "The pointer did not come."
                );
                devices.Click(presses);
            }
        );

    /// <summary>Presses as the window's events reach the game: queued together, to be taken in frame by frame.</summary>
    public static QuickPressWalk Queued(Tour tour) =>
        new(
            tour,
            (pixel, presses) =>
            {
                Input.Post(InputEvent.PointerMove(pixel));
                for (var click = 0; click < presses; click++)
                {
                    Input.Post(InputEvent.PointerDown());
                    Input.Post(InputEvent.PointerUp());
                }
            }
        );

    /// <summary>Goes along the route from the lobby and presses the button there so many times, so far apart.</summary>
    public void PressAlong(string[] route, string button, int presses, float apart = 0)
    {
        var screen = Reach(route);
        Assert.True(screen is not null, $"The way {string.Join(" > ", route)} is gone.");
        Try(button, presses, apart);
    }

    public void Walk()
    {
        var screens = new Queue<(string[] Route, string Screen)>([([], Lobby)]);
        var seen = new HashSet<string> { Lobby };
        while (screens.TryDequeue(out var place))
        {
            var isThere = Reach(place.Route, place.Screen);
            foreach (var button in isThere ? ButtonsShown() : [])
            {
                if (!_tried.Add(Identity(button)))
                    continue;
                if (!isThere && !Reach(place.Route, place.Screen) || ReachablePath(button) is not { } path)
                    continue;
                var led = Try(path, presses: 3);
                isThere = led is null && Screen() == place.Screen;
                if (led is null)
                    continue;
                OfTheKind++;
                // The first press may have taken away what the button offered, such as a guild to join.
                if (Reach(place.Route, place.Screen) && UIQuery.ReachablePoint(path) is not null)
                    Try(path, presses: 2);
                foreach (var apart in PersonsPaces)
                    if (Reach(place.Route, place.Screen) && UIQuery.ReachablePoint(path) is not null)
                        Try(path, presses: 2, apart);
                isThere = false;
                if (led != place.Screen && !led.Contains(Battle) && place.Route.Length < MostSteps && seen.Add(led))
                    screens.Enqueue(([.. place.Route, path], led));
            }
        }
    }

    /// <summary>
    /// Plays the cave's battle, which always ends in a result, and tries the result's buttons. A battle is long to play,
    /// so the walk plays this one only, and the battles that it starts it gives up at once.
    /// </summary>
    public void CaveResult()
    {
        GoHome();
        UI.Click("Bars/Tabs/Tab5");
        UI.Click("LayerChallenges/Boss");
        UI.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        UI.TryClick("LayerBattleViewer/Skip");
        tour.WaitForResult();
        Settle();
        var result = Screen();
        foreach (var button in ButtonsShown().Where(button => button.Transform.Path.Contains("PopupViewerResult")))
        {
            if (!_tried.Add(Identity(button)) || ReachablePath(button) is not { } path || Try(path, presses: 3) is null)
                continue;
            OfTheKind++;
            // Back from what the button opened over the result, such as a reward's card.
            for (var step = 0; step < 3 && Screen() != result && Screen().StartsWith(result.Split(' ')[0]); step++)
            {
                UI.Key(KeyCode.Escape);
                Settle();
            }
        }
    }

    /// <summary>
    /// Presses the button so many times at once and notes every click that reached a button. Returns the screen that
    /// the first press led to when it asked a server or changed the screen, or null when it did neither.
    /// </summary>
    string? Try(string path, int presses, float apart = 0)
    {
        var before = Screen();
        FillEmptyFields();
        var owned = Owned();
        var pixel = UI.Aim(path);
        using var clicks = ClickWatch.Start();
        if (apart == 0)
            press(pixel, presses);
        for (var given = 0; apart > 0 && given < presses; given++)
        {
            if (given > 0)
                UI.Within(apart, () => false);
            press(pixel, 1);
        }
        Pressed += presses;
        Settle();
        var led = Screen();
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{presses}{Pace(apart)} on {path} in \"{before}\": {clicks.Seen.Count} clicks, to \"{led}\"{(clicks.AskedAfterFirst ? ", asked" : "")}"
        );
        if (clicks.Seen.Count == 0)
            return null;
        var first = clicks.Seen[0];
        foreach (var later in clicks.Seen.Skip(1))
            if (later.Screen != first.Screen || later.AskedSince)
                _problems.Add(
                    $"{presses} presses{Pace(apart)} on {path} in \"{before}\": a later one reached {later.Button}"
                        + $" {(later.Screen != first.Screen ? $"on \"{later.Screen}\"" : "after the first one's request")},"
                        + $" ending on \"{led}\" with {Difference(owned, Owned())}."
                );
        return led != before || clicks.AskedAfterFirst ? led : null;
    }

    static string Pace(float apart) => apart > 0 ? $" {apart * 1000:0} ms apart" : "";

    /// <summary>
    /// Goes back to the lobby and along the route. False where the way is gone, as when the first press on a mail's
    /// claim took the last thing to claim.
    /// </summary>
    bool Reach(string[] route, string screen) => Reach(route) == screen;

    /// <returns>The screen at the route's end, or null where a step of it is gone.</returns>
    string? Reach(string[] route)
    {
        GoHome();
        foreach (var step in route)
        {
            if (!UI.Within(5, () => UIQuery.ReachablePoint(step) is not null))
                return null;
            UI.Click(step);
            Settle();
        }
        return Screen();
    }

    void GoHome()
    {
        for (var step = 0; step < 12 && Screen() != Lobby; step++)
        {
            if (UI.IsShown("PopupViewerPause"))
                UI.Click("PopupViewerPause/GiveUp");
            else if (PopupMgr.Instance!.IsAlert())
                PopupMgr.Instance.OnClick_Alert(true);
            else
                UI.Key(KeyCode.Escape);
            Settle();
        }
        Assert.True(Screen() == Lobby, $"The walk cannot go back to the lobby from \"{Screen()}\".");
    }

    static void FillEmptyFields()
    {
        foreach (var field in Scenes.FindAll<InputField>().Where(field => field.Text.Length == 0))
            if (UIQuery.ReachablePoint(field.RectTransform) is not null)
                field.Text = Words;
    }

    /// <summary>The screen and what lies over it; the heroes' filter panel is a part of their screen.</summary>
    static string Screen() => BackKeyWalk.Where().Replace(" filter", "");

    /// <summary>Waits until no request is out and nothing moves, and then a little longer.</summary>
    void Settle()
    {
        UI.WaitUntil(
            () =>
                !Input.HasPendingEvents
                && Input.TakesPresses
                && !PopupMgr.Instance!.IsLoading()
                && HttpManagerBase.PendingNow().Length == 0,
            () => $"The requests do not end on \"{Screen()}\"."
        );
        UI.Step(FramesToSettle);
    }

    /// <summary>The buttons that a press would reach now, outside the bars except in the lobby.</summary>
    IEnumerable<VorButton> ButtonsShown()
    {
        var inLobby = Screen() == Lobby;
        return Scenes
            .FindAll<VorButton>()
            .Where(button => button.interactable && UIQuery.ReachablePoint(button.RectTransform) is not null)
            .Where(button => inLobby || !button.Transform.Path.Contains("LayerUiTop"))
            .Where(button => !Beyond.Any(button.Transform.Path.Contains))
            .OrderBy(button => button.Transform.Path, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The copies of a list's first cell are tried as one with it.</summary>
    static string Identity(VorButton button)
    {
        var names = new List<string>();
        for (var node = button.Transform; node is not null; node = node.Parent)
        {
            var original = node.Name.TrimEnd("0123456789".ToCharArray());
            // A recycling list names its cells by their place; other lists add the place to the first cell's name.
            var isCopy =
                original.Length == 0
                || original != node.Name && node.Parent?.Children.Any(other => other.Name == original) == true;
            names.Add(isCopy ? $"{original}#" : node.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }

    static string? ReachablePath(VorButton button) =>
        button.IsDestroyed || UIQuery.ReachablePoint(button.RectTransform) is null ? null : button.Transform.Path;

    static Dictionary<string, long> Owned()
    {
        var player = UserData.Instance;
        var owned = player
            .DictItem.Values.GroupBy(item => $"item {item.Index}")
            .ToDictionary(items => items.Key, items => items.Sum(item => item.Count));
        owned["heroes"] = player.DictHero.Count;
        owned["hero levels"] = player.DictHero.Values.Sum(hero => (long)hero.Level);
        return owned;
    }

    static string Difference(Dictionary<string, long> before, Dictionary<string, long> after)
    {
        var changes = before
            .Keys.Union(after.Keys)
            .Select(key => (key, change: after.GetValueOrDefault(key) - before.GetValueOrDefault(key)))
            .Where(entry => entry.change != 0)
            .Select(entry => $"{entry.key} {entry.change:+#;-#}")
            .ToList();
        return changes.Count == 0 ? "nothing spent or given" : string.Join(", ", changes);
    }

    /// <summary>Notes each click that reaches a button, with the screen it came on and whether a request was out since the first.</summary>
    sealed class ClickWatch : Component, IDisposable
    {
        readonly HashSet<VorButton> _watched = [];
        readonly List<Action> _unwatch = [];
        bool _asked;

        // As the screen stood when this frame's presses came, before they acted.
        string _screen = Screen();

        public List<(string Button, string Screen, bool AskedSince)> Seen { get; } = [];

        public bool AskedAfterFirst => _asked;

        public static ClickWatch Start()
        {
            var watch = new SceneObject(nameof(ClickWatch)).AddComponent<ClickWatch>();
            watch.WatchNewButtons();
            return watch;
        }

        public void Dispose()
        {
            _unwatch.ForEach(unwatch => unwatch());
            SceneObject.Destroy();
        }

        protected override void OnFrame()
        {
            WatchNewButtons();
            _screen = Screen();
            _asked |= Seen.Count > 0 && (PopupMgr.Instance!.IsLoading() || HttpManagerBase.PendingNow().Length > 0);
        }

        void WatchNewButtons()
        {
            foreach (var button in Scenes.FindAll<VorButton>(includeInactive: true).Where(_watched.Add))
            {
                var heard = button;
                Action listener = () => Seen.Add((heard.Transform.Path, _screen, _asked));
                button.onClick.AddListener(listener);
                _unwatch.Add(() => heard.onClick.RemoveListener(listener));
            }
        }
    }
}
