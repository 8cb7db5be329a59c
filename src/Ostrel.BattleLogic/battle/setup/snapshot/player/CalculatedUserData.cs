namespace Ostrel.BattleLogic;

/// <summary>Values derived from the player's state.</summary>
public sealed class CalculatedUserData
{
    public int highest_hero_grade;
}
