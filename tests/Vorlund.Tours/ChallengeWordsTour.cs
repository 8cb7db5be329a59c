using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>What the challenges say of themselves, to a player who plays them once each.</summary>
public sealed class ChallengeWordsTour
{
    [Fact]
    public void Each_challenge_says_what_counts_in_it_and_how_it_ended()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        // No screen shows a rank or points, so the arena promises none.
        Assert.DoesNotContain("rank", ui.TextOf("LayerChallenges/Arena/About"), StringComparison.OrdinalIgnoreCase);

        PlayTheGrandArena(tour);
        PlayTheCave(tour);
    }

    // The season makes every hero fight at Lv.10 there, whatever their own.
    static void PlayTheGrandArena(Tour tour)
    {
        var ui = tour.UI;
        ui.Click("LayerChallenges/Advanced");
        ui.Click("PopupOpponents/Fight");
        ui.WaitForShown("LayerBattleReady");
        Assert.Contains("Lv.10", ui.TextOf("LayerBattleReady/Hint"));
        tour.Screenshot("grand-arena-deck");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        ui.Click("LayerBattleViewer/Skip");
        tour.WaitForResult();

        var hud = Scenes.Find<BattleViewerUI>()!;
        var marks = hud._typeArenaWin.Zip(
            hud._typeArenaLose,
            (won, lost) =>
                won.ActiveSelf ? "won"
                : lost.ActiveSelf ? "lost"
                : "open"
        );
        Assert.DoesNotContain("open", marks);
        Assert.False(hud._typeArenaProgress.SceneObject.ActiveSelf, "A wave is still marked as under way.");
        if (ui.IsShown("PopupViewerResult/Lost"))
            Assert.Contains("season", ui.TextOf("PopupViewerResult/Summary"));
        tour.Screenshot("grand-arena-result");
        ui.Click("PopupViewerResult/Leave");
        ui.WaitForShown("LayerChallenges");
    }

    static void PlayTheCave(Tour tour)
    {
        var ui = tour.UI;
        ui.Click("LayerChallenges/Boss");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        var hud = Scenes.Find<BattleViewerUI>()!;
        tour.WatchBattle(() => hud.CurrentScore > 0, () => "The boss takes no damage.");
        // Before the first record there is no record's level to show.
        Assert.Equal("", ui.TextOf("Record/Level"));
        Assert.DoesNotContain("Total", hud._totalDamageTotalText.Content);

        ui.Click("LayerBattleViewer/Meter");
        Assert.StartsWith("Opacity", ui.TextOf("Alpha"));
        ui.Click("LayerBattleViewer/Meter");

        ui.Click("LayerBattleViewer/Pause");
        ui.WaitForShown("PopupViewerPause");
        var note = ui.TextOf("PopupViewerPause/Note");
        tour.Screenshot("cave-pause");
        Assert.Contains("keeps nothing", note);
        Assert.Matches(@"\d[\d,]* damage", note);
        ui.Click("PopupViewerPause/GiveUp");
        ui.WaitForShown("LayerChallenges");
    }

    /// <summary>Where the damage that breaks each level of the cave's boss adds up to, by its table.</summary>
    static readonly long[] CaveLevelsEnd = [2_000, 6_000, 13_000, 24_000, 40_000, 62_000, 91_000, 128_000, 174_000];

    // The bar shows a chest on each level of the boss; each is paid once, to the run that first breaks its level.
    [Fact]
    public void The_cave_pays_each_chest_of_its_bar_once_and_its_result_says_how_far_the_run_got()
    {
        // The game's own clock lets two whole fights of the boss be watched in a test's time.
        using var tour = Tour.InLobby(inWindow: false);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        long before = 0;
        foreach (var run in new[] { "first", "second" })
        {
            var gold = UserData.Instance.GetItemCountByIndex(Gold);
            ui.Click("LayerChallenges/Boss");
            ui.Click("LayerBattleReady/Fight");
            tour.WaitForReplay();
            tour.WaitForResult();
            var damage = BattleLogCreator.Instance.battleLogic.GetResultDamage();
            var (broken, brokenBefore) = (Broken(damage), Broken(before));
            tour.Screenshot($"cave-result-{run}");
            // A run past the old record fills the bar, which names the new best rather than more than the whole.
            if (before > 0 && damage > before)
            {
                Assert.Equal($"{damage:N0} · a new best!", ui.TextOf("Record/Gauge/Value"));
                Assert.Equal(1, Scenes.Find<BattleViewerUI>()!._abyssCaveRecordGauge.fillAmount);
            }

            Assert.Equal("Well fought!", ui.TextOf("PopupViewerResult/Won/Words/Text"));
            Assert.StartsWith(
                $"Reached Lv.{broken + 1} · {damage:N0} damage dealt",
                ui.TextOf("PopupViewerResult/Summary")
            );
            Assert.Equal(400 * Math.Max(0, broken - brokenBefore), UserData.Instance.GetItemCountByIndex(Gold) - gold);
            if (broken <= brokenBefore)
                Assert.Contains("No new chest", ui.TextOf("PopupViewerResult/Summary"));
            before = Math.Max(before, damage);
            ui.Click("PopupViewerResult/Leave");
            ui.WaitForShown("LayerChallenges");
        }
        Assert.True(Broken(before) > 0, $"No run broke a level of the boss: {before} damage at best.");
    }

    const int Gold = 2001;

    static int Broken(long damage) => CaveLevelsEnd.Count(end => damage >= end);
}
