namespace Ostrel.BattleLogic;

public static partial class TableColumns
{
    // The tables of texts, settings, missions and tutorials.
    static TableDeclaration[] OfTexts() =>
        [
            Table("GlobalSetting", Texts("global_setting_key"), Numbers("global_setting_value")),
            Table(
                LanguageTables,
                Texts("mst_lang_key", English),
                MayBeEmpty(
                    Texts([.. Offered.Where(language => !language.InEnglish).Select(l => l.Column).Except([English])])
                ),
                Optional([.. Translations])
            ),
            Table("Mission", Numbers("mst_mission_id", "action_id", "mission_value", "mission_condition_a")),
            Table(
                "PeriodMission",
                Numbers("mst_period_mission_id", "period_type"),
                Refers("Mission", "mst_mission_id"),
                Refers("RewardList", "mst_reward_id")
            ),
            Table(
                "TutorialAction",
                Numbers("mst_tutorial_id", "seq", "msg_type"),
                TextKeys("mst_lang_key"),
                // A step with no speaker, no target, no arrow and no dimming leaves them empty, its message at height 0.
                MayBeEmpty(
                    Numbers("msg_height", "blackout", "pointer_loc"),
                    TextKeys("msg_name_key"),
                    Texts("touch_addres")
                )
            ),
            Table(
                "TutorialInfo",
                Numbers("mst_tutorial_id", "start_trigger", "start_type"),
                // A trigger that takes fewer values, an equal priority and no skip leave them empty.
                MayBeEmpty(Numbers("start_trigger_value_1", "start_trigger_value_2", "priority", "skip_tutorial_seq"))
            ),
        ];
}
