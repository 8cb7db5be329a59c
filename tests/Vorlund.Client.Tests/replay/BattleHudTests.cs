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
}
