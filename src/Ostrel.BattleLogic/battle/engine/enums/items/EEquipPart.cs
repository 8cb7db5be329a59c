/*
 * Numbers the parts so that 1 to Main excludes Rune and Artifact.
 */
namespace Ostrel.BattleLogic;

/// <summary>The equipment parts.</summary>
public enum EEquipPart
{
    Weapon = 1,
    Helmet = 2,
    Armor = 3,
    Shoes = 4,
    Rune = 5,
    Artifact = 6,
    Min = 1,
    Main = 4,
    Max = 6,
}
