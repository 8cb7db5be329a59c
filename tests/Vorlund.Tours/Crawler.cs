using Vorlund.Client;
using Vorlund.Engine.UI;
using Zorvik.Tool.Http;

namespace Vorlund.Tours;

/// <summary>
/// Finds by program every screen, popup, tab and alert that presses lead to from the lobby, and every control on each:
/// the kit's buttons, its tabs and list cells among them, and the tiles of a map. A walk says what it does with each
/// control; the crawler brings the game back to the control's screen before each, and follows where the press led, so
/// that every walk over it meets the same screens. A form whose button stays greyed until it is filled, such as the
/// account's address and code, it fills as a player would, once the page's other controls are tried.
/// </summary>
internal sealed class Crawler(Tour tour)
{
    public const string Lobby = "LayerMain";

    const string Bars = "LayerUiTop";
    const string Tile = "tile";

    /// <summary>A step of a route that fills the page's form, as <see cref="Fill"/> does.</summary>
    const string Form = "form";

    /// <summary>How many times a place is looked over for controls that its presses showed.</summary>
    const int MostRounds = 3;

    /// <summary>Long enough for a press that is taken late to show what it did.</summary>
    const int FramesToSettle = 6;

    /// <summary>The bars lead to the same screens from everywhere: they are followed from the lobby only.</summary>
    static readonly string[] Everywhere = [Bars];

    readonly HashSet<string> _tried = [];
    readonly Dictionary<string, string[]> _screens = [];
    readonly Dictionary<string, int> _kinds = [];

    UIDriver UI => tour.UI;

    /// <summary>Controls that the walk leaves alone, by a part of their path, such as those that end the game.</summary>
    public IReadOnlyList<string> Beyond { get; init; } = [];

    /// <summary>Whether the walk goes on from a screen that a press led to; the walk may stop at its alerts.</summary>
    public Func<string, bool> Follows { get; init; } = _ => true;

    /// <summary>Every screen met, with the route that first led to it.</summary>
    public IReadOnlyDictionary<string, string[]> Screens => _screens;

    /// <summary>The controls met, each list's cells and each kind of tile counted once.</summary>
    public int Controls => _tried.Count;

    /// <summary>The controls met, by kind: button, tab, cell, tile.</summary>
    public string Kinds =>
        string.Join(", ", _kinds.OrderBy(kind => kind.Key).Select(kind => $"{kind.Value} {kind.Key}s"));

    /// <summary>The most presses from the lobby that a screen met lies.</summary>
    public int Deepest => _screens.Values.Select(Steps).DefaultIfEmpty().Max();

    public string Report =>
        $"{Screens.Count} screens, the deepest {Deepest} presses from the lobby ({string.Join("; ", Screens.Keys.Order(StringComparer.Ordinal))}); {Controls} controls ({Kinds})";

    /// <summary>A place of the walk: the presses that lead to it from the lobby, and the screen they lead to.</summary>
    public sealed record Place(string[] Route, string Screen);

