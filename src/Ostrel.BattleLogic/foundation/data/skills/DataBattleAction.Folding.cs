/*
 * Folds an option row into the action it modifies, so that the option can be read from the action
 * itself. Fold picks a handler by the range in which the option's type falls, and the handler
 * raises the option's flag and copies the numbers it needs. Many of the properties written here
 * share storage, so the order in which options are folded decides which numbers survive.
 */
namespace Ostrel.BattleLogic;

public sealed partial class DataBattleAction
{
    /// <summary>Takes over an option row that follows this action. An unknown option changes nothing.</summary>
    internal void Fold(DataBattleAction option)
    {
        var type = (EBattleAction)option.action_type;
        // The ranges rest on the numeric order of EBattleAction: effect options, attack options,
        // value options, then Change_AtkHeal_1. An option added in the wrong range reaches a
        // handler that does not know it.
        if (type < EBattleAction.Change_Attack_Ignore_Defend)
            FoldEffectOption(type, option);
        else if (type < EBattleAction.Change_ActionValue_1)
            FoldAttackOption(type, option);
        else if (type <= EBattleAction.Change_ActionValue_6)
            FoldValueOption(type, option);
        else if (type == EBattleAction.Change_AtkHeal_1)
            FoldDamageOption(option);
    }

    void FoldEffectOption(EBattleAction type, DataBattleAction option)
    {
        // The bits are added with OR, so several effect options can stand on one action, and a
        // type that the switch does not list adds none.
        _change_enable |= type switch
        {
            EBattleAction.Change_Effect_Stack => Option.Stack,
            EBattleAction.Change_Effect_Die_Ignore => Option.IgnoreDie,
            EBattleAction.Change_Effect_Delete_Ignore => Option.IgnoreDelete,
            EBattleAction.Change_Effect_Delete_Round => Option.DeleteRound,
            EBattleAction.Change_Effect_Delete_Turn => Option.DeleteTurn,
            EBattleAction.Change_Effect_CompulsionAdd => Option.CompulsionAdd,
            EBattleAction.Change_Effect_Delete_ProviderDie => Option.DeleteProviderDie,
            EBattleAction.Change_Effect_Apply_ProviderLive => Option.ApplyProviderLive,
            _ => default,
        };
        // Stacking is the one effect option here that brings a number, and it is kept outside the
        // shared slots.
        if (type == EBattleAction.Change_Effect_Stack)
            effect_stack_value = Numeric.ToInt(option.action_value1);
    }

    void FoldAttackOption(EBattleAction type, DataBattleAction option)
    {
        switch (type)
        {
            case EBattleAction.Change_Attack_Ignore_Defend:
                attack_action_ignore_defend = true;
                attack_action_ignore_defend_rate = (float)option.action_value1;
                break;
            case EBattleAction.Change_Attack_Ignore_Effect:
                attack_action_ignore_effect = true;
                attack_action_ignore_effect_type1 = Numeric.ToInt(option.action_value1);
                attack_action_ignore_effect_type2 = Numeric.ToInt(option.action_value2);
                attack_action_ignore_effect_type3 = Numeric.ToInt(option.action_value3);
                attack_action_ignore_effect_type4 = Numeric.ToInt(option.action_value4);
                break;
            // The distances go to the second and third slots and the logic to the fourth, so an
            // ignore-defend rate in the first slot survives this option.
            case EBattleAction.Change_Attack_Distance:
                attack_action_distance_enable = true;
                attack_action_distance_min = (float)option.action_value1;
                attack_action_distance_max = (float)option.action_value2;
                attack_action_distance_logic = Numeric.ToInt(option.action_value3);
                break;
            // Shares its slot with the ignore-defend rate: after an ignore-defend option of 0.3
            // and then this one with 0.5, both flags are on and both rates read 0.5.
            case EBattleAction.Change_Attack_Cri_Ignore_Defend:
                attack_action_cri_ignore_defend = true;
                attack_action_cri_ignore_defend_rate = (float)option.action_value1;
                break;
            case EBattleAction.Change_Attack_Penetration:
                attack_action_penetration = true;
                attack_action_penetration_rate = (float)option.action_value1;
                break;
            case EBattleAction.Change_Attack_Ignore_All:
                attack_action_ignore_all = true;
                break;
        }
    }

    void FoldValueOption(EBattleAction type, DataBattleAction option)
    {
        change_action_enable = true;
        // Counts from 1 at Change_ActionValue_1, so a type two places further in the enum gives 3.
        // The number lands in the first slot, over any rate folded earlier.
        change_action_type = type - EBattleAction.Change_ActionValue_1 + 1;
        switch (type)
        {
            case EBattleAction.Change_ActionValue_1:
                change_action_value = (float)option.action_value1;
                change_action_max_value = (float)option.action_value2;
                break;
            // Here action_value2 is a target id, which moves the maximum to action_value3; the
            // next case also takes a condition, which moves it to action_value4.
            case EBattleAction.Change_ActionValue_2 or EBattleAction.Change_ActionValue_4:
                change_action_value = (float)option.action_value1;
                change_action_max_value = (float)option.action_value3;
                change_action_target = new DataBattleTarget(Numeric.ToInt(option.action_value2));
                break;
            case EBattleAction.Change_ActionValue_3:
                change_action_value = (float)option.action_value1;
                change_action_max_value = (float)option.action_value4;
                change_action_target = new DataBattleTarget(Numeric.ToInt(option.action_value2));
                change_action_condition = Numeric.ToInt(option.action_value3);
                break;
            // Leaves change_action_value and change_action_target alone, so the former still reads
            // whatever an earlier option put in the second slot.
            default:
                change_action_condition = Numeric.ToLong(option.action_value1);
                change_action_max_value = (float)option.action_value2;
                break;
        }
    }

    void FoldDamageOption(DataBattleAction option)
    {
        change_damage_enable = true;
        change_damage_type = 1;
        // The property is a float, but the value passes through an integer, so only a whole number
        // is stored.
        change_damage_value1 = Numeric.ToInt(option.action_value1);
        change_damage_value2 = (float)option.action_value2;
    }
}
