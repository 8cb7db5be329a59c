/*
 * Sends the world arena requests: season info, opponents, ranks, history, rewards and the hall of
 * fame. Most hand their callback straight to Send and leave the results in the player's state.
 * Opponent lists and opponent details are instead copied from the reply into InfoBattleMatch
 * before the callback runs, and history goes through StoreHistory.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    const int WorldRanking = 16;

    /// <summary>
    /// The reward callback runs only when the reply lists at least one updated item. A missing
    /// reply or a missing ItemUpdating makes the comparison with 0 false, so both count as no
    /// reward. Guard.Run keeps an error in that callback from stopping the main one.
    /// </summary>
    public void WorldArenaInfo(
        bool is_claimed_season_reward,
        Action? callback = null,
        Action? reward_callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/game/world_arena/info")
            .With(body => body.CustomData = new() { Value1 = new() { BoolValue = is_claimed_season_reward } })
            .OnFailure(fail_callback)
            .Then(reply =>
            {
                // The reward callback comes first; the caller hears of the reply whatever it does.
                if (reply?.ItemUpdating?.Update.Count > 0)
                    Guard.Run(reward_callback);
                callback?.Invoke();
            });

    public void WorldArenaMatchingList(bool is_refresh, int mst_world_bot_id, Action? callback = null) =>
        Request("/Vorlund/game/world_arena/defender/list")
            .With(body => body.CustomData = new() { Value1 = new() { BoolValue = is_refresh } })
            .Then(reply =>
            {
                // An empty or missing list stores nothing, so InfoBattleMatch keeps the opponents
                // it had. The callback runs in either case.
                if (reply?.DefenderInfoList is { Count: > 0 } defenders)
                    InfoBattleMatch.SetInfoGlobalArenaMatch(defenders, mst_world_bot_id);
                callback?.Invoke();
            });

    /// <summary>
    /// Has no path of its own: the ranks are asked for on the general refresh path, with the start
    /// and end index passed on as given.
    /// </summary>
    public void WorldArenaRankList(Action? callback, int index_start, int index_end) =>
        Request(RefreshPath).WantingRanks(WorldRanking, index_start, index_end).Send(callback);

    public void WorldArenaMatchingDetailInfo(long defender_usid, int mst_world_bot_id, Action? callBack = null) =>
        Request("/Vorlund/game/world_arena/defender/info")
            .With(body => body.WorldArenaDefenderUserReq = new() { DefenderUserId = defender_usid })
            .Then(reply =>
            {
                // Without a defence, nothing is stored and the callback does not run, so a
                // callback may rely on the opponent's heroes being there. The reply is read below
                // without null checks, which makes this test the guard against a missing reply as
                // well.
                if (!HasDefence(reply))
                    return;
                // The caller's defender id and bot id are passed along with the reply's data. This
                // must come before the callback, which may read the stored heroes at once.
                InfoBattleMatch.SetInfoGlobalArenaMatchHeroList(
                    defender_usid,
                    reply.DefenderDeckList,
                    reply.SoulChainInfo,
                    reply.SlotInfo,
                    reply.UserTalent,
                    reply.HeroSkinHandbook,
                    reply.GrowthSystemInfoRes,
                    reply.DefenderDeckPositionPetInfoList,
                    mst_world_bot_id
                );
                callBack?.Invoke();
            });

    public void WorldArenaRankingReward(int reward_num, Action? callback = null) =>
        Request("/Vorlund/game/world_arena/claim/reward")
            .With(body => body.IntValue = new() { Value = reward_num })
            .Send(callback);

    /// <summary>
    /// The callback is handed to StoreHistory with the reply instead of being invoked here, while
    /// failures go to the separate callback through OnFailure.
    /// </summary>
    public void WorldArenaHistory(Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/world_arena/battle/history/list")
            .OnFailure(fail_callback)
            .Then(reply => StoreHistory(reply, callback));

    public void WorldArenaDeckDelete(Action? callback = null) =>
        Request("/Vorlund/game/world_arena/delete/deck").Send(callback);

    public void WorldArenaHofInfo(Action? callback = null) =>
        Request("/Vorlund/game/world_arena/hof/info").Send(callback);

    public void WorldArenaHofInfoList(int limit, int start_season_id, Action? callback = null) =>
        Request("/Vorlund/game/world_arena/hof/list")
            .With(body => body.WorldArenaHofInfoListReq = new() { StartSeasonId = start_season_id, Limit = limit })
            .Send(callback);

    public void WorldArenaHofModelUpdate(int mst_portrait_id_for_model, Action? callback = null) =>
        Request("/Vorlund/game/world_arena/hof/update_model")
            .With(body =>
                body.WorldArenaHofRankerModelUpdateReq = new() { MstPortraitIdForModel = mst_portrait_id_for_model }
            )
            .Send(callback);
}
