namespace Ostrel.BattleLogic;

/// <summary>
/// The positions of the server's item row. An option row holds the item's unique id and then a
/// grade and an option id for each slot.
/// </summary>
public static class ItemRow
{
    public const int Unique = 0;
    public const int Owner = 1;
    public const int Index = 2;
    public const int Count = 3;
    public const int Grade = 5;
    public const int Wearer = 6;
    public const int Level = 8;
    public const int Transcend = 9;
    public const int Length = 13;

    /// <summary>The positions that the player's rows need, since their wearers are looked up in every row.</summary>
    public const int PlayerLength = Wearer + 1;

    /// <summary>The positions that an opponent's row of an item that is not equipment needs.</summary>
    public const int PlainLength = Count + 1;

    /// <summary>The positions that a row of an armour, a rune or an artifact needs.</summary>
    public const int EquipmentLength = Transcend + 1;
}
