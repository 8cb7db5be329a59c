namespace Ostrel.BattleLogic;

/// <summary>The part of a side's board to which a selector narrows its candidates.</summary>
internal enum SlotBand
{
    All = 1,
    PreferredSlot = 2,
    FrontFirst = 3,
    MiddleFirst = 4,
    BackFirst = 5,
    FrontOnly = 6,
    MiddleOnly = 7,
    BackOnly = 8,
    NotBack = 9,
    NotFront = 10,
    NotMiddle = 11,
}
