using static Ostrel.BattleLogic.EBattleAction;
using static Ostrel.BattleLogic.EBattleApplyTiming;
using static Ostrel.BattleLogic.Tests.Arena;

namespace Ostrel.BattleLogic.Tests;

public class SkillRunTests
{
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
        if (interrupted)
            _arena.Teach(_hero, HitAfter, Self, Row(Buff_Stat, 2, (int)EStat.Speed, 1));
        _arena.Ready();

        _hero.Behavior();

        Assert.Equal(foeAttack, _foe.GetStat(EStat.Attack), 9);
    }
}
