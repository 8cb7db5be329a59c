namespace Ostrel.BattleLogic;

/// <summary>The book's rune slots.</summary>
public enum EBookRune
{
    Rune1 = 1,
    Rune2 = 2,
    Rune3 = 3,
}
