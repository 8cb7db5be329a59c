using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zorvik;
using Zorvik.Business;
using Zorvik.Business.Data;

namespace Vorlund.Client;

public sealed partial class BusinessMgr
{
    /// <summary>The callbacks of claims that succeeded while a pull was running, which cannot know of them.</summary>
    Action? waitingClaims;

    /// <summary>Claims a free gift. <paramref name="success"/> is called once the catalogue shows it as taken.</summary>
    public void ClickFreePurchase(GameProductItem? product, Action? success = null, Action? failure = null)
    {
        // A script that has no product to claim fails at once, as a refused claim does.
        if (product == null)
        {
            failure?.Invoke();
            return;
        }
        IAPLog.Log("Start receive free product,");
        Offers.Gift.PushRewardAction(
            "gameProduct",
            product.gameProductId,
            (code, msg, response) =>
            {
                IAPLog.Log("End receive free product,");
                if (code != 0)
                {
                    failure?.Invoke();
                    IAPLog.LogErrorFormat("PushRewardAction failed. Code: {0}. Msg: {1}.", code, msg);
                    return;
                }
                MergeGameServerData(
                    GetSourceKey(product.gameProductId ?? ""),
                    response?.GetValueOrDefault("customData")?.ToString()
                );
                waitingClaims += () => Guard.Run(success);
                PullForClaims();
            }
        );
    }

    /// <summary>Claims the reward of the first-purchase activity.</summary>
    public void ReceiveActivityReward(Action? success = null, Action? failure = null) =>
        Offers.Activity.ReceiveProgressAward(
            $"{GetActivityId(FirstPurchase)}",
            level: "1",
            Offers.GetDefaultCurrency(),
            (code, _, reward) =>
            {
                if (code != 0)
                {
                    IAPLog.LogError("ReceiveActivityReward failed.");
                    failure?.Invoke();
                    return;
                }
                MergeGameServerData("MallIndependent", reward?.customData);
                success?.Invoke();
            }
        );

    void PullForClaims()
    {
        if (IsPullingInfo || waitingClaims is not { } claims)
            return;
        waitingClaims = null;
        if (IsReady)
            PullAllGiftInfo(claims);
        else
            claims();
    }

    static void MergeGameServerData(string key, string? customData)
    {
        if (DataConvert.FromJson<JObject>(customData)?["gameServerData"] is { } data)
            NetworkMgr.Instance.AddHandlerPool(
                key,
                data.Type == JTokenType.String ? (string?)data : data.ToString(Formatting.None)
            );
    }
}
