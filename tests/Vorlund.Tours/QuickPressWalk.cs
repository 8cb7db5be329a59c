using Vorlund.Client;
using Vorlund.Engine.UI;
using Zorvik.Tool.Http;

namespace Vorlund.Tours;

/// <summary>
/// Over the <see cref="Crawler"/>, finds every control on the lobby and on every screen that presses lead to from it,
/// its tabs, cells and tiles too, on the account's pages behind the forms that the crawler fills, and on the result of
/// a battle, and presses each two and three times between two frames, and twice at each of a person's paces through the frames. Once a press has asked something of a server
/// or changed the screen, the presses after it must reach nothing: not the same button again, nor what came in place of
/// the screen.
/// </summary>
/// <param name="press">Gives so many presses at a pixel so many seconds apart, all before the next frame at 0.</param>
internal sealed class QuickPressWalk(Tour tour, Action<Vector2, int, float> press)
{
    const string Lobby = "LayerMain";
    const string Battle = "LayerBattleViewer";
    const string Account = "account:";
    const string Guild = "PopupLayerGuild";

    /// <summary>What the walk writes into an empty field, as a player fills a form before sending it: a guild's name.</summary>
    const string Words = "Quickhands";

    /// <summary>The gaps of a person's double tap, in seconds, quick to slow.</summary>
    public static readonly float[] PersonsPaces = [0.12f, 0.25f, 0.4f];

    readonly List<string> _problems = [];
    readonly HashSet<string> _onTheResult = [];

    // Out of the walk: signing out restarts the game, after which there is no lobby to come back to.
    static readonly string[] Beyond = ["Account/Leave"];

    readonly Crawler _crawler = new(tour) { Beyond = Beyond };

    /// <summary>The account's pages, behind the forms that the crawler fills: the code's and what follows it.</summary>
    readonly Crawler _account = new(tour)
    {
        Beyond = Beyond,
        // The screens beyond the account's are the first walk's.
        Follows = screen => screen.Contains(Account),
    };

    /// <summary>The account's home, which the same button opens once the code has tied the game to an address.</summary>
    readonly Crawler _home = new(tour) { Beyond = Beyond, Follows = screen => screen.Contains(Account) };

    /// <summary>The guild of the player's own, whose rows offer the buttons for a member and for an applicant.</summary>
    readonly Crawler _guild = new(tour)
    {
        Beyond = Beyond,
        // The screens beyond the guild's are the first walk's.
        Follows = screen => screen.Contains(Guild),
    };

    UIDriver UI => tour.UI;

    public int Found => _crawler.Controls + _account.Controls + _home.Controls + _guild.Controls + _onTheResult.Count;

    /// <summary>What the walk reached: its screens and its controls by kind.</summary>
    public string Reached =>
        $"{_crawler.Report}; from the account's first page {_account.Report}; from its home {_home.Report}; "
        + $"from the guild of the player's own {_guild.Report}";

    /// <summary>The buttons whose first press asked a server or changed the screen.</summary>
    public int OfTheKind { get; private set; }

    public int Pressed { get; private set; }

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>
    /// After each control tried, brings back what the press took that later presses should meet, such as an applicant
    /// refused; true where it brought anything back, which the screen shows once it is opened again.
    /// </summary>
    public Func<bool>? Restock { get; set; }

    /// <summary>
    /// Presses through the window system, which hands the game all that came between two frames at once, and times
    /// the presses of a person's pace on its own clock.
    /// </summary>
    public static QuickPressWalk InWindow(Tour tour, FakeDevices devices) =>
        new(
            tour,
            (pixel, presses, apart) =>
            {
                // The window hears of a move only where the pointer was elsewhere, and the driver's own moves leave it there.
                devices.MoveTo(pixel + Vector2.One);
                devices.MoveTo(pixel);
                tour.UI.WaitUntil(
                    () => Vector2.Distance(Input.PointerPosition, pixel) < 2,
                    () => "The pointer did not come."
                );
                if (apart > 0)
                    devices.Click(presses, apart);
                else
                    devices.Click(presses);
            }
        );

    /// <summary>
    /// Presses as the window's events reach the game: queued together, to be taken in frame by frame, or a person's
    /// pace apart with the frames run in between, each timed as a device times it, however long the last frame took.
    /// </summary>
    public static QuickPressWalk Queued(Tour tour) =>
        new(
            tour,
            (pixel, presses, apart) =>
            {
                Input.Post(InputEvent.PointerMove(pixel));
                var first = Time.PreciseRealTime;
                for (var click = 0; click < presses; click++)
                {
                    if (click > 0 && apart > 0)
                        tour.UI.Within(apart, () => false);
                    Input.Post(InputEvent.PointerDown() with { At = first + click * apart });
                    Input.Post(InputEvent.PointerUp());
                }
            }
        );

    /// <summary>Goes along the route from the lobby and presses the button there so many times, so far apart.</summary>
    public void PressAlong(string[] route, string button, int presses, float apart = 0)
    {
        var screen = _crawler.Reach(route);
        Assert.True(screen is not null, $"The way {string.Join(" > ", route)} is gone.");
        Try(new Control(button, button, "button"), presses, apart);
    }

    /// <summary>
    /// Every control that the crawler finds, its tiles too, pressed three times and, where it did something, twice, and
    /// twice at each of a person's paces.
    /// </summary>
    public void Walk() => Walk(_crawler);

