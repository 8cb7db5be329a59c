using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>
/// Every control that the <see cref="Crawler"/> finds from the lobby, pressed once in each of the player's places in a
/// guild (outside, as the owner with another player as a member and another applying, as a member beside another
/// player) and on the account's pages, up to its code and beyond, each with all to lose (<see cref="RichState"/>): a
/// press that loses what cannot be had back (the guild, a member, the game's tie to its address, or anything that the
/// server keeps of the player's game and letters with nothing in its place) asks first, naming what it loses, and an
/// applicant turned away, who may apply again, is told of; on every alert and question, the account's own too, Return,
/// Escape and the keeping button keep everything; a yes gives it up and says so.
/// </summary>
public sealed class GiveUpTour
{
    [Fact]
    public void Every_control_that_loses_what_cannot_be_had_back_asks_first_and_every_alert_keeps_by_Return_and_Escape()
    {
        // The questions are the scripts' doing, which the headless host plays as the window does, and fast.
        using var tour = Tour.InLobby(inWindow: false);
        // Two more players on the same server, who start while the first crawls: one to be a member of the player's
        // guild and one to apply to it.
        using var member = new OtherGame(tour.GatewayPath);
        using var applicant = new OtherGame(tour.GatewayPath);
        var walk = new GiveUpWalk(tour, new GuildCompany(tour, member, applicant));

        // A new player starts outside a guild: the crawl joins one of the computer's and founds one of its own on the
        // way. Each place of the guild is then walked again, from the guild's button: as its owner, with a member
        // and an applicant, and as a member of another beside another player.
        try
        {
            walk.Crawl("a new player", route: []);
            walk.Crawl("a new player", route: ["LayerMain/Settings", "Account/Open"], within: "account:");
            // The crawl has tied the game to an address on the way: the settings now offer to sign out.
            walk.Crawl("a player with an address", route: ["LayerMain/Settings"]);
            walk.Found("Moth Club");
            walk.Crawl("the owner", route: ["LayerMain/Guild"], within: GiveUpWalk.Guild);
            walk.RemoveTheMember();
            walk.Join();
            walk.Crawl("a member", route: ["LayerMain/Guild"], within: GiveUpWalk.Guild);
            walk.SayYesToEach();
        }
        catch (Exception stopped) when (walk.Problems.Count > 0)
        {
            Assert.Fail($"{string.Join("\n", walk.Problems)}\nThen: {stopped.Message}\n{walk.Report}");
        }

        WalkCounts.Note("give-up", walk.Report);
        Assert.True(walk.Problems.Count == 0, $"{string.Join("\n", walk.Problems)}\n{walk.Report}");
        Assert.True(
            walk.Questions.Any(question => question.Contains("Dissolve"))
                && walk.Questions.Any(question => question.Contains("Leave"))
                && walk.Questions.Any(question => question.Contains(walk.Company.MemberName))
                // Behind the account's code: signing out of the address that the crawl tied the game to.
                && walk.Questions.Any(question => question.Contains("Sign out")),
            walk.Report
        );
        // The owner's controls for another player were all met.
        foreach (var words in new[] { "Accept", "Refuse", "Promote", "Demote", "Remove" })
            Assert.True(
                walk.RowControls.Contains(words),
                $"No row of the guild offered {words}: the rows' controls met were {string.Join(", ", walk.RowControls)}."
            );
    }
}

/// <summary>Presses each control of the crawl once, and sees whether what cannot be had back outlived the press.</summary>
internal sealed class GiveUpWalk(Tour tour, GuildCompany company)
{
    public const string Guild = "PopupLayerGuild";
    const string Owner = "the owner";

    /// <summary>What a player writes into an empty field: a guild's name, a chat line, an address.</summary>
    const string Words = "Moth Club";

    readonly HashSet<string> _screens = [];
    readonly List<Giving> _givingUp = [];
    readonly List<string> _told = [];
    readonly ToastLog _toasts = new SceneObject(nameof(ToastLog)).AddComponent<ToastLog>();
    int _controls;
    int _presses;
    int _alerts;
    string _place = "";

    /// <summary>A question met before a loss: where, by which control, and the words that name what it loses.</summary>
    sealed record Giving(string Place, Crawler.Place At, Control Control, string Question, string[] Names);

    public GuildCompany Company => company;

    public List<string> Problems { get; } = [];

    public List<string> Questions { get; } = [];

    /// <summary>The controls pressed, by their identities.</summary>
    public List<string> Pressed { get; } = [];

