using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// Every list that the <see cref="Crawler"/> meets from the lobby, watched in every frame from the press that shows it
/// until it comes to rest: in each frame it shows rows or words that say why it shows none, and each state that it
/// shows stands long enough to be read. Each list is then shown again while the server is silent, and says that it
/// loads.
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
        + $"\nToo brief to be read: {(_flashes.Count == 0 ? "none" : string.Join("; ", _flashes))}.";

    public void Walk()
    {
        _crawler = new Crawler(tour)
        {
            // The languages are walked by their own tours; the lists' words here are read in English.
            Beyond = ["Account/Leave", "Language/Choice"],
            Follows = screen => !screen.Contains("LayerBattle") && !screen.Contains("alert"),
        };
        _crawler.Walk(
            (place, control) =>
            {
                if (Crawler.PointOf(control) is not { } point)
                    return null;
                var before = Crawler.Key();
                foreach (
                    var list in WatchFrames(
                        FramesWatched,
                        () => Press(point),
                        $"the press on {Crawler.NameOf(control)}"
                    )
                )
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
            }
            WatchFrames(FramesWatched, answer.SetResult, $"the server's answer to {Crawler.NameOf(opener)}");
            _crawler.Settle();
        }
    }

    /// <summary>
    /// Looks at every list before the event and in each of so many frames after it, from the frame that takes it in,
    /// and notes each run of frames in one state. A blank frame, a frame of rows that have not come in after the list
    /// showed its note or its rows, or a state that stands too briefly to be read before the list shows another, which a
    /// player sees flash, is a fault.
    /// Returns the lists seen.
    /// </summary>
    HashSet<string> WatchFrames(int frames, Action happen, string after)
    {
        // What a list showed before the event has stood as long as its screen has.
        var runs = ScreenInspection
            .DrawnLists()
            .ToDictionary(NameOf, list => new List<Run> { new(StateOf(list), Before, TimeSpan.MinValue) });
        var met = new HashSet<string>();
        happen();
        for (var frame = 1; frame <= frames; frame++)
        {
            UI.Step();
            var shown = ScreenInspection.DrawnLists().ToDictionary(NameOf, StateOf);
            foreach (var list in runs.Keys.Union(shown.Keys))
            {
                var state = shown.GetValueOrDefault(list, OutOfSight);
                if (!runs.TryGetValue(list, out var seen))
                    runs[list] = seen = [new(OutOfSight, Before, TimeSpan.MinValue)];
                if (state == "nothing" || state == Coming && IsShownBefore(seen[^1].State))
                    _problems.Add(
                        $"In frame {frame} after {after} on \"{Crawler.Screen()}\": "
                            + string.Join("; ", ScreenInspection.SilentLists().Where(silent => silent.Contains(list)))
                    );
                if (seen[^1].State == state)
                    seen[^1] = seen[^1] with { Frames = seen[^1].Frames == Before ? Before : seen[^1].Frames + 1 };
                else
                    seen.Add(new(state, 1, tour.Host.Elapsed));
            }
            met.UnionWith(shown.Keys);
        }
        foreach (var (list, seen) in runs)
            Ended(list, seen, after);
        return met;
    }

    /// <summary>Notes the fewest frames of each state of the list, and each state that stood too briefly to be read.</summary>
    void Ended(string list, List<Run> seen, string after)
    {
        if (!_seen.TryGetValue(list, out var states))
            _seen[list] = states = [];
        // The last state is cut short by the end of the watch, and lasts on.
        for (var run = 1; run < seen.Count; run++)
        {
            var (state, frames, from) = seen[run];
            var lasted = seen[Math.Min(run + 1, seen.Count - 1)].From - from;
            if (state == OutOfSight)
                continue;
            states[state] = Math.Min(states.GetValueOrDefault(state, int.MaxValue), frames);
            // A state that a list leaves by going out of sight, covered or closed, goes with its screen.
            if (lasted >= Readable || run == seen.Count - 1 || state == Coming || seen[run + 1].State == OutOfSight)
                continue;
            var flash =
                $"{list} showed {state} for {frames} frames ({lasted.TotalMilliseconds:0} ms) only, between"
                + $" {seen[run - 1].State} and {seen[run + 1].State}, after {after}";
            if (_flashes.Add(flash))
                _problems.Add(flash);
        }
    }

    /// <summary>Presses and lets go at once, as a quick finger does, the frames of the press being watched.</summary>
    void Press(Vector2 point)
    {
        UI.MoveTo(point);
        // A player presses what has come into sight; a screen that has just come takes no press.
        UI.WaitUntil(() => Input.TakesPresses, () => $"\"{Crawler.Screen()}\" never came into sight.");
        Input.Post(InputEvent.PointerDown(PointerButton.Left));
        Input.Post(InputEvent.PointerUp(PointerButton.Left));
    }

    const string OutOfSight = "out of sight";

    /// <summary>Frames in which a list showed one state, from a time on the host's clock.</summary>
    sealed record Run(string State, int Frames, TimeSpan From);

    /// <summary>Long enough for words to be read; what stands for less, a player sees flash.</summary>
    static readonly TimeSpan Readable = TimeSpan.FromSeconds(0.1);

    /// <summary>The frames of a state that a list showed before the watch began, which a player has had time to see.</summary>
    const int Before = int.MaxValue;

    readonly HashSet<string> _flashes = [];

    /// <summary>The states that stood too briefly to be read: a player sees them flash.</summary>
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

    /// <summary>
    /// Whether the list showed something in the frame before: rows that have not come in may stand for a frame only
    /// where the list has just come into sight, never after its note, such as "Loading...", or after itself.
    /// </summary>
    static bool IsShownBefore(string state) => state != OutOfSight;

    /// <summary>A list by the path from its screen's root, as the templates name it.</summary>
    static string NameOf(Engine.UI.ScrollRect list) => ListWalk.NameOf(list);
}
