/*
 * Checks how effects are added, refused, stacked, counted and ended on a unit. The constructor
 * sets up two allies and two foes and calls Ready; a test then gives effects through Use, which
 * has one unit apply action rows to another, or through AddEffect when it needs the effect itself
 * or its timing. Results are read from stats, counts and effect lists, against a starting attack
 * of 100. Tests of zero-turn effects bracket them with ActionBefore and ActionEnded, because such
 * effects end with the action.
 */
using static Ostrel.BattleLogic.EBattleAction;
using static Ostrel.BattleLogic.EBattleApplyTiming;
using static Ostrel.BattleLogic.Tests.Arena;

namespace Ostrel.BattleLogic.Tests;

public class EffectTests
{
    readonly Arena _arena = new();
    readonly BattleLogHero _hero;
    readonly BattleLogHero _ally;
    readonly BattleLogHero _foe;
    readonly BattleLogHero _otherFoe;

    public EffectTests()
    {
        (_hero, _ally, _foe, _otherFoe) = (_arena.Add(1, 1), _arena.Add(1, 2), _arena.Add(2, 1), _arena.Add(2, 7));
        _arena.Ready();
    }

    /// <summary>
    /// Lasts 2 turns and takes 10 off attack. The number after the action type is action_value1,
    /// the turns, which the turn change test overwrites with 3.
    /// </summary>
    static DataBattleAction AttackDown() => Row(Debuff_Stat, 2, (int)EStat.Attack, 10);

    /// <summary>
    /// A zero-turn buff of 10 attack that gathers repeats in one effect, whose EffectCount holds
    /// the stacks. The limit goes into effect_stack_value.
    /// </summary>
    static DataBattleAction Stacking(int limit = 0)
    {
        var row = Row(Buff_Stat, 0, (int)EStat.Attack, 10);
        (row.effect_stack_enable, row.effect_stack_value) = (true, limit);
        return row;
    }

    [Fact]
    public void The_same_debuff_given_twice_stands_twice_under_keys_counted_from_1()
    {
        // Without stacking, the two debuffs stay separate effects and both count: 100 - 10 - 10 =
        // 80.
        Use(_hero, _foe, AttackDown(), AttackDown());

        var debuffs = _foe.GetEffectListInActionType(Debuff_Stat, newIgnore: false, finder: null);
        Assert.Equal([1, 2], debuffs.Select(effect => effect.UniqueKey));
        Assert.Equal((2, 80), (_foe.GetDebuffCount(false), _foe.GetStat(EStat.Attack)));
    }

    [Fact]
    public void Hidden_crowd_control_is_counted_and_a_hidden_debuff_is_not()
    {
        var (stun, weakness) = (Row(CC_Lock, 2), AttackDown());
        // This flag is what makes both effects hidden. They differ only in kind, so the counts of
        // 1 and 0 come from how each counter treats hidden effects.
        stun.effect_ignoreDie_enable = weakness.effect_ignoreDie_enable = true;

        Use(_hero, _foe, stun, weakness);

        Assert.Equal((1, 0), (_foe.GetCCCount(false), _foe.GetDebuffCount(false)));
    }

    [Fact]
    public void Each_giver_taunts_with_its_first_taunt_and_the_newest_taunt_holds()
    {
        Use(_hero, _foe, Row(Debuff_Aggro, 2), Row(Debuff_Aggro, 2));
        // The second taunt of _hero took key 2, so this one gets 3. Dropping duplicates keeps the
        // first of each giver, keys 1 and 3, and the newest decides whom the foe must attack.
        Use(_ally, _foe, Row(Debuff_Aggro, 2));

        Assert.Equal(
            [(_hero, 1), (_ally, 3)],
            _foe.GetEffectListInActionTypeRemoveDuplicate(Debuff_Aggro).Select(e => (e.ProviderHero, e.UniqueKey))
        );
        Assert.Same(_ally, _foe.GetAggroHero());
    }