    public string Report =>
        $"{_controls} controls pressed on {_screens.Count} screens ({string.Join("; ", _screens.Order(StringComparer.Ordinal))}); "
        + $"{_presses} presses; {_alerts} alerts answered by Return, Escape and their keeping button; "
        + $"on the rows of the guild's members and applicants: {string.Join(", ", RowControls)}; "
        + $"{Questions.Count} questions before a loss: {string.Join("; ", Questions)}; "
        + $"{_told.Count} words after an applicant was turned away: {string.Join("; ", _told)}; "
        + $"each control pressed with all to lose ({string.Join("; ", Rich)}), brought back {Restocked} times.";

    /// <summary>The words of the buttons pressed on the rows of the guild's list, in the order pressed.</summary>
    public IEnumerable<string> RowControls =>
        Pressed
            .Where(control => control.Contains(GuildCompany.Rows) && control.EndsWith('"'))
            .Select(control => control[(control.LastIndexOf(" \"", StringComparison.Ordinal) + 2)..^1])
            .Distinct();

    UIDriver UI => tour.UI;

    static PopupMgr Popups => PopupMgr.Instance!;

    static GuildMgr Guilds => GuildMgr.Instance;

    /// <summary>What a press may lose for good, as a player would miss it.</summary>
    Holdings Held =>
        new(
            Guilds.IsInGuild() ? Guilds.GetSelfGuildInfoData()?.guildName ?? "a guild" : null,
            Guilds.IsInGuild() ? IdsOf(Guilds.GetMemberList().Select(member => member.userId)) : "",
            Guilds.IsInGuild() ? IdsOf(Guilds.CachedApplyList.Select(application => application.userId)) : "",
            SavedHoldings.Read(tour.ServerFolder!, UserData.Instance.Usid),
            AccountMgr.CheckZorvikIdLogin(),
            UserData.Instance.Usid
        );

    /// <summary>The player made rich on the server, brought back before each press where an earlier one took anything.</summary>
    RichState? _stock;

    static string IdsOf(IEnumerable<string> ids) => string.Join(" ", ids.Order(StringComparer.Ordinal));

    /// <param name="within">A part of the name of every screen that the crawl goes on from, where it keeps to some.</param>
    public void Crawl(string place, string[] route, string within = "")
    {
        _place = place;
        var crawler = new Crawler(tour)
        {
            // The languages are walked by their own tours; the questions here are read in English.
            Beyond = ["Language/Choice"],
            Follows = screen =>
                screen.Contains(within)
                && !screen.Contains("alert")
                && !screen.Contains(" question")
                && !screen.Contains(" notice"),
        };
        crawler.Walk((at, control) => Press(crawler, place, at, control), route);
        _screens.UnionWith(crawler.Screens.Keys);
    }

    /// <summary>Founds a guild where the crawl left the player outside one, and brings the others into it.</summary>
    public void Found(string name)
    {
        OpenGuild();
        if (!Guilds.IsInGuild())
        {
            UI.Fill("Outside/Name", name);
            UI.Click("Outside/Create");
            UI.WaitUntil(() => Guilds.IsInGuild(), () => $"{name} was not founded.");
        }
        company.Gather();
    }

    /// <summary>Yes to the question before the member is removed: they are out, and a word says so.</summary>
    public void RemoveTheMember()
    {
        // The rows' Remove is one control, and its question may have been met on another member's row.
        var removal = _givingUp.FirstOrDefault(giving =>
            giving.Place == Owner && giving.Names.Length > 0 && giving.Control.Identity.EndsWith("\"Remove\"")
        );
        Assert.True(removal is not null, $"No question came before a member was removed.\n{Report}");
        GiveUp(removal with { Names = [company.MemberName] });
        UI.WaitUntil(() => company.IsMemberOut, () => $"{company.MemberName}'s game still has them in the guild.");
    }

    /// <summary>Joins a guild of the computer's, once out of the player's own, with the other member beside.</summary>
    public void Join()
    {
        OpenGuild();
        if (Guilds.IsInGuild())
        {
            var dissolve = _givingUp.FirstOrDefault(giving => giving.Question.Contains("Dissolve"));
            Assert.True(dissolve is not null, $"No question came before the guild was dissolved.\n{Report}");
            GiveUp(dissolve);
        }
        OpenGuild();
        UI.Fill("Outside/Name", "");
        UI.Click("PopupLayerGuild/Search");
        UI.Click("Guilds/Join");
        UI.WaitUntil(() => Guilds.IsInGuild(), () => "No guild took the player.");
        company.JoinTheMember();
        // The member's walk meets the other player among the guild's members.
        OpenGuild();
        UI.WaitForText(company.MemberName);
    }

