namespace Ostrel.BattleLogic;

/// <summary>The kinds of tile of the dimension dungeon.</summary>
public enum EDimensionMapType
{
    Entry = 1,
    Normal = 2,
    Boss = 3,
    Buff = 4,
    FinalBoss = 5,
}
