namespace Ostrel.BattleLogic;

/// <summary>How often something happened for each skill: in the battle, in this round and in this turn.</summary>
internal sealed class SkillCounter
{
    public CountTable Battle { get; } = new();
    public CountTable Round { get; } = new();
    public CountTable Turn { get; } = new();

    public void Count(DataNewSkill skill)
    {
        Battle.Add(skill.key, 1);
        Round.Add(skill.key, 1);
        Turn.Add(skill.key, 1);
    }

    /// <summary>Only the first limit that is set decides.</summary>
    public bool IsBelow(DataNewSkill skill, int battleLimit, int roundLimit, int turnLimit) =>
        battleLimit >= 1 ? Battle[skill.key] < battleLimit
        : roundLimit >= 1 ? Round[skill.key] < roundLimit
        : turnLimit < 1 || Turn[skill.key] < turnLimit;
}
