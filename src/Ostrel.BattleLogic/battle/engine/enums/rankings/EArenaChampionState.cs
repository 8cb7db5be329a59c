/*
 * Numbers the arena's phases in order; a round's ready phase is its number plus 2, so round 5 is
 * 7.
 */
namespace Ostrel.BattleLogic;

/// <summary>The phase of the champions arena.</summary>
public enum EArenaChampionState
{
    ArenaChampionsStatusNone = 0,
    ArenaChampionsStatusReady = 1,
    ArenaChampionsStatusMatch = 2,
    ArenaChampionsStatusRound1Ready = 3,
    ArenaChampionsStatusRound2Ready = 4,
    ArenaChampionsStatusRound3Ready = 5,
    ArenaChampionsStatusRound4Ready = 6,
    ArenaChampionsStatusRound5Ready = 7,
}
