/*
 * Records the products on offer by their game id and answers questions about them. AddProductInfo
 * enters those of the catalogue and DirectPurchaseGiftInfo those offered outside it, both into
 * curProductDic, which the lookups here and the price and first-purchase queries read.
 * GetProductData goes from a recorded product to its table row, and falls back to the popup packs
 * for an id that is not recorded. The rest decides whether novice and chapter packs are on offer.
 */
using System.Globalization;
using Zorvik.Business;
using Zorvik.Business.Data;

namespace Vorlund.Client;

public sealed partial class BusinessMgr
{
    const string DirectSource = "Direct";
    /// <summary>
    /// Splits a code such as 3005 into chapter 3 and stage 5.
    /// </summary>
    const int StagesPerChapterCode = 1000;

    /// <summary>The product that the screens are dealing with; gains are reported under it.</summary>
    public string? curProductId;

    readonly OrderedDictionary<string, ProductInfo> curProductDic = [];

    public string? popupGiftLeftTime { get; set; }
    public float popupGiftPrice { get; set; }

    static long AccountCreationTime => InfoPersonal.GetInfoPersonal(0).create_time;

    /// <summary>
    /// Evaluated anew at each use, so it follows curProductDic; entries without a product drop out.
    /// </summary>
    IEnumerable<GameProductItem> RecordedProducts =>
        curProductDic.Values.Select(info => info.Product).OfType<GameProductItem>();

    public void AddProductInfo(int giftType, int subType, IEnumerable<BusinessModuleDataBase> gifts)
    {
        var type = Mall.TypeOf(giftType);
        if (!Mall.IsGiftKind(type) && !Mall.IsActivityKind(type))
            return;
        foreach (var gift in gifts)
        {
            if (ProductInfo.Of(gift) is not { gameProductId: { } id } product)
                continue;
            // Replaces an earlier entry, a direct one included, so fresh prices and counts take
            // effect. SetProduct does the reverse and keeps what is there.
            curProductDic[id] = new(giftType, subType, gift, IsDirect: false, "");
            // Makes the product known to the platform's store, which needs a market id to list it
            // under.
            if (product.marketProductId is { Length: > 0 } marketId)
                PlatformStore.Current.Declare(marketId, (decimal)product.price, product.priceString ?? "");
        }
    }

    /// <summary>
    /// Logs an unknown id and still returns null; Recorded is the silent way, for callers that
    /// expect misses.
    /// </summary>
    public ProductInfo? GetProduct(string? gameProductId)
    {
        var info = Recorded(gameProductId);
        if (info == null)
            LogUnknown(gameProductId);
        return info;
    }

    /// <summary>
    /// Null also when the recorded offer is of a kind other than GiftInfo.
    /// </summary>
    public GiftInfo? GetGiftInfo(string? gameProductId) => Recorded(gameProductId)?.Data as GiftInfo;

    ProductInfo? Recorded(string? gameProductId) =>
        gameProductId == null ? null : curProductDic.GetValueOrDefault(gameProductId);

    /// <summary>Records a product, unless its id is recorded already.</summary>
    /// <remarks>A missing product is refused, since every reader of the products takes each one as there.</remarks>
    public void SetProduct(string gameProductId, ProductInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (curProductDic.TryAdd(gameProductId, info))
            IAPLog.Log("add : " + gameProductId);
    }

    /// <summary>
    /// Searches the catalogue's gifts and not curProductDic, so a product made by
    /// DirectPurchaseGiftInfo is found only if the catalogue holds it too.
    /// </summary>
    public GameProductItem? GetGameProductItem(string gameProductId) =>
        curGiftDic
            .Values.SelectMany(gifts => gifts)
            .Select(ProductInfo.Of)
            .FirstOrDefault(product => product?.gameProductId == gameProductId);

    /// <summary>Makes the gift of a product that the screens offer outside the catalogue.</summary>
    public GiftInfo DirectPurchaseGiftInfo(string gameProductId, string marketProductId)
    {
        var product = new GiftProduct
        {
            marketProductId = marketProductId,
            gameProductId = gameProductId,
            marketProductType = nameof(MarketProductType.consumption),
        };
        (product.price, product.priceString, product.voucherId, product.voucherCount) =
            GetProductPriceByMarketProductId(marketProductId);
        var gift = new GiftInfo { gameProduct = product };
        // If the id is recorded already, that entry stays, and the gift returned below is not the
        // one that later lookups find.
        SetProduct(gameProductId, new(0, 0, gift, IsDirect: true, DirectSource));
        return gift;
    }

