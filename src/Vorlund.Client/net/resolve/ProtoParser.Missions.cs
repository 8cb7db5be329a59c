/*
 * Carries the progress parts of a server reply, held in the shared userDataRes, over into records
 * that are found by table name and ids. Each resolver handles one part of the reply and leaves the
 * stored records alone when that part is missing or empty. Quests, achievements and missions go
 * through PutMission for the progress and then DescribeMission with the matching row of game data.
 * The passes store which tracks are bought, how many rewards are claimed and how long the season
 * lasts. They also compare the season with the stored one, so the order of reading and writing
 * matters there.
 */
namespace Vorlund.Client;

// Quests, achievements, missions and passes.
public sealed partial class ProtoParser
{
    /// <summary>
    /// Each kind of mission reports completion with its own number: 2 for period missions, 1 for
    /// pet missions and -1 for the main quest. The constants are not interchangeable.
    /// </summary>
    const int MissionDone = 2;
    const int PetMissionDone = 1;
    const int LastQuestDone = -1;
    const int PassTracks = 3;
    const int DimensionPass = 1;

    void Resolve_UD_Mission_Bonus_Status()
    {
        if (userDataRes.MissionValues is not { } bonus)
            return;
        Store("DailyMissionBonus", bonus.DailyMissionBonus);
        Store("WeeklyMissionBonus", bonus.WeeklyMissionBonus);

        // A packed 0 becomes an empty list and not a list with the one digit 0. Since the list is
        // replaced, a 0 also drops the digits stored by an earlier reply.
        static void Store(string list, long packed) =>
            ReplaceList(list, packed == 0 ? [] : packed.Digits().Select(digit => (double)digit));
    }

    void Resolve_UD_quest_info()
    {
        if (userDataRes.QuestInfo is not { } quest)
            return;
        // The main quest has one record with no id in its key, so the next quest overwrites the
        // last one. Its progress is written before the row is looked up and is therefore kept even
        // if no row is found.
        var record = Record("UserMainQuest")
            .PutMission(quest.MstQuestSeq, quest.UserValue, quest.LastQuestStatus == LastQuestDone);
        // The sample has no main quests, so it has no table of them.
        if (FindRow("Quest", quest.MstQuestSeq) is not { } row)
            return;
        DescribeMission("UserMainQuest", record, row);
        record.Put("view_index", row.table_row);
    }

    void Resolve_UD_achievement_list()
    {
        foreach (var achievement in userDataRes.AchievementList)
        {
            // A level of 0 counts as level 1, because the level is used below as a key into the
            // achievement rows.
            var (group, level) = (
                achievement.MstAchievementGroup,
                achievement.AchievementLevel != 0 ? achievement.AchievementLevel : 1
            );
            var record = Record("UserAchievement", group);
            // The sample has no achievements, and a missing table counts no levels.
            if (record.GetIntValue("max_level") == 0)
                record.Put("max_level", DataMgr.GetDynamicDataSize("AchievementMission", group));
            // The level may run past the last one, which is how a finished achievement is
            // recognised. With max_level 10, level 11 is shown as 10 and is complete because 10 <
            // 11, while level 10 is shown as 10 and is still open.
            var shownLevel = Math.Min(level, record.GetIntValue("max_level"));
            record
                .PutMission(group, achievement.AchievementValue, isComplete: shownLevel < level)
                .Put("user_mission_level", shownLevel);
            DescribeMission("UserAchievement", record, record.LinkTo("AchievementMission", group, shownLevel));
        }
    }

    void Resolve_UD_period_mission()
    {
        foreach (var mission in userDataRes.PeriodMission)
        {
            var id = mission.MstPeriodMissionId;
            var record = Record("UserMission", id)
                .PutMission(id, mission.PeriodMissionValue, mission.PeriodMissionComplete == MissionDone);
            // The period type is read from the row just below, so a row has to be found here. The
            // achievement and pet resolvers can pass on whatever LinkTo gives.
            var row = record.LinkTo("PeriodMission", id) ?? RequireRow("PeriodMission", id);
            DescribeMission("UserMission", record.Put("type", row.GetValue("period_type")), row);
        }
    }

    void Resolve_UD_pet_mission()
    {
        foreach (var mission in userDataRes.PetMissionList)
        {
            var record = Record("UserPetMission", mission.MissionId)
                .PutMission(mission.MissionId, mission.Value, mission.Status == PetMissionDone);
            DescribeMission("UserPetMission", record, record.LinkTo("BattlePetMission", mission.MissionId));
        }
    }

    void Resolve_UD_set_mission_value()
    {
        // The reply counts by mission id, but the count is stored under the mission's action and
        // its three conditions. Missions that agree in all four share one record, and the last
        // count read stays.
        foreach (var (id, count) in userDataRes.MissionGroupCountMapRes?.MissionGroupCountMap ?? [])
        {
            var row = RequireRow("Mission", id);
            Record(
                    "UD_set_mission_value",
                    row.GetIntValue("action_id"),
                    row.GetLongValue("mission_condition_a"),
                    row.GetLongValue("mission_condition_b"),
                    row.GetIntValue("mission_condition_c")
                )
                .Put("value", count);
        }
    }

