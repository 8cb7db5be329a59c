using Ostrel.BattleLogic;
using Zorvik.Business.Data;

namespace Vorlund.Client;

/// <summary>What the tables say about the shop's pages, sections and products. A missing row reads as an empty one.</summary>
internal static class Mall
{
    /// <summary>Separates the entries of a list in a table cell or a display field.</summary>
    public const string Separator = "__";
    const int DailyOfferSection = 1003;

    public static EBusinessType TypeOf(int page) => (EBusinessType)DataMgr.Row("MallList", page).GetIntValue("type");

    public static EBusinessSubType SubTypeOf(int section) =>
        (EBusinessSubType)DataMgr.Row("MallSubList", section).GetIntValue("subType");

    public static int PageOrder(int page) => DataMgr.Row("MallList", page).GetIntValue("order");

    public static int SectionOrder(int section) => DataMgr.Row("MallSubList", section).GetIntValue("order");

    /// <summary>The page of an event, whose gifts belong to no section.</summary>
    public static bool IsEtc(EBusinessType type) =>
        type is EBusinessType.caveWanted or (>= EBusinessType.HonorArena and <= EBusinessType.RuneOptionAlchemyPack);

    public static bool HasGiftSections(EBusinessType type) =>
        type is EBusinessType.period or EBusinessType.push or EBusinessType.SkinPacks or EBusinessType.NoviceBoost;

    public static bool IsGiftKind(EBusinessType type) =>
        HasGiftSections(type) || IsEtc(type) || type == EBusinessType.purchase;

    public static bool IsActivityKind(EBusinessType type) =>
        type is EBusinessType.monthCard or EBusinessType.promotion or EBusinessType.vip;

    public static bool CanBeTaken(GameProductItem? product) => product?.purchasedCount < product?.purchasedLimit;

    /// <summary>The table that describes the products of a section, or null.</summary>
    public static string? ProductTable(int page, int section) =>
        TypeOf(page) switch
        {
            EBusinessType.period => section == DailyOfferSection ? "DailyOfferPacks" : "MallPeriodicPack",
            EBusinessType.push => "MallNovicePack",
            EBusinessType.purchase => "MallGemShop",
            EBusinessType.monthCard => "MonthCard",
            EBusinessType.promotion when SubTypeOf(section) == EBusinessSubType.chapterPacks => "ChapterPacks",
            EBusinessType.caveWanted => "CaveWantedPacks",
            EBusinessType.vip => "VipPacks",
            EBusinessType.HonorArena => "HonorArenaPacks",
            EBusinessType.SummonHoliday => "SummonHolidayPacks",
            EBusinessType.Monopoly => "MonopolyPacks",
            EBusinessType.RouletteEventPackage => "RoulettePacks",
            // The remaining tables bear the name of their type.
            var type
            and (EBusinessType.SkinPacks or (>= EBusinessType.GoogleExclusivePacks and <= EBusinessType.NoviceBoost)) =>
                type.ToString(),
            _ => null,
        };
}
