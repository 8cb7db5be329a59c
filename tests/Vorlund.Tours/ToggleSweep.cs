using System.IO.Compression;
using System.Text.Json.Nodes;
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>
/// Tries every toggle of the screens in sight as a player does, by the window system's own pointer: it hovers the
/// toggle, clicks it twice with the pointer left on it, and lets the pointer go. After each it looks at what is drawn
/// (the tick, the switch's knob, the switch's look) against the value, and at the buttons that follow the toggle: one
/// left greyed must say why when it is pressed. The toggles are the kit's check boxes, the account's switches and the
/// kit's tabs that stand alone (a tab of a row of tabs opens a page, and is walked with the pages); the templates of the
/// sample's screens say which there are.
/// </summary>
internal sealed class ToggleSweep(Tour tour, FakeDevices devices)
{
    /// <summary>Where the pointer goes when it leaves a toggle: the screen's corner, clear of the controls.</summary>
    static readonly Vector2 Away = new(4, 4);

    readonly List<string> _problems = [];
    readonly Dictionary<string, string> _tried = [];

    readonly Releases _releases = new SceneObject(nameof(Releases)).AddComponent<Releases>();

    UIDriver UI => tour.UI;

    /// <summary>
    /// Clicks where the pointer is, and waits until the game has taken the release: the window system hands the
    /// click to the window at its next poll, which a loaded machine may give well after the click.
    /// </summary>
    void ClickHere()
    {
        var before = _releases.Count;
        devices.Click();
        UI.WaitUntil(() => _releases.Count > before, () => "The window never took the click.");
    }

    /// <summary>Counts the releases of the primary button that the game has taken.</summary>
    sealed class Releases : Component
    {
        public int Count { get; private set; }

        protected override void OnCreate() => SceneObject.KeepAcrossScenes();

        protected override void OnFrame()
        {
            if (Input.GetPointerUp())
                Count++;
        }
    }

    /// <summary>
    /// Tries each toggle in sight that has not been tried, and those that the tries bring into sight, as a switch that
    /// opens a panel of switches does.
    /// </summary>
    public void TryThoseInSight()
    {
        while (InSight().FirstOrDefault(toggle => !_tried.ContainsKey(toggle.Path)) is { } next)
        {
            _tried[next.Path] = next.Kind;
            Try(next);
        }
    }

    /// <summary>What the sweep met against the templates, by kind.</summary>
    public string Report
    {
        get
        {
            var unmet = Unmet();
            return $"{Templated.All.Value.Count} toggles in the templates ({CountByKind(Templated.All.Value.Select(toggle => toggle.Kind))}); "
                + $"{_tried.Count} met and tried ({CountByKind(_tried.Values)}){(unmet.Count == 0 ? "" : $"; not met: {string.Join(", ", unmet)}")}:\n"
                + string.Join("\n", _tried.Keys.Order(StringComparer.Ordinal))
                + (_followers.Count == 0 ? "" : "\n" + string.Join("\n", _followers.Distinct()));
        }
    }

    /// <param name="notMet">Toggles of the templates, by their place in their screen, that the walk does not reach.</param>
    public void AssertSound(IReadOnlyList<string> notMet)
    {
        var report = Report;
        Assert.True(_problems.Count == 0, $"{string.Join("\n", _problems.Distinct())}\nThe sweep met:\n{report}");
        var unmet = Unmet().Where(toggle => !notMet.Any(toggle.EndsWith)).ToList();
        Assert.True(unmet.Count == 0, $"The sweep never met {string.Join(", ", unmet)}. {report}");
    }

    List<string> Unmet() =>
        [
            .. Templated
                .All.Value.Where(toggle =>
                    !_tried.Keys.Any(path => path.EndsWith(toggle.InScreen, StringComparison.Ordinal))
                )
                .Select(toggle => $"{toggle.Template}: {toggle.InScreen}"),
        ];

    static string CountByKind(IEnumerable<string> kinds) =>
        string.Join(
            ", ",
            kinds.GroupBy(kind => kind).OrderBy(kind => kind.Key).Select(kind => $"{kind.Count()} {kind.Key}")
        );

