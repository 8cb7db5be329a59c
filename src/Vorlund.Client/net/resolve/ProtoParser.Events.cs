/*
 * Copies the event parts of a server reply, held in userDataRes, into named records.
 * Resolve_UD_event_info empties the tables of the scheduled events, then hands each running one to
 * StoreEvent, which picks by event kind what to copy and passes missions on to StoreEventMission.
 * That method joins what the server sent with a row of the reward tables, so a mission's id and
 * rewards come from game data and its progress from the reply. The remaining Resolve methods each
 * handle one part of the reply for one table and leave that table as it was when the part is
 * absent.
 */
namespace Vorlund.Client;

// The list of running events. An event's tables are named by its id and number, with nothing between them.
public sealed partial class ProtoParser
{
    enum EventKind
    {
        Login = 1,
        Newbie = 2,
        Mission = 3,
        GrowingFund = 4,
    }

    void Resolve_UD_event_info()
    {
        // A reply with no events is taken as one that says nothing about them, so tables and
        // timers stay as they are.
        var events = userDataRes.EventInfo;
        if (events.Count == 0)
            return;
        var schedule =
            DataMgr.GetDynamicDictionary("EventScheduleInfo")
            ?? throw new KeyNotFoundException("There is no table of scheduled events to read the reply's events by.");
        // Clears by the schedule and not by the reply, so an event that has stopped running loses
        // its record too. This has to come before StoreEvent, or it would wipe what was just
        // written.
        foreach (var row in schedule.Values)
            Clear($"UserEvent{row.GetIntValue("mst_event_id")}{row.GetIntValue("mst_event_no")}");
        foreach (var running in events)
            StoreEvent(running);
        // A remaining time of 0 sets no timer and must be filtered out, or it would win the
        // minimum: of 0, 300 and 90 the timer gets 90. When nothing is left, MinBy gives null and
        // the timer is not touched.
        if (events.Where(running => running.RemainTime != 0).MinBy(running => running.RemainTime) is { } firstToEnd)
            SetTimer(ETimer.Event, firstToEnd.RemainTime);
    }

    static void StoreEvent(Proto.UdEventInfo info)
    {
        // The record holds the id and number for every kind of event; the cases below add to this
        // same record.
        var record = Record($"UserEvent{info.MstEventId}{info.MstEventNo}").Copy(info, "mst_event_id", "mst_event_no");
        if (info.RemainTime != 0)
            Player.SetTimer(LuaGlobal.GetEventTimeKey(info.MstEventId, info.MstEventNo), info.RemainTime);

        // Each case also asks for the part of the message that belongs to its kind. An event with
        // another id, or one whose part was not sent, matches no case and keeps just its id,
        // number and timer.
        switch ((EventKind)info.MstEventId)
        {
            case EventKind.Login when info.LoginEventInfo is { } login:
                PutRewardStates(record.Copy(login, "login_days"), "reward_status", login.RewardStatus);
                break;
            case EventKind.Newbie when info.EventNewbieEventInfo is { } newbie:
                PutRewardStates(record.Copy(newbie, "login_days"), "bonus_reward_status", newbie.BonusRewardStatus);
                foreach (var mission in newbie.MissionInfo)
                    StoreEventMission(
                        info,
                        "EventDayMissionInfoReward",
                        ("login_day", mission.LoginDay),
                        ("mission_idx", (int)mission.MissionIdx),
                        mission.MissionValue,
                        mission.MissionStatus
                    );
                break;
            case EventKind.Mission when info.EventMissionInfosWrapper is { } list:
                // These missions carry no reward states, and the null sends StoreEventMission down
                // its DescribeMission branch.
                foreach (var mission in list.EventMissionInfos)
                    StoreLevelMission(info, "EventMissionReward", mission, rewardStates: null);
                break;
            case EventKind.GrowingFund when info.EventGrowingFundEventInfo is { } fund:
                // The pass status sits on the event itself and not on its fund part, hence the
                // copy from info.
                record.Copy(info, "event_pass_status");
                foreach (var mission in fund.MissionInfo)
                    StoreLevelMission(info, "EventPassReward", mission, mission.RewardStatus);
                break;
        }
    }

    /// <summary>
    /// One number packs the states of several rewards, a decimal digit for each. The reward count
    /// is therefore the number of digits: a packed value of three digits stores a count of 3 and
    /// three numbered states.
    /// </summary>
    static void PutRewardStates(InfoBase record, string prefix, long packed) =>
        record.Put("reward_count", packed.Digits().Length).PutNumbered(prefix, packed.Digits());

    /// <summary>
    /// Fits missions known by group and level to StoreEventMission, whose two keys differ by event
    /// kind; the newbie event passes day and index instead.
    /// </summary>
    static void StoreLevelMission(
        Proto.UdEventInfo info,
        string rewards,
        Proto.EventMissionInfo mission,
        long? rewardStates
    ) =>
        StoreEventMission(
            info,
            rewards,
            ("mission_group", mission.MissionGroup),
            ("mission_level", mission.MissionLevel),
            mission.MissionValue,
            mission.MissionStatus,
            rewardStates
        );