    /// <summary>
    /// Goes from the place to every screen that presses lead to, however deep, and hands each control found to the
    /// walk, once: the walk presses it as it will and says the screen that the press led to, or null when it led
    /// nowhere (nothing asked of a server and the screen unchanged). The game is brought back to the control's place
    /// before the next one where the walk left it elsewhere. The walk ends when every screen seen has been walked.
    /// </summary>
    public void Walk(Func<Place, Control, string?> visit, string[]? from = null)
    {
        // The screens on the way to the start are behind the walk, as the lobby is.
        var behind = new HashSet<string>();
        for (var steps = 0; steps < (from ?? []).Length; steps++)
            behind.Add(Reach(from![..steps]) ?? "");
        Reach(from ?? []);
        var start = new Place(from ?? [], Key());
        Met(start);
        // The screens seen, each with the tabs chosen on it and by the control that opened it, and those of them that
        // are still to be walked.
        var seen = new HashSet<string> { $"{Opener(start)} > {start.Screen}" };
        var frontier = new Queue<Place>([start]);
        // The screens on the way to a place: a press that leads back to one of them is not followed again.
        var trails = new Dictionary<Place, HashSet<string>>(ReferenceEqualityComparer.Instance)
        {
            [start] = [start.Screen],
        };
        while (frontier.TryDequeue(out var place))
        {
            // A form is filled once its page's other controls are tried: filling it may lead on for good, as a code
            // that ties the game to an address takes the way to the form away.
            if (_unfilled.Remove(place))
            {
                if (Reach(place.Route) is not { } led)
                    continue;
                if (led != place.Screen)
                {
                    var filledTo = new Place(place.Route, led);
                    Met(filledTo);
                    if (!Follows(led) || trails[place].Contains(led) || !seen.Add($"{Opener(filledTo)} > {led}"))
                        continue;
                    trails[filledTo] = [.. trails[place], led];
                    place = filledTo;
                }
            }
            // A press may show controls that were not there, such as the owner's once a guild is founded: the place is
            // looked over again until it shows none untried.
            var skipped = false;
            for (var round = 0; round < MostRounds && Reach(place); round++)
            {
                // A page whose controls come in with its opening moves, as the account's do, offers none at first.
                if (round == 0 || skipped)
                    UI.Within(
                        3,
                        () => ControlsShown(place.Screen).Any(control => !_tried.Contains(Scoped(place, control)))
                    );
                skipped = false;
                var untried = ControlsShown(place.Screen)
                    .Where(control => !_tried.Contains(Scoped(place, control)))
                    .ToList();
                if (untried.Count == 0)
                {
                    if (HasForm() && _tried.Add($"{Opener(place)} > {Form} {place.Screen}"))
                    {
                        var filled = new Place([.. place.Route, Form], place.Screen);
                        trails[filled] = trails[place];
                        _unfilled.Add(filled);
                        frontier.Enqueue(filled);
                    }
                    break;
                }
                var isThere = true;
                foreach (var control in untried)
                {
                    if (!_tried.Add(Scoped(place, control)))
                        continue;
                    _kinds[control.Kind] = _kinds.GetValueOrDefault(control.Kind) + 1;
                    if (!isThere && !Reach(place) || PointOf(control) is null)
                    {
                        // Tried again in the next round, once it has come in.
                        _tried.Remove(Scoped(place, control));
                        _kinds[control.Kind]--;
                        skipped = true;
                        continue;
                    }
                    var led = visit(place, control);
                    isThere = led is null && Key() == place.Screen;
                    if (led is null)
                        continue;
                    var next = new Place([.. place.Route, control.Name], led);
                    Met(next);
                    isThere = false;
                    if (
                        led != place.Screen
                        && Follows(led)
                        && !trails[place].Contains(led)
                        && seen.Add($"{Opener(next)} > {led}")
                    )
                    {
                        trails[next] = [.. trails[place], led];
                        frontier.Enqueue(next);
                    }
                }
            }
        }
    }

    void Met(Place place) => _screens.TryAdd(place.Screen, place.Route);

    readonly HashSet<Place> _unfilled = new(ReferenceEqualityComparer.Instance);

    /// <summary>The presses of a route: filling a form is none, as it leads nowhere by itself.</summary>
    static int Steps(string[] route) => route.Count(step => step != Form);

    /// <summary>
    /// A control once for each control that opened its screen: one popup opened by two buttons, such as the opponents
    /// of two arenas, leads to two battles. A tab opens no screen of its own.
    /// </summary>
    string Scoped(Place place, Control control)
    {
        if (control.Kind == "tab")
            _tabs.Add(control.Name);
        return $"{Opener(place)} > {control.Identity}";
    }

    string Opener(Place place) =>
        IdentityOf(place.Route.LastOrDefault(step => !_tabs.Contains(step) && step != Form) ?? "");

    readonly HashSet<string> _tabs = [];

    /// <summary>
    /// Goes back to the lobby and along the route, until the place's screen shows: a step that the game has passed
    /// since, such as founding the guild that the player now has, is left out. False where the way is gone.
    /// </summary>
    public bool Reach(Place place) => Reach(place.Route, place.Screen) is { } reached && reached == place.Screen;

