/*
 * Checks the floating texts over a unit: when each appears, how large it is and what it says.
 * Several are requested at once for the same unit, which makes them queue; the test then steps the
 * game and notes the moment each becomes visible.
 */
namespace Vorlund.Client.Tests;

public sealed class FloatingTextTests : IDisposable
{
    readonly ReplayGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Texts_over_one_unit_appear_in_turn_and_only_plain_hits_and_heals_at_full_size()
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
        var unit = game.Heroes.First();
        // Clears any delay left on the unit, since it would shift all the measured times.
        unit.TextShowDelay = 0;
        var scene = SceneMain.Instance!;

        // The calls run in the order of the array, which is the order of the queue.
        FloatingText[] texts =
        [
            Shown(scene.GetDamageBox(), box => box.ShowDamage((int)EBattleAction.Attk, 1234567, 0, null, unit)),
            Shown(scene.GetDamageBox(), box => box.ShowDamage((int)EBattleAction.Debuff_Attk, 5, 0, null, unit)),
            Shown(scene.GetEffectBox(), box => box.ShowText(unit, "Immune")),
            Shown(scene.GetDamageBox(), box => box.ShowHeal((int)EBattleAction.Heal, 7, 1, "", unit)),
        ];
        var start = game.Elapsed.TotalSeconds;
        var appeared = new (double At, float Scale)?[texts.Length];
        game.Until(() =>
        {
            // A waiting text has a scale of 0, so the first other value marks its appearance. It
            // is recorded once, before a later animation can change the scale.
            for (var i = 0; i < texts.Length; i++)
                if (appeared[i] == null && texts[i].Transform.LocalScale.X != 0)
                    appeared[i] = (game.Elapsed.TotalSeconds - start, texts[i].Transform.LocalScale.X);
            return appeared.All(seen => seen != null);
        });

        // The gaps are 0.3 seconds after each damage text but a full second after the effect text,
        // which puts the heal at 1.6.
        double[] expected = [0, 0.3, 0.6, 1.6];
        for (var i = 0; i < texts.Length; i++)
            Assert.True(
                Math.Abs(appeared[i]!.Value.At - expected[i]) < 0.1,
                $"text {i} appeared after {appeared[i]!.Value.At:F2} s, not {expected[i]} s"
            );
        // The 0.7 belongs to the damage of a debuff.
        Assert.Equal([1f, 0.7f, 1f, 1f], appeared.Select(seen => seen!.Value.Scale));
        Assert.Equal("-1,234,567", ((BattleViewerDamage)texts[0])._uiText.Content);
    }

    [Fact]
    public void A_removed_effect_is_named_with_the_removal_word()
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
        var box = SceneMain.Instance!.GetEffectBox();

        // Applied is false, so the removal word follows the effect's usual name.
        box.ShowEffect(game.Heroes.First(), (int)EBattleAction.Buff_Stat, 1, 1001, applied: false);

        var name = ResourceMgr.GetEffectText((int)EBattleAction.Buff_Stat, 1, 1001);
        Assert.Equal($"{name} {Lang.Trans("ui_battle_event_text_6")}", box._effect_text.Content);
        Assert.True(box._effect_text.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Returns the box itself, so that each can be requested, shown and collected in one
    /// expression.
    /// </summary>
    static T Shown<T>(T box, Action<T> show)
        where T : FloatingText
    {
        show(box);
        return box;
    }
}
