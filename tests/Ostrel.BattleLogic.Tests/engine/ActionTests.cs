/*
 * Applies single actions to hand-built units and checks the health, stats, energy, effects and
 * markings they leave behind. The constructor sets one hero against two foes in slots 1 and 7,
 * each with 100 attack, no defence and 1000 health, so a plain Hit costs 100 and the expected
 * numbers can be worked out by hand. Rows handed to Use take effect in the order given, without a
 * running battle. Where a whole skill or the bounds of an action matter, tests call Behavior,
 * ActionBefore or ActionEnded themselves.
 */
using static Ostrel.BattleLogic.EBattleAction;
using static Ostrel.BattleLogic.EBattleApplyTiming;
using static Ostrel.BattleLogic.Tests.Arena;

namespace Ostrel.BattleLogic.Tests;

public class ActionTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no test sees units changed by
    /// another.
    /// </summary>
    readonly Arena _arena = new();
    readonly BattleLogHero _hero;
    readonly BattleLogHero _foe;
    readonly BattleLogHero _otherFoe;

    public ActionTests()
    {
        (_hero, _foe, _otherFoe) = (_arena.Add(1, 1), _arena.Add(2, 1), _arena.Add(2, 7));
        _arena.Ready();
    }

    /// <summary>
    /// Each row sets one stat on each side and gives the damage left of 100. Defence subtracts, 100
    /// - 40 = 60, but not below 25, and a penetration of 0.5 halves it first, 100 - 20 = 80. The
    /// normal rates multiply, 100 x 1.5 x 0.5 = 75, while the active and passive rates do not touch
    /// a hit applied at Normal timing. A critical hit gives 100 x (1 + 1 - 0.25) = 175.
    /// </summary>
    [Theory]
    [InlineData(EStat.Defend, 40, EStat.None, 0, 60)]
    [InlineData(EStat.Defend, 900, EStat.None, 0, 25)]
    [InlineData(EStat.Defend, 40, EStat.Penetration, 0.5, 80)]
    [InlineData(EStat.HitRecv_Rate, 5, EStat.None, 0, 0)]
    [InlineData(EStat.HitRecv_NormalRate, 0.5, EStat.HitSend_NormalRate, 0.5, 75)]
    [InlineData(EStat.HitRecv_ActiveRate, 0.5, EStat.HitSend_PassiveRate, 0.5, 100)]
    [InlineData(EStat.HitRecv_Res, 1, EStat.None, 0, 0)]
    [InlineData(EStat.CriticalDmgRes, 0.25, EStat.CriticalPer, 1, 175)]
    [InlineData(EStat.CriticalPerRes, 1, EStat.CriticalPer, 1, 100)]
    [InlineData(EStat.Patience, 1, EStat.None, 0, 50)]
    [InlineData(EStat.Patience, 1, EStat.Precision, 1, 100)]
    public void Stats_shape_a_hit_of_100(EStat defends, double defence, EStat attacks, double attack, long damage)
    {
        // These two amounts stay without effect until a row also supplies the chance, CriticalPer
        // or Patience.
        _hero.SetStatBase(EStat.CriticalDmg, 1);
        _hero.SetStatBase(attacks, attack);
        _foe.SetStatBase(EStat.Patience_Rate, 0.5);
        _foe.SetStatBase(defends, defence);

        Use(_hero, _foe, Hit());

        Assert.Equal(1000 - damage, _foe.CurrentHealth);
    }

    /// <summary>
    /// The shield holds 100, one times the attack. A hit of exactly 100 uses it up without breaking
    /// it; 125 breaks it and the remaining 25 reach the health. A negative hit must neither heal
    /// nor harm.
    /// </summary>
    [Theory]
    [InlineData(0.25, 1000, true)]
    [InlineData(1, 1000, true)]
    [InlineData(1.25, 975, false)]
    [InlineData(-1, 1000, true)]
    public void A_shield_absorbs_and_breaks_only_when_exceeded(double rate, long health, bool stays)
    {
        Use(_hero, _foe, Row(Buff_Shield, 2, 1, 1), Hit(rate));

        Assert.Equal((health, stays), (_foe.CurrentHealth, _foe.IsEffect(Buff_Shield)));
    }

    [Fact]
    public void Two_curses_divert_a_half_and_then_the_excess_of_their_sum()
    {
        _foe.CurrentHealth = 500;
        Use(_hero, _foe, Row(Debuff_CurseOfHeal, 2, 0.5));
        // The shares sum to 1.25. The first curse diverts 50 of the heal of 100, the second only
        // the excess over 1, which is 25 and not 75, so the last 25 raise the health from 500 to
        // 525.
        Use(_otherFoe, _foe, Row(Debuff_CurseOfHeal, 2, 0.75));

        Use(_foe, _foe, Row(Heal, 1, 1));

        Assert.Equal((525, 50, 25), (_foe.CurrentHealth, _hero.AccumulateAbsorbHeal, _otherFoe.AccumulateAbsorbHeal));
    }

    [Fact]
    public void An_ally_takes_over_its_share_of_a_hit()
    {
        var allies = new DataBattleTarget { index = 1, team_type = (int)EBattleTeam.Ally };
        // The skill belongs to the ally and not to the unit hit: at HitReady1 it draws 25 of the
        // 100 onto its owner.
        _arena.Teach(_otherFoe, HitReady1, allies, Row(DamageDiv, 0.25));
        _arena.Ready();

        Use(_hero, _foe, Hit());

        Assert.Equal((925, 975), (_foe.CurrentHealth, _otherFoe.CurrentHealth));
    }

    [Fact]
    public void A_last_chance_skill_saves_once_and_revival_obeys_its_lock()
    {
        // The limit of one use per battle lets the second lethal hit through, which the revival
        // needs.
        _arena.Teach(_foe, My_DeadReady, Self, Row(Etc_ReceiveDamageEdit1)).execute_limit_battle = 1;
        _arena.Ready();

        Use(_hero, _foe, Hit(20));
        Assert.Equal(1, _foe.CurrentHealth);
        // The order matters: the hit takes the last point of health, and only then does the
        // revival find a fallen unit to bring back with half of 1000 health and 30 energy.
        Use(_hero, _foe, Hit(), Row(Revive, 0.5, 30));
        Assert.Equal((true, 500, 30), (_foe.IsLive, _foe.CurrentHealth, _foe.CurrentEnergy));
        Use(_hero, _foe, Hit(20), Row(ReviveLock), Row(Revive, 0.5));
        Assert.False(_foe.IsLive);
    }

    [Fact]
    public void A_boss_carries_the_overflow_through_its_phases_with_one_health_for_all_parts()
    {
        _arena.Battle.Setting_BattleMode = BattleLogic.BossMode;
        // Only the health grows from phase to phase: 1000, 2000, then 4000.
        float[] same = [1, 1, 1];
        foreach (var part in (BattleLogHero[])[_foe, _otherFoe])
            part.Info!.SetStatRateData(0, same, same, [1, 2, 4], same, same, same);
        _arena.Ready();

        // The 3500 use up 1000 and 2000, and the last 500 come off the third phase, leaving 3500
        // of 4000. The hit lands on one part and the result is read from the other, which proves
        // that they share their health. A second hit of 3500 then ends the whole team.
        Use(_hero, _foe, Hit(35));
        Assert.Equal(
            (2, 3500, 4000, 3500),
            (_otherFoe.Info!.StatRateIndex, _otherFoe.CurrentHealth, _otherFoe.MaximumHealth, _hero.MeterSendDamage)
        );
        Use(_hero, _foe, Hit(35));
        Assert.False(_arena.Battle.GetEnemyTeam().IsBattleEnable);
    }

    [Fact]
    public void Stacks_add_up_to_their_limit_and_cannot_be_dispelled()
    {
        var stack = Row(Buff_Stat, 0, (int)EStat.Attack, 10);
        (stack.effect_stack_enable, stack.effect_stack_value) = (true, 3);

        // The fourth stack is beyond the limit of 3, so the attack is (100 + 30) x 1.5 = 195. The
        // dispel then removes the rate alone and leaves 130.
        Use(_hero, _hero, stack, stack, stack, stack, Row(Buff_Stat, 2, (int)EStat.AttackRate, 0.5));
        Assert.Equal(195, _hero.GetStat(EStat.Attack));
        Use(_foe, _hero, Row(DeleteBuff));
        Assert.Equal(130, _hero.GetStat(EStat.Attack));
    }

    [Fact]
    public void Stat_theft_gives_what_the_same_skill_took()
    {
        // The first list takes 30 from the foe; the second gives its owner half of that, 15. Both
        // must belong to one skill, so the test runs it through Behavior and not through Use.
        var theft = _arena.Teach(_hero, Normal, Foe, Row(Debuff_Stat, 2, (int)EStat.Attack, 30));
        theft.action2_target = Self;
        theft.action2_actions.Add(Row(Buff_StealStat2, 2, (int)EStat.Attack, 0.5));
        _arena.Ready();

        _hero.Behavior();

        Assert.Equal((115, 70), (_hero.GetStat(EStat.Attack), _foe.GetStat(EStat.Attack)));
    }

    [Fact]
    public void A_dispelled_bomb_goes_off_with_its_second_blast()
    {
        var blast = _arena.Teach(_hero, CustomTiming, Self, Hit(3));

        // The third value names the skill to set off by its id. Its Hit(3) costs 300, even though
        // a teammate of the victim triggers it by dispelling the bomb.
        Use(_hero, _foe, Row(Debuff_Bomb, 2, 99, blast.index));
        Use(_otherFoe, _foe, Row(DeleteDebuff, 1));

        Assert.Equal(700, _foe.CurrentHealth);
    }

    [Fact]
    public void A_dispel_that_takes_a_bundle_along_removes_each_of_its_effects_once()
    {
        DataBattleAction Bundle()
        {
            var main = Row(Debuff_Bundle, 2);
            main.bundle_key = 5;
            return main;
        }
        Use(_hero, _foe, Bundle(), Bundle());

        Use(_otherFoe, _foe, Row(DeleteDebuff));
        // This fresh bundle is the probe: had the dispel removed an effect twice, the bookkeeping
        // could be one short and hide the new one.
        Use(_hero, _foe, Bundle());

        Assert.True(_foe.IsEffect(Debuff_Bundle));
    }

    [Fact]
    public void Damage_wakes_a_sleeper_but_not_a_stunned_unit()
    {
        Use(_hero, _foe, Row(CC_Sleep, 2), Hit());
        Use(_hero, _otherFoe, Row(CC_Lock, 2), Hit());

        Assert.Equal((false, true), (_foe.IsBehaviorLock(), _otherFoe.IsBehaviorLock()));
    }

    /// <summary>
    /// The slots hold for this board only, with the moved unit in slot 1 and its teammate in slot
    /// 7. A flag of 0 takes it to slot 4 either way; with 1, a push ends in slot 6 and a pull in
    /// slot 1.
    /// </summary>
    [Theory]
    [InlineData(PositionPush, 0, 4)]
    [InlineData(PositionPush, 1, 6)]
    [InlineData(PositionPull, 0, 4)]
    [InlineData(PositionPull, 1, 1)]
    public void Moves_follow_the_free_slots(EBattleAction move, double allTheWay, int slot)
    {
        Use(_hero, _foe, Row(move, allTheWay));

        Assert.Equal(slot, _foe.Position);
    }

    [Fact]
    public void Absorbed_energy_is_limited_by_what_the_target_has_and_by_the_takers_cap()
    {
        _foe.CurrentEnergy = 60;
        Use(_foe, _hero, Row(Debuff_EnergyMax, 2, 0.5));

        // Of the 80 asked for, the target has only 60 and loses them all; the taker keeps 50, its
        // halved cap, and the other 10 are lost.
        Use(_hero, _foe, Row(EnergyAbsorb, 80));

        Assert.Equal((50, 0), (_hero.CurrentEnergy, _foe.CurrentEnergy));
    }

    [Theory]
    [InlineData(EStat.AttackRate, 0.5)]
    [InlineData(EStat.Physical_Attack, 40)]
    [InlineData(EStat.PhysicalRate, 0.25)]
    [InlineData(EStat.Magical_Attack, 40)]
    [InlineData(EStat.DefendRate, -2)]
    [InlineData(EStat.Speed, 7)]
    public void A_pet_takes_its_teams_stats_as_they_read_through_every_change(EStat buffed, double value)
    {
        var arena = new Arena();
        var (first, second) = (arena.Add(1, 1, attack: 100, defence: 30), arena.Add(1, 2, attack: 300, speed: 5));
        var foe = arena.Add(2, 1);
        arena.Battle.SetBattlePet(Side.Ally, new InfoPet { Index = 1 });
        arena.Ready();
        var pet = arena.Battle.GetBattlePet(Side.Ally);

        void AssertAverages(string after)
        {
            // The pet's stats are refreshed first, then every stat is compared, not just the one
            // buffed, since a change to one may show in the reading of another.
            arena.Battle.ResetPetStat();
            for (var stat = EStat.Attack; stat < EStat.StatMax; stat++)
            {
                // The allies are read with their effects and the pet by its base. The comparison
                // is exact, so the pet's average must come out as the very same double.
                var average = (first.GetStat(stat) + second.GetStat(stat)) / 2;
                Assert.True(
                    average == pet.GetStatBase(stat),
                    $"{stat} after {after}: {pet.GetStatBase(stat)}, not {average}"
                );
            }
        }

        AssertAverages("the start");
        Use(first, first, Row(Buff_Stat, 2, (int)buffed, value));
        AssertAverages("a buff");
        first.SetStatBase(EStat.Physical_Attack, 15);
        second.SetStatBase(buffed, 3);
        AssertAverages("new base stats");
        Use(foe, first, Row(DeleteBuff));
        AssertAverages("a dispel");
        // A buff of zero turns is checked twice, while its action is open and after ActionEnded,
        // because the pet has to follow at both moments.
        Use(first, first, Row(Buff_Stat, 0, (int)buffed, value));
        AssertAverages("a zero-turn buff");
        arena.Battle.ActionEnded();
        AssertAverages("the end of the action");
    }

    // Each way of marking a unit that otherwise takes no part in an action.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void An_action_forgets_at_its_end_what_it_marked_on_a_bystander(int way)
    {
        const EBattleAction mark = Marking_Target;
        var (by, battle) = (_otherFoe, _arena.Battle);
        Action write = way switch
        {
            0 => () => by.ActionMarkingRecvAdd(EBattleMarkingTiming.CurrentAction, mark, 7, 3),
            1 => () => by.ActionMarkingSendAdd(EBattleMarkingTiming.CurrentAction, mark, 7, 3),
            2 => () => by.AddMarkingRecv(mark, 7, _hero.Key, 3),
            3 => () => by.AddMarkingSend(mark, 7, 3),
            4 => () => by.SetMarking(_hero, mark, 7, 3),
            _ => () => _hero.AddMarking(by, mark, 7, 3),
        };
        // Reads the three places in which a mark can land, since each way of writing fills its
        // own.
        int[] Marks(EBattleMarkingTiming span) =>
            [
                by.GetMarkingRecv(span, mark, 7),
                by.GetMarkingSend(span, mark, 7),
                by.GetMyMarkingRecv(_hero.Key, span, mark, 7),
            ];

        // Closes any open action and begins one that names no unit, so the bystander is marked
        // without taking part.
        battle.ActionEnded();
        battle.ActionBefore(null);
        write();
        var during = Marks(EBattleMarkingTiming.CurrentAction);
        battle.ActionEnded();

        // Without this check the test would also pass if the write had done nothing.
        Assert.Contains(3, during);
        Assert.Equal([0, 0, 0], Marks(EBattleMarkingTiming.CurrentAction));
    }

    [Fact]
    public void The_next_action_starts_from_no_amounts_for_units_that_it_leaves_alone()
    {
        Use(_hero, _foe, Hit());
        Assert.Equal((100, 100), (_hero.LastActionSendDamage, _foe.LastActionRecvDamage));

        // Neither unit is named here, so the amounts must be cleared for the whole board.
        _arena.Battle.ActionBefore(null);

        Assert.Equal((0, 0), (_hero.LastActionSendDamage, _foe.LastActionRecvDamage));
    }

    [Fact]
    public void Shares_taken_over_by_allies_stop_at_the_whole_hit()
    {
        var allies = new DataBattleTarget { index = 1, team_type = (int)EBattleTeam.Ally };
        var third = _arena.Add(2, 8);
        _arena.Teach(_otherFoe, HitReady1, allies, Row(DamageDiv, 0.6));
        _arena.Teach(third, HitReady1, allies, Row(DamageDiv, 0.6));
        _arena.Ready();

        // The shares sum to 1.2. Slot 7 takes its full 60, slot 8 only the 40 still left, and the
        // unit hit loses nothing; without the stop it would gain 20.
        Use(_hero, _foe, Hit());

        Assert.Equal((1000, 940, 960), (_foe.CurrentHealth, _otherFoe.CurrentHealth, third.CurrentHealth));
    }

    [Fact]
    public void A_health_split_evens_out_the_living_and_leaves_the_fallen_alone()
    {
        var (ally, fallen) = (_arena.Add(1, 2), _arena.Add(1, 3));
        _arena.Ready();
        (_hero.CurrentHealth, ally.CurrentHealth, fallen.CurrentHealth) = (100, 900, 300);
        // The fallen unit keeps 300 health on purpose: if it were counted, the average would be
        // 433 and not 500.
        fallen.State = (int)EBattleHeroState.Dead;

        // The row is aimed at the foe, but the health evened out is that of the provider's side.
        Use(_hero, _foe, Row(HealthDiv));

        Assert.Equal((500, 500, 300), (_hero.CurrentHealth, ally.CurrentHealth, fallen.CurrentHealth));
    }

    [Fact]
    public void Damage_over_time_passes_shields_but_not_caps_and_an_absorbed_hit_counts_as_damage_not_lost_health()
    {
        Use(_hero, _foe, Row(Buff_Shield, 2, 1, 1), Row(Buff_DamageEdit, 2, 0.05));

        // The cap of 0.05 of the maximum health cuts 200 to 50, and those pass the shield. The
        // later hit of 30 is below the cap and stops at the shield, so it counts as damage with no
        // health lost.
        _foe.ActionHit(Hit(), _hero, (CriticalType.None, 200), EBattleValueType.Dot, TurnEffectEnded, true, true);
        Assert.Equal((950, true), (_foe.CurrentHealth, _foe.IsEffect(Buff_Shield)));

        Use(_hero, _foe, Hit(0.3));
        Assert.Equal((950, 30, 0), (_foe.CurrentHealth, _foe.LastActionRecvDamage, _foe.LastActionRecvRealDamage));
    }

    [Fact]
    public void A_hit_beyond_the_health_is_damage_in_full_and_lost_health_up_to_what_there_was()
    {
        _foe.CurrentHealth = 100;

        Use(_hero, _foe, Hit(1.5));

        Assert.Equal((150, 100), (_foe.LastActionRecvDamage, _foe.LastActionRecvRealDamage));
    }

    [Fact]
    public void Two_halvings_of_an_action_s_damage_leave_a_quarter()
    {
        const long ActionKey = 55;
        var halving = Row(Buff_ActionKeyDamageRecv, 2, ActionKey, 0.5);
        // The same row applied twice makes two effects, and they multiply: 100 x 0.5 x 0.5 = 25.
        // Adding them up would leave no damage at all.
        Use(_foe, _foe, halving, halving);
        var hit = Hit();
        hit.action_key = ActionKey;

        Use(_hero, _foe, hit);

        Assert.Equal(975, _foe.CurrentHealth);
    }

    /// <summary>
    /// NaN fails every comparison, so the rate must be accepted by being above 0; rejecting what is
    /// at or below 0 would let NaN through.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-0.5)]
    [InlineData(0)]
    public void An_action_s_rate_that_is_not_above_0_leaves_its_damage_whole(double rate)
    {
        const long ActionKey = 55;
        Use(_foe, _foe, Row(Buff_ActionKeyDamageRecv, 2, ActionKey, rate));
        var hit = Hit();
        hit.action_key = ActionKey;

        Use(_hero, _foe, hit);

        Assert.Equal(900, _foe.CurrentHealth);
    }

    /// <summary>
    /// Three enemies at 0.1 each raise 1 to 1.3. A bound of 2 leaves that alone, 1.25 cuts it, and
    /// 0.5 pulls the value even below its start.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 1.25)]
    [InlineData(0.5f, 0.5)]
    [InlineData(2f, 1.3)]
    public void A_value_grown_by_a_count_of_units_stops_at_its_bound(float bound, double expected)
    {
        _arena.Add(2, 8);
        _arena.Ready();
        var row = Hit();
        (row.change_action_enable, row.change_action_type) = (true, 2);
        (row.change_action_value, row.change_action_max_value) = (0.1f, bound);
        row.change_action_target = new DataBattleTarget { index = 1, team_type = (int)EBattleTeam.Enemy };
        var value = 1.0;

        _hero.ChangeApplyValue(null, row, _foe, ref value);

        // The step is a float, so 0.1 is not exact and the comparison rounds to six places.
        Assert.Equal(expected, value, 6);
    }

    [Fact]
    public void Energy_never_falls_below_0_and_stops_at_a_cap_given_as_a_share()
    {
        _hero.SetEnergy(-5);
        Assert.Equal(0, _hero.CurrentEnergy);

        _hero.MaximumEnergy = 100;
        Use(_foe, _hero, Row(Debuff_EnergyMax, 2, 0.5));
        _hero.SetEnergy(80);
        Assert.Equal(50, _hero.CurrentEnergy);
    }

    [Fact]
    public void Marking_edits_lower_only_what_is_there_and_a_clear_writes_a_0()
    {
        const EBattleMarkingTiming Battle = EBattleMarkingTiming.Battle;
        // Lowering a marking that was never set must not create an entry, yet one that exists may
        // fall below zero: 1 - 3 = -2.
        _hero.ActionMarkingSendSub(Battle, Marking_Target, 3, 1);
        Assert.False(_hero.SentMarkings.Battle.Contains(new((int)Marking_Target, 3, 0)));

        _hero.ActionMarkingSendAdd(Battle, Marking_Target, 3, 1);
        _hero.ActionMarkingSendSub(Battle, Marking_Target, 3, 3);
        Assert.Equal(-2, _hero.GetMarkingSend(Battle, Marking_Target, 3));

        // Clearing works the other way round and leaves an entry even where there was none.
        _hero.ClearMarkingRecv(Battle, Marking_Target, 4);
        Assert.True(_hero.ReceivedMarkings.Battle.Contains(new((int)Marking_Target, 4, 0)));
    }
}
