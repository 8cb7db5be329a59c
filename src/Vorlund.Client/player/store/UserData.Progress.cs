/*
 * Tells how far the player has come and which contents that opens. The last cleared index of each
 * battle type is kept in a record, and for chapters it serves as the key into the stage table,
 * with 1 added for the next stage. Opening a content needs the server's consent first and then
 * that of the content table, which may ask for a stage to be passed. Nothing is cached here, so a
 * new clear index counts from the next call.
 */
namespace Vorlund.Client;

public sealed partial class UserData
{
    const string StageTable = "Map";
    const string ClearedTable = "DungeonClearIndex";
    /// <summary>
    /// These two values of content_active can close a content; every other value leaves it open.
    /// </summary>
    const int ContentSwitchedOff = 2;
    const int ContentBehindStage = 3;

    public bool IsContentOpen(EContent content_id) => IsContentOpen((int)content_id, 0);

    public bool IsContentOpen(EContent content_id, int content_key) => IsContentOpen((int)content_id, content_key);

    public bool IsContentOpen(int content_id) => IsContentOpen(content_id, 0);

    /// <summary>Whether the server has opened a content and the tables do not hold it back.</summary>
    public bool IsContentOpen(int content_id, int content_key)
    {
        if (!Record("UD_contents_info", content_id, content_key).GetBoolValue("open"))
            return false;
        // Until the user data is loaded the server's word alone decides.
        if (!IsLoadedUserData)
            return true;

        // The sample has no table of contents to open, and a missing row reads as open.
        var content = DataMgr.Row("ContentsInfo", content_id, content_key);
        // A content behind a stage that names no mission, with id 0, falls through to the last
        // case and is open.
        return content.GetIntValue("content_active") switch
        {
            ContentSwitchedOff => false,
            ContentBehindStage when content.GetIntValue("mst_mission_id_1") is not 0 and var mission =>
                HasPassedStageOf(mission),
            _ => true,
        };
    }

    /// <summary>The last cleared stage or floor of a battle type.</summary>
    public int GetBattleClearIndex(int battle_type) => RecordOrEmpty(ClearedTable).GetIntValue($"{battle_type}");

    public int GetBattleClearIndex(EBattleType battle_type) => GetBattleClearIndex((int)battle_type);

    public void SetBattleClearIndex(int battle_type, int floor) =>
        Record(ClearedTable).SetValue($"{battle_type}", floor);

    public void SetBattleClearIndex(EBattleType battle_type, int floor) => SetBattleClearIndex((int)battle_type, floor);

    /// <summary>The next stage to play; the last one once all are cleared.</summary>
    public DataDynamic? GetStageDataBattle() =>
        DataMgr.GetDynamicData(StageTable, GetBattleClearIndex(EBattleType.Chapter) + 1) ?? GetStateDataLast();

    /// <summary>The stage cleared last.</summary>
    public DataDynamic? GetStageDataReward() =>
        DataMgr.GetDynamicData(StageTable, GetBattleClearIndex(EBattleType.Chapter)) ?? GetStateDataLast();

    public DataDynamic? GetStateDataLast() => DataMgr.GetDynamicLastData(StageTable);

    /// <summary>
    /// Takes the chapter of the next stage to play; 0 when the table yields no stage.
    /// </summary>
    public int GetChapterMaxStage() =>
        GetStageDataBattle() is { } next ? GetChapterMaxStage(next.GetIntValue("chapter_no")) : 0;

    public int GetChapterMaxStage(int chapter)
    {
        bool InChapter(DataDynamic stage) => stage.GetIntValue("chapter_no") == chapter;
        // Relies on a chapter's rows standing together: it skips to the first and stops after the
        // last. With stages 1-1, 1-2, 2-1, 2-2, 2-3, chapter 2 gives 3. A chapter below 1 is
        // searched for to the table's end, and an unknown one gives 0.
        var fromFirst = DataMgr.Rows(StageTable).SkipWhile(stage => !InChapter(stage));
        return (chapter >= 1 ? fromFirst.TakeWhile(InChapter) : fromFirst)
                .LastOrDefault(InChapter)
                ?.GetIntValue("stage_no")
            ?? 0;
    }

    /// <summary>
    /// Compares chapter first and stage second. With 3-4 next to play, missions on 2-9 and 3-3 are
    /// passed, and one on 3-4 is not. A missing mission row keeps the content closed.
    /// </summary>
    bool HasPassedStageOf(int missionId) =>
        DataMgr.GetDynamicData("Mission", missionId) is { } mission
        && GetStageDataBattle() is { } next
        && (mission.GetIntValue("mission_condition_a"), mission.GetIntValue("mission_value")).CompareTo(
            (next.GetIntValue("chapter_no"), next.GetIntValue("stage_no"))
        ) < 0;
}
