namespace Ostrel.BattleLogic;

/// <summary>The kinds of season pass.</summary>
public enum ESeasonPassType
{
    DimensionPass = 1,
}