    /// <summary>
    /// As <see cref="Walk()"/>, from the account's first page, through the forms that the crawler fills: the address,
    /// the code, the code mailed by the player, and the account's home once the code is taken.
    /// </summary>
    public void WalkAccount()
    {
        string[] account = ["LayerMain/Settings", "Account/Open"];
        Walk(_account, from: account);
        Walk(_home, from: account);
    }

    /// <summary>As <see cref="Walk()"/>, from the guild of the player's own, once it has others in it.</summary>
    public void WalkGuild() => Walk(_guild, from: ["LayerMain/Guild"]);

    void Walk(Crawler crawler, string[]? from = null) =>
        crawler.Walk(
            (place, control) =>
            {
                var led = Try(control, presses: 3);
                var there = Crawler.Key();
                Restocked();
                if (led is null && there == place.Screen)
                    return null;
                OfTheKind++;
                // The first press may have taken away what the control offered, such as a guild to join. A button
                // that reads otherwise since, as Promote once it has promoted, is pressed again where it is.
                if (crawler.Reach(place) && Crawler.PointOf(control, anyWords: true) is not null)
                {
                    Try(control, presses: 2);
                    Restocked();
                }
                foreach (var apart in PersonsPaces)
                    if (crawler.Reach(place) && Crawler.PointOf(control, anyWords: true) is not null)
                    {
                        Try(control, presses: 2, apart);
                        Restocked();
                    }
                return there;
            },
            from
        );

    /// <summary>
    /// Plays the cave's battle, which always ends in a result, and tries the result's buttons. A battle is long to play,
    /// so the walk plays this one only, and the battles that it starts it gives up at once.
    /// </summary>
    public void CaveResult()
    {
        _crawler.GoHome();
        UI.Click("Bars/Tabs/Tab5");
        UI.Click("LayerChallenges/Boss");
        UI.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        UI.TryClick("LayerBattleViewer/Skip");
        tour.WaitForResult();
        Settle();
        var result = Screen();
        foreach (var control in _crawler.ControlsShown().Where(control => control.Name.Contains("PopupViewerResult")))
        {
            if (
                !_onTheResult.Add(control.Identity)
                || Crawler.PointOf(control) is null
                || Try(control, presses: 3) is null
            )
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
    string? Try(Control control, int presses, float apart = 0)
    {
        var path = control.Name;
        var before = Screen();
        FillEmptyFields();
        var owned = Owned();
        var pixel = Crawler.PointOf(control, anyWords: true) ?? UI.Aim(path);
        using var clicks = ClickWatch.Start();
        press(pixel, presses, apart);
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

    void Restocked()
    {
        if (Restock?.Invoke() == true)
            _crawler.GoHome();
    }

    static string Pace(float apart) => apart > 0 ? $" {apart * 1000:0} ms apart" : "";

    static void FillEmptyFields()
    {
        foreach (var field in Scenes.FindAll<InputField>().Where(field => field.Text.Length == 0))
            if (UIQuery.ReachablePoint(field.RectTransform) is not null && !Crawler.IsOfForm(field))
                field.Text = Words;
    }

    static string Screen() => Crawler.Screen();

    void Settle() => _crawler.Settle();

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

    /// <summary>
    /// Notes each click that reaches a button or a map's tile, with the screen it came on and whether a request was out
    /// since the first.
    /// </summary>
    sealed class ClickWatch : Component, IDisposable
    {
        readonly HashSet<VorButton> _watched = [];
        readonly HashSet<Selectable> _plainWatched = [];
        DungeonTileMap? _map;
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
            if (GameCtrl.Instance.TileMap.OrNull() is { EventTouchEnded: { } touched } map && map != _map)
            {
                _map = map;
                map.EventTouchEnded = (x, z, at) =>
                {
                    Seen.Add(($"{map.Transform.Path} tile {x},{z}", _screen, _asked));
                    touched(x, z, at);
                };
                _unwatch.Add(() =>
                {
                    if (!map.IsDestroyed)
                        map.EventTouchEnded = touched;
                });
            }
            foreach (var button in Scenes.FindAll<VorButton>(includeInactive: true).Where(_watched.Add))
            {
                var heard = button;
                Action listener = () => Seen.Add((heard.Transform.Path, _screen, _asked));
                button.onClick.AddListener(listener);
                _unwatch.Add(() => heard.onClick.RemoveListener(listener));
            }
            // The account's pages are drawn with the engine's own buttons and toggles.
            foreach (
                var button in Scenes
                    .FindAll<Button>(includeInactive: true)
                    .Where(button => button.GetComponent<VorButton>() is null && _plainWatched.Add(button))
            )
            {
                var heard = button;
                Action listener = () => Seen.Add((heard.Transform.Path, _screen, _asked));
                button.OnClick.AddListener(listener);
                _unwatch.Add(() => heard.OnClick.RemoveListener(listener));
            }
            foreach (var toggle in Scenes.FindAll<Toggle>(includeInactive: true).Where(_plainWatched.Add))
            {
                var heard = toggle;
                Action<bool> listener = _ => Seen.Add((heard.Transform.Path, _screen, _asked));
                toggle.OnValueChanged.AddListener(listener);
                _unwatch.Add(() => heard.OnValueChanged.RemoveListener(listener));
            }
        }
    }
}
