/*
 * Numbers the hall-of-fame boards from 1, so a default value of zero names none.
 */
namespace Ostrel.BattleLogic;

/// <summary>The hall-of-fame boards.</summary>
public enum EHOFType
{
    Chapter = 1,
    Endless = 2,
    AncestorHuman = 3,
    AncestorBeast = 4,
    AncestorElf = 5,
    AncestorUndead = 6,
    AncestorLightDark = 7,
    Nightmare = 8,
    Max = 6,
}
