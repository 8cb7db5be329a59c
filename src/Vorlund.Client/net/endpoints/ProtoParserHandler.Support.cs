/*
 * Sends the cs_tool requests that add or use items, hand out rewards, and change login times and
 * monthly cards. The item and reward methods share SendBatch, which sends one request per id and
 * brings all outcomes together in one ending. Custom rewards go out as a single request, after
 * their type has been checked here. The remaining methods send one plain request each.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// Pairs ShowLoading with HideLoading in SendBatch, so both must use this same key.
    /// </summary>
    const int BatchLoadingKey = 0;
    /// <summary>
    /// Highest numbered value field that is filled, value_20; later values are dropped.
    /// </summary>
    const int CustomRewardValues = 20;

    /// <summary>
    /// Types that may be sent. The same list fills the toast shown for another type, so the two
    /// cannot drift apart.
    /// </summary>
    static readonly int[] CustomRewardTypes = [101, 201, 301, 402, 501];

    public void CS_RecvItem(long mst_item_id, long item_amount, Action? callback = null) =>
        CS_RecvItem([mst_item_id], item_amount, callback);

    public void CS_RecvItem(long[]? mst_item_ids, long item_amount, Action? callback = null) =>
        SendBatch(
            "/Vorlund/cs_tool/item_add",
            mst_item_ids,
            (body, id) => body.CsToolItemAddReq = new() { MstItemId = Text(id), ItemAmount = Text(item_amount) },
            callback
        );

    public void CS_ConsumeItem(long mst_item_id, long item_amount, Action? callback = null) =>
        CS_ConsumeItem([mst_item_id], item_amount, callback);

    /// <summary>
    /// Never asks for more than the player holds. With 30 held, a request for 100 goes out as 30,
    /// and an id outside the 32-bit range counts as 0 held.
    /// </summary>
    public void CS_ConsumeItem(long[]? mst_item_ids, long item_amount, Action? callback = null) =>
        SendBatch(
            "/Vorlund/cs_tool/item_use",
            mst_item_ids,
            (body, id) =>
                body.CsToolItemUseReq = new()
                {
                    MstItemId = Text(id),
                    ItemAmount = Text(Math.Min(item_amount, HeldCount(id))),
                },
            callback
        );

    public void CS_RecvReward(long mst_reward_id, Action? callback = null) => CS_RecvReward([mst_reward_id], callback);

    public void CS_RecvReward(long[]? mst_reward_ids, Action? callback = null) =>
        SendBatch(
            "/Vorlund/cs_tool/reward_receive",
            mst_reward_ids,
            (body, id) => body.CsToolRewardReceiveReq = new() { MstRewardId = Text(id) },
            callback
        );

    public void CS_RecvCustomReward(int amount, int type, long[]? values, Action? callback = null)
    {
        if (CustomRewardTypes.Contains(type))
        {
            Request("/Vorlund/cs_tool/custom_reward")
                // Values that a script left out count as none, so the type and amount still go out.
                .With(body => body.CsToolAddCustomRewardReq = CustomReward(amount, type, values ?? []))
                .Send(callback);
            return;
        }
        // Reached for a type outside the list. Nothing is sent, but the callback still runs, so a
        // waiting script goes on.
        PopupMgr.Instance?.ShowToast(Lang.Trans("cs_reward_types", string.Join(", ", CustomRewardTypes)), 0);
        callback?.Invoke();
    }

    public void SimulateMonopolyRollTheDice(
        long activity_id,
        long try_count,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/cs_tool/simulate/monopoly/roll-dice")
            .With(body =>
                body.CsToolSimulateMonopolyRollTheDiceReq = new() { ActivityId = activity_id, TryCount = try_count }
            )
            .Send(callback, fail_callback);

    public void ChangeLastLoginTime(long day, Action? callback = null) =>
        Request("/Vorlund/cs_tool/change_last_login_time")
            .With(body => body.CsToolChangeLastLoginTime = new() { Day = day })
            .Send(callback);

    public void CS_SetTimeMonthlyCard(long card_id, long seconds, Action? callback = null) =>
        Request("/Vorlund/cs_tool/monthcard/set_expire_after_seconds")
            .With(body =>
                body.CsToolMonthCardSetExpireAfterSecReq = new() { CardId = card_id, ExpireAfterSeconds = seconds }
            )
            .Wanting("UD_month_card_info")
            .Send(callback);

    public void CS_ResetPurchaseNumberMonthlyCard(long card_id, Action? callback = null) =>
        Request("/Vorlund/cs_tool/monthcard/reset_firstbuy")
            .With(body => body.CsToolMonthCardResetFirstBuyReq = new() { CardId = card_id })
            .Send(callback);

    // An id beyond the item numbers is no item that the player holds; cut to 32 bits, it would name another one.
    static long HeldCount(long id) =>
        id is >= int.MinValue and <= int.MaxValue ? Player.GetItemCountByIndex((int)id) : 0;

    /// <summary>
    /// The first value is text and is set in the initializer, with an empty string when there are
    /// no values. The others are numbers and are set by field name.
    /// </summary>
    static Proto.CsToolAddCustomRewardReq CustomReward(int amount, int type, long[] values)
    {
        var reward = new Proto.CsToolAddCustomRewardReq
        {
            RewardAmount = amount,
            RewardType = type,
            Value01 = values.Length > 0 ? Text(values[0]) : "",
        };
        // Skips the first value, already stored as text, but keeps its number, so [7, 8, 9] sets
        // Value01 to "7", value_02 to 8 and value_03 to 9. Take comes first and holds the numbers
        // to 20, since a lookup of a field that does not exist would throw. The value is passed as
        // a long, so these fields must be 64-bit integers.
        foreach (var (number, value) in values.Take(CustomRewardValues).Numbered().Skip(1))
            Proto.CsToolAddCustomRewardReq.Descriptor.Fields[$"value_{number:00}"].Accessor.SetValue(reward, value);
        return reward;
    }

    /// <summary>Sends one request for each id, and gathers the rewards of all the replies for one popup.</summary>
    void SendBatch(string path, long[]? ids, Action<Proto.RequestMessageBody, long> fill, Action? callback)
    {
        // Ids that a script left out count as none, so the batch ends at once.
        if (ids is null or [])
        {
            callback?.Invoke();
            return;
        }
        // The loading popup and the keep list must be started before the first request, so that no
        // reply comes before there is a place to gather its rewards.
        PopupMgr.Instance?.ShowLoading(BatchLoadingKey, false, 1);
        Player.InitKeepList();
        // Starts at the full number of ids, not counted up in the loop, so an early reply cannot
        // bring it to zero while requests are still to be sent. Both variables are shared by the
        // local functions below.
        var (open, anyRefused) = (ids.Length, false);
        foreach (var (index, id) in ids.Index())
            Request(path)
                .With(body => fill(body, id))
                .WithoutIndicator(index == 0)
                .OnFailedRequest(Refused)
                .Send(Ended);

        // A request that got no reply, or a refusal that the title offers to retry, keeps its envelope for the
        // player's retry, whose success is the one that counts.
        void Refused(NetworkHandler request)
        {
            // Returning here leaves the request counted as open, so the loading popup stays until
            // a successful retry reaches Ended through Send.
            if (request.ResultCode == Succeeded || request.KeepsEnvelope)
                return;
            anyRefused = true;
            Ended();
        }

        // Must run once for each request, whether it succeeded or was finally refused. With three
        // ids the count goes 2, 1, 0, and only the last call passes the check.
        void Ended()
        {
            if (--open != 0)
                return;
            PopupMgr.Instance?.HideLoading(BatchLoadingKey);
            Player.ApplyKeepList();
            // One refusal holds back the callback for the whole batch, yet the rewards gathered
            // from the other replies have already been applied above.
            if (!anyRefused)
                callback?.Invoke();
        }
    }
}
