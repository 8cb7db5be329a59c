namespace Ostrel.BattleLogic;

/// <summary>The contents whose attempts are recharged.</summary>
public enum ERecharge
{
    AbyssCave = 2000,
    ArenaNormal = 1012,
    ArenaAdvanced = 1013,
    ArenaWorld = 1039,
    DungeonTile = 1024,
    EventActivity = 10000,
}