    /// <summary>Only a growing fund's missions have reward states, and with them two rewards.</summary>
    static void StoreEventMission(
        Proto.UdEventInfo info,
        string rewards,
        (string Name, long Value) key2,
        (string Name, long Value) key3,
        double progress,
        int status,
        long? rewardStates = null
    )
    {
        // The reward row is found by event number and the two keys. Without a row, or with a
        // mission id of 0 in it, there is no id to store the mission under, so it is left out. The
        // pattern also binds id for the code below.
        if (
            FindRow(rewards, info.MstEventNo, key2.Value, key3.Value) is not { } row
            || row.GetLongValue("mst_mission_id") is not (not 0 and var id)
        )
            return;
        var table = $"UserEventMission{info.MstEventId}{info.MstEventNo}";
        var record = Record(table, id)
            .PutMission(id, progress, status == MissionDone)
            .Put(key2.Name, key2.Value)
            .Put(key3.Name, key3.Value);
        // Uses the same table and keys as the lookup above; change both together, or the record
        // points to another row than the one its id came from.
        record.LinkTo(rewards, info.MstEventNo, key2.Value, key3.Value);
        // Null means that the kind of event has no reward states, which differs from a state of 0:
        // that one goes on to the code below.
        if (rewardStates is not { } states)
        {
            DescribeMission(table, record, row);
            return;
        }
        PutRewardStates(record, "reward_status", states);
        LuaGlobal.SetInfoMissionData(
            table,
            record,
            id,
            0,
            row.GetLongValue("mst_reward_id_1"),
            row.GetLongValue("mst_reward_id_2")
        );
    }

    void Resolve_UD_event_activity_item_buy_info()
    {
        // When the part is missing the loop runs over an empty list, and earlier limits stay.
        foreach (var limit in userDataRes.ActivityUseItemBuyInfoRes?.ActivityUseItemBuyInfoList ?? [])
            Record("UD_event_activity_item_buy_info", limit.ActivityId).Copy(limit, "remain_count");
    }

    void Resolve_UD_event_special_boss_info()
    {
        const int BuffsInBattle = 3;
        if (userDataRes.EventSpecialBossInfo is not { } boss)
            return;
        var record = Record("UD_event_special_boss_info")
            .Copy(boss, "activity_id")
            .PutNumbered("buff_", boss.BuffList)
            .Put("buff_list_index", boss.BuffList.Count)
            .PutNumbered("reward_buff_", boss.RewardBuffList)
            // The scripts know it by this spelling.
            .Put("rewward_buff_list_index", boss.RewardBuffList.Count);

        // Battles read all three whatever the count, so a lost buff must not stay behind.
        for (var lost = boss.BuffList.Count + 1; lost <= BuffsInBattle; lost++)
        {
            // Zeroes the slots past the new count, and just those that an earlier reply filled, so
            // no new keys appear. When three buffs were held and one is sent, buff_2 and buff_3
            // become 0; with three or more sent the loop does not run.
            if (record.Values.ContainsKey($"buff_{lost}"))
                record.Put($"buff_{lost}", 0);
        }
    }

    void Resolve_UD_event_select_battle_info()
    {
        if (userDataRes.SelectBattleInfoRes is not { } info)
            return;
        var record = Record("UD_event_select_battle_info").Copy(info, "win_count");
        foreach (var rewards in info.RewardInfoDetail)
        {
            var battle = rewards.BattleIdx;
            // The battle index is part of the name, so one record holds all the battles: battle 2
            // has basic_reward_count_2, and its reward ids start with basic_reward_id_2_.
            record
                .Put($"basic_reward_count_{battle}", rewards.BasicRewardList.Count)
                .PutNumbered($"basic_reward_id_{battle}_", rewards.BasicRewardList)
                .Put($"success_reward_count_{battle}", rewards.SuccessRewardList.Count)
                .PutNumbered($"success_reward_id_{battle}_", rewards.SuccessRewardList)
                .Put($"reward_state_{battle}", rewards.RewardState);
        }
    }

    void Resolve_UD_event_select_battle_warrior_info()
    {
        if (userDataRes.SelectBattleWarriorInfoListRes is not { } list)
            return;
        var record = Record("UD_event_select_battle_warrior_info");
        // Warriors are told apart by their place in the list, as in battle_power_1, and not by an
        // id of their own.
        foreach (var (number, warrior) in list.WarriorInfoDetail.Numbered())
            record
                .CopyWithSuffix($"_{number}", warrior, "nickname_id", "battle_power")
                .Put($"usid_{number}", UsidOf(warrior.PersonalInfo));
    }

    void Resolve_UD_event_select_battle_warrior()
    {
        if (userDataRes.SelectBattleSelectWarriorRes is { } chosen)
            Record("UD_event_select_battle_warrior").Copy(chosen, "user_id");
    }

    void Resolve_UD_event_daily_quiz_info()
    {
        if (userDataRes.EventQuizInfo is not { } quiz)
            return;
        var record = Fresh("UD_event_daily_quiz_info").Copy(quiz, "day");
        foreach (var (day, questions) in quiz.DailyQuizInfo)
        {
            // Both numbers are keys of maps in the reply and not places in a list, so gaps are
            // possible. Day 2, question 5 gives status_2_5 and answers that start with
            // answer_2_5_.
            foreach (var (question, answer) in questions.QuizAnswerInfo)
                record
                    .Put($"status_{day}_{question}", answer.Status)
                    .PutNumbered($"answer_{day}_{question}_", answer.AnswerList);
        }
    }
}
