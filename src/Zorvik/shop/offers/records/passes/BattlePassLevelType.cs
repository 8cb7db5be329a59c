namespace Zorvik.Business.Data;

/// <summary>Whether a level lies within the pass or beyond it. Records carry the name.</summary>
public enum BattlePassLevelType
{
    normal,
    additional,
}
