/*
 * Works out the marks that draw the player to something free or unclaimed in the shop. A section
 * is marked for its gifts, a page when one of its sections is marked, and the gift shop when a
 * listed section or one of two stored flags is. The higher marks are read from the section marks
 * and not from the gifts, so sections must be checked first. During a pull TakeGifts checks the
 * fresh reply, while CheckActivityGiftRedDot reads the published catalogue.
 */
using Zorvik.Business;
using Zorvik.Business.Data;

namespace Vorlund.Client;

// The marks are named values of the player, where the screens read them.
public sealed partial class BusinessMgr
{
    const int VipPage = 600;
    const int VipSection = 6001;
    const int SecondsPerDay = 86400;

    /// <summary>Set by the screens once the reminder of the first-purchase offer has been seen.</summary>
    public bool IsShowDayRedDot;

    /// <summary>
    /// The player's id is part of the key, so accounts on one device keep separate flags.
    /// </summary>
    static string ChapterPackageKey => $"{Player.Usid}_ChapterPackage";
    static string MonthCardKey => $"{Player.Usid}_MonthCard";

    public void CheckPeriodicGiftRedDot(int giftType, int subType, GiftInfo[] gifts)
    {
        ClearMarks(giftType, subType);
        // The VIP section goes by the player's level and the purchase limits instead of by free
        // gifts.
        Player.SetDynamicValue(
            SectionMark(subType),
            (giftType, subType) == (VipPage, VipSection) ? IsVipRedDot() : gifts.Any(IsUntakenFreeGift)
        );
        MarkPage(giftType, giftTypeIdDic);
    }

    /// <summary>
    /// Relies on the table being sorted by vipLevel, since the search stops at the first row above
    /// the player's: at level 3 it looks at rows 1 to 3 and ends at 4. A product not found counts
    /// as not takeable.
    /// </summary>
    public bool IsVipRedDot()
    {
        var level = Player.Record("UD_vip_info").GetIntValue("vip_level");
        // The sample has no VIP levels, and a missing table has none to show.
        return level != 0
            && DataMgr
                .Rows("VipLevel")
                .TakeWhile(row => row.GetIntValue("vipLevel") <= level)
                .Any(row =>
                    GetProduct($"{row.GetIntValue("freeMarketId")}")?.Data is GiftInfo gift
                    && Mall.CanBeTaken(gift.gameProduct)
                );
    }

    public void CheckActivityGiftRedDot(int typeId, int typeSubId)
    {
        // A section that is not in the catalogue keeps the marks it had.
        if (!curGiftDic.TryGetValue(typeSubId, out var gifts))
            return;
        Guard.Run(() =>
        {
            ClearMarks(typeId, typeSubId);
            // Cast throws on an entry that is no GiftInfo; as the marks were cleared first, both
            // then stay off.
            Player.SetDynamicValue(SectionMark(typeSubId), gifts.Cast<GiftInfo>().Any(IsUntakenFreeGift));
            MarkPage(typeId, openActivityIdDic);
        });
    }

    public void CheckGiftShopRedDot() =>
        Player.SetDynamicValue(
            "GiftShop",
            curGiftDic.Keys.Any(IsMarked) || GetChapterPackageRedDot() || GetMonthCardRedDot()
        );

    public bool GetChapterPackageRedDot() => Preferences.GetInt(ChapterPackageKey, 0) == 1;

    public void SetChapterPackageRedDot(bool isShow) => Preferences.SetInt(ChapterPackageKey, isShow ? 1 : 0);

    public bool GetMonthCardRedDot() => Preferences.GetInt(MonthCardKey, 0) == 1;

    public void SetMonthCardRedDot(bool isShow) => Preferences.SetInt(MonthCardKey, isShow ? 1 : 0);

    public void CheckActivityRedDot()
    {
        Player.SetDynamicValue("PackageActivity", FirstPurchaseReward is { receivable: true, received: false });
        // In the other cases the day mark is not written and keeps its last value.
        if (FirstPurchaseReward is { receivable: false, received: false } && !IsShowDayRedDot)
            Player.SetDynamicValue("PackageDayRedDot", IsWithinReminderDays());
    }

    static bool IsWithinReminderDays()
    {
        // The sample's shop has no first-purchase page, so the setting reads as 0.
        var days = DataMgr.GetSetting("FirstPurchaseRedPointShowDays");
        IAPLog.LogFormat("configTime: {0}", days);
        // Zero switches the reminder off. Without this check it would still show on the first day,
        // when 0 >= 0 holds.
        if (days == 0)
            return false;
        var now = VorUtil.UnixTimeNow();
        var since = (now - AccountCreationTime) / SecondsPerDay;
        IAPLog.LogFormat("curTime: {0}", now);
        IAPLog.LogFormat("createTime: {0}", AccountCreationTime);
        IAPLog.LogFormat("sinceTime: {0}", since);
        // The last day counts: with a setting of 3, an account created 259200 seconds ago gives 3
        // and is still reminded, one created 345600 seconds ago gives 4 and is not.
        return days >= since;
    }

    static string PageMark(int page) => $"mall_{page}";

    static string SectionMark(int section) => $"subMall_{section}";

    static bool IsMarked(int section) => Player.GetDynamicBoolValue(SectionMark(section));

    /// <summary>
    /// The purchase limit plays no part: a free gift taken once is no longer marked, even if it may
    /// be taken again. A gift without a product is not marked.
    /// </summary>
    static bool IsUntakenFreeGift(GiftInfo gift) => gift.gameProduct is { price: <= 0, purchasedCount: 0 };

    static void ClearMarks(int page, int section)
    {
        Player.SetDynamicValue(PageMark(page), false);
        Player.SetDynamicValue(SectionMark(section), false);
    }

    /// <summary>
    /// A page without listed sections gives null, which the comparison turns into an unmarked page.
    /// </summary>
    static void MarkPage(int page, OrderedDictionary<int, List<int>> sections) =>
        Player.SetDynamicValue(PageMark(page), sections.GetValueOrDefault(page)?.Any(IsMarked) == true);
}