    /// <summary>A column of the table row that describes a product.</summary>
    public string GetProductData(string gameItemId, string key)
    {
        // A direct product has no table row, so each column, sourceString among them, reads as
        // "Direct".
        if (curProductDic.TryGetValue(gameItemId, out var info))
            return info.IsDirect
                ? info.DirectSourceString
                : Cell(Mall.ProductTable(info.Type, info.SubType), gameItemId, key);
        // Popup packs can be asked for without being recorded, so only an empty cell here counts
        // as unknown.
        var value = GetPopupGiftData(gameItemId, key);
        if (value.Length == 0)
            LogUnknown(gameItemId);
        return value;
    }

    public string GetPopupGiftData(string gameItemId, string key) => Cell("PopUpPacks", gameItemId, key);

    public string GetSourceKey(string gameItemId) => GetProductData(gameItemId, "sourceString");

    /// <summary>
    /// Anything but nonConsumption counts as consumption, null included.
    /// </summary>
    public int GetProductObjectType(string? marketProductType) =>
        (int)(
            marketProductType == nameof(MarketProductType.nonConsumption)
                ? MarketProductType.nonConsumption
                : MarketProductType.consumption
        );

    public bool IsNoviceBoostAvailable(GiftInfo[] gifts)
    {
        var now = VorUtil.UnixTimeNow();
        // Without a boost record the comparison is with null, which is false, and the gifts
        // decide. For an account created at 1000 and a timeParam of 600, a gift is on offer at
        // 1599 and no longer at 1600.
        return now
                < Player
                    .GetDynamicInfoData("UD_novice_boost_info", not_null: false)
                    ?.GetLongValue("expiration_time_stamp")
            || gifts.Any(gift => now < AccountCreationTime + OfferedFor(gift));

        static long OfferedFor(GiftInfo gift) =>
            RowOf("NoviceBoost", gift.gameProduct?.gameProductId)?.GetLongValue("timeParam") ?? 0;
    }

    /// <summary>The chapter packs that the player has come far enough for; those still to be had come first.</summary>
    public List<DataDynamic> GetAvailableChapterList()
    {
        // With no chapter cleared, progress falls back to chapter 1, stage 0, so a pack with code
        // 1000 is offered and one with 1001 is not.
        var cleared = Player.GetBattleClearIndex(EBattleType.Chapter) >= 1 ? Player.GetStageDataReward() : null;
        // Tuples compare chapter first, then stage: at chapter 3, stage 4, the code 2009 passes
        // and 3005 does not.
        var progress = (cleared?.GetIntValue("chapter_no") ?? 1, cleared?.GetIntValue("stage_no") ?? 0);
        return
        [
            // The sample's shop sells no chapter packs, so it has no table of them.
            .. from row in DataMgr.Rows("ChapterPacks")
            where row.GetStrValue("status") == "online"
            where Math.DivRem(row.GetIntValue("showConditions"), StagesPerChapterCode).CompareTo(progress) <= 0
            orderby Mall.CanBeTaken(GetProduct(IdOf(row))?.Product) descending, row.GetIntValue("priority") descending
            select row,
        ];
    }

    /// <summary>The seconds until a Unix time; negative once it has passed.</summary>
    public long GetGiftTime(long endTime) => endTime - ServerTime.Now;

    static string IdOf(DataDynamic row) => row.GetStrValue("id");

    static void LogUnknown(string? id) => IAPLog.LogError("Data error: can't find productInfo by id: " + id);

    /// <summary>
    /// An id that is not a number gives no row, just as a missing table does, and Cell turns that
    /// into an empty string.
    /// </summary>
    static DataDynamic? RowOf(string? table, string? productId) =>
        table != null && long.TryParse(productId, CultureInfo.InvariantCulture, out var id)
            ? DataMgr.GetDynamicData(table, id)
            : null;

    static string Cell(string? table, string productId, string column) =>
        RowOf(table, productId)?.GetStrValue(column) ?? "";
}
