using System.IO.Compression;
using System.Text.Json.Nodes;
using Google.Protobuf;
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>
/// Every list of the game's screens, found in the sample's templates: each says whether it is still loading, empty or
/// filtered to nothing, shows the rows of a filter that keeps some, and scrolled to its end by the wheel its last row
/// lies whole in sight. The game plays behind a proxy that first takes the day's missions and the arena's opponents
/// out of the server's replies, as a player who has none of them would have them, so that those lists are seen empty
/// too.
/// </summary>
public sealed class ListsTour : IDisposable
{
    readonly TemporaryFolder _folder = new();
    readonly TestServer _server = new();
    readonly FaultProxy _proxy;
    volatile bool _withNone = true;

    public ListsTour()
    {
        _proxy = new(_server);
        _folder.Write("gateway.json", _proxy.GatewayText);
        _proxy.Spoil(".php", Faults.Change(WithoutMissionsOrOpponents), FaultProxy.Always);
    }

    public void Dispose() => Teardown.Each(_proxy.Dispose, _server.Dispose, _folder.Dispose);

    [Fact]
    public void Every_list_says_why_it_shows_no_row_and_at_its_end_shows_its_last_row_whole()
    {
        using var tour = new Tour(inWindow: true, gatewayFile: _folder.PathOf("gateway.json"));
        tour.UI.Click("Skip");
        tour.UI.Aim("LayerMain/Fight");
        var walk = new ListWalk(tour);
        walk.Bag();
        walk.Mail();
        walk.Heroes();
        walk.Missions(empty: true);
        walk.Opponents(empty: true);
        _withNone = false;
        // The arena's list brings the opponents, and its reply the day's missions.
        walk.Opponents();
        walk.Missions();
        tour.UI.Click("Bars/Tabs/Tab3");
        walk.Guild();
        walk.Chat();
        WalkCounts.Note("lists-states", walk.Report);
        walk.AssertSound();
    }

    // The game server's reply with no mission and no opponent in it, while the player is to have none.
    HttpMessage? WithoutMissionsOrOpponents(HttpMessage reply)
    {
        if (!_withNone || reply.Body.Length == 0)
            return reply;
        var body = Proto.ResponseMessageBody.Parser.ParseFrom(reply.Body);
        if (body.Data is not { } data)
            return reply;
        data.PeriodMission.Clear();
        data.DefenderInfoList.Clear();
        var headers = reply.Headers.Where(header =>
            !header.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)
        );
        return reply with
        {
            Headers = headers.ToDictionary(StringComparer.OrdinalIgnoreCase),
            Body = body.ToByteArray(),
        };
    }
}

/// <summary>
/// Every list met by the crawl from the lobby, in every frame, and again while the server is silent: on a game of its
/// own, behind a proxy that can hold every request.
/// </summary>
public sealed class ListCrawlTour : IDisposable
{
    readonly TemporaryFolder _folder = new();
    readonly TestServer _server = new();
    readonly FaultProxy _proxy;
    readonly Tour _tour;

    public ListCrawlTour()
    {
        try
        {
            _proxy = new(_server);
            _folder.Write("gateway.json", _proxy.GatewayText);
            _tour = new(inWindow: false, gatewayFile: _folder.PathOf("gateway.json"));
            _tour.UI.Click("Skip");
            _tour.UI.Aim("LayerMain/Fight");
        }
        catch (Exception setup)
        {
            Teardown.AfterFailedSetup(setup, Dispose);
            throw;
        }
    }

    // After a failed setup, what had not started yet is null.
    public void Dispose() =>
        Teardown.Each(() => _tour?.Dispose(), () => _proxy?.Dispose(), _server.Dispose, _folder.Dispose);

    [Fact]
    public void Every_list_shows_rows_or_words_in_every_frame_and_says_that_it_loads_while_the_server_is_silent()
    {
        var walk = new ListCrawl(_tour, _proxy);
        walk.Walk();
        walk.WhileTheServerIsSilent();

        WalkCounts.Note("lists", walk.Report);
        Assert.True(walk.Problems.Count == 0, $"{string.Join("\n", walk.Problems.Distinct())}\n{walk.Report}");
        Assert.Contains("\"Loading...\"", walk.WhileSilent.GetValueOrDefault("PopupMail/Layer/Frame/Body/List") ?? "");
    }
}

