/*
 * Numbers the conditions of target selectors, from markings, health and energy to effects and
 * character traits.
 */
namespace Ostrel.BattleLogic;

/// <summary>The condition of a target selector.</summary>
public enum EBattleTarget
{
    MarkingSend = 1,
    MarkingRecv = 2,
    MyMarkingRecv = 3,
    MarkingTotalSend = 4,
    MarkingTotalRecv = 5,
    MyMarkingTotalRecv = 6,
    HealthPercent1 = 7,
    HealthBetweenPercent = 8,
    EnergyPercent = 9,
    EnergyBetweenPercent = 10,
    EnergyValue = 11,
    EnergyBetweenValue = 12,
    StatValue = 13,
    StatValueProvider = 14,
    /// <summary>
    /// The number 15 is unused, so the values from here on must stay written out.
    /// </summary>
    Buff = 16,
    Debuff = 17,
    CC = 18,
    Dead = 19,
    CharacterTribe = 20,
    CharacterAttribute = 21,
    HaveActionKey = 22,
    HaveActionType = 23,
    CharacterJob = 24,
    CharacterIndex = 25,
    CharacterType = 26,
    MeterValue = 27,
    /// <summary>
    /// Separate from HealthPercent1, which is 7.
    /// </summary>
    HealthPercent2 = 28,
}
