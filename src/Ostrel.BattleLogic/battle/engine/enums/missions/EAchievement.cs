/*
 * Numbers the kinds of achievement in two ranges, from 1001 and from 2001.
 */
namespace Ostrel.BattleLogic;

/// <summary>The kinds of achievement.</summary>
public enum EAchievement
{
    StageClear = 1001,
    HeroLevel = 1002,
    BookRuneLevel = 1003,
    BookSocketGrade = 1004,
    BookSocketLevel = 1005,
    BookArtifact = 1006,
    BookPattern = 1007,
    HeroWeapon = 1008,
    HeroTribeGrade = 1009,
    GiftAmount = 1010,
    AutoRewardTime = 1011,
    DungeonRuneClear = 1012,
    DungeonAncientSweep = 1013,
    DungeonAncientClear = 1014,
    /// <summary>
    /// The number 1015 is skipped, so this value cannot be left to follow from the one before.
    /// </summary>
    DungeonAncestorClear = 1016,
    HeroGacha = 1017,
    HeroMergeGrade = 1018,
    HeroGachaGrade = 1019,
    DungeonAncientSweepEquipment = 1020,
    TownForgeSuccess = 1021,
    TownForgeFail = 1022,
    BookRuneCrystal = 1023,
    TownShopBuy = 1024,
    /// <summary>
    /// A kind of its own beside GiftAmount, which is 1010.
    /// </summary>
    GiftAmount2 = 2001,
    HeroSummon2 = 2002,
    HeroMerge = 2003,
    AutoReward = 2004,
}