    void Try(Found toggle)
    {
        if (UIQuery.ReachablePoint(toggle.Rect) is not { } point)
            return;
        var before = toggle.Value();
        devices.MoveTo(point);
        UI.WaitUntil(() => Vector2.Distance(Input.PointerPosition, point) < 2, () => "The pointer did not come.");
        Rest();
        Look(toggle, before, "under the pointer", compares: false);

        // A toggle turns and turns back; a tab that stands for a choice of its row is chosen, and stays so.
        var first = Click(toggle, point, "the first click");
        if (first == before && !(toggle.MayStayChosen && first))
            _problems.Add($"{toggle.Path}: the first click leaves it {Word(first)}.");
        var second = Click(toggle, point, "the second click");
        if (second != before && !(toggle.MayStayChosen && first && second))
            _problems.Add($"{toggle.Path}: two clicks leave it {Word(second)}, where it was {Word(before)}.");

        devices.MoveTo(Away);
        Rest();
        Look(toggle, second, "once the pointer has left");
        if (toggle.Value() != second)
            _problems.Add($"{toggle.Path}: the pointer's leaving turns it {Word(toggle.Value())}.");
        Follows(toggle, before);
    }

    /// <summary>Clicks with the pointer left where it was, answers a question that the click raises, and looks.</summary>
    bool Click(Found toggle, Vector2 point, string which)
    {
        var texts = UI.VisibleTexts.ToHashSet();
        ClickHere();
        Settle(toggle);
        if (Question() is { } yes)
        {
            var asked = string.Join(" | ", UI.VisibleTexts.Where(text => !texts.Contains(text)));
            tour.Screenshot($"toggles-{Screenshot(toggle)}-question");
            // The question's going on is the answer that the click asked for.
            UI.Click(yes);
            Settle(toggle);
            UI.WaitUntil(
                () => UIQuery.ReachablePoint(toggle.Rect) is not null,
                () => $"{toggle.Path} stays covered after the question \"{asked}\" was answered."
            );
            devices.MoveTo(point);
            Rest();
        }
        var value = toggle.Value();
        Look(toggle, value, $"after {which}, with the pointer left on it");
        if (which == "the first click")
            tour.Screenshot($"toggles-{Screenshot(toggle)}");
        return value;
    }

    /// <summary>
    /// Each button on the screen that follows the toggle, greyed in one of its values and free in the other, must say
    /// why it is greyed when it is pressed so. The toggle is left at the value it was found with.
    /// </summary>
    void Follows(Found toggle, bool found)
    {
        var (one, first) = (toggle.Value(), Buttons());
        var point = UIQuery.ReachablePoint(toggle.Rect) ?? Away;
        SetTo(toggle, !one, point);
        var other = Buttons();
        var followers = other
            .Where(button => first.TryGetValue(button.Key, out var was) && was != button.Value)
            .Select(button => (Path: button.Key, GreyedWhen: button.Value ? one : !one))
            .ToList();
        foreach (var (path, greyedWhen) in followers)
        {
            SetTo(toggle, greyedWhen, point);
            if (FindButton(path) is not { } button || UIQuery.ReachablePoint(button) is not { } at)
            {
                _problems.Add($"{path}, which follows {toggle.Path}, cannot be reached while greyed.");
                continue;
            }
            var texts = UI.VisibleTexts.ToHashSet();
            devices.MoveTo(at);
            Rest();
            ClickHere();
            var says = UI.Within(3, () => UI.VisibleTexts.Any(text => !texts.Contains(text) && text.Trim().Length > 0));
            if (says)
                tour.Screenshot($"toggles-{Screenshot(toggle)}-greyed-says");
            else
                _problems.Add(
                    $"{path}, greyed while {toggle.Path} is {Word(greyedWhen)}, says nothing when it is pressed."
                );
            _followers.Add($"{path} follows {toggle.Path}");
            Rest();
        }
        SetTo(toggle, found, point);
        devices.MoveTo(Away);
        Rest();
    }

    readonly List<string> _followers = [];

    /// <summary>Clicks the toggle until it holds the value, answering the questions that a click raises.</summary>
    void SetTo(Found toggle, bool value, Vector2 point)
    {
        for (var click = 0; click < 2 && toggle.Value() != value; click++)
        {
            devices.MoveTo(point);
            ClickHere();
            Settle(toggle);
            if (Question() is { } yes)
            {
                UI.Click(yes);
                Settle(toggle);
            }
        }
    }

