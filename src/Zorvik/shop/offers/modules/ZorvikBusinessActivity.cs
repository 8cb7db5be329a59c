using Zorvik.Business.Data;

namespace Zorvik.Business;

/// <summary>Activities, with their goals, tasks and exchanges.</summary>
public sealed class ZorvikBusinessActivity(IAPSetting setting)
    : ZorvikBusinessBase<GameProductItem>(setting),
        IZorvikBusiness
{
    public override string productsKey => "ActivityProductIds";

    public void GetActivity(string activityId, int dayIndex, HttpEvent<ActivityInfo>? callback) =>
        Request("activities", activityId)
            .With("currency", IAPManager.Instance.GetDefaultCurrency())
            .With("dayIndex", dayIndex)
            .Get(Cached("Activity-" + activityId, callback));

    public void SendActivityAction<T>(string id, object? body, string action, HttpEvent<T>? callback) =>
        Patch("activities", id, action, body, callback);

    public void ReceiveRewardByField<T>(
        string activityId,
        string action,
        IReadOnlyDictionary<string, object?> fields,
        HttpEvent<T>? callback
    ) => SendActivityAction(activityId, fields, action, callback);

    public void ReceiveProgressRewardByField<T>(
        string activityId,
        IReadOnlyDictionary<string, object?> fields,
        HttpEvent<T>? callback
    ) => ReceiveRewardByField(activityId, nameof(ActivityRwardActionType.receiveProgressAward), fields, callback);

    public void GetLevelReward(string activityId, string level, int dayIndex, HttpEvent<BusinessReward>? callback) =>
        SendActivityAction(
            activityId,
            new { level, dayIndex },
            nameof(ActivityRwardActionType.receiveProgressAward),
            callback
        );

    public void ReceiveProgressAward(
        string activityId,
        string level,
        string currency,
        HttpEvent<BusinessReward>? callback
    ) =>
        SendActivityAction(
            activityId,
            new { level, currency },
            nameof(ActivityRwardActionType.receiveProgressAward),
            callback
        );

    public void GetTaskReward(string activityId, int dayIndex, string taskId, HttpEvent<BusinessReward>? callback) =>
        SendActivityAction(
            activityId,
            new { dayIndex, taskId },
            nameof(ActivityRwardActionType.receiveTaskAward),
            callback
        );

    public void UpdateActivityExchange(
        string activityId,
        string exchangeId,
        int dayIndex,
        HttpEvent<ActivityInfo>? callback
    ) =>
        SendActivityAction(
            activityId,
            new { exchangeId, dayIndex },
            nameof(ActivityRwardActionType.activityExchange),
            callback
        );
}