    /// <summary>Yes, at last, to each question that is left to say it to.</summary>
    public void SayYesToEach()
    {
        foreach (var giving in _givingUp.Where(giving => giving.Place == "a member").Take(1))
            GiveUp(giving);
    }

    void OpenGuild()
    {
        new Crawler(tour).GoHome();
        UI.Click("LayerMain/Guild");
        UI.WaitForShown(Guild);
        UI.Step(20);
    }

    /// <summary>
    /// Presses the control once. An alert is answered by Return, Escape and its keeping button, each after a press of
    /// its own, and each must keep all; with no alert, nothing must be lost, and an applicant turned away is told of.
    /// The owner's member and applicant are brought back after a press that took them.
    /// </summary>
    string? Press(Crawler crawler, string place, Crawler.Place at, Control control)
    {
        if (!HasAllToLose(crawler, at))
            return null;
        var before = (Screen: Crawler.Key(), Held, Applicants: ApplicantNames(), Toasts: _toasts.Shown.Count);
        FillEmptyFields();
        if (!Click(crawler, control))
            return null;
        _controls++;
        Pressed.Add(control.Identity);
        var led = Crawler.Key();
        if (Asking.Shown() is not null)
        {
            _alerts++;
            var lost = before.Held.Lost(AfterKeeping(crawler, at, control, before.Held));
            if (lost.Length > 0)
                Problems.Add($"Keeping at the alert of {Crawler.NameOf(control)} in \"{at.Screen}\" lost {lost}.");
            return led;
        }
        var after = WhenSettled();
        if ((after.Members, after.Applicants) != (before.Held.Members, before.Held.Applicants))
            company.Settle();
        if (before.Held.LostForNothing(after) is { Length: > 0 } gone)
            Problems.Add(
                $"{control.Name}, pressed by {place} in \"{at.Screen}\", lost {gone} without asking and gave nothing for it."
            );
        foreach (var (id, name) in before.Applicants.Where(applicant => !after.Has(applicant.Key)))
            Told(control, $"{name}'s application", before.Toasts, name);
        if (place == Owner && company.Restore())
        {
            // The guild's screen shows the member and the applicant again once it is opened again.
            crawler.GoHome();
            return null;
        }
        return led == before.Screen ? null : led;
    }

    /// <summary>
    /// Gives the player, before a press, all that the rich state holds: what an earlier press took is brought back, the
    /// game shown it, and the control's place reached again. False where the place cannot be reached any more.
    /// </summary>
    bool HasAllToLose(Crawler crawler, Crawler.Place at)
    {
        if (_stock?.Player != UserData.Instance.Usid)
        {
            crawler.GoHome();
            _stock = RichState.Make(tour);
            Rich.Add($"{_place}: {_stock}");
            return crawler.Reach(at);
        }
        if (!_stock.Restock())
            return true;
        crawler.GoHome();
        _stock.ShowTheGame();
        return crawler.Reach(at);
    }

    /// <summary>The rich states that the players of the walk were given, in words.</summary>
    public List<string> Rich { get; } = [];

    /// <summary>How often a press had taken something that the next one found brought back.</summary>
    public int Restocked => _stock?.Restocked ?? 0;

    /// <summary>An applicant turned away may apply again, so no question comes first; a word says what was done.</summary>
    void Told(Control control, string what, int toastsBefore, string name)
    {
        var said = UI.Within(5, () => _toasts.Shown.Skip(toastsBefore).Any(words => words.Contains(name)));
        var words = string.Join(" | ", _toasts.Shown.Skip(toastsBefore));
        if (said)
            _told.Add($"{Crawler.NameOf(control)}: \"{words}\"");
        else
            Problems.Add($"Nothing said what became of {what} after {control.Name}: the toasts were [{words}].");
    }

    static Dictionary<string, string> ApplicantNames() =>
        Guilds.IsInGuild()
            ? Guilds.CachedApplyList.ToDictionary(
                application => application.userId,
                application =>
                    System
                        .Text.RegularExpressions.Regex.Match(application.actionData, "\"name\":\"(.*?)\"")
                        .Groups[1]
                        .Value
            )
            : [];

