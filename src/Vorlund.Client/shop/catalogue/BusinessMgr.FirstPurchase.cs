/*
 * Tracks the reward for a first purchase and the product that counts as that purchase. The offer
 * service is asked under the id found in MallIndependent, KeepFirstPurchase stores a good answer
 * in curSingleActivityDic, and the state queries read the activity's first level from there. The
 * product queries rest on the purchase counts of the recorded products instead.
 */
using Zorvik.Business;
using Zorvik.Business.Data;

namespace Vorlund.Client;

public sealed partial class BusinessMgr
{
    /// <summary>The activity type of the reward for a first purchase.</summary>
    const int FirstPurchase = 1;

    ActivityLevel? FirstPurchaseReward => RewardOf(FirstPurchase);

    /// <summary>The id by which the offer service knows an activity type, or -1.</summary>
    public int GetActivityId(int activityType) =>
        DataMgr
            .Rows("MallIndependent")
            .FirstOrDefault(row => row.GetIntValue("activityType") == activityType)
            ?.GetIntValue("id")
        ?? -1;

    public ActivityInfo? GetActivityInfo(int activityType) => curSingleActivityDic.GetValueOrDefault(activityType);

    public void RefreshFirstChargeActive(Action? callback = null) =>
        AskForFirstPurchase(
            (code, msg, activity) =>
            {
                // A refusal is only logged and the earlier activity stays, so the callback runs
                // either way and cannot tell the two apart.
                KeepFirstPurchase(curSingleActivityDic, code, msg, activity);
                callback?.Invoke();
            }
        );

    /// <summary>0 before the first purchase, 1 while its reward waits, 2 once that is taken.</summary>
    public int GetFirstPurchaseType() =>
        FirstPurchaseReward switch
        {
            { receivable: true, received: true } => 2,
            { receivable: true } => 1,
            _ => 0,
        };

    /// <summary>
    /// Stays true after the reward is taken, so it covers both 1 and 2 of GetFirstPurchaseType.
    /// </summary>
    public bool IsBusinessFirstCharged() => FirstPurchaseReward is { receivable: true };

    /// <summary>
    /// False once the reward is both receivable and received, and also while no reward is known,
    /// since either pattern needs one.
    /// </summary>
    public bool IsFirstChargeActive() => FirstPurchaseReward is { receivable: false } or { received: false };

    public List<InfoItem> GetActivityItemList(int activityType) =>
        [
            .. Present(RewardOf(activityType)?.targetItems)
                .Select(item => new InfoItem(NumberIn.Int(item.itemId), item.count)),
        ];

    /// <summary>No activity grants heroes.</summary>
    public List<GameItem> GetActivityHeroList(int activityType) => [];

    public string GetFirstPurchaseReportKey() =>
        GetFirstPurchaseProduct()?.gameProductId is { } id ? GetProductData(id, "reportKey") : "";

    public string GetFirstPurchaseId() => GetFirstPurchaseProduct()?.gameProductId ?? "";

    public float GetFirstPurchasePrice() => GetFirstPurchaseProduct()?.price ?? 0;

    public float GetTotalIap() => Player.FindRecord("UD_business_data")?.GetFloatValue("purchase_amount") ?? 0;

    /// <summary>
    /// Takes the first match in the order of recording, which need not be the product that was
    /// bought first.
    /// </summary>
    GameProductItem? GetFirstPurchaseProduct() =>
        RecordedProducts.FirstOrDefault(product => product.purchasedCount >= 1);

    ActivityLevel? RewardOf(int activityType) => GetActivityInfo(activityType)?.activityLevels?.FirstOrDefault();

    void AskForFirstPurchase(HttpEvent<ActivityInfo> answer) =>
        Offers.Activity.GetActivity($"{GetActivityId(FirstPurchase)}", dayIndex: 1, answer);

    /// <summary>
    /// The caller passes the dictionary to fill; an answer without an activity leaves it unchanged.
    /// </summary>
    static void KeepFirstPurchase(
        OrderedDictionary<int, ActivityInfo> activities,
        int code,
        string? msg,
        ActivityInfo? activity
    )
    {
        if (code != 0)
            IAPLog.LogError($"PullFirstChargeActive failed, code: {code}, msg: {msg}.");
        else if (activity != null)
            activities[FirstPurchase] = activity;
    }
}
