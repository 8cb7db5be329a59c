using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>
/// Every control that the <see cref="Crawler"/> finds from the lobby, pressed once in each of the player's places in a
/// guild (outside, as the owner, as a member): a press that loses what cannot be had back (the guild, a member,
/// an applicant, a letter, a hero) asks first, naming what it loses; on every alert and question, Return, Escape and the keeping
/// button keep everything; a yes gives it up and says so.
/// </summary>
public sealed class GiveUpTour
{
    [Fact]
    public void Every_control_that_loses_what_cannot_be_had_back_asks_first_and_every_alert_keeps_by_Return_and_Escape()
    {
        // The questions are the scripts' doing, which the headless host plays as the window does, and fast.
        using var tour = Tour.InLobby(inWindow: false);
        var walk = new GiveUpWalk(tour);

        // A new player starts outside a guild: the crawl joins one of the computer's and founds one of its own on the
        // way. Each place of the guild is then walked again, from the guild's button.
        try
        {
            walk.Crawl("a new player", route: [], mostSteps: 3);
            walk.Crawl("a new player", route: ["LayerMain/Settings", "Account/Open"], mostSteps: 3, within: "account:");
            // The crawl has tied the game to an address on the way: the settings now offer to sign out.
            walk.Crawl("a player with an address", route: ["LayerMain/Settings"], mostSteps: 1);
            walk.Found("Moth Club");
            walk.Crawl("the owner", route: ["LayerMain/Guild"], mostSteps: 2);
            walk.Join();
            walk.Crawl("a member", route: ["LayerMain/Guild"], mostSteps: 2);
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
                && walk.Questions.Any(question => question.Contains("Leave")),
            walk.Report
        );
    }
}

/// <summary>Presses each control of the crawl once, and sees whether what cannot be had back outlived the press.</summary>
internal sealed class GiveUpWalk(Tour tour)
{
    const string Guild = "PopupLayerGuild";

    /// <summary>What a player writes into an empty field: a guild's name, a chat line, an address.</summary>
    const string Words = "Moth Club";

    readonly HashSet<string> _screens = [];
    readonly List<(string Place, Crawler.Place At, Control Control, string Question)> _givingUp = [];
    int _controls;
    int _presses;
    int _alerts;
    string _place = "";

    public List<string> Problems { get; } = [];

    public List<string> Questions { get; } = [];

    public string Report =>
        $"{_controls} controls pressed on {_screens.Count} screens ({string.Join("; ", _screens.Order(StringComparer.Ordinal))}); "
        + $"{_presses} presses; {_alerts} alerts answered by Return, Escape and their keeping button; "
        + $"{Questions.Count} questions before a loss: {string.Join("; ", Questions)}.";

    UIDriver UI => tour.UI;

    static PopupMgr Popups => PopupMgr.Instance!;

    /// <summary>What a press may lose for good, as a player would miss it.</summary>
    static Holdings Held =>
        new(
            GuildMgr.Instance.IsInGuild() ? GuildMgr.Instance.GetSelfGuildInfoData()?.guildName ?? "a guild" : null,
            GuildMgr.Instance.IsInGuild() ? GuildMgr.Instance.GetMemberList().Count : 0,
            GuildMgr.Instance.CachedApplyList.Count,
            string.Join(" ", UserData.Instance.MailArray.Order(StringComparer.Ordinal)),
            string.Join(" ", UserData.Instance.MailRewardArray.Order(StringComparer.Ordinal)),
            UserData.Instance.DictHero.Count,
            AccountMgr.CheckZorvikIdLogin(),
            UserData.Instance.Usid
        );

