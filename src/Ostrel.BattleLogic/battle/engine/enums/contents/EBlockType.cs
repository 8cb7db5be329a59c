namespace Ostrel.BattleLogic;

/// <summary>How a block-list entry is keyed.</summary>
public enum EBlockType
{
    Index = 1,
    UserId = 2,
}
