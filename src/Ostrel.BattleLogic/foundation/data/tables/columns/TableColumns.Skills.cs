namespace Ostrel.BattleLogic;

public static partial class TableColumns
{
    // The tables of skills, their actions, targets and rounds.
    static TableDeclaration[] OfSkills() =>
        [
            Table(
                "CharacterSkill",
                Numbers("mst_skill_id", "number", "group"),
                Refers("CharacterSkillTarget", "action_target"),
                Refers("CharacterSkillAction", "action_index"),
                // A skill without a condition, a trigger or a second action leaves them empty; an empty chance is every time.
                MayBeEmpty(
                    Numbers(
                        "execute_timing",
                        "action_prob",
                        "execute_battle",
                        "execute_round",
                        "execute_dead",
                        "trigger_count",
                        "trigger_compare"
                    ),
                    Word("motion", "Attack", "Skill", "Anger"),
                    Refers("CharacterSkillTarget", "trigger_target", "action_target2"),
                    Refers("CharacterSkillAction", "action_index2")
                )
            ),
            Table(
                "CharacterSkillAction",
                Numbers("mst_action_id", "number", "level"),
                // A level that does nothing more leaves its action empty, and an action takes only the values that
                // its type reads.
                MayBeEmpty(
                    Numbers(
                        "action_type",
                        "action_prob",
                        "action_value1",
                        "action_value2",
                        "action_value3",
                        "action_value4",
                        "action_key",
                        "change_action_number"
                    ),
                    Refers("CharacterSkillAction", "change_action_id")
                )
            ),
            Table(
                "CharacterSkillEffectData",
                Numbers("effect_key", "scale"),
                Texts("name"),
                // An effect without a material, a model or a clip of its own leaves it empty, and shows none.
                MayBeEmpty(Numbers("material_key", "model_key"), Texts("animation_key"))
            ),
            Table(
                "CharacterSkillExecute",
                Refers("CharacterSkill", "mst_skill_id"),
                Numbers("number", "level", "action_prob")
            ),
            Table("CharacterSkillRound", Numbers("mst_round_id", "level", "type", "value1", "value2")),
            Table(
                "CharacterSkillTarget",
                Numbers("mst_target_id", "level", "team_type"),
                // A target that takes its team as it stands leaves the choice's columns empty, which read as none.
                MayBeEmpty(
                    Numbers(
                        "team_die_add",
                        "team_value1",
                        "select_count",
                        "select_type",
                        "select_value1",
                        "select_compare",
                        "select_sort",
                        "select_count_rnd",
                        "select_value2",
                        "select_value3",
                        "select_value4"
                    )
                )
            ),
            Table(
                "EtcSkill",
                Numbers("mst_skill_id", "number", "group", "execute_timing"),
                MayBeEmpty(Numbers("trigger_round")),
                Refers("CharacterSkillTarget", "action_target"),
                Refers("CharacterSkillAction", "action_index")
            ),
            Table(
                "PetSkill",
                Numbers("mst_skill_id", "number", "group", "execute_timing"),
                MayBeEmpty(Word("motion", "Attack", "Skill", "Anger")),
                Refers("CharacterSkillTarget", "action_target"),
                Refers("CharacterSkillAction", "action_index")
            ),
        ];
}
