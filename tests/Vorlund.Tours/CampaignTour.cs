using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>The balance of the two chapters, for a player who grows only after a defeat.</summary>
public sealed class CampaignTour
{
    const int FreeStages = 5;
    const int MostDefeats = 25;

    static int Cleared => UserData.Instance.GetBattleClearIndex(1);

    [Fact]
    public void The_starting_team_wins_at_first_then_loses_and_finishes_by_growing()
    {
        using var tour = Tour.InLobby(inWindow: false);
        List<int> defeats = [];
        while (UserData.Instance.GetStateDataLast()!.Key1 > Cleared && defeats.Count < MostDefeats)
        {
            var stage = Cleared + 1;
            tour.UI.Click("LayerMain/Fight");
            tour.FightToTheResult();
            tour.UI.Click("PopupViewerResult/Leave");
            if (Cleared == stage)
                continue;
            defeats.Add(stage);
            Grow(tour.UI);
        }

        Assert.True(
            defeats is [> FreeStages, ..] && defeats.Count < MostDefeats,
            $"Lost at {string.Join(", ", defeats)}."
        );
    }

    // The team shares what there is, a level at a time.
    static void Grow(UIDriver ui)
    {
        ui.Click("Bars/Tabs/Tab2");
        ui.WaitForText("Fenn");
        ui.Step(15);
        ui.Click("LayerHeroes/HeroBoxLarge");
        for (var unchanged = 0; unchanged < UserData.Instance.DictHero.Count; ui.Click("LayerHeroDetail/Next"))
            unchanged = Press(ui, "LayerHeroDetail/Equip") | Press(ui, "LayerHeroDetail/LevelUp") ? 0 : unchanged + 1;
        ui.Click("LayerHeroDetail/Leave");
        ui.Click("Bars/Tabs/Tab3");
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
