namespace Ostrel.BattleLogic;

/// <summary>Where a pet stands in decks and on the board.</summary>
public static class BattleConfig
{
    public const int DECK_PET_TYPE = 2;
    public const int PET_POS = 1001;
}
