namespace Ostrel.BattleLogic;

public sealed partial class BattleLogic
{
    /// <summary>One unit's skills of one priority at one timing, which run before or after all ordinary skills.</summary>
    public sealed class PrioritySkillData(BattleLogHero hero, int priority)
    {
        public readonly int priority = priority;
        public readonly BattleLogHero hero = hero;
        public readonly List<DataNewSkill> heroSkills = [];
        public double sort_value1;
        public double sort_value2;
    }
}