/// <summary>Opens the screens that hold lists, watches each list frame by frame as it fills, and then scrolls it to its end.</summary>
internal sealed class ListWalk(Tour tour)
{
    /// <summary>Enough for any list of the sample to reach its end from anywhere.</summary>
    const int NotchesToTheEnd = 200;

    readonly List<string> _problems = [];

    HashSet<string> _silentBefore = [];

    /// <summary>Each list, by its path from its screen's root, with the states in which it was seen.</summary>
    readonly Dictionary<string, SortedSet<string>> _seen = [];

    UIDriver UI => tour.UI;

    /// <summary>The first bag of a start makes its cells over several frames, and its armour tab has nothing.</summary>
    public void Bag()
    {
        Watch(() => UI.Click("LayerMain/Bag"), "PopupBag/Content/0/ItemBox");
        AtTheEnd("PopupBag/List");
        Watch(() => UI.Click("PopupBag/Kinds/Tab3"), "PopupBag/List");
        Expect("PopupBag/List", ListNote.EmptyKey);
        Close("PopupBag");
    }

    public void Mail()
    {
        Watch(() => UI.Click("LayerMain/Mail"), "PopupMail/Claim");
        AtTheEnd("PopupMail/List");
        Close("PopupMail");
    }

    /// <summary>A tribe that none of the player's heroes belongs to leaves the list empty.</summary>
    public void Heroes()
    {
        Watch(() => UI.Click("Bars/Tabs/Tab2"), "LayerHeroes/HeroBoxLarge");
        AtTheEnd("LayerHeroes/List");
        UI.Click("LayerHeroes/Filter/Open");
        var tribes = UI.FindAll("Filter/Panel")
            .SelectMany(panel => panel.Children.OfType<RectTransform>())
            .Where(tab =>
                tab.Name.StartsWith("Tribe", StringComparison.Ordinal)
                && tab.GetComponent<ButtonTab>() is { UserTag: not 0 }
            )
            .Select(tab => tab.Name)
            .ToList();
        var emptied = tribes.FirstOrDefault(tribe =>
        {
            UI.Click($"Filter/Panel/{tribe}");
            UI.Step(2);
            return UserData.Instance.ListHeroFilter.Count == 0;
        });
        Assert.True(
            emptied is not null,
            $"Every tribe of [{string.Join(", ", tribes)}] has a hero: no filter leaves the list empty."
        );
        Look();
        Expect("LayerHeroes/List", ListNote.FilteredKey);
        // Filtered to some, the list shows those rows, to its end.
        var all = UserData.Instance.DictHero.Count;
        var kept = tribes.FirstOrDefault(tribe =>
        {
            UI.Click($"Filter/Panel/{tribe}");
            UI.Step(2);
            return UserData.Instance.ListHeroFilter.Count is > 0 and var some && some < all;
        });
        Assert.True(kept is not null, $"No tribe of [{string.Join(", ", tribes)}] keeps some heroes and not all.");
        UI.Click("LayerHeroes/Filter/Open");
        Watch(() => UI.Step(), "LayerHeroes/HeroBoxLarge");
        AtTheEnd("LayerHeroes/List");
        Seen(ScreenInspection.DrawnLists().First(list => NameOf(list) == NameIn("LayerHeroes/List")))
            .Add("filtered to some");
        UI.Click("LayerHeroes/Filter/Open");
        UI.Click("Filter/Panel/Tribe0");
        UI.Click("LayerHeroes/Filter/Open");
    }

    /// <summary>The day's missions, or their own words for a day that has none.</summary>
    public void Missions(bool empty = false)
    {
        Watch(() => UI.Click("Bars/Tabs/Tab1"), empty ? "LayerMissions/List" : "LayerMissions/Claim");
        if (empty)
            Expect("LayerMissions/List", ListNote.EmptyKey);
        else
            AtTheEnd("LayerMissions/List");
    }

    /// <summary>The arena's opponents, or their own words for an arena that offers none.</summary>
    public void Opponents(bool empty = false)
    {
        UI.Click("Bars/Tabs/Tab5");
        Watch(() => UI.Click("LayerChallenges/Arena"), empty ? "PopupOpponents/Opponents" : "PopupOpponents/Fight");
        if (empty)
            Expect("PopupOpponents/Opponents", ListNote.EmptyKey);
        else
            AtTheEnd("PopupOpponents/Opponents");
        Close("PopupOpponents");
        UI.Click("Bars/Tabs/Tab3");
    }

