namespace Ostrel.BattleLogic;

/// <summary>How one slot of a side stands to another, numbered as target selectors name their neighbours.</summary>
internal enum SlotRelation
{
    Near = 1,
    Side = 2,
    Front = 3,
    Back = 4,
    Line = 5,
    FrontStraight = 6,
    BackStraight = 7,
    Another = 8,
    LineFront = 9,
    LineBack = 10,
}
