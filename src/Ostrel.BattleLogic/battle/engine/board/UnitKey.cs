namespace Ostrel.BattleLogic;

/// <summary>The numbers that name units in markings and saved card battles. An ally's key is its first slot.</summary>
internal static class UnitKey
{
    public const int Deck = -1;
    public const int None = 0;
    public const int EnemySlotOffset = 10;
    public const int AllyNeutralActive = 101;
    public const int AllyNeutralPassive = 102;
    public const int EnemyNeutralActive = 201;
    public const int EnemyNeutralPassive = 202;
    public const int AllyPet = 301;
    public const int EnemyPet = 302;
}