    /// <summary>The guilds while they are asked for, a search that finds none, and the hall's members and ranking.</summary>
    public void Guild()
    {
        Watch(() => UI.Click("LayerMain/Guild"), "Guilds/Join");
        AtTheEnd("PopupLayerGuild/Guilds");
        Watch(() => UI.Fill("Outside/Name", "No Such Guild"), "Outside/Name");
        Watch(() => UI.Click("PopupLayerGuild/Search"), "PopupLayerGuild/Guilds");
        Expect("PopupLayerGuild/Guilds", "guild_none_found");
        UI.Fill("Outside/Name", "");
        Watch(() => UI.Click("PopupLayerGuild/Search"), "Guilds/Join");
        Watch(() => UI.Click("Guilds/Join"), "Members/List/Content");
        AtTheEnd("PopupLayerGuild/Members/List");
        Watch(() => UI.Click("Rooms/Tab2"), "Boss/List/Content");
        AtTheEnd("PopupLayerGuild/Boss/List");
        Close("PopupLayerGuild");
    }

    /// <summary>A channel that nobody has written in, and the guild's, which the join has written in.</summary>
    public void Chat()
    {
        Watch(() => UI.Click("LayerMain/Chat"), "PopupChat/Bar/Send");
        Expect("PopupChat/Table", "chat_empty");
        Watch(() => UI.Click("Channels/Tab3"), "Table/Viewport/Content");
        AtTheEnd("PopupChat/Table");
        UI.Click("PopupChat/Leave");
        UI.WaitForHidden("PopupChat");
    }

    /// <summary>Each list that the walk met, with the states in which it was seen.</summary>
    public string Report =>
        $"{_seen.Count} lists of {ListsOfTheTemplates().Count} in the templates:\n"
        + string.Join("\n", _seen.Select(list => $"{list.Key}: {string.Join(", ", list.Value)}"));

    /// <summary>Fails on what was found, and on a list of the templates that the walk never met.</summary>
    public void AssertSound()
    {
        var missed = ListsOfTheTemplates().Where(list => !_seen.ContainsKey(list)).ToList();
        var report = Report;
        Assert.True(missed.Count == 0, $"The walk met no list {string.Join(", ", missed)}. It met:\n{report}");
        Assert.True(_problems.Count == 0, $"{string.Join("\n", _problems.Distinct())}\nThe walk met:\n{report}");
    }

    /// <summary>
    /// Does the action, then looks at every frame until one of the landmarks is shown and things have come to rest,
    /// so that a list that fills over a few frames is seen in each of them.
    /// </summary>
    void Watch(Action action, params string[] landmarks)
    {
        action();
        UI.WaitUntil(
            () =>
            {
                Look();
                return landmarks.Any(UI.IsShown);
            },
            () => $"None of [{string.Join(", ", landmarks)}] is shown."
        );
        for (var frame = 0; frame < 15; frame++)
        {
            UI.Step();
            Look();
        }
    }

    /// <summary>Notes every list on the screen and what it shows, and any that shows neither rows nor words.</summary>
    void Look()
    {
        foreach (var list in ScreenInspection.DrawnLists())
        {
            var shown =
                ScreenInspection.RowsInView(list).Count > 0 ? "rows"
                : ScreenInspection.NoteOf(list) is { } note ? $"\"{note}\""
                : "nothing";
            Seen(list).Add(shown);
        }
        // A list whose rows came in after the frame was drawn is silent for that one frame, which no player sees.
        var silent = ScreenInspection.SilentLists().ToHashSet();
        _problems.AddRange(silent.Where(_silentBefore.Contains));
        _silentBefore = silent;
    }

    SortedSet<string> Seen(ScrollRect list)
    {
        var name = NameOf(list);
        if (!_seen.TryGetValue(name, out var states))
            _seen[name] = states = [];
        return states;
    }

