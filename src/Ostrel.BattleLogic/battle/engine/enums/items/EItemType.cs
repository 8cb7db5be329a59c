/*
 * Numbers the item categories; 5 is unused and PieceHero stands out of numeric order.
 */
namespace Ostrel.BattleLogic;

/// <summary>The item categories.</summary>
public enum EItemType
{
    AccountExp = 1,
    Goods = 2,
    Box = 3,
    PieceHero = 6,
    Receipe = 4,
    EquipmentArtifact = 7,
    EquipmentRune = 8,
    EquipmentArmor = 9,
    PiecePet = 10,
    HiddenType = 101,
    Portrait = 103,
    Skin = 104,
}
