namespace Ostrel.BattleLogic;

/// <summary>Reads the numbered columns of skill rows as the kinds they stand for.</summary>
internal static class SkillRowKinds
{
    extension(DataNewSkill skill)
    {
        public EBattleApplyTiming Timing => (EBattleApplyTiming)skill.execute_timing;
    }

    extension(DataBattleAction action)
    {
        public EBattleAction Type => (EBattleAction)action.action_type;

        /// <summary>Whether the action passes through effects of that type.</summary>
        public bool Ignores(EBattleAction effectType) =>
            action.attack_action_ignore_effect
            && (
                action.attack_action_ignore_effect_type1 == (int)effectType
                || action.attack_action_ignore_effect_type2 == (int)effectType
                || action.attack_action_ignore_effect_type3 == (int)effectType
                || action.attack_action_ignore_effect_type4 == (int)effectType
            );
    }

    extension(DataBattleTarget selector)
    {
        public EBattleTeam Searched => (EBattleTeam)selector.team_type;

        public EBattleTarget Condition => (EBattleTarget)selector.select_type;
    }
}
