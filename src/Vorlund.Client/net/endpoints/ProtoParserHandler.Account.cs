/*
 * Sends account requests: the refresh of VIP data, the free ticket check, account deletion, the
 * server list, saved client data and push token removal. The methods are independent of each
 * other, and none of them reads the reply itself.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// Sends no level of its own; it only asks the refresh endpoint for the four named partitions.
    /// </summary>
    public void VipLevelUp(Action? callback = null) =>
        Request(RefreshPath)
            .Wanting(
                "UD_auto_reward_buy_v2",
                "UD_character_inventory_info",
                "UD_abyss_cave_exploration",
                "UD_item_recharge_info"
            )
            .Send(callback);

    public void VipCheckFreeTicket(Action? callback = null) =>
        Request("/vip/checkFreeTicket")
            .Wanting("UD_vip_info")
            .WantingChanges("UD_item_list")
            .KeepingLastRewards()
            .Send(callback);

    public void AccountDelete(Action? callback = null) => Request("/user/del").Send(callback);

    public void RequestServerList(Action? callback = null) => Request(UserPath("serverList")).Send(callback);

    /// <summary>
    /// The string goes out exactly as passed, so the caller must have compressed it already. No
    /// callback reports the outcome.
    /// </summary>
    public void ClientSaveData(string compressData) =>
        Request("/client/save_data.php")
            .With(body => body.ClientData = new() { ClientData = compressData })
            .WithoutIndicator()
            .Quietly()
            .Send(null);

    public void DeleteFCMToken(Action? callback = null) =>
        Request("/fcm/token/delete").WithoutIndicator().Quietly().WithoutFollowUp().Send(callback);
}