    /// <returns>The screen at the route's end, or null where a step of it is gone.</returns>
    public string? Reach(string[] route) => Reach(route, until: null);

    string? Reach(string[] route, string? until)
    {
        GoHome();
        foreach (var step in route)
        {
            if (step == Form)
            {
                Fill();
                continue;
            }
            if (IsAt(until))
                return until;
            Control? control = null;
            if (!UI.Within(5, () => (control = Find(step)) is not null && PointOf(control) is not null))
                return null;
            UI.Click(PointOf(control!)!.Value);
            Settle();
        }
        return IsAt(until) ? until : Key();
    }

    /// <summary>
    /// Whether the place's screen shows, its tabs chosen as the place has them: a screen may open on the tab that was
    /// chosen last.
    /// </summary>
    bool IsAt(string? place)
    {
        if (place is null || Key() == place)
            return place is not null;
        if (place.IndexOf(" [", StringComparison.Ordinal) is var tabs && tabs < 0 || Screen() != place[..tabs])
            return false;
        foreach (var chosen in place[(tabs + 2)..^1].Split(", "))
        {
            var (name, number) = (
                chosen[..chosen.LastIndexOf(' ')],
                int.Parse(chosen[(chosen.LastIndexOf(' ') + 1)..])
            );
            var area = Scenes
                .FindAll<ButtonTabArea>()
                .FirstOrDefault(area => area.Name == name && area.SceneObject.ActiveInHierarchy);
            if (area is null || area.Select == number || number > area.Count)
                continue;
            if (UIQuery.ReachablePoint(area.Tabs[number - 1].Button.RectTransform) is { } point)
            {
                UI.Click(point);
                Settle();
            }
        }
        return Key() == place;
    }

    /// <summary>Closes what lies over the lobby: a battle is given up, an alert kept, everything else left by Escape.</summary>
    public void GoHome()
    {
        for (var step = 0; step < 12 && Screen() != Lobby; step++)
        {
            var before = Screen();
            if (UIQuery.ReachablePoint("PopupViewerPause/GiveUp") is { } giveUp)
                UI.Click(giveUp);
            else if (PopupMgr.Instance!.IsAlert())
                PopupMgr.Instance.OnClick_Alert(false);
            else if (step > 8 && UIQuery.ReachablePoint("Bars/Tabs/Tab3") is { } home)
                UI.Click(home);
            else
                UI.Key(KeyCode.Escape);
            Settle();
            // A page that moves out, as the account's do, takes a while to be gone.
            UI.Within(1, () => Screen() != before);
        }
        Assert.True(Screen() == Lobby, $"The walk cannot go back to the lobby from \"{Screen()}\".");
    }

    /// <summary>
    /// The address that the walk last gave a form. The service mails an address at most three codes in ten minutes,
    /// and a walk comes to its code more often than that, so each form is given a fresh one.
    /// </summary>
    string? _address;

    /// <summary>Whether the page shown holds an empty field beside a button that stays greyed until it is filled.</summary>
    public static bool HasForm() => EmptyFields().Any(IsOfForm);

    /// <summary>Whether the field is one that <see cref="Fill"/> fills: a walk leaves it to the crawler.</summary>
    public static bool IsOfForm(InputField field) => Greyed(PageOf(field.Transform.Path)).Any();

    /// <summary>
    /// Fills the form shown as a player does to pass it: each empty field with the first value that it can hold (a
    /// fresh address, the code last mailed to it), and then its unticked toggles one by one until no button is greyed.
    /// A page that goes on by itself once filled, as the code's does, is waited for.
    /// </summary>
    public void Fill()
    {
        var before = Key();
        foreach (var field in EmptyFields().ToList())
        {
            var page = PageOf(field.Transform.Path);
            if (!Greyed(page).Any() || UIQuery.ReachablePoint(field.RectTransform) is not { } point)
                continue;
            var value = new[] { $"walk.{Guid.NewGuid():N}"[..13] + "@example.com", MailedCode() }.FirstOrDefault(
                value => value is not null && (field.CharacterLimit == 0 || value.Length <= field.CharacterLimit)
            );
            if (value is null)
                continue;
            if (value.Contains('@'))
                _address = value;
            UI.Click(point);
            UI.Type(value);
            Settle();
            foreach (var toggle in Toggles(page).Where(toggle => !toggle.IsOn).ToList())
            {
                if (!Greyed(page).Any() || Key() != before)
                    break;
                if (UIQuery.ReachablePoint(toggle.RectTransform) is { } box)
                {
                    UI.Click(box);
                    Settle();
                }
            }
        }
        Settle();
    }

