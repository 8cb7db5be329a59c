using Zorvik.Business.Data;

namespace Zorvik.Business;

/// <summary>Battle passes and their rewards.</summary>
public sealed class ZorvikBusinessBattlePass(IAPSetting setting)
    : ZorvikBusinessBase<BattleProduct>(setting),
        IZorvikBusiness
{
    public override string productsKey => "battlePassProductIds";

    public void GetUserBattlePass(string? type, HttpEvent<BattlePassInfo[]>? callback) =>
        Request("battlePasses").With("battlePassType", type).Get(Cached(productsKey + "-list", callback));

    public void SendBattleAction<T>(string battlePassId, string action, object? body, HttpEvent<T>? callback) =>
        Patch("battlePasses", battlePassId, action, body, callback);

    public void addValueByExchange(string battlePassId, HttpEvent<BattlePassInfo>? callback) =>
        SendBattleAction(battlePassId, "addValueByExchange", new { }, callback);

    public void UpdateBattlePass(string id, HttpEvent<BattlePassInfo>? callback) => addValueByExchange(id, callback);

    public void GetReward(
        string battlePassId,
        int passLevel,
        string levelGameProductId,
        HttpEvent<BusinessReward>? callback
    ) =>
        SendBattleAction(
            battlePassId,
            "receiveNormal",
            new { level = passLevel, gameProductId = levelGameProductId },
            callback
        );

    public void GetAdditionReward(string battlePassId, string gameProductId, HttpEvent<BusinessReward>? callback) =>
        SendBattleAction(battlePassId, "receiveAddition", new { gameProductId }, callback);
}