    /// <summary>What is held once each keeping answer has had its turn; the question is noted for a yes at the end.</summary>
    Holdings AfterKeeping(Crawler crawler, Crawler.Place at, Control control, Holdings held)
    {
        var (question, asks, _) = Asking.Shown()!;
        if (asks)
        {
            Questions.Add($"{Crawler.NameOf(control)}: \"{question}\"");
            tour.Still($"give-up-{Questions.Count}");
            // A question asked on a row of a list names what the row shows, as a member by their name.
            var row = RowTexts(control);
            var names =
                row.Length > 0 ? [.. row.Where(question.Contains)]
                : held.Guild is { } named && named != "a guild" ? [named]
                : Array.Empty<string>();
            _givingUp.Add(new(_place, at, control, question, names));
            if (row.Length > 0 && names.Length == 0)
                Problems.Add(
                    $"The question of {control.Name} names nothing of its row ({string.Join(", ", row)}): \"{question}\"."
                );
            else if (
                row.Length == 0
                && held.Guild is { } guild
                && guild != "a guild"
                && !question.Contains(guild)
                && IsAboutGuild(control)
            )
                Problems.Add($"The question of {control.Name} does not name {guild}: \"{question}\".");
        }
        foreach (
            var (keep, how) in new (Action, string)[]
            {
                (() => UI.Key(KeyCode.Return), "Return"),
                (() => UI.Key(KeyCode.Escape), "Escape"),
                (() => UI.Click(Asking.Shown()!.Keeping()), asks ? "its No" : "its OK"),
            }
        )
        {
            if (Asking.Shown() is null && !(crawler.Reach(at) && Click(crawler, control) && Asking.Shown() is not null))
                break;
            _presses++;
            keep();
            var closed = UI.Within(5, () => Asking.Shown() is null);
            var now = WhenSettled();
            if (!closed)
                Problems.Add($"{how} at the alert of {control.Name} (\"{Asking.Shown()?.Text}\") left it open.");
            if (held.Lost(now) is { Length: > 0 } lost)
            {
                Problems.Add($"{how} at the alert of {control.Name} (\"{question}\") lost {lost}.");
                return now;
            }
            if (!closed && Asking.Shown() is { } open)
            {
                UI.Click(open.Keeping());
                crawler.Settle();
            }
        }
        return WhenSettled();
    }

    /// <summary>The words of the list row that holds the control, but for its buttons'; none outside a list.</summary>
    static string[] RowTexts(Control control)
    {
        if (control.Kind != "cell" || UIQuery.FindAll(control.Name).FirstOrDefault() is not { } node)
            return [];
        var content = node.GetComponentsInParent<ScrollRect>(includeInactive: true)
            .FirstOrDefault(ScreenInspection.IsList)
            ?.Content;
        Transform row = node;
        while (row.Parent is { } parent && parent != content)
            row = parent;
        return
        [
            .. row.GetComponentsInChildren<Text>()
                .Where(label => label.GetComponentsInParent<VorButton>(includeInactive: true).Length == 0)
                .Select(label => label.Content.Trim())
                .Where(words => words.Length > 0),
        ];
    }

    /// <summary>Yes gives it up, and a word says what was given up.</summary>
    void GiveUp(Giving giving)
    {
        var crawler = new Crawler(tour);
        var held = Held;
        var toasts = _toasts.Shown.Count;
        // A row may have moved in its list since: its control is the one that does the same on a row that shows the
        // same person.
        var control = crawler.Reach(giving.At)
            ? crawler
                .ControlsShown()
                .FirstOrDefault(shown =>
                    shown.Identity == giving.Control.Identity
                    && (RowTexts(shown) is not { Length: > 0 } row || row.Intersect(giving.Names).Any())
                )
            : null;
        if (!(control is not null && Click(crawler, control) && Popups.IsAlert()))
        {
            Problems.Add($"{giving.Control.Name} asks no more, where it asked {giving.Place}.");
            return;
        }
        var question = $"{Crawler.NameOf(control)}: \"{Popups._alertDesc.Content}\"";
        if (!Questions.Contains(question))
            Questions.Add(question);
        if (giving.Names.FirstOrDefault(name => !Popups._alertDesc.Content.Contains(name)) is { } unnamed)
            Problems.Add($"The question of {control.Name} does not name {unnamed}: \"{Popups._alertDesc.Content}\".");
        company.Settle();
        UI.Click("Alert/Yes");
        UI.WaitUntil(
            () => held.Lost(Held).Length > 0,
            () => $"Yes at the question of {giving.Control.Name} did not take."
        );
        var said = UI.Within(
            5,
            () => _toasts.Shown.Skip(toasts).Any(words => giving.Names.Length == 0 || giving.Names.Any(words.Contains))
        );
        tour.Still($"given-up-{Questions.Count}-{giving.Control.Name.Split('/')[^1]}");
        if (!said)
            Problems.Add(
                $"Nothing said what was given up by {giving.Control.Name}: the toasts were [{string.Join(" | ", _toasts.Shown.Skip(toasts))}]."
            );
    }

