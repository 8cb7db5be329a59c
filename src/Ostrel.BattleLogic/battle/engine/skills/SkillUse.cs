namespace Ostrel.BattleLogic;

/// <summary>Who applies a list of actions, from which skill, at which timing and to which list of targets.</summary>
internal readonly record struct SkillUse(
    EBattleApplyTiming Timing,
    BattleLogHero Provider,
    DataNewSkill? Skill,
    List<BattleLogHero> Targets
);
