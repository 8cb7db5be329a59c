/*
 * Reports changes to armour, runes and artifacts as analytics events. A public method is called
 * once the change has been made, builds a property map from the item and hands it to Report. Since
 * the item already shows its new state, earlier values have to be worked out backwards: equipment
 * is rolled back and restored in place, artifact transcending subtracts one, and multi-level gains
 * are expanded through LevelsGained. Costs and rewards that are not passed in come from helpers
 * such as ItemsUsedUp, so these calls belong right after the change they describe.
 */
namespace Vorlund.Client;

// Armour, runes and artifacts. The records passed in are already in their new state.
public sealed partial class TGAWrapper
{
    public static void EquipmentUpgrade(int result_code, string step, InfoItem item, int enhance_levels)
    {
        // On failure nothing changed, so the step becomes null. Undo and Redo then match no
        // branch, and the before and after fields come out equal.
        var done = result_code == 0 ? step : null;
        // The item itself is altered here for a moment, so nothing may leave the method before
        // Redo. With "enhance", level 12 and 3 levels gained, it drops to 9, is captured, and
        // returns to 12.
        Undo(item, done, enhance_levels);
        var before = EquipmentState(item, "before");
        Redo(item, done, enhance_levels);
        Report(
            "equipment_upgrade",
            new()
            {
                { "step", step },
                { "upgrade_result", Outcome(result_code == 0) },
                before,
                EquipmentState(item, "after"),
                { "cost_item_list", ItemsUsedUp() },
            }
        );
    }

    public static void EquipmentNormalGradeUp(string merge_type, InfoItem target, InfoItem[]? materials) =>
        Report(
            "equipment_merge",
            new()
            {
                { "merge_type", merge_type },
                { "reward_equipment_object", GetEquipmentList(new[] { target }) },
                { "merge_equipment_object", GetEquipmentList(materials) },
            }
        );

    /// <summary>
    /// Sends one event per level gained, with the same options in each; zero level-ups send
    /// nothing.
    /// </summary>
    public static void RuneUpgrade(InfoItem rune, int level_ups, string[]? options)
    {
        foreach (var level in LevelsGained(rune.EquipmentLevel, level_ups))
            Report(
                "rune_upgrade",
                new()
                {
                    { "name", GetItemName(rune) },
                    { "level", level },
                    { "option", options },
                }
            );
    }

    public static void ArtifactCraft(string step, int artifact_index)
    {
        // The artifact row is looked up only for the "craft" step; other steps send the step
        // without details.
        PropertyMap? crafted =
            step != "craft"
                ? null
                : new()
                {
                    { "reward_artifact_name", GetFirstRewardName() },
                    {
                        "reward_artifact_grade",
                        DataMgr.Row("ItemArtifact", artifact_index).GetIntValue("mst_artifact_rarity")
                    },
                    { "cost_item_list", ItemsUsedUp() },
                };
        Report("craft_artifact", new() { { "step", step }, crafted });
    }

    public static void ArtifactEquip(string step, InfoItem artifact, long hero_unique)
    {
        // An unknown hero sends no event at all.
        if (Player.GetHero(hero_unique) is { } hero)
            Report(
                "equip_artifact",
                new()
                {
                    { "step", step },
                    { "hero_id", hero.Index },
                    { "hero_name", GetHeroName(hero) },
                    GetArtifactInfo(artifact),
                }
            );
    }

    public static void ArtifactEnhance(InfoItem artifact, int level_ups)
    {
        foreach (var level in LevelsGained(artifact.EquipmentLevel, level_ups))
        {
            // The sample's enhancement table names no costs, which read as none.
            var row = DataMgr.Row("ItemArtifactEnhance", artifact.EquipmentGrade, level - 1);
            var cost = DataMgr.GetInfoItemList(
                true,
                row.GetValue("level_up_mst_item_id_1"),
                row.GetValue("level_up_item_amount_1"),
                row.GetValue("level_up_mst_item_id_2"),
                row.GetValue("level_up_item_amount_2")
            );
            Report(
                "artifact_enhance",
                new()
                {
                    { "artifact_name", GetItemName(artifact) },
                    { "artifact_grade", artifact.EquipmentGrade },
                    { "artifact_level_after", level },
                    { "cost_item_list", GetItemList(cost) },
                }
            );
        }
    }

    /// <summary>
    /// The earlier state is the current one with transcend lowered by one, for example 2 before and
    /// 3 after. Name, grade and level are taken as unchanged, and the artifact itself is not
    /// touched.
    /// </summary>
    public static void ArtifactTranscend(InfoItem artifact) =>
        Report(
            "artifact_transcend",
            new()
            {
                { "artifact_detail", ArtifactAt(artifact, artifact.EquipmentTranscend - 1) },
                { "artifact_detail_after", GetArtifactInfo(artifact) },
                { "cost_item_list", ItemsUsedUp() },
            }
        );

    public static PropertyMap GetArtifactInfo(InfoItem artifact) => ArtifactAt(artifact, artifact.EquipmentTranscend);

    static PropertyMap ArtifactAt(InfoItem artifact, int transcend) =>
        new()
        {
            { "artifact_name", GetItemName(artifact) },
            { "artifact_grade", artifact.EquipmentGrade },
            { "artifact_level", artifact.EquipmentLevel },
            { "artifact_trancend_level", transcend },
        };

    /// <summary>
    /// The moment becomes the key's suffix, which keeps both states apart within one event. The
    /// numbers are copied into the map, so a later Redo does not alter them.
    /// </summary>
    static PropertyMap EquipmentState(InfoItem item, string moment) =>
        new()
        {
            { $"equipment_id_{moment}", item.Index },
            { $"equipment_grade_{moment}", item.EquipmentGrade },
            { $"equipment_level_{moment}", item.EquipmentLevel },
            { $"equipment_transcend_level_{moment}", item.EquipmentTranscend },
        };

    static void Undo(InfoItem item, string? step, int levels)
    {
        Shift(item, step, -1, levels);
        // A grade upgrade resets transcend to 0, so the state before it is taken to be the lower
        // grade at full transcend. The maximum is read after Shift has lowered the grade.
        if (step == "upgrade")
            item.EquipmentTranscend = item.EquipmentMaxTranscend;
    }

    static void Redo(InfoItem item, string? step, int levels)
    {
        Shift(item, step, 1, levels);
        if (step == "upgrade")
            item.EquipmentTranscend = 0;
    }

    static void Shift(InfoItem item, string? step, int direction, int levels)
    {
        if (step == "enhance")
            item.EquipmentLevel += direction * levels;
        else if (step == "ascension")
            item.EquipmentTranscend += direction;
        else if (step == "upgrade")
            item.EquipmentGrade += direction;
    }
}
