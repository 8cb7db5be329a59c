namespace Ostrel.BattleLogic;

/// <summary>The level of the same-tribe bonus of a deck.</summary>
public enum ETribeBonus
{
    None = 0,
    Tribe_2_2 = 1,
    Tribe_3 = 2,
    Tribe_3_2 = 3,
    Tribe_4 = 4,
    Tribe_5 = 5,
}
