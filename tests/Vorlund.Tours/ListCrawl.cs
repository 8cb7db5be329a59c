using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// Every list that the <see cref="Crawler"/> meets from the lobby, watched in every frame from the press that shows it
/// until it comes to rest: in each frame it shows rows or words that say why it shows none, and each state that it
/// shows lasts more than one frame. Each list is then shown again while the server is silent, and says that it loads.
/// </summary>
internal sealed class ListCrawl(Tour tour, FaultProxy proxy)
{
    /// <summary>Long enough for a list that is shown to be seen at rest, with a request or two come back.</summary>
    const int FramesWatched = 40;

    /// <summary>Long enough for a held request to have answered, had the server not been silent.</summary>
    const int SilentFrames = 30;

    readonly List<string> _problems = [];

    /// <summary>Each list, with the states in which it was seen, each with the fewest frames that it lasted.</summary>
    readonly Dictionary<string, Dictionary<string, int>> _seen = [];

    /// <summary>The first way to each list: the place it is opened from and the control that opens it.</summary>
    readonly Dictionary<string, (Crawler.Place At, Control Opener)> _ways = [];

    /// <summary>The lists that said that they load while the server was silent, and those that showed what they hold.</summary>
    readonly Dictionary<string, string> _silent = [];

    Crawler? _crawler;

    UIDriver UI => tour.UI;

    public IReadOnlyList<string> Problems => _problems;

    public IReadOnlyDictionary<string, string> WhileSilent => _silent;

    public string Report =>
        $"{_seen.Count} lists met on {_crawler?.Report}:\n"
        + string.Join(
            "\n",
            _seen
                .OrderBy(list => list.Key, StringComparer.Ordinal)
                .Select(list =>
                    $"{list.Key}: {string.Join(", ", list.Value.Select(state => $"{state.Key} (at least {state.Value} frames)"))}"
                    + $"; while the server is silent: {_silent.GetValueOrDefault(list.Key, "not tried") switch { "" => "not shown until the server answers", var seen => seen }}"
                )
        )
        + $"\nOne frame only: {(_flashes.Count == 0 ? "none" : string.Join("; ", _flashes))}.";

    public void Walk()
    {
        _crawler = new Crawler(tour)
        {
            MostSteps = 4,
            Beyond = ["Account/Leave"],
            Follows = screen => !screen.Contains("LayerBattle") && !screen.Contains("alert"),
        };
        _crawler.Walk(
            (place, control) =>
            {
                if (Crawler.PointOf(control) is not { } point)
                    return null;
                var before = Crawler.Key();
                UI.Click(point);
                foreach (var list in WatchFrames(FramesWatched))
                    _ways.TryAdd(list, (place, control));
                _crawler.Settle();
                return Crawler.Key() == before ? null : Crawler.Key();
            }
        );
    }

    /// <summary>
    /// Shows each list again by the control that first showed it, with every request held: the list says that it
    /// loads, or shows what it holds without asking, and never a blank; then the server answers.
    /// </summary>
    public void WhileTheServerIsSilent()
    {
        foreach (var (list, (at, opener)) in _ways)
        {
            if (_crawler!.Reach(at) is false || Crawler.PointOf(opener) is not { } point)
                continue;
            var answer = new TaskCompletionSource();
            proxy.Spoil("", Faults.Delay(answer.Task), FaultProxy.Always);
            try
            {
                UI.Click(point);
                var states = new List<string>();
                for (var frame = 0; frame < SilentFrames; frame++)
                {
                    UI.Step();
                    // The loading sign lies over the screen, clear until the wait has lasted, and takes the presses.
                    if (ShownUnderTheLoadingSign().FirstOrDefault(shown => NameOf(shown) == list) is { } shown)
                        states.Add(StateOf(shown));
                }
                _silent[list] = string.Join(", ", states.Distinct());
                if (states.Contains("nothing"))
                    _problems.Add(
                        $"{list}, shown by {Crawler.NameOf(opener)} while the server is silent, shows a blank: {_silent[list]}."
                    );
                tour.Still($"lists-silent-{list.Split('/')[0].ToLowerInvariant()}-{_silent.Count}");
            }
            finally
            {
                proxy.Heal();
                answer.SetResult();
            }
            WatchFrames(FramesWatched);
            _crawler.Settle();
        }
    }

    /// <summary>
    /// Looks at every list in each of so many frames, and notes each run of frames in one state; a blank frame, or a
    /// state that lasts one frame between two others, is a fault. Returns the lists seen.
    /// </summary>
    HashSet<string> WatchFrames(int frames)
    {
        var runs = new Dictionary<string, (string State, int Frames, bool Ended)>();
        var met = new HashSet<string>();
        for (var frame = 0; frame < frames; frame++)
        {
            UI.Step();
            var shown = ScreenInspection.DrawnLists().ToDictionary(NameOf, StateOf);
            foreach (var (list, state) in shown)
            {
                met.Add(list);
                if (state == "nothing" || state == Coming && runs.GetValueOrDefault(list).State == Coming)
                    _problems.Add(
                        $"In frame {frame + 1} after the press on \"{Crawler.Screen()}\": "
                            + string.Join("; ", ScreenInspection.SilentLists().Where(silent => silent.Contains(list)))
                    );
                if (runs.TryGetValue(list, out var run) && run.State == state)
                    runs[list] = run with { Frames = run.Frames + 1 };
                else
                {
                    if (run.State is not null)
                        Ended(list, run.State, run.Frames, flickered: run.Frames == 1 && run.Ended, cut: false);
                    runs[list] = (state, 1, run.State is not null);
                }
            }
        }
        foreach (var (list, run) in runs)
            Ended(list, run.State, run.Frames, flickered: false, cut: true);
        return met;
    }

    void Ended(string list, string state, int frames, bool flickered, bool cut)
    {
        if (!_seen.TryGetValue(list, out var states))
            _seen[list] = states = [];
        states[state] = Math.Min(states.GetValueOrDefault(state, int.MaxValue), frames);
        if (frames == 1 && state != Coming && !cut)
            _flashes.Add($"{list} showed {state} for one frame only{(flickered ? ", between two other states" : "")}");
    }

    readonly HashSet<string> _flashes = [];

    /// <summary>The states that lasted one frame: a player sees them flash.</summary>
    public IReadOnlyCollection<string> Flashes => _flashes;

    static IEnumerable<Engine.UI.ScrollRect> ShownUnderTheLoadingSign() =>
        Scenes
            .FindAll<Engine.UI.ScrollRect>()
            .Where(list =>
                list.SceneObject.ActiveInHierarchy
                && ScreenInspection.IsList(list)
                && list.GetComponentsInParent<LuaLayerBase>(includeInactive: true).All(screen => screen.IsShow)
            );

    /// <summary>
    /// Rows, the note's words, rows that are made but not yet drawn (a list whose rows came in after the frame was drawn,
    /// or that fade in), or nothing.
    /// </summary>
    static string StateOf(Engine.UI.ScrollRect list) =>
        ScreenInspection.RowsInView(list).Count > 0 ? "rows"
        : ScreenInspection.NoteOf(list) is { } note ? $"\"{note}\""
        : list.GetComponent<ListNote>() is { Now: ListNote.State.Rows } ? Coming
        : "nothing";

    const string Coming = "rows coming in";

    /// <summary>A list by the path from its screen's root, as the templates name it.</summary>
    static string NameOf(Engine.UI.ScrollRect list) => ListWalk.NameOf(list);
}