    string? MailedCode()
    {
        try
        {
            return _address is null || tour.ServerFolder is not { } folder
                ? null
                : new Mailbox(folder, _address).LastCode;
        }
        catch (Exception missing) when (missing is IOException or InvalidOperationException)
        {
            return null;
        }
    }

    static IEnumerable<InputField> EmptyFields() =>
        Scenes
            .FindAll<InputField>()
            .Where(field =>
                field.IsActiveAndEnabled
                && field.IsInteractable
                && !field.ReadOnly
                && field.Text.Length == 0
                && UIQuery.ReachablePoint(field.RectTransform) is not null
            );

    /// <summary>The buttons of the page that are shown but greyed.</summary>
    static IEnumerable<string> Greyed(string page) =>
        Scenes
            .FindAll<Button>()
            .Where(button => button.IsActiveAndEnabled && !button.IsInteractable)
            .Select(button => button.Transform.Path)
            .Concat(
                Scenes
                    .FindAll<VorButton>()
                    .Where(button =>
                        !button.IsDestroyed && button.SceneObject.ActiveInHierarchy && !button.interactable
                    )
                    .Select(button => button.Transform.Path)
            )
            .Where(path => path.StartsWith(page + "/", StringComparison.Ordinal));

    static IEnumerable<Toggle> Toggles(string page) =>
        Scenes
            .FindAll<Toggle>()
            .Where(toggle =>
                toggle.IsActiveAndEnabled
                && toggle.IsInteractable
                && toggle.Transform.Path.StartsWith(page + "/", StringComparison.Ordinal)
            )
            .OrderBy(toggle => toggle.Transform.Path, StringComparer.Ordinal);

    /// <summary>The path of the screen or page that holds the control.</summary>
    static string PageOf(string path)
    {
        var names = path.Split('/');
        var page = Array.FindLastIndex(names, IsPage);
        return string.Join('/', names[..(page + 1)]);
    }

    static bool IsPage(string name) =>
        name.StartsWith("ZVI_", StringComparison.Ordinal)
        || name.Length > 5 && (name.StartsWith("Popup") || name.StartsWith("Layer")) && char.IsUpper(name[5]);

    /// <summary>The screen shown and what lies over it; the heroes' filter panel is a part of their screen.</summary>
    public static string Screen() => BackKeyWalk.Where().Replace(" filter", "");

    /// <summary>
    /// The screen with the tab chosen on each of its rows of tabs, which show different controls: a place of the walk.
    /// The bars' tabs are the screen itself.
    /// </summary>
    public static string Key()
    {
        var tabs = Scenes
            .FindAll<ButtonTabArea>()
            .Where(area => area.SceneObject.ActiveInHierarchy && area.Count > 1 && !area.Transform.Path.Contains(Bars))
            .Where(area => area.GetComponentsInParent<LuaLayerBase>(includeInactive: true).All(screen => screen.IsShow))
            .Where(area => area.ActiveTab is { } tab && UIQuery.ReachablePoint(tab.Button.RectTransform) is not null)
            .Select(area => $"{area.Name} {area.Select}")
            .Order(StringComparer.Ordinal)
            .ToList();
        return tabs.Count == 0 ? Screen() : $"{Screen()} [{string.Join(", ", tabs)}]";
    }

    /// <summary>Waits until no request is out and nothing moves, and then a little longer.</summary>
    public void Settle()
    {
        UI.WaitUntil(
            () =>
                !Input.HasPendingEvents
                && Input.TakesPresses
                && !PopupMgr.Instance!.IsLoading()
                && HttpManagerBase.PendingNow().Length == 0
                && !AccountIsBusy(),
            () => $"The requests do not end on \"{Screen()}\"."
        );
        UI.Step(FramesToSettle);
    }

