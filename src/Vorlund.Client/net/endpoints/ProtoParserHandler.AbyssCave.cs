/*
 * Sends the abyss cave requests: exploring, refreshing its data, and dispatching, resetting,
 * rewarding or skipping explorations. Each public method builds one request by chaining onto
 * Request, and ends the chain with Send or Then, which take the code to run afterwards. Dispatches
 * turns the three parallel arrays of a dispatch into the messages of its body.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    public void AbyssCaveExplore(Action<int, int, int>? succeedCallBack = null, Action? failCallBack = null) =>
        Request("/dungeon/abyss_cave/explore.php")
            .With(body => body.CaveExplore = new())
            .Wanting("UD_abyss_info")
            .WantingRewards()
            .WithoutIndicator()
            .OnFailure(failCallBack)
            // A reply without data still ends a step that was taken, as one that found nothing.
            .Then(reply => succeedCallBack?.Invoke(reply?.TreasureType ?? 0, reply?.Value01 ?? 0, reply?.Value02 ?? 0));

    /// <summary>
    /// The same callback is handed over for success and for failure, so the caller goes on either
    /// way.
    /// </summary>
    public void GetDungeonAbyssCave(Action? callback = null) =>
        Request(RefreshPath).Wanting("UD_abyss_info", "UD_item_recharge_info").Send(callback, callback);

    /// <summary>
    /// The arrays belong together by position: mission, slots and heroes at one index make one
    /// dispatch. If any of the three is null, the request still goes out, with an empty list.
    /// </summary>
    public void ExplorationDispatch(long[]? list_1, int[][]? list_2, long[][]? list_3, Action? callback = null) =>
        Request("/dungeon/abyss_cave/exploration/dispatch.php")
            .With(body => body.ExplorationInto = new() { ExplorationInfo = { Dispatches(list_1, list_2, list_3) } })
            .WantingChanges("UD_abyss_cave_exploration")
            .Send(callback);

    public void ExplorationMissionReset(Action? callback = null) =>
        Request("/dungeon/abyss_cave/exploration/mission_reset.php")
            .WantingChanges("UD_abyss_cave_exploration", "UD_item_list")
            .Send(callback);

    public void ExplorationGetReward(Action? callback = null) =>
        Request("/dungeon/abyss_cave/exploration/get_reward.php")
            .With(body =>
                body.CaveGetReward = new()
                {
                    UserId = (ulong)Player.Usid,
                    ServerId = InfoPersonal.GetInfoPersonal(0).server_no,
                }
            )
            .WantingChanges("UD_abyss_cave_exploration")
            .WantingRewards()
            .Send(callback);

    public void ExplorationMissionSkip(long mst_exploration_mission_id, Action? callback = null) =>
        Request("/dungeon/abyss_cave/exploration/mission_skip.php")
            .With(body => body.CaveSkip = new() { MstExplorationMissionId = mst_exploration_mission_id })
            .WantingChanges("UD_abyss_cave_exploration", "UD_item_list")
            .Then(_ =>
            {
                // The reply is ignored here; the skip is reported first and the caller is told
                // after.
                TGAWrapper.AbyssExploreSkip((int)mst_exploration_mission_id);
                callback?.Invoke();
            });

    /// <summary>
    /// Missions [7, 0, 9] with slots [[1, 2], [], [3]] and heroes [[50, 51], [], [60]] give mission
    /// 7 with slot 1 for hero 50 and slot 2 for hero 51, then mission 9 with slot 3 for hero 60.
    /// </summary>
    static IEnumerable<Proto.ExplorationRequest> Dispatches(long[]? missions, int[][]? slots, long[][]? heroes)
    {
        if (missions == null || slots == null || heroes == null)
            yield break;
        // Positions are attached before the zero ids are dropped, so a mission after a gap still
        // reads its own row of slots and heroes.
        foreach (var (index, mission) in missions.Index().Where(entry => entry.Item != 0))
        {
            // A mission past the end of the slots gets a team of one empty entry. Otherwise heroes
            // needs a row at the same index with at least as many ids as there are slots, or the
            // indexing throws.
            var team =
                index < slots.Length
                    ? slots[index]
                        .Select(
                            (slot, place) =>
                                new Proto.ExplorationList
                                {
                                    ExplorationIdx = slot,
                                    UserCharacterId = heroes[index][place],
                                }
                        )
                    : [new()];
            yield return new() { MstExplorationMissionId = mission, ExplorationList = { team } };
        }
    }
}
