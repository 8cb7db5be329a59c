/*
 * Checks when a taught skill runs: its trigger, its limits, its targets and how it affects skills
 * that come after it. Each test teaches skills to _hero and sets their conditions, then calls
 * Ready and starts them with SkillExecute or a whole Behavior. The outcome is read from _foe, who
 * starts with 1000 health and 100 attack and loses 100 health to each hit.
 */
using static Ostrel.BattleLogic.EBattleAction;
using static Ostrel.BattleLogic.EBattleApplyTiming;
using static Ostrel.BattleLogic.Tests.Arena;

namespace Ostrel.BattleLogic.Tests;

public class SkillRunTests
{
    /// <summary>
    /// Last value of the debuff row, which makes its amount a share of the timing target's attack:
    /// 0.1 of 100 takes attack to 90. With no timing target the bare 0.1 is taken off, leaving
    /// 99.9.
    /// </summary>
    const int ByTimingTarget = 1;

    readonly Arena _arena = new();
    readonly BattleLogHero _hero;
    readonly BattleLogHero _foe;

    public SkillRunTests()
    {
        (_hero, _foe) = (_arena.Add(1, 1), _arena.Add(2, 1));
        _arena.Add(2, 7);
    }

    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 99.9)]
    public void A_skill_inserted_after_a_hit_leaves_the_later_rows_without_a_timing_target(
        bool interrupted,
        double foeAttack
    )
    {
        // The debuff is a tenth of the timing target's attack, or a plain 0.1 when there is no timing target.
        _arena.Teach(_hero, Normal, Foe, Hit(), Row(Debuff_Stat, 2, (int)EStat.Attack, 0.1, ByTimingTarget));
        // The inserted skill only changes the hero's own speed, so a different attack on the foe
        // can come only from the interruption.
        if (interrupted)
            _arena.Teach(_hero, HitAfter, Self, Row(Buff_Stat, 2, (int)EStat.Speed, 1));
        _arena.Ready();

        _hero.Behavior();

        Assert.Equal(foeAttack, _foe.GetStat(EStat.Attack), 9);
    }

    /// <summary>
    /// Two enemies are found. Compare 1 asks for more than the count, 0 for exactly the count and
    /// -1 for fewer, so 2 against 1 fails with -1. The value 5 lets the skill run whatever the
    /// count is.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, 2, true)]
    [InlineData(-1, 1, false)]
    [InlineData(5, 99, true)]
    public void A_trigger_compares_the_units_it_finds_with_its_count(int compare, int count, bool runs)
    {
        var skill = _arena.Teach(_hero, Normal, Foe, Hit());
        skill.trigger1_target = new DataBattleTarget { index = 1, team_type = (int)EBattleTeam.Enemy };
        (skill.trigger1_compare, skill.trigger1_count) = (compare, count);
        _arena.Ready();

        _hero.SkillExecute(Normal);

        Assert.Equal(runs, _foe.CurrentHealth < 1000);
    }

    [Fact]
    public void Without_a_limit_for_the_battle_the_limit_for_the_round_decides()
    {
        // A battle limit of 0 does not forbid the skill; it hands the decision to the round limit.
        // Two of the four runs then hit, leaving 800, and the turn limit of 1 does not cut them to
        // one.
        var skill = _arena.Teach(_hero, Normal, Foe, Hit());
        (skill.execute_limit_battle, skill.execute_limit_round, skill.execute_limit_turn) = (0, 2, 1);
        _arena.Ready();

        for (var run = 0; run < 4; run++)
            _hero.SkillExecute(Normal);

        Assert.Equal(800, _foe.CurrentHealth);
    }

    /// <summary>
    /// The timing ends only if the skill has a motion and may not run without a target. An empty
    /// motion, or leave to run without a target, lets the next skill go ahead.
    /// </summary>
    [Theory]
    [InlineData("Attack", false, false)]
    [InlineData("A", false, false)]
    [InlineData("Attack", true, true)]
    [InlineData("", false, true)]
    public void A_turn_skill_with_a_motion_that_finds_nobody_ends_the_timing(
        string motion,
        bool withoutTarget,
        bool laterSkillRuns
    )
    {
        // This selection matches no unit in this arena, which leaves the first skill without a
        // target.
        var nobody = new DataBattleTarget
        {
            index = 1,
            team_type = (int)EBattleTeam.Enemy,
            select_type = 19,
        };
        var empty = _arena.Teach(_hero, Normal, nobody, Hit());
        (empty.motion, empty.execute_without_target) = (motion, withoutTarget);
        // Taught second, so it comes after the empty skill and its hit shows whether the timing
        // went on.
        _arena.Teach(_hero, Normal, Foe, Hit());
        _arena.Ready();

        _hero.SkillExecute(Normal);

        Assert.Equal(laterSkillRuns, _foe.CurrentHealth < 1000);
    }

    [Fact]
    public void A_target_that_has_had_the_skill_its_number_of_times_is_passed_over()
    {
        var skill = _arena.Teach(_hero, Normal, Foe, Hit());
        skill.execute_limit_target = 2;
        _arena.Ready();

        // The first two runs use up the limit for this target and the third passes it over: 1000 -
        // 2 × 100 = 800.
        for (var run = 0; run < 3; run++)
            _hero.SkillExecute(Normal);

        Assert.Equal(800, _foe.CurrentHealth);
    }
}