    /// <summary>
    /// An alert or a question shown, the game's or the account's own: its words, whether it asks, and where its keeping
    /// button takes a press (No on a question, the only button on an alert).
    /// </summary>
    internal sealed record Asking(string Text, bool Asks, Func<Vector2> Keeping)
    {
        public static Asking? Shown()
        {
            if (Popups.IsAlert())
            {
                var asks = Popups._alertButtonN.SceneObject.ActiveInHierarchy;
                return new(
                    Popups._alertDesc.Content,
                    asks,
                    () => PointOf((asks ? Popups._alertButtonN : Popups._alertButtonY).Button.RectTransform)
                );
            }
            if (Scenes.Find<ZVIUIManager>() is not { CurrentState: not UIState.DefaultState } account)
                return null;
            if (account.GetUi(eZVIUI.SecondConfirmation) is ZVI_SecondConfirmationUi { SceneObject.ActiveSelf: true } q)
                return new(
                    q.descText.GetComponent<Text>()?.Content ?? "",
                    true,
                    () => PointOf(q.backButton.RectTransform)
                );
            if (account.Tip is { SceneObject.ActiveSelf: true } tip)
                return new(tip.descText.Content, false, () => PointOf(tip.closeButton.RectTransform));
            return null;
        }

        static Vector2 PointOf(RectTransform button) =>
            UIQuery.ReachablePoint(button)
            ?? throw new InvalidOperationException("The alert's keeping button cannot be pressed.");
    }

    static bool IsAboutGuild(Control control) => control.Name.Contains(Guild);

    bool Click(Crawler crawler, Control control)
    {
        if (Crawler.PointOf(control) is not { } point)
            return false;
        _presses++;
        UI.Click(point);
        crawler.Settle();
        return true;
    }

    /// <summary>What is held once a request that was sent would have come back.</summary>
    Holdings WhenSettled()
    {
        var held = Held;
        UI.Within(2, () => Held != held);
        return Held;
    }

    static void FillEmptyFields()
    {
        foreach (var field in Scenes.FindAll<InputField>().Where(field => field.Text.Length == 0))
            if (UIQuery.ReachablePoint(field.RectTransform) is not null && !Crawler.IsOfForm(field))
                field.Text = Words;
    }

    /// <summary>
    /// What a press may lose for good: the guild, its members by their ids, the game's tie to its address, the player,
    /// and all that the server keeps of the player's game and letters.
    /// </summary>
    /// <param name="Applicants">The ids of those who wait to join, who may apply again if turned away.</param>
    internal sealed record Holdings(
        string? Guild,
        string Members,
        string Applicants,
        SavedHoldings Saved,
        bool HasAddress,
        long Player
    )
    {
        public bool InGuild => Guild is not null;

        /// <summary>Whether this player is in the guild or waits to join it.</summary>
        public bool Has(string id) => $" {Members} {Applicants} ".Contains($" {id} ");

        /// <summary>What this holds and the later holdings do not, in words; empty where nothing is lost.</summary>
        public string Lost(Holdings later) => Lost(later, isTradeKept: false);

        /// <summary>
        /// As <see cref="Lost(Holdings)"/>, but what the server keeps counts as lost only where nothing else of it came
        /// in its place: a price paid for a level, a hero or a reward is a trade.
        /// </summary>
        public string LostForNothing(Holdings later) => Lost(later, isTradeKept: true);

        string Lost(Holdings later, bool isTradeKept)
        {
            var lost = new List<string>();
            var members = Members.Split(' ', StringSplitOptions.RemoveEmptyEntries).Except(later.Members.Split(' '));
            if (Guild is not null && later.Guild != Guild)
                lost.Add($"the guild {Guild}");
            else if (InGuild && members.Count() is > 0 and var gone)
                lost.Add($"{gone} of the guild's members");
            var taken = Saved.Lost(later.Saved);
            if (taken.Count > 0 && !(isTradeKept && Saved.Gained(later.Saved).Count > 0))
                lost.Add($"on the server {SavedHoldings.Told(taken)}");
            if (HasAddress && !later.HasAddress)
                lost.Add("the game's tie to its address");
            if (later.Player != Player)
                lost.Add($"the player {Player}, now {later.Player}");
            return string.Join(", ", lost);
        }
    }
}
