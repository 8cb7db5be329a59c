/*
 * Reads, buys experience for and collects rewards from the sanctum, season, event login and event
 * mission passes. The sanctum requests for buying and collecting take their session from the
 * stored UD_sanctum_pass_info record, which SSPassInfo asks the server for, so they depend on that
 * record being filled. The other passes are picked by an argument: a pass type for season passes,
 * an activity id for event passes.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// Being a property, it reads the record on every use, so a new session is picked up without
    /// any cache to reset.
    /// </summary>
    static int SanctumPassIndex => Player.Record("UD_sanctum_pass_info").GetIntValue("session_idx");

    public void SSPassBuyExp(int buyExpA, Action? callback = null) =>
        Request("/dungeon/SS/path/buyExp")
            .With(body => body.SanctumPassDataBuyExp = new() { SessionId = SanctumPassIndex, BuyExp = buyExpA })
            .WantingRewards()
            .Send(callback);

    /// <summary>
    /// Asks for the record behind SanctumPassIndex as well as rewards. It chains
    /// KeepingLastRewards, which the buying and collecting requests leave out.
    /// </summary>
    public void SSPassInfo(Action? callback = null) =>
        Request("/dungeon/SS/path/info")
            .WantingRewards()
            .Wanting("UD_sanctum_pass_info")
            .KeepingLastRewards()
            .Send(callback);

    /// <summary>
    /// The two delegates are joined, so ReportPassCollection runs first and the callback second.
    /// With a null callback the sum is just the report, and an exception from the report would keep
    /// the callback from running.
    /// </summary>
    public void SSPassRewardCollection(int rewardLevel, int passLevel, Action? callback = null) =>
        Request("/dungeon/SS/path/rewardCollection")
            .With(body =>
                body.ReceiveSanctumPassRewardPostData = new()
                {
                    SessionId = SanctumPassIndex,
                    RewardLevel = rewardLevel,
                    PassLevel = passLevel,
                }
            )
            .WantingRewards()
            .Send(ReportPassCollection + callback);

    public void SeasonPassBuyExp(int passType, int amount, Action? callback = null) =>
        Request("/Vorlund/game/season_pass/buy/exp")
            .With(body => body.BuySeasonPassExpReq = new() { PassType = passType, Amount = amount })
            .WantingRewards()
            .Send(callback);

    /// <summary>
    /// The pass type travels in the general IntValue body; SeasonPassRewardCollection fills the
    /// same field, so only the path tells a read from a claim.
    /// </summary>
    public void SeasonPassInfo(int passType, Action? callback = null) =>
        Request("/Vorlund/game/season_pass/info")
            .With(body => body.IntValue = new() { Value = passType })
            .WantingRewards()
            .KeepingLastRewards()
            .Send(callback);

    public void SeasonPassRewardCollection(int passType, Action? callback = null) =>
        Request("/Vorlund/game/season_pass/claim/reward")
            .With(body => body.IntValue = new() { Value = passType })
            .WantingRewards()
            .Send(callback);

    /// <summary>
    /// IntValue holds an activity id here, not a pass type as in the season pass requests. The four
    /// event pass methods ask for no partitions or rewards and take a separate failure callback.
    /// </summary>
    public void EventLoginPassInfo(int activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/login_pass/info")
            .With(body => body.IntValue = new() { Value = activity_id })
            .Send(callback, fail_callback);

    public void EventLoginPassClaimReward(int activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/login_pass/claim/reward")
            .With(body => body.IntValue = new() { Value = activity_id })
            .Send(callback, fail_callback);

    public void EventMissionPassInfo(int activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/mission_pass/info")
            .With(body => body.IntValue = new() { Value = activity_id })
            .Send(callback, fail_callback);

    public void EventMissionPassClaimReward(int activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/mission_pass/claim/reward")
            .With(body => body.IntValue = new() { Value = activity_id })
            .Send(callback, fail_callback);

    static void ReportPassCollection() => TGAWrapper.TilePass(show: false);
}
