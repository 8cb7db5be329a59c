namespace Ostrel.BattleLogic;

/// <summary>Who wears a skin.</summary>
public enum ESkinType
{
    Npc = 1,
    Character = 2,
}
