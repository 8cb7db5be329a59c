namespace Ostrel.BattleLogic;

/// <summary>What an item's amount scales with.</summary>
public enum EChangeItemValueType
{
    Default = 1,
    CharacterBreak = 2,
    AccountLevel = 3,
    DungeonDimensionClear = 4,
    Vip = 5,
}
