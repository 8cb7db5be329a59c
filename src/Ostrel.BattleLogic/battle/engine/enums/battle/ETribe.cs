namespace Ostrel.BattleLogic;

/// <summary>A hero's tribe flags, one bit each.</summary>
public enum ETribe
{
    Tribe1 = 32,
    Tribe2 = 16,
    Tribe3 = 8,
    Tribe4 = 4,
    Tribe5 = 2,
    Tribe6 = 1,
}
