/*
 * Sends the requests for guild missions and guild activity, and passes what comes back straight to
 * the caller's callbacks. Each request sets TellingFirst on its reply and goes through Via to the
 * task or the activity module. The two reward claims differ from the rest: their replies carry
 * customData, which is handed to NetworkMgr's handler pool. The mission claim calls ok without
 * waiting for that pool, whereas the activity claim lets the pool's handlers decide between ok and
 * fail.
 */
using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;

namespace Vorlund.Client;

// The guild's missions and its activity. Nothing of them is kept here. A refusal reaches the screen before the log.
public sealed partial class GuildMgr
{
    /// <summary>
    /// Looked up at each use and not stored, so the module that the SDK holds at that moment is the
    /// one asked.
    /// </summary>
    static GuildTask? Tasks => GuildSDKManager.TaskModule;
    static GuildActivityModule? Activity => GuildSDKManager.ActivityModule;

    public void GetGuildTaskInfo(Action<List<Mission>?>? ok, Action<int, string>? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                Tasks,
                (tasks, reply) =>
                    tasks.GetGuildTaskInfo(
                        reply.Then<GuildTaskResponse>(tasks =>
                        {
                            // A success without data is logged as an error but still counts as a
                            // success: ok runs, so the caller has to allow for a null list.
                            if (tasks == null)
                                GuildDLog.LogError("GetGuildTaskInfo failed, typeData is null");
                            ok?.Invoke(Present(tasks?.List));
                        })
                    )
            );

    /// <summary>The log of the guild's missions.</summary>
    public void GetGuildDispatchInfo(Action<List<Mission>?>? ok, Action<int, string>? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                Tasks,
                (tasks, reply) =>
                    tasks.GetGuildDispatchInfo(
                        reply.Then<GuildDispatchContentResponse>(log => ok?.Invoke(Present(log?.List)))
                    )
            );

    public void GetMyGuildMissionData(Action<MyGuildMissionDataResponse?>? ok, Action<int, string>? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                Tasks,
                (tasks, reply) =>
                    tasks.GetMyGuildMissionData(
                        reply.Then<MyGuildMissionDataResponse>(own =>
                        {
                            // The result is dropped because this relies on Present working on the
                            // list itself; ok then receives the whole reply with that list in it,
                            // or null when there was no data.
                            Present(own?.List);
                            ok?.Invoke(own);
                        })
                    )
            );

    /// <summary>
    /// The reply's content is not passed on and no mission is updated here, so a caller that shows
    /// the missions has to ask for them again after ok.
    /// </summary>
    public void AcceptMission(string missionUuid, Action? ok, Action<int, string>? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(Tasks, (tasks, reply) => tasks.AcceptMission(missionUuid, reply.Then<BaseData>(ok)));

    public void ClaimMissionReward(List<string> uuids, Action? ok, Action<int, string>? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                Tasks,
                (tasks, reply) =>
                    tasks.ClaimMissionReward(
                        uuids,
                        reply.Then<MissionRewardResponse>(reward =>
                        {
                            // The handler is empty because ok does not depend on it: ok runs right
                            // after the data is handed over, and also when the reply has no data.
                            // Code in ok must therefore not count on the pool having handled the
                            // reward.
                            if (reward != null)
                                NetworkMgr.Instance.AddHandlerPool("ClaimMissionReward", reward.customData, _ => { });
                            ok?.Invoke();
                        })
                    )
            );

    public void MissionDonate(int itemId, int count, Action? ok, Action<int, string>? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                Tasks,
                (tasks, reply) => tasks.MissionDonate(itemId, count, reply.Then<MissionDonateData.Response>(ok))
            );

    /// <summary>
    /// Requiring gives the callback a value that is not null, so this ok, unlike those of the
    /// mission reads, needs no null check.
    /// </summary>
    public void GetGuildActivityInfo(Action<GuildActivityInfo>? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                Activity,
                (activity, reply) =>
                    activity.GetGuildActivityInfo(reply.Requiring<GuildActivityInfo>(standing => ok?.Invoke(standing)))
            );

    public void ClaimActivityReward(Action? ok, Action? fail = null)
    {
        // Outside a guild nothing is sent, and fail runs before this method returns.
        if (!IsInGuild())
        {
            fail?.Invoke();
            return;
        }
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                Activity,
                (activity, reply) =>
                    activity.ClaimActivityReward(
                        reply.Then<ClaimActivityReward>(reward =>
                        {
                            // A successful reply with no customData has no reward to hand out and
                            // so counts as a failure. Otherwise neither callback runs yet: the
                            // pool's first handler calls ok and its second calls fail.
                            if (string.IsNullOrEmpty(reward?.customData))
                                fail?.Invoke();
                            else
                                NetworkMgr.Instance.AddHandlerPool(
                                    "activity/claimActivityReward",
                                    reward.customData,
                                    _ => ok?.Invoke(),
                                    _ => fail?.Invoke()
                                );
                        })
                    )
            );
    }
}
