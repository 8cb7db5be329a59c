namespace Zorvik.Business.Data;

/// <summary>Who may take the reward of a level. Records carry the name.</summary>
public enum BattlePassPassItemType
{
    free,
    paid,
}