    [Fact]
    public void A_guard_refuses_the_buffs_of_its_stat_only_and_hidden_buffs_pass_a_guard_against_all()
    {
        Use(_foe, _hero, Row(Debuff_IgnoreStatBuff, 2, (int)EStat.Attack));
        // Attack stays at 100 because the guard names that stat, while defence rises from 0 to 10.
        Use(_hero, _hero, Row(Buff_Stat, 2, (int)EStat.Attack, 10), Row(Buff_Stat, 2, (int)EStat.Defend, 10));
        Assert.Equal((100, 10), (_hero.GetStat(EStat.Attack), _hero.GetStat(EStat.Defend)));

        Use(_foe, _ally, Row(Debuff_IgnoreBuff, 2));
        // The guard against all buffs refuses the defence buff, but the stacking row counts as
        // hidden and still lifts attack to 110.
        Use(_ally, _ally, Stacking(), Row(Buff_Stat, 2, (int)EStat.Defend, 10));
        Assert.Equal((110, 0), (_ally.GetStat(EStat.Attack), _ally.GetStat(EStat.Defend)));
    }

    [Fact]
    public void A_shield_worth_nothing_is_not_added_and_an_effect_of_the_round_start_is_not_new()
    {
        const int NothingSentYet = 4;
        // The shield's amount comes to 0 with this value, and AddEffect then returns null, so
        // callers must expect a missing effect.
        Assert.Null(_foe.AddEffect(_hero, null, Row(Buff_Shield, 2, NothingSentYet, 1), Normal));

        // The two calls differ only in their timing, which alone decides whether the effect starts
        // out as new.
        var atStart = _foe.AddEffect(_hero, null, AttackDown(), RoundStart)!;
        var later = _foe.AddEffect(_hero, null, AttackDown(), Normal)!;
        Assert.Equal((false, true), (atStart.IsNew, later.IsNew));
    }

    [Fact]
    public void A_zero_turn_effect_given_twice_in_an_action_keeps_its_type_counted_after_the_action()
    {
        var row = Row(Buff_Stat, 0, (int)EStat.Attack, 10);
        // Opens the action that ActionEnded closes below. Both gifts must fall inside it, since
        // the second raises the count of the type without raising attack past 110.
        _arena.Battle.ActionBefore(null);
        _hero.AddEffect(_hero, null, row, Normal);
        _hero.AddEffect(_hero, null, row, Normal);
        Assert.Equal(110, _hero.GetStat(EStat.Attack));

        _arena.Battle.ActionEnded();

        Assert.Equal((100, true), (_hero.GetStat(EStat.Attack), _hero.IsEffect(Buff_Stat)));
    }

    [Fact]
    public void A_type_still_counted_after_its_zero_turn_effect_ended_finds_no_effect_so_its_readers_do_not_fail()
    {
        var cap = Row(Debuff_EnergyMax, 0, 20);
        _arena.Battle.ActionBefore(null);
        _hero.AddEffect(_foe, null, cap, Normal);
        _hero.AddEffect(_foe, null, cap, Normal);
        _hero.SetEnergy(50);
        Assert.Equal(20, _hero.CurrentEnergy);
        _arena.Battle.ActionEnded();

        // The cap no longer holds, so energy reaches 50. The plain IsEffect still says true from
        // the leftover count, whereas the overload with an out value looks for the effect itself
        // and reports false and null; code that needs the effect must use that one.
        _hero.SetEnergy(50);

        Assert.True(_hero.IsEffect(Debuff_EnergyMax));
        Assert.Equal((false, null, 50), (_hero.IsEffect(Debuff_EnergyMax, out var found), found, _hero.CurrentEnergy));
    }

