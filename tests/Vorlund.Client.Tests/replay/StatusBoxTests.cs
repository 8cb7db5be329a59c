/*
 * Draws health, energy and effect icons on a unit's status box and reads the bar fills, the level
 * and the icon positions back. The constructor places one box for an enemy, and the tests then
 * pass it states built mainly by Health and Effect. A first argument of true draws the state at
 * once, while false lets the health bars move as time advances; SeenAt and Draining sample that
 * movement at ascending times.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class StatusBoxTests : IDisposable
{
    readonly KitHost game = new();
    readonly BattleViewerHeroStatus box;

    public StatusBoxTests()
    {
        box = game.Place<BattleViewerHeroStatus>();
        box.SceneObject.SetActive(true);
        box.SetData(Side.Enemy, 1, new InfoHero());
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_boss_drains_layer_by_layer_and_pauses_empty_at_every_sixth_level()
    {
        (box.UpDelayLevel, box.UpDelayTime) = (6, 0.3f);
        // 40 of 100 fills both bars to 0.4, and layer 4 shows as level 5.
        box.DrawHealthBar(true, Health(40, layer: 4));
        Assert.Equal((0.4f, 0.4f, 5), Seen());

        box.DrawHealthBar(false, Health(70, layer: 7));

        // A tenth of a second's wait, then four phases of a quarter each, with a pause after level 6.
        Assert.Equal((0f, 5), Draining(at: 0.25f));
        Assert.Equal((0f, 6), Draining(at: 0.45f));
        // The wait ends at 0.1, level 5 is empty at 0.35 and level 6 at 0.6. The pause of 0.3
        // holds both bars empty until 0.9, so 0.65 and 0.85 see the same picture and 1 falls into
        // level 7.
        Assert.Equal((0f, 0f, 6), SeenAt(0.65f));
        Assert.Equal((0f, 0f, 6), SeenAt(0.85f));
        Assert.Equal((0f, 7), Draining(at: 1));
        Assert.Equal((0.7f, 0.7f, 8), SeenAt(1.6f));
        Assert.NotEqual(Vector3.Zero, box._bg!.Transform.LocalScale);
    }

    [Fact]
    public void A_unit_healed_sees_the_change_bar_jump_and_the_health_follow()
    {
        box.DrawHealthBar(true, Health(20));
        box.DrawHealthBar(false, Health(50));
        game.Advance(0.4f);

        // The change bar is already at its goal here, while the main bar is still between 0.2 and
        // 0.5.
        Assert.Equal(0.5f, box._barChangeHealth!.FillAmount);
        Assert.InRange(box._barHealth!.FillAmount, 0.21f, 0.49f);
        game.Advance(1);
        Assert.Equal(0.5f, box._barHealth.FillAmount);
    }

    [Fact]
    public void Energy_beyond_its_maximum_fills_the_second_bar_and_health_at_zero_hides_the_box()
    {
        // 15 of 10 fills the first bar and leaves 5 over, half of the second.
        box.DrawEnergyBar(true, new() { Energy = 15, MaxEnergy = 10 });
        box.DrawHealthBar(true, Health(50));
        box.DrawHealthBar(true, Health(0));

        Assert.Equal((1f, 0.5f), (box._barEnergy1!.FillAmount, box._barEnergy2!.FillAmount));
        Assert.True(box._barEnergyFullGlow.IsShown());
        Assert.Equal(Vector3.Zero, box._bg!.Transform.LocalScale);
    }

    [Fact]
    public void Icons_leave_out_what_shows_on_the_unit_itself_and_fill_rows_upwards()
    {
        // The cast cuts the width before the division, which is then a whole one: a width of 200
        // would give 178 / 32 = 5 columns. One icon more than that must open a second row.
        var columns = (int)(box._effectRect!.Rect.Width - 22) / 32;
        List<BattleViewerHeroEffect> effects =
        [
            Effect((int)EBattleAction.CC_Lock),
            Effect((int)EBattleAction.Buff_Stat, isHide: true),
            Effect((int)EBattleAction.Status_Shield),
            .. Enumerable.Repeat(Effect((int)EBattleAction.Buff_Shield), columns + 1),
        ];

        box.DrawEffectList(effects);

        var origin = box._effectBox!.RectTransform.AnchoredPosition;
        var shown = box.GetComponentsInChildren<BattleViewerHeroStatusBox>().Where(icon => icon.IsShown()).ToList();
        Assert.Equal(columns + 1, shown.Count);
        Assert.All(shown, icon => Assert.Equal((int)EBattleAction.Buff_Shield, icon.Effect!.ViewerEffect_ActionType));
        Assert.Equal(
            [origin, origin + new Vector2(32, 0), origin + new Vector2(0, 32)],
            [
                shown[0].RectTransform.AnchoredPosition,
                shown[1].RectTransform.AnchoredPosition,
                shown[^1].RectTransform.AnchoredPosition,
            ]
        );
    }

    static BattleViewerInfoData Health(long health, int layer = 0) =>
        new()
        {
            Health = health,
            MaxHealth = 100,
            StatRateIndex = layer,
        };

    static BattleViewerHeroEffect Effect(int type, bool isHide = false) =>
        new() { ViewerEffect_ActionType = type, ViewerEffect_IsHide = isHide };

    (float Main, float Change, int Level) Seen() =>
        (box._barHealth!.FillAmount, box._barChangeHealth!.FillAmount, box.Level);

    /// <summary>The bars and the level that many seconds after the first call.</summary>
    (float Main, float Change, int Level) SeenAt(float seconds)
    {
        // Advances only by the difference from the last sample, so the times have to ascend within
        // a test.
        game.Advance(seconds - elapsed);
        elapsed = seconds;
        return Seen();
    }

    /// <summary>The main bar and the level, while the change bar drains between full and empty.</summary>
    (float Main, int Level) Draining(float at)
    {
        var (main, change, level) = SeenAt(at);
        Assert.InRange(change, 0.01f, 0.99f);
        return (main, level);
    }

    float elapsed;
}
