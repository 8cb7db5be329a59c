namespace Ostrel.BattleLogic;

/// <summary>The kinds of tile of the tile dungeon.</summary>
public enum ETileMapDungeonType
{
    Entry = 1,
    Normal = 2,
    Boss = 3,
    Sanctuary = 4,
    Reward = 5,
    Buff = 6,
    BoxReward = 7,
    Max = 7,
}
