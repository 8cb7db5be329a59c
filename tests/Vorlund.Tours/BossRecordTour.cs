/*
 * Fights the cave's boss once from a lobby with no record and checks that the gauge shows the
 * damage beside the words for that.
 */
using Vorlund.Client;

namespace Vorlund.Tours;

public sealed class BossRecordTour
{
    [Fact]
    public void The_first_fight_in_the_cave_shows_its_damage_as_the_first_of_no_record_yet()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click("LayerChallenges/Boss");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        var record = ui.Find<Engine.UI.Text>("Record/Gauge/Value");
        var hud = Scenes.Find<BattleViewerUI>()!;
        // The pattern below refuses a leading zero, so the score must rise first.
        tour.WatchBattle(() => hud.CurrentScore > 0, () => "The boss takes no damage.");
        tour.Screenshot("cave-first-record");

        Assert.Matches(@"^[1-9][\d,]* · no record yet$", record.Content);
    }
}
