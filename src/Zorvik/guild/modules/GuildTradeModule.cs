/*
 * Reads the guild shop's items and buys from it, both under the own guild's id.
 */
using Zorvik.Guild.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Guild.Module;

/// <summary>The guild's shop.</summary>
public class GuildTradeModule() : GuildFeatureModule(GuildModuleType.guildTrade)
{
    /// <summary>
    /// Fails unsent when no guild id is set.
    /// </summary>
    public HttpObject GetGuildShopItemList(MessageDelgate<GuildShopItemList>? onComplete) =>
        Get($"team/{GuildId}/product").Send(MessageEventType.tradeShopItemList, onComplete);

    /// <summary>
    /// An empty item id stops the call; the count travels unchecked in the body.
    /// </summary>
    public HttpObject BuyShopItem(
        string? buyItemId,
        int buyCount,
        MessageDelgate<GuildShopBuyItemResponse>? onComplete
    ) =>
        Post($"team/{GuildId}/product/{buyItemId}", new GuildShopBuyItemRequest { number = buyCount })
            .Send(MessageEventType.tradeShopBuyItem, onComplete);
}
