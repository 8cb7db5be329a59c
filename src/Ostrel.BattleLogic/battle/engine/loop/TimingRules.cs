using static Ostrel.BattleLogic.EBattleApplyTiming;

namespace Ostrel.BattleLogic;

/// <summary>What follows from the timing at which a skill runs.</summary>
internal static class TimingRules
{
    extension(EBattleApplyTiming timing)
    {
        /// <summary>Whether the timing comes in the middle of another action.</summary>
        public bool IsInsert =>
            timing
                is (>= ActionBefore and <= HitReady1)
                    or (>= My_Dead and <= HealAfter)
                    or (>= My_ActionBefore and <= My_HealAfter)
                    or CustomTiming;

        /// <summary>The version that runs only for the unit to which the event happens.</summary>
        public EBattleApplyTiming? OwnVersion =>
            timing switch
            {
                TurnStart => My_TurnStart,
                TurnEnded => My_TurnEnded,
                TurnEffectEnded => My_TurnEffectEnded,
                ActionBefore => My_ActionBefore,
                ActionAfter => My_ActionAfter,
                HitReady1 => My_HitReady1,
                HitReady2 => My_HitReady2,
                ActionBefore2 => My_ActionBefore2,
                ActionAfter2 => My_ActionAfter2,
                HitAfter => My_HitAfter,
                HealReady => My_HealReady,
                HealAfter => My_HealAfter,
                DeadReady => My_DeadReady,
                Dead => My_Dead,
                _ => null,
            };

        /// <summary>The timing's place in a set of timings. Numbers from 64 up share a place with a lower one.</summary>
        public ulong Bit => 1UL << (int)timing;

        public EBattleBehaviourType Behaviour =>
            timing switch
            {
                Normal => EBattleBehaviourType.Normal,
                Active => EBattleBehaviourType.Active,
                Anger => EBattleBehaviourType.Anger,
                _ => EBattleBehaviourType.Passive,
            };

        /// <summary>Whether a unit spends its turn on this timing.</summary>
        public bool IsTurnSkill => timing is Normal or Active or Anger;

        /// <summary>The kind of the hits and heals. An anger skill's count as passive.</summary>
        public EBattleValueType ValueType =>
            timing switch
            {
                Normal => EBattleValueType.Normal,
                Active => EBattleValueType.Active,
                _ => EBattleValueType.Passive,
            };
    }
}
