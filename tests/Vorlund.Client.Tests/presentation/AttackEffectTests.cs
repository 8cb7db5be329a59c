using System.Numerics;
using Ostrel.BattleLogic;

namespace Vorlund.Client.Tests;

public sealed class AttackEffectTests : IDisposable
{
    const float FrameSlack = 0.09f;

    readonly ReplayGame game = new();
    readonly List<(int Slot, float Time)> hits = [];
    readonly AttackViewer caster;
    readonly List<AttackViewer_Targets> targets;
    float started;

    public AttackEffectTests()
    {
        caster = Unit(Side.Ally, 1, new(0, 0, -6)).attackViewer!;
        targets =
        [
            new() { target = Unit(Side.Enemy, 1, new(0, 0, 2)) },
            new() { target = Unit(Side.Enemy, 5, new(3, 0, 6)) },
        ];
        SceneMain.Instance!.ActionDataHitEvent = (_, entry) =>
            hits.Add((entry.target!.ViewerHero_Pos, Time.Now - started));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Spawns_hit_one_after_another_and_go_back_to_the_pool()
    {
        Cast(
            new AttackViewer_Data_Spawn
            {
                delay = 1,
                hit_delay = 0.2f,
                finish_delay = 0.5f,
                singleTarget_Delay = 0.3f,
            }
        );
        ExpectHits((1, 1.2f), (5, 1.5f));
    }

    [Theory]
    [InlineData(0.5f, 0, 0.5f)]
    [InlineData(0.5f, 0.3f, 0.8f)]
    [InlineData(0.5f, -1, 0)]
    [InlineData(0, 0, 0)]
    public void A_projectile_hits_exactly_once_even_when_its_hit_time_is_not_above_zero(
        float flight,
        float delay,
        float hit
    )
    {
        Cast(
            new AttackViewer_Data_Projectile
            {
                time = flight,
                hit_delay = delay,
                singleTarget = false,
            }
        );
        ExpectHits((1, hit), (5, hit));
    }

    [Fact]
    public void A_chain_hops_in_list_order()
    {
        targets.Reverse();
        caster.Transform.Position = new(3, 0, -4);
        Cast(
            new AttackViewer_Data_Chain
            {
                speed = 10,
                chain_speed = 10,
                chain_delay = 0.2f,
                singleTarget_PosType = HitPoints.Floor,
            }
        );
        ExpectHits((5, 1), (1, 1.7f));
    }

    [Fact]
    public void Events_without_an_effect_hit_their_own_targets_at_once_and_a_surplus_one_hits_nobody()
    {
        caster.events_Attack = [new(), new() { data = new AttackViewer_Data_Spawn() }];
        targets[1].event_number = 2;
        caster.SetTargets(targets);
        for (var step = 0; step < 3; step++)
            caster.Attack();
        Assert.Equal([1, 1, 5], hits.Select(hit => hit.Slot));
    }

    [Fact]
    public void A_caster_aims_between_its_targets_and_stops_before_the_front_row()
    {
        caster.SetTargets(targets);
        Assert.Equal(new Vector3(1.5f, 0, 4), caster.MultiTargetPos);
        Assert.Equal(new Vector3(1.5f, 0, 0), caster.MultiTargetMovePos);
    }

    static BattleViewerHero Unit(int team, int slot, Vector3 position)
    {
        var unit = AddressableMgr.Instance.InstantiateAsset("101")!.GetComponent<BattleViewerHero>()!;
        unit.Transform.Position = position;
        unit.ResetViewerModel(null, team, slot);
        return unit;
    }

    void Cast(AttackViewer_Data data)
    {
        data.template = AddressableMgr.Instance.GetAsset("VFX_103_Attack");
        caster.events_Attack = [new() { data = data }];
        caster.SetTargets(targets);
        started = Time.Now;
        caster.Attack();
    }

    void ExpectHits(params (int Slot, float Time)[] expected)
    {
        game.Until(() => !GameCtrl.Instance.IsAnimateHeroEffect());
        Assert.Equal(expected, hits, (a, b) => a.Slot == b.Slot && Math.Abs(a.Time - b.Time) < FrameSlack);
    }
}
