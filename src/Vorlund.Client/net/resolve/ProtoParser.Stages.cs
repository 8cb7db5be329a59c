/*
 * Brings the player's progress in chapters, towers, the abyss and its exploration up to date, and
 * moves the missions that depend on it. Most steps store a clear index or record and then call
 * Missions.Progress. Some work out a change by comparing the stored value with the one in the
 * reply, so the old value has to be read before it is overwritten. Several also look at the
 * request path, since the same data counts towards a mission only in the reply to certain
 * requests.
 */
using Google.Protobuf.Collections;
using static Ostrel.BattleLogic.EMissionActionId;

namespace Vorlund.Client;

// Chapters, towers and the abyss cave.
public sealed partial class ProtoParser
{
    /// <summary>
    /// Rows here are keyed by mission id, and those of the hero table by mission id and hero index.
    /// The two tables are emptied and refilled together.
    /// </summary>
    const string ExplorationMissions = "UD_abyss_cave_exploration_mission";
    const string ExplorationHeroes = "UD_abyss_cave_exploration_mission_hero";
    /// <summary>
    /// A mission in this status gets its own timer, and entering it is reported as sent.
    /// </summary>
    const int ExplorationRunning = 2;
    /// <summary>
    /// Entering this status is reported as received and advances the clear missions.
    /// </summary>
    const int ExplorationReceived = 4;

    void Resolve_UD_stage_info()
    {
        if (userDataRes.StageInfo is not { } stage)
            return;
        Player.SetBattleClearIndex(EBattleType.Chapter, stage.LastClearSeq);
        // With a last clear of 0 there is no stage to look up, and the values fall back to chapter
        // 1 and stage 0.
        var cleared = stage.LastClearSeq != 0 ? Player.GetStageDataReward() : null;
        Player.SetDynamicValue("StageClearChapterNo", cleared?.GetIntValue("chapter_no") ?? 1);
        Player.SetDynamicValue("StageClearStageNo", cleared?.GetIntValue("stage_no") ?? 0);
        Missions.Progress(0, StageClear);
    }

    void Resolve_UD_stage_bonus_reward_info()
    {
        const string List = "StageBonusReward";
        // The three forms share one oneof, so at most one of them is set. The default case means
        // that none was sent, and the stored list is kept.
        if (userDataRes.StageBonusRewardInfoCase == default)
            return;
        // On a refresh the normal form replaces the list, and its absence empties it. On other
        // paths an updating form adds its one id unless that is 0, and a select form replaces the
        // list.
        if (Path == RefreshPath)
            Replace(userDataRes.StageBonusRewardInfoNormal?.BonusIds ?? []);
        else if (userDataRes.StageBonusRewardInfoUpdating is { BonusId: not 0 } added)
            Player.AddDynamicListValue(List, added.BonusId);
        else if (userDataRes.StageBonusRewardInfoSelect is { } all)
            Replace(all.BonusIds);

        // The ids are sorted in the reply itself, which the endpoint's callback reads next.
        static void Replace<T>(RepeatedField<T> ids)
            where T : INumber<T>
        {
            // Generic because the two forms need not hold their ids in the same number type. The
            // dynamic list takes doubles, which are exact for whole numbers up to 2^53. The array
            // is filled before ids is cleared, and the stored list is built from it.
            T[] sorted = [.. ids.Order()];
            ids.Clear();
            ids.Add(sorted);
            ReplaceList(List, sorted.Select(double.CreateChecked));
        }
    }

    static void ReplaceList(string name, IEnumerable<double> values)
    {
        // The values are read only after this, so they must not be a lazy view of the same list.
        Player.GetDynamicList(name).Clear();
        foreach (var value in values)
            Player.AddDynamicListValue(name, value);
    }

    void Resolve_UD_dungeon_endless_info()
    {
        if (userDataRes.EndlessTowerInfo is not { } tower)
            return;
        Player.SetBattleClearIndex(EBattleType.Dungeon_Endless, tower.Stage);
        Missions.Progress(0, DungeonClearInfinite);
    }

    void Resolve_UD_dungeon_ancestor_info()
    {
        foreach (var dungeon in userDataRes.DungeonAncestorInfo)
            Player.SetBattleClearIndex(
                GlobalFunction.GetDungeonNumberToType("Ancestor", dungeon.DungeonId),
                dungeon.Stage
            );
        // The missions are told once for the whole list, after every dungeon's index is set, and
        // not at all for an empty list.
        if (userDataRes.DungeonAncestorInfo.Count > 0)
            Missions.Progress(0, DungeonClearAncestor);
    }

    void Resolve_UD_dungeon_nightmare_info()
    {
        if (userDataRes.NightmareTowerInfo is not { } tower)
            return;
        Player.SetBattleClearIndex(EBattleType.BattleTypeNightmareTower, (int)tower.ClearNightmareTowerId);
        Missions.Progress(0, DungeonClearNightMare);
    }