    [Fact]
    public void Scaled_stacks_go_beyond_the_stack_limit()
    {
        _arena.Add(2, 2);
        _arena.Add(2, 3);
        _arena.Ready();
        // With two more foes there are four. This row scales its stacks by the enemies found, 1
        // for each up to 10, so it adds 4 to the 3 already there and reaches 7 despite the limit
        // of 5.
        var byFoes = Stacking(limit: 5);
        (byFoes.change_action_enable, byFoes.change_action_type) = (true, 2);
        (byFoes.change_action_value, byFoes.change_action_max_value) = (1, 10);
        byFoes.change_action_target = new DataBattleTarget { index = 1, team_type = (int)EBattleTeam.Enemy };

        Use(_hero, _hero, Stacking(5), Stacking(5), Stacking(5), byFoes);

        Assert.Equal(7, _hero.GetEffectListInActionType(Buff_Stat, false, null).Single().EffectCount);
    }

    [Fact]
    public void A_turn_change_is_floored_or_capped_by_its_limit_and_moves_the_maximum_along()
    {
        var row = AttackDown();
        (row.action_value1, row.action_key) = (3, 7);
        Use(_hero, _foe, row);
        var effect = _foe.GetEffectInActionKey(_hero, 7)!;

        // The last two values are the change and its limit. 3 - 5 is below 1 and stops at 1; next,
        // 1 + 5 is above 4 and stops at 4. EffectCountMax follows both times.
        Use(_hero, _foe, Row(Etc_Effect_TurnChange_ActionKey, 7, -5, 1));
        Assert.Equal((1, 1), (effect.EffectCount, effect.EffectCountMax));
        Use(_hero, _foe, Row(Etc_Effect_TurnChange_ActionKey, 7, 5, 4));
        Assert.Equal((4, 4), (effect.EffectCount, effect.EffectCountMax));
    }

    [Fact]
    public void Damage_over_time_that_kills_with_its_first_tick_still_counts_the_second_as_dealt()
    {
        _foe.CurrentHealth = 100;
        Use(_hero, _foe, Row(Debuff_Attk, 2, 1, 3), Row(Debuff_Attk, 2, 1, 3));
        _foe.EffectDelete();
        // The list is taken before the ticks run, so both effects can still be checked once their
        // holder is dead. ApplyValue must equal the full EffectValue even for the tick that falls
        // on a dead unit.
        var ticks = _foe.GetEffectListInActionType(Debuff_Attk, false, null);

        _foe.ApplyEffect();

        Assert.False(_foe.IsLive);
        Assert.All(ticks, tick => Assert.Equal(tick.EffectValue, tick.ApplyValue));
    }

    [Fact]
    public void Members_dispelled_with_their_bundle_leave_no_marking_and_a_bomb_whose_holder_dies_stays_quiet()
    {
        // A blast that would bring its dead holder back.
        var blast = _arena.Teach(_hero, CustomTiming, Self, Row(Revive, 0.5));
        var (main, member) = (Row(Debuff_Bundle, 2), AttackDown());
        // The shared key ties the stat debuff to the bundle, so a dispel that removes the bundle
        // takes the member along.
        main.bundle_key = member.bundle_key = 5;
        Use(_hero, _otherFoe, main, member);
        var taken = _otherFoe.GetEffectListInActionType(Debuff_Stat, false, null).Single();

        Use(_ally, _otherFoe, Row(DeleteDebuff));
        Assert.True(taken.IsDelete);
        // The member is flagged as deleted, but its going is not recorded as a deletion received,
        // which anything that reads these markings has to allow for.
        Assert.Equal(0, _otherFoe.GetMarkingRecv(EBattleMarkingTiming.Battle, Marking_EffectDelete, (int)Debuff_Stat));

        _foe.CurrentHealth = 50;
        // The hit follows the bomb in the same use and deals more than the 50 health left, so the
        // holder dies with the bomb still on it. Staying dead shows that the blast did not run.
        Use(_hero, _foe, Row(Debuff_Bomb, 2, blast.index, blast.index), Hit());
        Assert.False(_foe.IsLive);
    }
}