    /// <param name="compares">
    /// Whether the look is held against the other value's: a row of tabs may draw its choice before its tabs are told
    /// it, so a look counts once a click has told them.
    /// </param>
    void Look(Found toggle, bool value, string when, bool compares = true)
    {
        if (toggle.Drawn() is { } drawn && drawn != value)
            _problems.Add($"{toggle.Path} is {Word(value)} {when}, but is drawn {Word(drawn)}{toggle.Detail()}.");
        if (toggle.Control is Selectable { CurrentSelectionState: SelectionState.Pressed } && !Input.GetPointer())
            _problems.Add($"{toggle.Path} looks pressed {when}, with no button held.");
        if (!compares)
            return;
        toggle.Looks[value] = toggle.Look();
        if (toggle.Looks.TryGetValue(!value, out var other) && other == toggle.Looks[value])
            _problems.Add($"{toggle.Path} looks the same {Word(true)} and {Word(false)}: {other}.");
    }

    /// <summary>A person's pace between two moves, long enough for a look to fade in.</summary>
    void Rest()
    {
        UI.WaitUntil(() => !Input.HasPendingEvents);
        UI.Within(0.4f, () => false);
    }

    void Settle(Found toggle)
    {
        UI.WaitUntil(() => !Input.HasPendingEvents);
        UI.WaitUntil(
            () => toggle.Control is not ZVIToggle { isAniming: true } && !PopupMgr.Instance!.IsLoading(),
            () => $"{toggle.Path} never settles."
        );
        Rest();
    }

    static string? Question()
    {
        if (UIQuery.ReachablePoint("ZVI_SecondConfirmation/Confirm") is not null)
            return "ZVI_SecondConfirmation/Confirm";
        return PopupMgr.Instance!.IsAlert() ? PopupMgr.Instance.AlertButtonY().Transform.Path : null;
    }

    static string Word(bool value) => value ? "on" : "off";

    static string Screenshot(Found toggle) => string.Join('-', toggle.Path.Split('/').TakeLast(2)).ToLowerInvariant();

    /// <summary>Every button in sight, greyed or not.</summary>
    static Dictionary<string, bool> Buttons()
    {
        var found = new Dictionary<string, bool>();
        foreach (var button in Scenes.FindAll<Button>().Where(button => button.IsActiveAndEnabled))
            found.TryAdd(button.Transform.Path, button.IsInteractable);
        foreach (var button in Scenes.FindAll<VorButton>().Where(button => button.SceneObject.ActiveInHierarchy))
            found.TryAdd(button.Transform.Path, button.interactable);
        return found;
    }

    static RectTransform? FindButton(string path) =>
        Scenes
            .FindAll<Component>()
            .Where(component => component is Button or VorButton && component.Transform.Path == path)
            .Select(component => component.Transform as RectTransform)
            .FirstOrDefault();

    /// <summary>The toggles that a press would reach now.</summary>
    static IEnumerable<Found> InSight() =>
        Live()
            .Where(toggle => UIQuery.ReachablePoint(toggle.Rect) is not null && toggle.IsInteractable())
            .OrderBy(toggle => toggle.Path, StringComparer.Ordinal);

    static IEnumerable<Found> Live()
    {
        foreach (var box in Scenes.FindAll<Toggle>().Where(box => box.IsActiveAndEnabled))
            yield return Found.Of(box);
        foreach (var knob in Scenes.FindAll<ZVIToggle>().Where(knob => knob.SceneObject.ActiveInHierarchy))
            yield return Found.Of(knob);
        foreach (
            var tab in Scenes.FindAll<ButtonTab>().Where(tab => tab.SceneObject.ActiveInHierarchy && StandsAlone(tab))
        )
            yield return Found.Of(tab);
    }

    static bool StandsAlone(ButtonTab tab) => tab.GetComponentInParent<ButtonTabArea>(includeInactive: true) is null;

    /// <summary>A toggle of a kind, with how to read its value and what is drawn of it.</summary>
    sealed class Found(string kind, Component control, RectTransform rect)
    {
        public string Kind { get; } = kind;
        public Component Control { get; } = control;
        public RectTransform Rect { get; } = rect;
        public string Path => Rect.Path;
        public Dictionary<bool, string> Looks { get; } = [];
        public bool MayStayChosen => Kind == "lone tab";

        public required Func<bool> Value { get; init; }

        /// <summary>What the picture says of the value, where it says it by itself: null where only its look tells.</summary>
        public required Func<bool?> Drawn { get; init; }

        public required Func<string> Look { get; init; }
        public required Func<string> Detail { get; init; }
        public required Func<bool> IsInteractable { get; init; }

        public static Found Of(Toggle box) =>
            new("check box", box, box.RectTransform)
            {
                Value = () => box.IsOn,
                Drawn = () => box.Graphic is { } mark && mark.Tint.A >= 0.99f && UIQuery.IsShown(mark.Transform.Path),
                Look = () => $"mark {box.Graphic?.Tint.A:0.00}",
                Detail = () =>
                    $" (its mark at alpha {box.Graphic?.Tint.A:0.00}, the box tinted {box.TargetGraphic?.Tint.R:0.00})",
                IsInteractable = () => box.IsInteractable,
            };