    void Resolve_BattleAutoPlay()
    {
        // IntArray has no meaning of its own; only the path tells that its numbers are battle
        // types.
        if (Path != "/battle/play/last")
            return;
        // Each entry is one battle tried: two chapter entries and one endless entry advance the
        // chapter mission twice and the endless one once. Other types are passed over.
        foreach (var type in userDataRes.IntArray?.Items ?? [])
        {
            if (type is (long)EBattleType.Chapter or (long)EBattleType.Dungeon_Endless)
                Missions.Progress(1, type == (long)EBattleType.Chapter ? BattleChapter_Try : BattleEndless_Try);
        }
    }

    void Resolve_UD_abyss_info()
    {
        if (userDataRes.AbyssInfo is not { } abyss)
            return;
        var record = Record("UD_abyss_info");
        // Once the flag is true, this step does not lower it again, and a further rise is not
        // counted here while it stays up.
        if (!record.GetBoolValue("abyss_cave_is_chapter_up"))
        {
            // A stored chapter of 0 means that none is known yet, so the first reply is no rise: 0
            // to 5 gives false, 5 to 6 gives true. The comparison must come before the Copy below,
            // which overwrites the old chapter.
            var hasRisen =
                record.GetIntValue("abyss_cave_chapter") is not 0 and var oldChapter
                && oldChapter < abyss.AbyssCaveChapter;
            record.Put("abyss_cave_is_chapter_up", hasRisen);
            if (hasRisen && Path == BattleSavePath)
                Missions.Progress(1, BattleAbyssCave_Level);
        }

        // Read before the Copy on the next line replaces it; otherwise no stage change would be
        // seen further down.
        var oldStage = record.GetIntValue("abyss_cave_stage");
        record.Copy(abyss, "abyss_cave_chapter", "abyss_cave_stage", "abyss_boss_status", "abyss_boss_type");
        // The three cave battles share one chapter as their clear index. The loop relies on their
        // enum values being consecutive.
        for (var type = EBattleType.Dungeon_AbyssCave1; type <= EBattleType.Dungeon_AbyssCave3; type++)
            Player.SetBattleClearIndex(type, abyss.AbyssCaveChapter);
        // Each boss has a field of its own, so boss 2 is stored as abyss_boss_top_record2.
        foreach (var best in abyss.AbyssBossTopRecord)
            record.Put($"abyss_boss_top_record{best.BossId}", best.TopRecord);

        // An exploration counts only if the stage moved. A saved battle counts whether it moved or
        // not.
        if (abyss.AbyssCaveStage != oldStage && Path == "/dungeon/abyss_cave/explore.php")
        {
            Missions.Progress(1, BattleAbyssCave_Explore1, BattleAbyssCave_Explore2);
        }
        else if (Path == BattleSavePath)
        {
            Missions.Progress(1, BattleAbyssCave_BossBattle1, BattleAbyssCave_BossBattle2);
            Missions.ProgressWith(
                BattleAbyssCave_ClearBossLevel,
                (int)Player.SelectBattleValue2,
                0,
                LastBattle.GetResultLevel()
            );
        }
    }

    void Resolve_UD_abyss_cave_exploration()
    {
        if (userDataRes.AbyssCaveExploration is not { } exploration)
            return;
        // The cycle uses the timer's own number and each running mission that number plus its id.
        SetTimer(ETimer.Exploration, exploration.CycleRemainTime);
        // Taken before the tables are emptied, as it is the only trace of the earlier statuses.
        // Key1 is the mission id, by which the rows are stored.
        var oldStatus = Player
            .GetDynamicInfoDict(ExplorationMissions)
            .Values.ToDictionary(record => record.Key1, record => record.GetIntValue("mission_status"));
        Clear(ExplorationMissions);
        Clear(ExplorationHeroes);
        Fresh("UD_abyss_cave_exploration").Copy(exploration, "mst_exploration_level", "refresh_count");

        foreach (var mission in exploration.ExplorationInfo)
        {
            var id = mission.MstExplorationMissionId;
            if (mission.MissionStatus == ExplorationRunning)
                SetTimer(ETimer.Exploration, mission.MissionRemainTime, offset: id);
            Record(ExplorationMissions, id)
                .Copy(mission, "mst_exploration_mission_id", "mission_status", "mission_remain_time", "vip_tag");
            foreach (var hero in mission.ExplorationList)
                Record(ExplorationHeroes, id, hero.ExplorationIdx)
                    .Copy(hero, "exploration_idx", "character_grade", "character_tribe_type", "user_character_id");
            // A mission not stored before is not reported, so the first load does not count old
            // results. A change from 2 to 4 is reported once; a repeated 4 is not.
            if (oldStatus.TryGetValue(id, out var status) && status != mission.MissionStatus)
                ReportExploration((int)id, mission.MissionStatus);
        }
    }

    static void ReportExploration(int id, int newStatus)
    {
        if (newStatus == ExplorationRunning)
            TGAWrapper.AbyssExploreSend(id);
        if (newStatus != ExplorationReceived)
            return;
        // RequireRow throws when the mission has no row, which ends the work on this reply before
        // the missions below advance.
        TGAWrapper.AbyssExploreRecv(
            id,
            LuaGlobal.GetRewardInfoItemArray(RequireRow("ExplorationMission", id).GetLongValue("mst_reward_id"), 0)
        );
        Missions.Progress(1, Exploration_Clear1, Exploration_Clear2);
    }
}
