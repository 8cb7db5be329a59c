namespace Vorlund.Client.Tests;

public sealed class UnitEffectTests : IDisposable
{
    const long Growing = 90001;
    const long Plain = 90002;
    const long Zeros = 90003;
    const long StandIn = 90004;

    readonly ReplayGame game = new();
    readonly BattleViewerHero unit;

    public UnitEffectTests()
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
        // Growing alone changes the size, to 1.5; Zeros holds the number 0 where keys would stand,
        // and StandIn names only a model.
        DataMgr.Instance.AddLoadData(
            "CharacterSkillEffectData",
            $"key,,,,,\neffect_key,name,material_key,animation_key,model_key,scale\n{Growing},,,,,1.5\n{Plain},,,,,0\n{Zeros},,0,0,0,0\n{StandIn},,,,Bp_501,\n"
        );
        game.Await<bool>(done => DataMgr.Instance.LoadData(complete: done));
        unit = game.Heroes.First();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_lasting_effect_leaves_with_the_unit_s_effects_and_comes_back_with_them()
    {
        var home = unit.DefaultScale;
        Carry(1, Growing);
        Carry(2, Plain);
        unit.ActionEvent(Growing);
        // Plain has scale 0, which must neither shrink the unit nor undo the growth begun just
        // before.
        unit.ActionEvent(Plain);
        game.Advance(0.25f);
        Assert.InRange(unit.Transform.LocalScale.X, home.X * 1.01f, home.X * 1.49f);
        game.Advance(0.4f);
        Assert.Equal(home * 1.5f, unit.Transform.LocalScale);

        unit.DeleteEffect(1);
        unit.DrawHero();
        game.Advance(0.6f);
        Assert.Equal(home, unit.Transform.LocalScale);

        // Its key is marked as lasting, so the effect list alone brings it back.
        Carry(3, Growing);
        game.Advance(0.6f);
        Assert.Equal(home * 1.5f, unit.Transform.LocalScale);
    }

    [Fact]
    public void Key_cells_that_hold_a_number_give_an_effect_no_pose_model_or_material()
    {
        Carry(1, Zeros);
        unit.ActionEvent(Zeros);
        unit.MotionStart("Attack", null);
        game.StepFrames(2);

        Assert.True(unit.IsMotion());
        Assert.True(unit.skinRenderer!.Enabled);
        Assert.Null(unit.effectModel);
    }

    [Fact]
    public void A_stand_in_without_an_end_state_is_put_away_when_its_effect_ends()
    {
        Carry(1, StandIn);
        unit.ActionEvent(StandIn);
        var standIn = unit.effectModel!;
        Assert.True(standIn.SceneObject.ActiveSelf);
        Assert.False(unit.skinRenderer!.Enabled);

        unit.DeleteEffect(1);
        unit.DrawHero();
        game.Advance(2);

        Assert.Null(unit.effectModel);
        Assert.False(standIn.SceneObject.ActiveSelf);
        Assert.True(unit.skinRenderer.Enabled);
    }

    /// <summary>
    /// The unique number is the handle that DeleteEffect takes; effectKey points to a row of the
    /// table loaded in the constructor.
    /// </summary>
    void Carry(int unique, long effectKey) =>
        unit.AddEffect(unique, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1001, effectKey, false, 0, 0, 0);
}
