namespace Ostrel.BattleLogic;

public static partial class TableColumns
{
    // The tables of stages, towers, caves, bosses, rifts and the bots of the arenas.
    static TableDeclaration[] OfBattles() =>
        [
            Table(
                "AbyssCaveEnemyInfo",
                Numbers(
                    "level",
                    "enemy_stat_rate_1",
                    "enemy_hp_1",
                    "enemy_stat_rate_2",
                    "enemy_hp_2",
                    "enemy_stat_rate_3",
                    "enemy_hp_3",
                    "hidden_enemy_stat_rate_1",
                    "hidden_enemy_hp_1",
                    "hidden_enemy_stat_rate_2",
                    "hidden_enemy_hp_2",
                    "hidden_enemy_stat_rate_3",
                    "hidden_enemy_hp_3"
                )
            ),
            Table("AbyssCaveEnemylocation", EnemySlots(), Numbers("cave"), EnemiesAt(7)),
            Table(
                "ActivityArenaWorldBot",
                Numbers("activity_arena_world_bot_id", "mst_bot_id", "eqpt_grade", "eqpt_level", "eqpt_transcend"),
                BotLineUp()
            ),
            Table("ActivityArenaWorldDuelInfo", Numbers("activity_id", "level", "activity_arena_world_bot_id")),
            Table(
                "ActivitySpecialBossBuff",
                Numbers("activity_id", "buff_id"),
                Refers("CharacterSkill", "mst_skill_id")
            ),
            Table(
                "ActivitySpecialBossLv",
                Numbers("activity_id", "mst_enemy_level", "enemy_stat_rate_1", "enemy_hp_1")
            ),
            Table(
                "AdvancedBot",
                Numbers(
                    "mst_bot_id",
                    "hero_grade",
                    "hero_level",
                    "enemy_engraving_level",
                    "eqpt_grade",
                    "eqpt_level",
                    "eqpt_transcend",
                    "hero_pos_1_1",
                    "hero_pos_1_2",
                    "hero_pos_1_3",
                    "hero_pos_1_4",
                    "hero_pos_1_5",
                    "hero_pos_2_1",
                    "hero_pos_2_2",
                    "hero_pos_2_3",
                    "hero_pos_2_4",
                    "hero_pos_2_5",
                    "hero_pos_3_1",
                    "hero_pos_3_2",
                    "hero_pos_3_3",
                    "hero_pos_3_4",
                    "hero_pos_3_5"
                ),
                TextKeys("name_key"),
                Refers(
                    "Character",
                    "hero_id_1_1",
                    "hero_id_1_2",
                    "hero_id_1_3",
                    "hero_id_1_4",
                    "hero_id_1_5",
                    "hero_id_2_1",
                    "hero_id_2_2",
                    "hero_id_2_3",
                    "hero_id_2_4",
                    "hero_id_2_5",
                    "hero_id_3_1",
                    "hero_id_3_2",
                    "hero_id_3_3",
                    "hero_id_3_4",
                    "hero_id_3_5"
                )
            ),
            Table(
                "AdvancedSeasonInfo",
                Numbers("season_id", "level", "eqpt_level"),
                Refers("CharacterSkill", "season_buff_skill_id")
            ),
            Table(
                "AncestorTomb",
                EnemySlots(),
                Numbers("dungeon", "floor", "enemy_level", "enemy_grade"),
                EnemyArmour(),
                EnemiesAt(1, 2, 3, 4, 5, 6, 7, 8)
            ),
            Table("ArenaBot", Numbers("mst_bot_id", "eqpt_grade", "eqpt_level", "eqpt_transcend"), BotLineUp()),
            Table("ArenaChampionInfo", Numbers("mst_champion_info_id", "level")),
            Table(
                "DimensionBuff",
                Numbers("mst_buff_id", "dimension_buff_cost"),
                Refers("CharacterSkill", "mst_skill_id")
            ),
            Table("DimensionInfo", Numbers("mst_dimension_level", "user_level", "user_eqpt_level", "max_buff_cost")),
            Table(
                "DimensionMap",
                EnemySlots(),
                Numbers("mst_dimension_level", "x_point", "y_point", "dimension_map_type", "tile_type"),
                // A tile without a fight leaves its enemies empty, and one without a boss its boss's stats.
                MayBeEmpty(
                    Numbers(
                        "boss_atk_base_stat",
                        "boss_def_base_stat",
                        "boss_hp_base_stat",
                        "enemy_level",
                        "enemy_grade"
                    )
                ),
                EnemyArmour(),
                EnemiesAt(1, 2, 3, 4, 5, 7)
            ),
            Table(
                "EndlessTower",
                EnemySlots(),
                Numbers("floor", "enemy_level", "enemy_grade"),
                EnemyArmour(),
                Refers("CharacterSkill", "mst_skill_id"),
                EnemiesAt(1, 2, 3, 4, 5, 6, 7, 8)
            ),
            Table(
                "GuildBoss",
                EnemySlots(),
                Numbers("mst_guild_boss_id", "boss_loc", "boss_grade", "boss_level", "player_level"),
                EnemiesAt(7)
            ),
            Table("GuildBossInfo", Numbers("mst_guild_boss_id", "mst_enemy_level", "enemy_stat_rate", "enemy_hp")),
            Table(
                "GuildPosition",
                Numbers("mst_position_id", "join_accept", "guild_war_matching", "guild_war_member_change")
            ),
            Table(
                "GuildWarBattleGround",
                Numbers("mst_guild_war_battle_ground_id", "battle_ground_type"),
                Refers("CharacterSkill", "buff_skill_id")
            ),
            Table(
                "GuildWarInfo",
                Numbers(
                    "mst_guildwar_info_id",
                    "level",
                    "mst_guildwar_battle_ground_id",
                    "battle_max_count",
                    "guildwar_personnel"
                )
            ),
            Table(
                "Map",
                EnemySlots(),
                Numbers("mst_map_id", "chapter_no", "stage_no", "map_type", "enemy_level", "enemy_grade"),
                EnemyArmour(),
                EnemiesAt(1, 2, 3, 4, 5, 6, 7, 8)
            ),
            Table(
                "MonsterGroup",
                EnemySlots(),
                Numbers("mst_group_id", "SpecialBossEnemy1Grade", "SpecialBossEnemy1Level"),
                EnemiesAt(1, 7)
            ),
            Table(
                "NightmareTower",
                EnemySlots(),
                Numbers("floor", "enemy_level", "enemy_grade"),
                EnemyArmour(),
                // 0 blocks the tile, 1 opens it: neither is the one to take for an empty cell.
                Numbers([.. Enumerable.Range(0, 8).Select(tile => $"block_loc_{tile}")]),
                Refers("CharacterSkill", "mst_skill_id"),
                EnemiesAt(1, 3, 6, 7, 8)
            ),
            Table(
                "NoahGrowthGearLevel",
                Numbers(
                    "mst_growth_gear_id",
                    "level",
                    "pattern_stat_type_1",
                    "pattern_stat_value_1",
                    "pattern_stat_type_2",
                    "pattern_stat_value_2"
                )
            ),
            Table("NoahGrowthInfo", Numbers("mst_growth_gear_id", "attr_type")),
            Table("SecretSanctuaryBuff", Numbers("buff_id"), Refers("CharacterSkill", "mst_skill_id")),
            Table("SecretSanctuaryEnemy", EnemySlots(), Numbers("group"), EnemiesAt(1, 2, 3, 4, 5, 6, 7, 8)),
            Table(
                "SecretSanctuaryInfo",
                Numbers(
                    "mst_secret_sanctuary_difficulty",
                    "user_level",
                    "user_eqpt_level",
                    "mercenary_grade",
                    "mercenary_level",
                    "mercenary_eqpt_grade",
                    "mercenary_eqpt_level"
                )
            ),
            Table(
                "SecretSanctuaryMap",
                Numbers(
                    "difficulty",
                    "x_point",
                    "y_point",
                    "tile_type",
                    "enemy_level",
                    "enemy_grade",
                    "enemy_grade_plus"
                )
            ),
            Table(
                "StageReward",
                Numbers("mst_map_id"),
                Refers("RewardList", "mst_reward_id"),
                // A stage that gives no pet leaves it empty.
                MayBeEmpty(Refers("BattlePetInfo", "mst_battle_pet_id"))
            ),
        ];

    /// <summary>The grade of the enemies' gear, which enemies without gear leave empty.</summary>
    static TableColumn[] EnemyArmour() => MayBeEmpty(Numbers("equip_grade"));
}
