/*
 * Plays the game as a new player would, with real clicks and drags through the driver. One test
 * wins the first stage in one tour and opens a second on the same data folder, to see that gold
 * and idle loot were kept. The other two bring the tutorials back by destroying TutorialsOff
 * before the intro is skipped, then check where the tutorial's controls and the frame rate lie.
 * Clock and power texts are parsed to numbers, so they are compared by value.
 */
using System.Globalization;
using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Tours;

/// <summary>A new player's first minutes, from the boot scene on.</summary>
public sealed class GameTour
{
    const int Gold = 2001;
    /// <summary>
    /// Names the same place twice: as a position on the allies' tile and as a slot of the saved
    /// deck.
    /// </summary>
    const int MiddleSlot = 4;
    const int SwordBearer = 101;

    const string LootClock = "LayerMain/Idle/Time";

    [Fact]
    public void A_new_player_lines_up_wins_the_first_stage_and_stands_at_the_second_after_a_restart()
    {
        // Declared before the second tour, so it is disposed after it, and the data outlives both
        // runs.
        using var folder = new TemporaryFolder();
        // The first tour is disposed inside the method, so the game is closed before it is opened
        // again on the same folder.
        var (gold, loot) = WinTheFirstStage(folder.PathOf("data"));

        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("data"));
        tour.UI.WaitForShown("Splash");
        tour.Still("splash");
        tour.UI.WaitForText("Battle 1-2");
        Assert.Equal(gold, UserData.Instance.GetItemCountByIndex(Gold));
        // The loot went on gathering while the game was closed.
        Assert.True(LootSeconds(tour) >= loot, $"The loot clock went back from {loot} s to {LootSeconds(tour)} s.");
    }

    /// <summary>Returns the player's gold afterwards, and the seconds of idle loot that the lobby showed.</summary>
    static (long Gold, int Loot) WinTheFirstStage(string dataFolder)
    {
        using var tour = new Tour(inWindow: true, dataFolder: dataFolder);
        tour.UI.WaitForText("Hoot the Scholar");
        tour.Still("intro");
        tour.UI.Click("Skip");
        tour.UI.Aim("LayerMain/Fight");
        tour.Still("lobby");
        var goldBefore = UserData.Instance.GetItemCountByIndex(Gold);
        var loot = LootGathersWhileWatched(tour);

        tour.UI.Click("LayerMain/Fight");
        var slot = Camera.Main!.WorldToScreenPoint(GameCtrl.Instance.AllyTile!.GetHeroPosition(MiddleSlot));
        // Drags from the hero's box, a control, to the slot, a place in the world projected to the
        // screen.
        tour.UI.Drag(tour.UI.Aim("Heroes/HeroBox"), new(slot.X, slot.Y));
        // Checks that the drop reached the deck's data, so a missed drag fails here and not later
        // in the battle.
        Assert.NotNull(UserData.Instance.GetDeckInfoHero(type: 1, wave: 1, MiddleSlot));
        tour.Still("deck");
        // Read while the deck screen is up, and kept for comparison with the battle log once the
        // fight is over.
        var shownPowers = (Amount(tour.UI.TextOf("AllyPower")), Amount(tour.UI.TextOf("EnemyPower")));

        // An ally's active skill gets the skill camera by chance and the banner otherwise: with the camera off for
        // the allies, each of them gets the banner that the tour waits for.
        Preferences.SetInt("BattleSetting_CaseAllyEnable", 0);
        tour.UI.Click("LayerBattleReady/Fight");
        WatchTheBattle(tour);
        tour.Still("result");
        // The server's battle counts each side's power as the deck screen showed it.
        var viewer = BattleViewer.Instance;
        Assert.Equal((viewer.GetBattleLogPower(1), viewer.GetBattleLogPower(2)), shownPowers);
        var gold = UserData.Instance.GetItemCountByIndex(Gold);
        Assert.True(gold > goldBefore);
        return (gold, loot);
    }

    static int LootGathersWhileWatched(Tour tour)
    {
        var first = tour.UI.TextOf(LootClock);
        // A changed text does not tell which way the clock went, so the two readings are then
        // compared in seconds.
        tour.UI.WaitUntil(() => tour.UI.TextOf(LootClock) != first, () => $"The loot clock stays at {first}.");
        var later = LootSeconds(tour);
        Assert.True(later > Seconds(first), $"The loot clock went from {first} to {tour.UI.TextOf(LootClock)}.");
        return later;
    }

    /// <summary>
    /// Accepts the separators that the label shows: "12,345" gives 12345, whatever the machine's
    /// culture.
    /// </summary>
    static long Amount(string text) => long.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the label anew at each call. The parts are folded from the left, so "1:02:03" goes 1,
    /// 62, 3723, and a clock without hours works too: "2:05" is 125.
    /// </summary>
    static int LootSeconds(Tour tour) => Seconds(tour.UI.TextOf(LootClock));

    /// <summary>The seconds of a clock text such as "1:02:03".</summary>
    static int Seconds(string clock) =>
        clock.Split(':').Aggregate(0, (seconds, part) => seconds * 60 + int.Parse(part, CultureInfo.InvariantCulture));

    [Fact]
    public void The_tutorials_lead_to_the_first_victory_and_the_first_summon()
    {
        using var tour = new Tour(inWindow: true);
        // Must come before the click on Skip, after which the tutorial's speaker is waited for.
        Scenes.Find<TutorialsOff>()!.DestroyNow();
        var ui = tour.UI;
        ui.Click("Skip");
        ui.WaitForShown("Speaker/Box/Next");
        tour.Still("tutorial");
        // Overlaps are gathered from step to step and asserted at the end, so one run reports them
        // for the whole tutorial.
        var covered = Covered(ui, "LayerMain/Chapter");
        Assert.False(ui.IsShown("LayerMain/Talk"), "The lobby's bubble speaks behind the tutorial's guide.");
        ui.Click("TutorialMgr");
        TapWhereTold("Tap here to meet them.", "LayerMain/Fight");
        TapWhereTold("They will do the fighting", "LayerBattleReady/Fight");
        tour.WaitForReplay();
        ui.Click("LayerBattleViewer/Skip");
        ui.Click("PopupViewerResult/Leave");
        TapWhereTold("call some more help", "Bars/Tabs/Tab4");
        TapWhereTold("One stone calls one hero.", "LayerSummon/Once");
        ui.WaitForText("New Friends");
        Assert.True(covered.Count == 0, string.Join("\n", covered));

        // Waits for the guide's words, lets the screen move on 15 steps, and takes the picture and
        // the overlaps before the tap changes the step. The tap goes to the centre of the target's
        // rectangle as a point on the screen, as a player's would.
        void TapWhereTold(string words, string path)
        {
            ui.WaitForText(words);
            ui.Step(15);
            tour.Still($"tutorial-{TutorialMgr.Instance!.TutorialIdx}-{TutorialMgr.Instance.TutorialSeqCur}");
            covered.AddRange(Covered(ui, path));
            ui.Click(Engine.UI.RectTransformUtility.ScreenRect(ui.Find(path)).Center);
        }
    }

    [Fact]
    public void A_development_run_shows_its_frame_rate_under_the_tutorials_words()
    {
        using var tour = new Tour(inWindow: true);
        Scenes.Find<TutorialsOff>()!.DestroyNow();
        // Set before the intro is skipped. GetOrAddComponent keeps a single display if the
        // callback runs again for the same scene object.
        Client.SceneMain.Started = scene => scene.GetOrAddComponent<DevTools.FPSDisplay>();
        tour.UI.Click("Skip");
        tour.UI.WaitForShown("Speaker/Box/Next");
        tour.Still("tutorial-frame-rate");

        var label = tour.UI.Find<Engine.UI.Text>("FPSDisplay/Label");
        // The two must really overlap, or the comparison of sorting orders below would say nothing
        // about what the player sees.
        Assert.True(ScreenRect(tour.UI, "Speaker/Box").Overlaps(ScreenRect(tour.UI, "FPSDisplay/Label")));
        Assert.True(
            label.Canvas!.RootCanvas!.SortingOrder < TutorialMgr.Instance!.CurrentCanvas.SortingOrder,
            "The frame rate stands over the tutorial's words."
        );
    }

    /// <summary>
    /// The tutorial's own controls never lie over a button, a red dot, a hero's status on the board or what the step
    /// points at. Each overlap is one line, named for the step.
    /// </summary>
    static List<string> Covered(UIDriver ui, string subject)
    {
        var guide = TutorialMgr.Instance!;
        var step = $"step {guide.TutorialIdx}-{guide.TutorialSeqCur}";
        string[] controls = ["TutorialMgr/Skip", "TutorialMgr/Message/Box", "TutorialMgr/Mask/Arrow"];
        // Each drawn graphic outside the guide is traced to the button it belongs to, else to a
        // hero's status, else to itself if it is an "Alarm"; the rest become null and OfType drops
        // them. A button's icon and label lead to the same rectangle, hence Distinct. The subject
        // is added by hand, as it need not be any of these.
        var below = UIQuery
            .Drawn.Where(graphic => !graphic.Transform.IsChildOf(guide.Transform))
            .Select(graphic =>
                (Component?)graphic.GetComponentInParent<ButtonBase>()
                ?? (Component?)graphic.GetComponentInParent<BattleReadyHeroStatus>()
                ?? (graphic.SceneObject.Name == "Alarm" ? graphic : null)
            )
            .OfType<Component>()
            .Select(part => part.GetComponent<Engine.UI.RectTransform>()!)
            .Append(ui.Find(subject))
            .Distinct()
            .ToList();
        // Hidden controls are passed over. Two shown controls over the same button give two lines,
        // and an empty list means that nothing is covered.
        return
        [
            .. controls
                .Where(ui.IsShown)
                .SelectMany(control =>
                    below
                        .Where(part =>
                            ScreenRect(ui, control).Overlaps(Engine.UI.RectTransformUtility.ScreenRect(part))
                        )
                        .Select(part => $"In {step}, {control} covers {part.Transform.Path}.")
                ),
        ];
    }

    static Rect ScreenRect(UIDriver ui, string path) => Engine.UI.RectTransformUtility.ScreenRect(ui.Find(path));

    // Its clips take it to the front of its target, where it strikes.
    static bool IsSwordBearerDashing() =>
        Enumerable
            .Range(1, BattleViewer.Slots)
            .Select(slot => BattleViewer.Instance.GetViewerHero(Side.Ally, slot))
            .Any(unit =>
                unit?.ViewerModel_Index == SwordBearer
                && unit.IsState(BattleViewerHero.AnimationState.Attack)
                && !unit.IsStay()
            );

    /// <summary>
    /// Follows the battle in the order in which its moments are awaited: the first attack's words,
    /// the sword bearer's dash, then a skill's banner. A moment that never comes fails with its own
    /// message.
    /// </summary>
    static void WatchTheBattle(Tour tour)
    {
        var ui = tour.UI;
        ui.WaitForText("This attack");
        tour.Screenshot("battle");
        tour.WatchBattle(IsSwordBearerDashing, () => "The sword bearer never dashed to its target.");
        tour.Screenshot("battle-dash");
        ui.Click("LayerBattleViewer/Pause");
        ui.WaitForShown("PopupViewerPause");
        // Closes the pause popup, so that the battle can go on before the meter is opened.
        ui.Key(KeyCode.Escape);
        ui.Click("LayerBattleViewer/Meter");
        tour.Still("battle-meter");
        // The second click puts the meter away again before the banner is watched for.
        ui.Click("LayerBattleViewer/Meter");
        tour.WatchBattle(() => ui.IsShown("SkillUse"), () => "No skill's banner was shown.");
        ui.Step(4);
        tour.Screenshot("battle-skill");
        // The speed is changed only after the dash and the banner have been caught, as the rest of
        // the battle is merely waited out.
        ui.Click("LayerBattleViewer/Speed");
        ui.Click("LayerBattleViewer/Speed");
        tour.WaitForResult();
    }
}
