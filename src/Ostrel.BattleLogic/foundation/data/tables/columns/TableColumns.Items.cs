namespace Ostrel.BattleLogic;

public static partial class TableColumns
{
    // The tables of items, gear, runes and rewards.
    static TableDeclaration[] OfItems() =>
        [
            // An item shown in the bag in the common way, and in the order of its id, leaves them empty.
            Table(
                "Item",
                Numbers("mst_item_id", "mst_item_category"),
                MayBeEmpty(Numbers("view_type", "order")),
                TextKeys("local_id_name")
            ),
            Table(
                "ItemArtifact",
                Refers("Item", "mst_item_id"),
                Numbers(
                    "mst_equip_type",
                    "mst_artifact_rarity",
                    "character_job",
                    "artifact_stat_1_type",
                    "artifact_stat_1_value"
                ),
                Refers("CharacterSkill", "mst_skill_id")
            ),
            Table("ItemArtifactEnhance", Numbers("rarity", "level", "stat_1_ratio")),
            Table("ItemArtifactRarity", Numbers("rarity", "max_enhance", "skill_level_up")),
            Table(
                "ItemEquipment",
                Numbers(
                    "mst_item_equipment_id",
                    "grade",
                    "mst_equip_type",
                    "equip_possible_attr",
                    "equipment_stat_1_type",
                    "equipment_stat_1_value",
                    "equipment_stat_2_type",
                    "equipment_stat_2_value"
                ),
                TextKeys("equipment_name")
            ),
            Table("ItemEquipmentEnhance", Numbers("level", "stat_1_ratio", "stat_2_ratio")),
            Table("ItemEquipmentGrade", Numbers("grade", "view_grade", "view_star", "max_enhance", "belonging")),
            Table(
                "ItemEquipmentTranscend",
                Numbers("grade", "transcend", "stat_1_ratio", "stat_2_ratio", "add_max_enhance")
            ),
            Table(
                "ItemRune",
                Refers("Item", "mst_item_id"),
                Numbers(
                    "mst_item_equip_part",
                    "main_option_stat_type",
                    "main_option_stat_value_normal",
                    "main_option_stat_value_rare"
                ),
                Refers("ItemRuneEnchant", "mst_enchant_id")
            ),
            Table("ItemRuneDroup", Numbers("grade")),
            Table(
                "ItemRuneEnchant",
                Numbers("mst_enchant_id", "grade", "level", "enchant_type", "enchant_ratio", "enchant_option")
            ),
            Table(
                "ItemRuneSubOption",
                Numbers("mst_option_id"),
                // An option gives a stat or a passive skill, and leaves the other empty.
                MayBeEmpty(
                    Numbers("sub_option_stat_type", "sub_option_stat_value_normal", "sub_option_stat_value_rare"),
                    Refers("CharacterSkill", "passive_skill_id")
                )
            ),
            // Only gear has a grade.
            Table(
                "RewardList",
                Numbers("mst_reward_id", "seq", "amount"),
                MayBeEmpty(Numbers("grade")),
                Refers("Item", "mst_item_id")
            ),
        ];
}
