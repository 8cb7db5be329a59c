/*
 * Sends the requests that claim achievement, period mission and main quest rewards, along with
 * reads of event info and mission counts. A request is built as one chain: a path, a lambda that
 * fills the body, the user data wanted back, and a closing Send or Then that carries the caller's
 * callback. RequestQuestClear is the one that consults local data first and may stop without
 * sending. MissionDailyWeeklyClear sends two requests, the second through SendEventInfo.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// Inner arrays are read by position: [12, 3] becomes group 12 at level 3, so an array needs at
    /// least two elements.
    /// </summary>
    public void MissionAchievementClear(int[][]? list, Action? callback = null) =>
        Request("/mission/achievement/success.php")
            .With(body =>
                body.AchievementComplete = new()
                {
                    AchievementList =
                    {
                        Each(
                            list,
                            done => new Proto.AchievementItem
                            {
                                MstAchievementGroup = done[0],
                                AchievementLevel = done[1],
                            }
                        ),
                    },
                }
            )
            .Wanting("UD_achievement_list", "UD_vip_info")
            .WantingRewards()
            .Claiming()
            .Send(callback);

    public void MissionDailyWeeklyClear(long[]? list, Action? callback = null)
    {
        Request("/period_mission/complete.php")
            .With(body =>
                body.PeriodMissionComplete = new()
                {
                    PeriodMissionList = { Each(list, id => new Proto.PeriodMissionItem { MstPeriodMissionId = id }) },
                }
            )
            .WantingChanges("UD_mission_bonus_status")
            .Wanting("UD_period_mission", "UD_vip_info")
            .WantingRewards()
            .Claiming()
            .Send(callback);
        // Started once the claim is handed to Send, not from its callback, so nothing here makes
        // it wait for the claim's reply. The caller's callback belongs to the claim alone, hence
        // the null.
        SendEventInfo(null);
    }

    public void SendEventInfo(Action? callback = null) =>
        Request(RefreshPath).Wanting("UD_event_info").WithoutIndicator().Send(callback);

    public void RequestQuestClear(Action<int>? callback = null)
    {
        var quest = Player.Record("UserMainQuest").GetIntValue("user_mission_index");
        // The sample has no main quests, and a missing row ends the request plainly.
        if (DataMgr.GetDynamicData("Quest", quest) is not { } row)
        {
            PopupMgr.Instance?.ShowToast(Lang.Trans("quest_unknown"), 0);
            // The callback does not run on this path; the toast is the only response.
            return;
        }
        Request("/quest/complete.php")
            .With(body =>
                body.QuestComplete = new()
                {
                    MstQuestSeq = quest,
                    MstMissionId = row.GetLongValue("mst_mission_id"),
                    MissionSeq = 1,
                }
            )
            .Wanting("UD_quest_info", "UD_vip_info")
            .WantingRewards()
            .Then(_ =>
            {
                // Progress goes to the scripts before the red dots are checked, and both come
                // before the callback, so the caller's code runs after them.
                TellScripts(() => Missions.Progress(1, EMissionActionId.MainQuest_Clear));
                CheckRedDots();
                // The index was captured before sending, so the caller gets the quest just
                // completed even if the reply has moved user_mission_index on.
                callback?.Invoke(quest);
            });
    }

    public void GetPeriodMissionBonus(int period_type, Action? callback = null) =>
        Request("/period_mission/bonus.php")
            .With(body => body.PeriodMissionBonus = new() { PeriodType = period_type })
            .Wanting("UD_mission_bonus_status", "UD_vip_info")
            .WantingRewards()
            .Send(callback);

    /// <summary>
    /// Sends ids only; no value to set goes into the body.
    /// </summary>
    public void SetMissionValue(long[]? mission_id_list, Action? callback = null, Action? fail_callback = null) =>
        Request("/mission/group/count")
            .With(body => body.MissionGroupCountMapReq = new() { MissionIdList = { mission_id_list } })
            .Send(callback, fail_callback);
}
