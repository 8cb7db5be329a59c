namespace Ostrel.BattleLogic;

/// <summary>The non-player characters of the main screens.</summary>
public enum ENpc
{
    Noa = 1,
    Pet = 2,
    Wild = 3,
    Undead = 4,
    Book = 5,
    SummonTree = 6,
}