        public static Found Of(ZVIToggle knob) =>
            new("switch", knob, (RectTransform)knob.Transform)
            {
                Value = () => knob.currentValue,
                Drawn = () =>
                    knob.selectBg.SceneObject.ActiveInHierarchy
                    && knob.selectPoint.SceneObject.ActiveInHierarchy
                    && !knob.normalBg.SceneObject.ActiveInHierarchy,
                Look = () => $"on track {knob.selectBg.SceneObject.ActiveInHierarchy}",
                Detail = () => "",
                IsInteractable = () => knob.clickButton.IsInteractable,
            };

        public static Found Of(ButtonTab tab) =>
            new("lone tab", tab, tab.Button.RectTransform)
            {
                Value = () => tab.IsActive,
                Drawn = () => null,
                Look = () => LookOf(tab),
                Detail = () => "",
                IsInteractable = () => tab.Button.interactable,
            };

        /// <summary>What a player sees of a tab: its face, its extras, its icon and words, and a row's marker over it.</summary>
        static string LookOf(ButtonTab tab)
        {
            var image = tab.Image;
            var face = $"{(image?.OverrideSprite ?? image?.Sprite)?.Name} {image?.Tint}";
            var extras = $"{tab.activeObject?.ActiveInHierarchy} {tab.normalObject?.ActiveInHierarchy}";
            var icon = tab.ButtonIcon is { } picture ? $"{picture.Sprite?.Name} {picture.Color}" : "";
            var words = tab.ButtonText is { } label ? $"{label.Content} {label.Color}" : "";
            var marked = tab
                .Transform.Parent?.Children.Where(sibling => sibling.Name.EndsWith("Marker", StringComparison.Ordinal))
                .Any(marker =>
                    marker.SceneObject.ActiveInHierarchy
                    && RectTransformUtility
                        .ScreenRect(tab.Button.RectTransform)
                        .Contains(RectTransformUtility.ScreenRect((RectTransform)marker).Center)
                );
            return $"face {face}, extras {extras}, icon {icon}, words {words}, marked {marked}";
        }
    }

    /// <summary>A toggle of a template, by the path from under its template's root, which the screens hold it at.</summary>
    sealed record Templated(string Template, string InScreen, string Kind)
    {
        public static readonly Lazy<IReadOnlyList<Templated>> All = new(Read);

        static IReadOnlyList<Templated> Read()
        {
            var found = new List<Templated>();
            foreach (
                var bundle in Directory.EnumerateFiles(SampleContent.Folder, "*.bundle", SearchOption.AllDirectories)
            )
            {
                using var archive = ZipFile.OpenRead(bundle);
                foreach (
                    var entry in archive.Entries.Where(entry => entry.Name.EndsWith(".json", StringComparison.Ordinal))
                )
                {
                    using var reader = new StreamReader(entry.Open());
                    if (JsonNode.Parse(reader.ReadToEnd()) is JsonObject { } root && root["$name"] is not null)
                        Collect(Path.GetFileNameWithoutExtension(entry.Name), root, "", inTabs: false, found);
                }
            }
            return found;
        }

        static void Collect(string template, JsonObject node, string path, bool inTabs, List<Templated> found)
        {
            var types = (node["components"]?.AsArray().OfType<JsonObject>() ?? [])
                .Select(component => (string?)component["$type"])
                .Select(name =>
                    name is null
                        ? null
                        : typeof(LuaLayerBase).Assembly.GetType(name) ?? typeof(Toggle).Assembly.GetType(name)
                )
                .OfType<Type>()
                .ToList();
            inTabs |= types.Any(type => type.IsAssignableTo(typeof(ButtonTabArea)));
            var kind =
                types.Any(type => type.IsAssignableTo(typeof(Toggle))) ? "check box"
                : types.Any(type => type.IsAssignableTo(typeof(ZVIToggle))) ? "switch"
                : !inTabs && types.Any(type => type.IsAssignableTo(typeof(ButtonTab))) ? "lone tab"
                : null;
            if (kind is not null)
                found.Add(new(template, path, kind));
            foreach (var child in node["children"]?.AsArray().OfType<JsonObject>() ?? [])
                Collect(template, child, $"{path}/{child["$name"]}", inTabs, found);
        }
    }
}