    /// <summary>
    /// Called by the pass resolvers when the season in the reply differs from the one noted in the
    /// record.
    /// </summary>
    static void AskScriptsToRecheck() => Player.SetDynamicValue("IsCondition", 1);

    void Resolve_UD_sanctum_pass_info()
    {
        if (userDataRes.SanctumPassUserData is not { } pass)
            return;
        // The reply lists just the tracks that are bought, so both flags are lowered first.
        // Otherwise a purchase from an earlier season would still show.
        var record = Record("UD_sanctum_pass_info").Put("buy1", false).Put("buy2", false);
        foreach (var track in pass.RewardLevel)
            record.Put($"buy{track}", true);

        // A claim reads "track_level". One of a later track than the pass has is not counted.
        var claims = new int[PassTracks];
        foreach (var claim in pass.RewardClaimStatusMap)
        {
            // The text must have at least two parts around "_". "1_15" adds one to track 1, "7_2"
            // is passed over as a later track, "1" is skipped here, and a negative track is
            // refused below because it cannot index the array.
            if (claim.Split('_') is not [var first, _, ..])
                continue;
            var track = ParseInt(first);
            if (track < 0)
                throw new FormatException($"The pass claim \"{claim}\" names no track.");
            if (track < PassTracks)
                claims[track]++;
        }

        // The sample runs no pass, so it has no table of seasons.
        var season =
            FindRow("PassSeason", pass.NowSessionId)
            ?? DataMgr.GetDynamicLastData("PassSeason")
            ?? RequireRow("PassSeason", pass.NowSessionId);
        // This comparison has to come before session_idx is overwritten below, or the two would
        // always be equal and a new season would go unnoticed.
        if (pass.NowSessionId != record.GetIntValue("session_idx"))
            AskScriptsToRecheck();
        record
            .Put("session_idx", pass.NowSessionId)
            .Put("season_id", season.GetValue("season_id"))
            .Put("remain_time", pass.NextSessionRemainTime)
            .PutNumbered("reward_count_", claims);
        SetTimer(ETimer.Sanctum_Pass, pass.NextSessionRemainTime);
    }

    void Resolve_UD_season_pass_info()
    {
        foreach (var pass in userDataRes.SeasonPassList)
        {
            // Every pass in the list writes to this one record. The prefix keeps the dimension
            // pass apart, while passes of other types share the plain names, so the last of them
            // stays.
            var record = Record("UD_season_pass_list");
            var prefix = pass.PassType == DimensionPass ? "dimension_pass_" : "";
            if (pass.PassType == DimensionPass)
                SetTimer(ETimer.Dimension_Pass, pass.SeasonRemainTime);
            // Clears all three tracks before the claims are applied, since a track without an
            // entry in the map must read as not bought. The names count differently: track 0 is
            // "buy0" but "reward_count_1".
            for (var track = 0; track < PassTracks; track++)
                record.Put($"{prefix}buy{track}", false).Put($"{prefix}reward_count_{track + 1}", 0);
            // An entry in the map is itself the sign of a purchase, so a track with 0 claimed
            // rewards is still marked as bought.
            foreach (var (track, claimed) in pass.ClaimRewardMap)
                record.Put($"{prefix}buy{track}", true).Put($"{prefix}reward_count_{track + 1}", claimed);

            // "session_id" is the scripts' own note of the season that they last checked.
            if (pass.SeasonId != record.GetIntValue(prefix + "session_id"))
                AskScriptsToRecheck();
            // Writes season_id but leaves session_id alone, so the recheck is asked for again with
            // each reply until the noted session matches.
            record.Put(prefix + "season_id", pass.SeasonId).Put(prefix + "remain_time", pass.SeasonRemainTime);
        }
    }

    void Resolve_UD_activity_login_pass_info()
    {
        if (userDataRes.ActivityLoginPassInfo is { } pass)
            PutClaims(
                Record("UD_activity_login_pass_info").Copy(pass, "activity_id").Put("login_day", pass.LoginDays),
                pass.ClaimRewardMap
            );
    }

    void Resolve_UD_activity_mission_pass_info()
    {
        if (userDataRes.ActivityMissionPassInfo is { } pass)
            PutClaims(Record("UD_activity_mission_pass_info").Copy(pass, "activity_id"), pass.ClaimRewardMap);
    }

    /// <summary>
    /// Keys and values come from the same map in the same order, so key n belongs to value n. The
    /// count tells a reader how many of the numbered pairs belong to this reply.
    /// </summary>
    static void PutClaims<T>(InfoBase record, IDictionary<T, T> claims)
        where T : INumber<T> =>
        record
            .PutNumbered("claim_reward_map_key_", claims.Keys)
            .PutNumbered("claim_reward_map_value_", claims.Values)
            .Put("claim_reward_map_index", claims.Count);
}
