using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// The balance of the two chapters, for a player who grows only after a defeat: by summoning, letting the deck pick
/// the strongest team, and levelling and equipping that team.
/// </summary>
public sealed class CampaignTour
{
    const int FreeStages = 5;
    const int PetStage = 3;
    const int MostDefeats = 25;

    // The starting heroes are 101 to 105; any other came from the altar.
    const int LastStartingHero = 105;
    const int ChapterBattle = 1;
    const int FirstWave = 1;
    const int SummonStone = 2051;
    const int Ruby = 2003;
    const int TenSummonsInRubies = 900;

    static int Cleared => UserData.Instance.GetBattleClearIndex(ChapterBattle);

    [Fact]
    public void The_starting_team_wins_at_first_then_loses_and_finishes_by_growing()
    {
        using var tour = Tour.InLobby(inWindow: false);
        var lastStage = UserData.Instance.GetStateDataLast()!.Key1;
        List<int> defeats = [];
        var battles = 0;
        int? firstRetakenAt = null;
        while (lastStage > Cleared && defeats.Count < MostDefeats)
        {
            var stage = Cleared + 1;
            tour.UI.Click("LayerMain/Fight");
            tour.FightToTheResult();
            var summary = tour.UI.TextOf("PopupViewerResult/Summary");
            tour.UI.Click("PopupViewerResult/Leave");
            battles++;
            if (Cleared == stage)
            {
                // The third stage brings the pet Ember, and only its victory says so.
                Assert.True(
                    summary.Contains("Ember joins your team as a pet!") == (stage == PetStage),
                    $"The victory of stage {stage} says \"{summary}\"."
                );
                if (defeats is [var first, ..] && first == stage)
                    firstRetakenAt ??= battles;
                continue;
            }
            defeats.Add(stage);
            Summon(tour.UI);
            Grow(tour.UI);
        }

        var report =
            $"First lost stage: {defeats.FirstOrDefault()}; won again in battle {firstRetakenAt} after growing. "
            + $"Lost at {string.Join(", ", defeats)}: {defeats.Count} defeats in {battles} battles. "
            + $"Stages cleared: {Cleared} of {lastStage}. Highest hero level: {UserData.Instance.GetHighHeroLevel()}.";
        TestContext.Current.TestOutputHelper?.WriteLine(report);
        Assert.True(defeats is [> FreeStages, ..] && defeats.Count < MostDefeats, report);
        Assert.True(firstRetakenAt is not null && Cleared == lastStage, report);
        Assert.Contains(
            UserData.Instance.DictHero.Values,
            hero =>
                hero.Index > LastStartingHero && UserData.Instance.IsDeckHeroIndex(ChapterBattle, FirstWave, hero.Index)
        );
    }

    // What the stages paid in stones and rubies goes to the altar.
    static void Summon(UIDriver ui)
    {
        ui.Click("Bars/Tabs/Tab4");
        while (Held(SummonStone) > 0)
            SummonBy(ui, "LayerSummon/Once");
        if (Held(Ruby) >= TenSummonsInRubies)
            SummonBy(ui, "LayerSummon/Ten");
        ui.Click("Bars/Tabs/Tab3");
    }

    static void SummonBy(UIDriver ui, string button)
    {
        ui.Click(button);
        ui.Click("PopupSummonResult/Done");
        ui.WaitForHidden("PopupSummonResult");
    }

    static long Held(int item) => UserData.Instance.GetItemCountByIndex(item);

    // The new friends join the team that the deck puts together, and that team shares what there is, a level at a time.
    static void Grow(UIDriver ui)
    {
        ui.Click("LayerMain/Fight");
        ui.Click("LayerBattleReady/Fill");
        ui.Click("LayerBattleReady/Leave");
        ui.Click("Bars/Tabs/Tab2");
        ui.Aim("LayerHeroes/HeroBoxLarge");
        ui.Step(15);
        ui.Click("LayerHeroes/HeroBoxLarge");
        for (var unchanged = 0; unchanged < UserData.Instance.DictHero.Count; ui.Click("LayerHeroDetail/Next"))
            unchanged =
                IsInTheTeam(ui) && (Press(ui, "LayerHeroDetail/Equip") | Press(ui, "LayerHeroDetail/LevelUp"))
                    ? 0
                    : unchanged + 1;
        ui.Click("LayerHeroDetail/Leave");
        ui.Click("Bars/Tabs/Tab3");
    }

    static bool IsInTheTeam(UIDriver ui)
    {
        var shown = ui.TextOf("LayerHeroDetail/Name");
        return UserData.Instance.DictHero.Values.Any(hero =>
            Lang.Trans($"hero_name_{hero.Index}") == shown
            && UserData.Instance.IsDeckHeroIndex(ChapterBattle, FirstWave, hero.Index)
        );
    }

    static bool Press(UIDriver ui, string button)
    {
        ui.Aim("LayerHeroDetail/Next");
        if (!ui.Find<VorButton>(button).interactable)
            return false;
        ui.Click(button);
        return true;
    }
}