    /// <summary>The account's pages, which ask their own service: while one moves or a button of theirs waits.</summary>
    static bool AccountIsBusy() =>
        Scenes.Find<ZVIUIManager>() is { TransparentMask.ActiveSelf: true }
        || Scenes.FindAll<ZVI_ContinueButton>().Any(button => button.loadingGo.ActiveInHierarchy);

    /// <summary>The control by its screen and its path there, as a player would point it out.</summary>
    public static string NameOf(Control control) =>
        control.Kind == Tile ? $"{Screen().Split(' ')[^1]} {control.Name}" : NameOf(control.Name);

    /// <summary>The way to a control, each step by its screen and its path there.</summary>
    public static string WayTo(Place place, Control control) =>
        string.Join(
            " > ",
            place.Route.Select(step => step.StartsWith(Tile) ? step : NameOf(step)).Append(NameOf(control))
        );

    static string NameOf(string path)
    {
        var names = path.Split('/').ToList();
        var screen = names.FindLastIndex(name =>
            name.Length > 5 && (name.StartsWith("Popup") || name.StartsWith("Layer")) && char.IsUpper(name[5])
        );
        names = screen < 0 ? names : names[screen..];
        // Each screen draws into an inner root of this name.
        names.RemoveAll(name => name is "Layer" or "Frame" or "Body");
        return string.Join('/', names);
    }

    /// <summary>Where a press would reach the control now, or null where it cannot be reached.</summary>
    /// <param name="anyWords">
    /// Whether a button in the control's place that now reads otherwise, as Promote does once it has promoted, counts.
    /// </param>
    public static Vector2? PointOf(Control control, bool anyWords = false)
    {
        // A list's rows may have moved since the control was found: the button in its place must still be the same.
        if (control.Kind != Tile)
            return UIQuery
                .FindAll(control.Name)
                .Where(node =>
                    anyWords || node.GetComponent<VorButton>() is not { } button || Identity(button) == control.Identity
                )
                .Select(UIQuery.ReachablePoint)
                .FirstOrDefault(point => point is not null);
        var (x, z) = TileAt(control.Name);
        return Map() is { } map && map.GetTile(x, z) is { ActiveInHierarchy: true } tile ? OnScreen(tile) : null;
    }

    /// <summary>
    /// The controls that a press would reach now, outside the bars except in the lobby: the buttons, the tabs, the
    /// cells of the lists, and the tiles of a map that no control covers.
    /// </summary>
    public IEnumerable<Control> ControlsShown(string? screen = null)
    {
        var inLobby = (screen ?? Screen()) == Lobby;
        var buttons = Scenes
            .FindAll<VorButton>()
            .Where(button =>
                !button.IsDestroyed && button.interactable && UIQuery.ReachablePoint(button.RectTransform) is not null
            )
            .Where(button => inLobby || !Everywhere.Any(button.Transform.Path.Contains))
            .Select(button => new Control(button.Transform.Path, Identity(button), KindOf(button)));
        // The account's pages are drawn with the engine's own buttons and toggles.
        var selectables = Scenes
            .FindAll<Selectable>()
            .Where(control =>
                control is Button or Toggle
                && control.IsActiveAndEnabled
                && control.IsInteractable
                && control.GetComponent<VorButton>() is null
                && UIQuery.ReachablePoint(control.RectTransform) is not null
            )
            .Select(control => new Control(
                control.Transform.Path,
                IdentityOf(control.Transform.Path, control.Transform),
                control is Toggle ? "toggle" : "button"
            ));
        buttons = buttons.Concat(selectables);
        return
        [
            .. buttons
                .Concat(Tiles())
                .Where(control => !Beyond.Any(control.Name.Contains))
                .OrderBy(control => control.Name, StringComparer.Ordinal),
        ];
    }

    Control? Find(string name) =>
        ControlsShown().FirstOrDefault(control => control.Name == name)
        ?? (
            name.StartsWith(Tile)
                ? null
                : ControlsShown().FirstOrDefault(control => control.Identity == IdentityOf(name))
        );

