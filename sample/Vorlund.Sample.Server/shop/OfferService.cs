/*
 * Lists the shop's offers from the game's tables and hands out free daily gifts, counting in
 * gifts_taken how often each player took one that day. The handlers resolve the player through
 * Customer, read rows from the lazily loaded rules and leave the shape of the reply to Offers.
 * TakeGift alone writes: it makes its checks, records the taking, and pays the reward through
 * Visit in the same transaction.
 */
using Ostrel.BattleLogic;

namespace Vorlund.Sample.Server;

/// <summary>The shop's offers. It sells nothing: only a free gift can be taken.</summary>
internal sealed class OfferService(Lazy<Rules> rules, SocketHub sockets) : IService
{
    const long SecondsPerDay = 24 * 60 * 60;

    public string Root => "/offers";
    public string GatewayKey => "business_url";
    /// <summary>
    /// One row per taking and no unique key, so a gift whose limit is above one can have several
    /// rows a day.
    /// </summary>
    public string Schema =>
        "CREATE TABLE IF NOT EXISTS gifts_taken (player_id INTEGER NOT NULL, product_id INTEGER NOT NULL, day INTEGER NOT NULL);";

    /// <summary>
    /// Whole days since the Unix epoch, so the day turns at midnight UTC: 1,700,000,000 gives
    /// 19675.
    /// </summary>
    static long Today => Clock.UnixSeconds / SecondsPerDay;

    public void Map(Routes routes)
    {
        routes.Get("/users/{user}/gameProducts", ListGems);
        routes.Get("/users/{user}/gifts", ListGifts);
        routes.Get("/users/{user}/activities/{id}", DescribeActivity);
        routes.Json<Claim>(HttpMethods.Put, "/users/{user}", TakeGift);
    }

    static Player Customer(Call call) => call.CallerNamed(call.Route("user"));

    /// <summary>
    /// Rows of earlier days may still lie in the table until someone takes a gift, so the day is
    /// tested here as well.
    /// </summary>
    static long TakenToday(Store store, Player player, DataDynamic gift) =>
        store.Number(
            $"SELECT COUNT(*) FROM gifts_taken WHERE player_id = {player.Id} AND product_id = {gift.Key1} AND day >= {Today}"
        ) ?? 0;

    object ListGems(Call call)
    {
        // The player is not needed for the list; the call is there for the refusal that
        // CallerNamed may throw.
        Customer(call);
        if (call.Query("ordinaryProductIds") != "all")
            throw ServiceError.BadRequest("Only all ordinary products can be listed.");
        return rules.Value.Rows("MallGemShop").Select(Offers.Gems).ToList();
    }

    object ListGifts(Call call)
    {
        var player = Customer(call);
        var shelf =
            Shelf.Named(call.Query("giftType"), call.Query("giftSubType"))
            ?? throw ServiceError.NotFound("There is no such list of gifts.");
        // The Unix second at which the counts start afresh: on day 19675 it is 19676 * 86,400 =
        // 1,700,006,400.
        var midnight = (Today + 1) * SecondsPerDay;
        return rules
            .Value.Rows(shelf.Table)
            .Select(gift => Offers.Gift(rules.Value, shelf, gift, TakenToday(call.Store, player, gift), midnight))
            .ToList();
    }

    object DescribeActivity(Call call)
    {
        Customer(call);
        return Offers.FirstPurchase(rules.Value, Find("MallIndependent", call.Route("id")));
    }

    object TakeGift(Call call, Claim claim)
    {
        var player = Customer(call);
        if (call.Query("action") != "addItems" || claim.Type != "gameProduct")
            throw ServiceError.BadRequest("There is no such action.");
        // Only the daily shelf is searched, so a gift from the novice shelf cannot be taken here.
        var gift = Find(Shelf.Daily.Table, claim.Id);
        if (gift.GetIntValue("cents") > 0)
            throw ServiceError.Forbidden("This gift is not free.");
        // With a limit of 1, a count of 0 passes and a count of 1 is refused; a limit of 0 refuses
        // at once.
        if (TakenToday(call.Store, player, gift) >= gift.GetIntValue("limit"))
            throw ServiceError.Conflict("This gift has been taken today.");

        // Clears the past days of all players, which TakenToday no longer counts.
        call.Store.Execute($"DELETE FROM gifts_taken WHERE day < {Today}");
        call.Store.Execute($"INSERT INTO gifts_taken VALUES ({player.Id}, {gift.Key1}, {Today})");
        call.Store.Committed += () => sockets.Notify(player.Id, "notification_gift", GiftNotice(gift));
        var changes = Visit.Make(
            call.Store,
            rules.Value,
            player,
            new(),
            visit => visit.Pay(gift.GetIntValue("mst_reward_id"))
        );
        // CustomData is a string of JSON, with changes set in unquoted: {"a":1} gives
        // {"gameServerData":{"a":1}}.
        return new { CustomData = $$"""{"gameServerData":{{changes}}}""" };
    }

    // The player's gifts have changed; the client looks at them again.
    static object GiftNotice(DataDynamic gift) =>
        new
        {
            type = "gift",
            value0 = $"{gift.Key1}",
            customParam = "",
        };

    /// <summary>
    /// Keys are compared as text, so "07" does not find row 7, and a null id finds nothing.
    /// </summary>
    DataDynamic Find(string table, string? id) =>
        rules.Value.Rows(table).FirstOrDefault(row => $"{row.Key1}" == id)
        ?? throw ServiceError.NotFound("There is no such offer.");

    sealed record Claim(string Type, string Id);
}
