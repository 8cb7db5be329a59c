/*
 * Merges level overrides into the rounds, targets and actions they name, then folds option rows
 * into the action before them. SetSkillData runs both passes over the whole list; the Change
 * methods find the matching objects and leave the merging to their ChangeData. An override can
 * reach any skill in the list, not just the one that carries it.
 */
namespace Ostrel.BattleLogic;

public static partial class BattleLogicUtil
{
    /// <summary>Readies a new skill list: applies its level overrides, then folds its option rows.</summary>
    public static void SetSkillData(List<DataNewSkill> skills)
    {
        foreach (var skill in skills)
            ApplyOverrides(skills, skill);
        // Folding copies an option's values into its action, so the overrides must be merged by
        // now: a later change to the option row would not reach the action.
        foreach (var skill in skills)
        {
            FoldOptions(skill.action_actions);
            FoldOptions(skill.action2_actions);
        }
    }

    public static void ChangeRoundData(List<DataNewSkill> skills, DataBattleRound change)
    {
        foreach (var round in skills.SelectMany(skill => skill.all_round_list))
        {
            if (round.index == change.change_index)
                round.ChangeData(change);
        }
    }

    public static void ChangeTargetData(List<DataNewSkill> skills, DataBattleTarget change)
    {
        foreach (var target in skills.SelectMany(skill => skill.all_target_list))
        {
            if (target.index == change.change_index)
                target.ChangeData(change);
        }
    }

    public static void ChangeActionData(List<DataNewSkill> skills, DataBattleAction change)
    {
        foreach (var actions in skills.Select(skill => skill.all_action_list))
        {
            foreach (var action in actions.Where(a => a.index == change.find_id && a.number == change.find_no))
            {
                action.ChangeData(change);
                // Tested after the merge, because an override can lift action_value2 above 0 and
                // so make a Buff_Bundle a main.
                if (action.is_bundle_main)
                    ShareDuration(action, actions);
            }
        }
    }

    static void ApplyOverrides(List<DataNewSkill> skills, DataNewSkill source)
    {
        source.changed_round_list.ForEach(change => ChangeRoundData(skills, change));
        source.changed_target_list.ForEach(change => ChangeTargetData(skills, change));
        source.changed_action_list.ForEach(change => ChangeActionData(skills, change));
        source.changed_round_list.Clear();
        source.changed_target_list.Clear();
        source.changed_action_list.Clear();
    }

    /// <summary>
    /// A member needs a bundle_key above 0, so a main without a key shares with nothing.
    /// </summary>
    static void ShareDuration(DataBattleAction main, List<DataBattleAction> actions)
    {
        foreach (var member in actions.Where(a => a.is_bundle_action && a.bundle_key == main.bundle_key))
            member.action_value1 = main.action_value1;
    }

    // An option at the head of a list has no action to join, and stays.
    static void FoldOptions(List<DataBattleAction> actions)
    {
        // The position stays put after a removal, so a run of options joins one action: in attack,
        // option, option, attack, both options fold into the first attack and two entries remain.
        var position = 1;
        while (position < actions.Count)
        {
            if (IsChangeEffect(actions[position].action_type))
            {
                actions[position - 1].Fold(actions[position]);
                actions.RemoveAt(position);
            }
            else
                position++;
        }
    }
}