    static string KindOf(VorButton button) =>
        button.GetComponent<ButtonTab>() is not null ? "tab"
        : button.GetComponentsInParent<ScrollRect>(includeInactive: true).Any(ScreenInspection.IsList) ? "cell"
        : "button";

    /// <summary>
    /// The tiles of the map in sight, where a press falls on no control. Tiles of one look are one control: a tile
    /// with the map's mark is its own.
    /// </summary>
    static IEnumerable<Control> Tiles()
    {
        if (Map() is not { } map || !map.SceneObject.ActiveInHierarchy)
            yield break;
        var mark = map.Transform.Find("Mark")?.Position;
        for (var x = 0; x < 16; x++)
        for (var z = 0; z < 16; z++)
            if (map.GetTile(x, z) is { ActiveInHierarchy: true } tile && OnScreen(tile) is { } point)
            {
                if (EventSystem.Raycast(point).Graphic is not null)
                    continue;
                var marked = mark is { } at && Vector3.Distance(at, tile.Transform.Position) < 0.5f;
                var look = tile.Name.Replace("(Clone)", "").Trim();
                yield return new Control($"{Tile} {x},{z}", $"{Tile} {look}{(marked ? " marked" : "")}", Tile);
            }
    }

    static DungeonTileMap? Map() => GameCtrl.Instance.TileMap.OrNull();

    static (int X, int Z) TileAt(string name)
    {
        var at = name[(Tile.Length + 1)..].Split(',');
        return (int.Parse(at[0]), int.Parse(at[1]));
    }

    static Vector2? OnScreen(SceneObject tile)
    {
        var point = Engine.Rendering.Camera.Main!.WorldToScreenPoint(tile.Transform.Position);
        var pixel = new Vector2(point.X, point.Y);
        return point.Z > 0 && new Rect(Vector2.Zero, Engine.Screen.Size).Contains(pixel) ? pixel : null;
    }

    /// <summary>
    /// The copies of a list's first cell are one control with it, where their buttons say the same: a row's button
    /// that reads otherwise does another thing, as a member's Remove beside an applicant's Refuse. Numbers in the
    /// words, such as a price, make no other control.
    /// </summary>
    static string Identity(VorButton button)
    {
        var identity = IdentityOf(button.Transform.Path, button.Transform);
        if (KindOf(button) != "cell" || button.Transform.Find("Text")?.GetComponent<Text>() is not { } label)
            return identity;
        var words = new string([.. label.Content.Where(letter => !char.IsDigit(letter))]).Trim();
        return words.Length == 0 ? identity : $"{identity} \"{words}\"";
    }

    static string IdentityOf(string path, Transform? node = null)
    {
        var names = path.Split('/');
        var parts = new string[names.Length];
        for (var index = names.Length - 1; index >= 0; index--)
        {
            var name = names[index];
            var original = name.TrimEnd("0123456789".ToCharArray());
            // A recycling list names its cells by their place; other lists add the place to the first cell's name.
            var isCopy =
                original.Length == 0
                || original != name && node?.Parent?.Children.Any(other => other.Name == original) == true;
            parts[index] = isCopy ? $"{original}#" : name;
            node = node?.Parent;
        }
        return string.Join('/', parts);
    }

    static string IdentityOf(string path) =>
        UIQuery.FindAll(path).FirstOrDefault()?.GetComponent<VorButton>() is { } button ? Identity(button) : path;
}

/// <summary>A thing a player can press: found again by its name, and one with the others of its identity.</summary>
/// <param name="Kind">button, tab, cell or tile.</param>
internal sealed record Control(string Name, string Identity, string Kind);

/// <summary>What a walk counted, in the test's output and in artifacts/walks/NAME.txt, to be read after a run that passed.</summary>
internal static class WalkCounts
{
    public static void Note(string walk, string counts)
    {
        TestContext.Current.TestOutputHelper?.WriteLine(counts);
        var file = Repository.PathOf($"artifacts/walks/{walk}.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, counts + "\n");
    }
}