    /// <summary>The list shows no row and says these words.</summary>
    void Expect(string list, string key)
    {
        tour.Still($"lists-{list.Replace('/', '-').ToLowerInvariant()}-{key.Replace('_', '-')}");
        var found = ScreenInspection.DrawnLists().FirstOrDefault(drawn => NameOf(drawn) == NameIn(list));
        var (words, said) = (Lang.Trans(key), found is null ? null : ScreenInspection.NoteOf(found));
        if (found is null)
            _problems.Add($"{list} is not shown");
        else if (said != words || ScreenInspection.RowsInView(found).Count > 0)
            _problems.Add(
                $"{list} says \"{said}\" beside {ScreenInspection.RowsInView(found).Count} rows, not \"{words}\" alone"
            );
    }

    /// <summary>Turns the wheel over the list until it stands still at its end, and looks at its last row.</summary>
    void AtTheEnd(string path)
    {
        var list = ScreenInspection.DrawnLists().FirstOrDefault(drawn => NameOf(drawn) == NameIn(path));
        if (list is null)
        {
            _problems.Add($"{path} is not shown");
            return;
        }
        UI.Scroll(RectTransformUtility.ScreenRect(list.ViewRect).Center, NotchesToTheEnd);
        var at = float.NaN;
        UI.WaitUntil(() =>
        {
            var (before, now) = (at, list.Content!.AnchoredPosition.Y + list.Content.AnchoredPosition.X);
            at = now;
            return Math.Abs(now - before) < 0.01f && list.Velocity.Length() < 0.01f;
        });
        tour.Still($"lists-{path.Replace('/', '-').ToLowerInvariant()}-end");
        _problems.AddRange(ScreenInspection.LastRowOutOfSight(list));
        Seen(list).Add("end");
    }

    void Close(string popup)
    {
        UI.Click($"{popup}/Close");
        UI.WaitForHidden(popup);
    }

    /// <summary>A list by the path from its screen's root, as the templates name it.</summary>
    internal static string NameOf(ScrollRect list)
    {
        var root = list.GetComponentsInParent<LuaLayerBase>(includeInactive: true).Last().Transform;
        var names = new List<string>();
        for (var node = list.Transform; node != root.Parent; node = node.Parent!)
            names.Add(node.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>The full name of a list given by its screen and its own name, or its parent's and its own.</summary>
    string NameIn(string shortPath)
    {
        var (screen, rest) = (shortPath[..shortPath.IndexOf('/')], shortPath[(shortPath.IndexOf('/') + 1)..]);
        return ListsOfTheTemplates()
            .Single(list =>
                list.StartsWith(screen + "/", StringComparison.Ordinal)
                && list.EndsWith("/" + rest, StringComparison.Ordinal)
            );
    }

    /// <summary>Every list in the templates of the game's screens, read from the packed content.</summary>
    static IReadOnlyList<string> ListsOfTheTemplates() => Templates.Value;

    static readonly Lazy<IReadOnlyList<string>> Templates = new(() =>
    {
        var found = new List<string>();
        foreach (var bundle in Directory.EnumerateFiles(SampleContent.Folder, "*.bundle", SearchOption.AllDirectories))
        {
            using var archive = ZipFile.OpenRead(bundle);
            foreach (
                var entry in archive.Entries.Where(entry => entry.Name.EndsWith(".json", StringComparison.Ordinal))
            )
            {
                using var reader = new StreamReader(entry.Open());
                if (JsonNode.Parse(reader.ReadToEnd()) is JsonObject root && Has(root, typeof(LuaLayerBase)))
                    Collect(root, "", found);
            }
        }
        return found;
    });

    static void Collect(JsonObject node, string parent, List<string> found)
    {
        var path = parent.Length == 0 ? (string)node["$name"]! : $"{parent}/{node["$name"]}";
        if (Has(node, typeof(RecyclingList)) || Has(node, typeof(UITableView)))
            found.Add(path);
        foreach (var child in node["children"]?.AsArray().OfType<JsonObject>() ?? [])
            Collect(child, path, found);
    }

    static bool Has(JsonObject node, Type kind) =>
        node["components"]
            ?.AsArray()
            .OfType<JsonObject>()
            .Select(component => (string?)component["$type"])
            .Any(name =>
                name is not null && typeof(LuaLayerBase).Assembly.GetType(name) is { } type && type.IsAssignableTo(kind)
            ) == true;
}
