namespace Ostrel.BattleLogic;

/// <summary>The skill, or the step of upkeep, that the log's next records come from.</summary>
internal readonly record struct PlaySource(
    BattleLogHero? Unit,
    int SkillId,
    int SkillNumber,
    int Timing,
    string? Motion
);
