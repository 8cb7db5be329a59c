namespace Vorlund.Client;

/// <summary>The kind of a shop page. The offer service is sent the name.</summary>
public enum EBusinessType
{
    period = 1,
    push,
    activity,
    progress,
    purchase,
    monthCard,
    promotion,
    caveWanted = 9,
    vip,
    SkinPacks,
    HonorArena = 50,
    SummonHoliday,
    GoogleExclusivePacks,
    BingoPacks,
    TreasureChestPacks,
    Monopoly,
    RouletteEventPackage,
    DoubleDicePack,
    CatchMimicPack,
    SpecialBossPacks,
    CardMontePacks,
    WorldArenaPacks,
    EventShopPack,
    TreasureHunterPack,
    RuneOptionAlchemyPack,
    NoviceBoost,
}
