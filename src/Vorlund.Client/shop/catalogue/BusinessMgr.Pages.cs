/*
 * Keeps the pages of the shop and their sections, once as configured and once as open.
 * InitGiftTypeList reads the configured ones from the tables and has to run first, because
 * ReopenPages and AddOpenedActivity pick from them. Gift pages and activity pages are opened and
 * cleared separately. SortTotalList then joins both into one ordered list, which does not follow
 * later changes until it is sorted again.
 */
using Ostrel.BattleLogic;
using Zorvik.Business;
using Zorvik.Business.Data;

namespace Vorlund.Client;

public sealed partial class BusinessMgr
{
    readonly List<int> giftTypeIdList = [];
    readonly List<int> activityTypeIdList = [];

    // Each maps a page to its sections.
    readonly OrderedDictionary<int, List<int>> giftTypeIdDic = [];
    readonly OrderedDictionary<int, List<int>> openGiftTypeIdDic = [];
    readonly OrderedDictionary<int, List<int>> activityTypeIdDic = [];
    readonly OrderedDictionary<int, List<int>> openActivityIdDic = [];

    List<int> openTotalTypeIdList = [];

    /// <summary>Reads the pages and their sections from the tables.</summary>
    public void InitGiftTypeList()
    {
        giftTypeIdDic.Clear();
        giftTypeIdList.Clear();
        activityTypeIdDic.Clear();
        activityTypeIdList.Clear();
        // The maps keep the order of insertion, so sorting the rows here also sets the order in
        // which ReopenPages opens the gift pages.
        foreach (var row in DataMgr.Rows("MallList").OrderByDescending(row => row.GetIntValue("order")))
        {
            var type = (EBusinessType)row.GetIntValue("type");
            if (Mall.IsGiftKind(type))
                AddPage(row, giftTypeIdList, giftTypeIdDic);
            else if (Mall.IsActivityKind(type))
                AddPage(row, activityTypeIdList, activityTypeIdDic);
        }
    }

    public bool IsEtcType(int typeCode) => Mall.IsEtc((EBusinessType)typeCode);

    public List<int> GetCurGiftTypeList() => [.. openGiftTypeIdDic.Keys];

    /// <summary>
    /// Gift pages are searched before activity pages. A page that is open gives its live list, so
    /// changing the result changes the page; one that is not gives a new empty list.
    /// </summary>
    public List<int> GetCurSubTypeList(int giftType) =>
        openGiftTypeIdDic.GetValueOrDefault(giftType) ?? openActivityIdDic.GetValueOrDefault(giftType) ?? [];

    public void AddOpenedGiftType(int giftType, int subType) =>
        Open(openGiftTypeIdDic, giftType, subType, first: Mall.SubTypeOf(subType) == EBusinessSubType.vip);

    public void AddOpenedActivity(int subType)
    {
        // A pass has no gifts of its own.
        var isPass =
            Mall.SubTypeOf(subType)
            is EBusinessSubType.levelPass
                or EBusinessSubType.sanctumPass
                or EBusinessSubType.dimensionPass;
        if (!isPass && !IsGiftAvailable(subType))
            return;
        // A section listed under several activity pages opens in each of them, and one listed
        // under none opens nowhere.
        foreach (var (page, sections) in activityTypeIdDic)
            if (sections.Contains(subType))
                Open(openActivityIdDic, page, subType);
    }

    /// <summary>
    /// ReopenPages clears gift pages only, so activity pages stay open until this is called.
    /// </summary>
    public void ClearActivityTypeDic() => openActivityIdDic.Clear();

    public List<int> GetActivityTypeIDList() => activityTypeIdList;

    public OrderedDictionary<int, List<int>> GetActivityTypeDic() => activityTypeIdDic;

    public OrderedDictionary<int, List<int>> GetOpenedActivityDic() => openActivityIdDic;

    public void SortTotalList()
    {
        // Empties the list that GetTotalTypeList gave out before, and a new one takes its place,
        // so a caller has to fetch it again after sorting.
        openTotalTypeIdList.Clear();
        openTotalTypeIdList =
        [
            .. openActivityIdDic.Keys.Concat(openGiftTypeIdDic.Keys).OrderByDescending(Mall.PageOrder),
        ];
    }

    public List<int> GetTotalTypeList() => openTotalTypeIdList;

    /// <summary>Whether a page of this type is open; for 0, whether any page of gifts is.</summary>
    public bool IsBusinessActive(int typeCode) =>
        typeCode == 0
            ? openGiftTypeIdDic.Count > 0
            : openGiftTypeIdDic.FirstOrDefault(page => (int)Mall.TypeOf(page.Key) == typeCode).Value is { Count: > 0 };

    /// <summary>
    /// The key alone decides: a section whose gifts are all sold out still counts as available.
    /// </summary>
    public bool IsGiftAvailable(int filingKey) => curGiftDic.ContainsKey(filingKey);

    public bool IsGiftAvailable(GiftInfo[] gifts) => gifts.Any(gift => Mall.CanBeTaken(gift.gameProduct));

    /// <summary>Puts what can still be taken first, then the higher priority, then the lower price.</summary>
    public void SortGift(List<GiftInfo> gifts)
    {
        // False sorts before true, so a gift bought 1 of 3 times comes before one bought 3 of 3. A
        // gift without a product compares null with null and lands among the sold out.
        var sorted = gifts
            .OrderBy(gift => gift.gameProduct?.purchasedCount == gift.gameProduct?.purchasedLimit)
            .ThenByDescending(gift => gift.priority)
            .ThenBy(gift => gift.gameProduct?.price)
            .ToList();
        // The caller's own list is refilled. The sorted copy must be complete by now, as a query
        // still pending would read the emptied list.
        gifts.Clear();
        gifts.AddRange(sorted);
    }

    static void AddPage(DataDynamic row, List<int> pages, OrderedDictionary<int, List<int>> sections)
    {
        var page = (int)row.Key1;
        // Added before the sections are checked, so a page with a blank list appears here but has
        // no entry in the map, and ReopenPages passes it over.
        pages.Add(page);
        if (row.GetStrValue("mallSubListId") is { Length: > 0 } listed)
            sections[page] =
            [
                .. listed.Split(Mall.Separator).Select(NumberIn.Int).OrderByDescending(Mall.SectionOrder),
            ];
        else
            IAPLog.LogError("Configuration data error! 'mallSubListId' can't be null!");
    }

    static void Open(OrderedDictionary<int, List<int>> open, int page, int section, bool first = false)
    {
        open.TryAdd(page, []);
        var sections = open[page];
        // A section that is already open keeps its place, even when asked to go first.
        if (!sections.Contains(section))
            sections.Insert(first ? 0 : sections.Count, section);
    }

    void ReopenPages()
    {
        openGiftTypeIdDic.Clear();
        // A page is created with its first available section, so one with none does not appear
        // among the open pages.
        foreach (var (page, sections) in giftTypeIdDic.Where(page => !Mall.IsEtc(Mall.TypeOf(page.Key))))
        foreach (var section in sections.Where(IsGiftAvailable))
            Open(openGiftTypeIdDic, page, section);
    }
}
