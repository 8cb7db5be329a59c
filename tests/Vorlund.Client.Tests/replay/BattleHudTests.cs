namespace Vorlund.Client.Tests;

public sealed class BattleHudTests : IDisposable
{
    readonly ReplayGame game = new();

    BattleViewerUI Hud => game.Hud;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(4, 0f)]
    [InlineData(9, 0f)]
    [InlineData(10, 1f)]
    [InlineData(14, 1f)]
    public void The_rift_s_points_gauge_reads_empty_until_the_points_reach_the_maximum(int points, float fill)
    {
        game.Fight(SampleBattles.Of((int)EBattleType.Dungeon_Dimension, 1, 1, 4));
        game.Show(ReplayMode.Stepped);

        UserData.Instance.Record("UD_dimensional_rift_info").Put("UserBuffCost", points);
        Hud.Dimension_DrawCard();

        Assert.Equal((fill, $"{points}"), (Hud._dimensionCardGaugeBox.fillAmount, Hud._dimensionCardGaugeText.Content));
    }

    [Theory]
    [InlineData(101, 101, "Over Here!")]
    [InlineData(9999, 101, "Over Here!")]
    [InlineData(9999, 9998, "Not Found [SkillName_9998_0]")]
    public void A_skill_banner_names_the_hero_s_skill_else_its_model_s(int hero, int model, string name)
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
        var unit = game.Heroes.First();
        (unit.ViewerHero_Index, unit.ViewerModel_Index) = (hero, model);

        Hud.SkillUsePlay(unit, active: true);

        Assert.Equal(name, Hud._skillUseSkillName.Content);
    }

    [Fact]
    public void The_total_damage_shows_every_digit_of_a_large_total()
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
        var unit = game.Heroes.First(u => u.ViewerHero_Team == Side.Ally);

        Hud.ShowDamageView(unit, 9_007_199_254_740_993);

        Assert.Equal("9,007,199,254,740,993", Hud._totalDamageAllyText.Content);
    }
}
