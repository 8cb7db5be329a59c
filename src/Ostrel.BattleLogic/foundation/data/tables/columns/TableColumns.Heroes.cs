namespace Ostrel.BattleLogic;

public static partial class TableColumns
{
    // The tables of heroes, their pets and what makes them stronger.
    static TableDeclaration[] OfHeroes() =>
        [
            Table("AccountLevel", Numbers("account_level", "levelup_item_amount")),
            Table("ActivityNewHero", Numbers("mst_activity_id"), Refers("Character", "mst_character_id")),
            Table(
                "BattlePetInfo",
                Numbers(
                    "mst_battle_pet_id",
                    "base_grade",
                    "pet_attr",
                    "battle_pet_energy_default",
                    "battle_pet_energy_activeskill",
                    "battle_pet_energy_atk_add",
                    "battle_pet_energy_def_add"
                ),
                TextKeys("local_id_name"),
                PetFigures("battle_pet_resource_id"),
                Refers("BattlePetLevelUpStats", "mst_level_up_id")
            ),
            Table("BattlePetLevelUpStats", Numbers("mst_level_up_id", "level", "atk", "def", "hp", "batte_pet_amount")),
            Table("BattlePetMaxLevelStats", Numbers("mst_level_up_id", "add_value_1", "add_value_2", "add_value_3")),
            Table("BattlePetSkillUnlock", Numbers("base_grade", "skill_type"), SkillLevelsAtUnlock()),
            Table(
                "Character",
                Numbers(
                    "mst_character_id",
                    "character_type",
                    "base_grade",
                    "tribe_type",
                    "character_job",
                    "character_attr",
                    "stat_atk",
                    "stat_def",
                    "stat_hp",
                    "stat_spd",
                    "stat_cri_rate",
                    "character_energy_default",
                    "character_energy_activeskill",
                    "character_energy_atk_add",
                    "character_energy_def_add"
                ),
                // A hero without a rage skill leaves them empty.
                MayBeEmpty(Numbers("anger_active", "anger_default")),
                TextKeys("local_id_name"),
                Figures("character_resource_id")
            ),
            Table(
                "CharacterGrade",
                Numbers("seq", "mst_grade", "max_level", "add_rate_atk", "add_rate_def", "add_rate_hp", "add_rate_spd")
            ),
            Table(
                "CharacterLevelUp",
                Numbers(
                    "level",
                    "add_stat_atk",
                    "add_stat_def",
                    "add_stat_hp",
                    "add_stat_spd",
                    "levelup_item_amount_1",
                    "levelup_item_amount_2",
                    "levelup_item_amount_3"
                )
            ),
            Table(
                "Engraving",
                Refers("Character", "mst_character_id"),
                Numbers(
                    "engraving_stat_id_1",
                    "engraving_stat_value_1",
                    "engraving_stat_id_2",
                    "engraving_stat_value_2"
                )
            ),
            Table("EngravingLevel", Numbers("level", "stat_1_ratio", "stat_2_ratio", "skill_level")),
            Table("SkillUnlock2", Numbers("base_grade", "skill_type"), SkillLevelsAtUnlock()),
            Table("SoulChainLevelUp", Numbers("level", "add_stat_atk", "add_stat_def", "add_stat_hp", "add_stat_spd")),
            Table("SpeciesBonus", Numbers("condition_1", "condition_2", "atk_bonus", "hp_bonus")),
            Table("SummonOffer", Numbers("mst_offer_id", "count", "ruby_price")),
            Table("SummonPool", Refers("Character", "mst_character_id"), Numbers("weight")),
            // A talent gives a stat or a passive skill, and leaves the other empty.
            Table(
                "Talent",
                Numbers("talent_type", "level"),
                MayBeEmpty(Numbers("stat_id", "stat_value"), Refers("CharacterSkill", "passive_id"))
            ),
        ];

    // The level of each kind of skill that a grade unlocks: an empty one is not unlocked at that grade.
    static TableColumn[] SkillLevelsAtUnlock() => MayBeEmpty(Numbers("skill_level1", "skill_level2", "skill_level3"));
}
