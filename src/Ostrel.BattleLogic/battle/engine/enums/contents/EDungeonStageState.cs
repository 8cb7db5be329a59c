namespace Ostrel.BattleLogic;

/// <summary>The state of a dungeon stage.</summary>
public enum EDungeonStageState
{
    Cleared = 1,
    Sweep = 2,
    Try = 3,
    Lock = 4,
}
