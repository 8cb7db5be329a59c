/*
 * Gives each kind of shop offer an explicit number, in two runs: 1 to 11, where 8 is not taken,
 * and 50 to 65. A default value of zero names no kind.
 */
namespace Ostrel.BattleLogic;

/// <summary>The kinds of shop offer.</summary>
public enum EBusinessType
{
    period = 1,
    push = 2,
    activity = 3,
    progress = 4,
    purchase = 5,
    monthCard = 6,
    promotion = 7,
    caveWanted = 9,
    vip = 10,
    SkinPacks = 11,
    HonorArena = 50,
    SummonHoliday = 51,
    GoogleExclusivePacks = 52,
    BingoPacks = 53,
    TreasureChestPacks = 54,
    Monopoly = 55,
    RouletteEventPackage = 56,
    DoubleDicePack = 57,
    CatchMimicPack = 58,
    SpecialBossPacks = 59,
    CardMontePacks = 60,
    WorldArenaPacks = 61,
    EventShopPack = 62,
    TreasureHunterPack = 63,
    RuneOptionAlchemyPack = 64,
    NoviceBoost = 65,
}