    /// <param name="within">A part of the name of every screen that the crawl goes on from, where it keeps to some.</param>
    public void Crawl(string place, string[] route, int mostSteps, string within = "")
    {
        _place = place;
        var crawler = new Crawler(tour)
        {
            MostSteps = mostSteps,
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

    /// <summary>Founds a guild where the crawl left the player outside one.</summary>
    public void Found(string name)
    {
        OpenGuild();
        if (GuildMgr.Instance.IsInGuild())
            return;
        UI.Fill("Outside/Name", name);
        UI.Click("Outside/Create");
        UI.WaitUntil(() => GuildMgr.Instance.IsInGuild(), () => $"{name} was not founded.");
    }

    /// <summary>Joins a guild of the computer's, once out of the player's own.</summary>
    public void Join()
    {
        OpenGuild();
        if (GuildMgr.Instance.IsInGuild())
        {
            var dissolve = _givingUp.FirstOrDefault(giving => giving.Question.Contains("Dissolve"));
            Assert.True(dissolve.Control is not null, $"No question came before the guild was dissolved.\n{Report}");
            GiveUp(dissolve);
        }
        OpenGuild();
        UI.Fill("Outside/Name", "");
        UI.Click("PopupLayerGuild/Search");
        UI.Click("Guilds/Join");
        UI.WaitUntil(() => GuildMgr.Instance.IsInGuild(), () => "No guild took the player.");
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
    /// its own, and each must keep all; with no alert, nothing must be lost.
    /// </summary>
    string? Press(Crawler crawler, string place, Crawler.Place at, Control control)
    {
        var before = (Screen: Crawler.Key(), Held);
        FillEmptyFields();
        if (!Click(crawler, control))
            return null;
        _controls++;
        var led = Crawler.Key();
        if (Asking.Shown() is not null)
        {
            _alerts++;
            var lost = before.Held.Lost(AfterKeeping(crawler, at, control, before.Held));
            if (lost.Length > 0)
                Problems.Add($"Keeping at the alert of {Crawler.NameOf(control)} in \"{at.Screen}\" lost {lost}.");
            return led;
        }
        if (before.Held.Lost(WhenSettled()) is { Length: > 0 } gone)
            Problems.Add($"{control.Name}, pressed by {place} in \"{at.Screen}\", lost {gone} without asking.");
        return led == before.Screen ? null : led;
    }

    /// <summary>What is held once each keeping answer has had its turn; the question is noted for a yes at the end.</summary>
    Holdings AfterKeeping(Crawler crawler, Crawler.Place at, Control control, Holdings held)
    {
        var (question, asks, _) = Asking.Shown()!;
        if (asks)
        {
            Questions.Add($"{Crawler.NameOf(control)}: \"{question}\"");
            tour.Still($"give-up-{Questions.Count}");
            _givingUp.Add((_place, at, control, question));
            if (
                held.Guild is { } guild
                && guild != "a guild"
                && held.InGuild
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

    /// <summary>Yes gives it up, and a word says what was given up.</summary>
    void GiveUp((string Place, Crawler.Place At, Control Control, string Question) giving)
    {
        var crawler = new Crawler(tour);
        var held = Held;
        if (!(crawler.Reach(giving.At) && Click(crawler, giving.Control) && Popups.IsAlert()))
        {
            Problems.Add($"{giving.Control.Name} asks no more, where it asked {giving.Place}.");
            return;
        }
        UI.Click("Alert/Yes");
        UI.WaitUntil(
            () => held.Lost(Held).Length > 0,
            () => $"Yes at the question of {giving.Control.Name} did not take."
        );
        var said = UI.Within(
            5,
            () =>
                Popups._toastObject.ActiveInHierarchy
                && (held.Guild is null || Popups._toastText.Content.Contains(held.Guild))
        );
        tour.Still($"given-up-{Questions.Count}-{giving.Control.Name.Split('/')[^1]}");
        if (!said)
            Problems.Add(
                $"Nothing said what was given up by {giving.Control.Name}: the toast reads \"{Popups._toastText.Content}\"."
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

    /// <summary>What a press may lose for good.</summary>
    internal sealed record Holdings(
        string? Guild,
        int Members,
        int Applicants,
        string Letters,
        string Unclaimed,
        int Heroes,
        bool HasAddress,
        long Player
    )
    {
        public bool InGuild => Guild is not null;

        /// <summary>What this holds and the later holdings do not, in words; empty where nothing is lost.</summary>
        public string Lost(Holdings later)
        {
            var lost = new List<string>();
            if (Guild is not null && later.Guild != Guild)
                lost.Add($"the guild {Guild}");
            else if (InGuild && later.Members < Members)
                lost.Add($"{Members - later.Members} of the guild's members");
            if (InGuild && later.InGuild && later.Applicants < Applicants)
                lost.Add($"{Applicants - later.Applicants} applicants");
            // A letter that holds nothing more to claim is the player's to throw away.
            var letters = Unclaimed
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Except(later.Letters.Split(' '))
                .ToList();
            if (letters.Count > 0)
                lost.Add($"{letters.Count} letters with something to claim");
            if (later.Heroes < Heroes)
                lost.Add($"{Heroes - later.Heroes} heroes");
            if (HasAddress && !later.HasAddress)
                lost.Add("the game's tie to its address");
            if (later.Player != Player)
                lost.Add($"the player {Player}, now {later.Player}");
            return string.Join(", ", lost);
        }
    }
}
