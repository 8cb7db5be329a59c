/*
 * Turns one skill row, and the rows it points to, into a skill at a given level. The order inside
 * SetData matters: the level comes first because the lookups compare against it, and the
 * conditions come before the level steps, which are found by the index and number just read. Level
 * steps are added straight into the skill's fields, whereas overrides of rounds, selectors and
 * actions are only collected in the changed lists. Bundles are expanded once both action lists are
 * filled, and only then are the base actions gathered.
 */
namespace Ostrel.BattleLogic;

public sealed partial class DataNewSkill
{
    const int MaxActionPosition = 50;

    // Far more than tables hold; only a bundle that contains itself gets here.
    const int MaxActions = 100_000;

    static IDataManager Tables => GlobalInventory.DataManager;

    /// <summary>
    /// Overrides count as doing something, so a skill without any action of its own survives if it
    /// changes a round, selector or action. Valid only once all_action_list is filled.
    /// </summary>
    bool DoesNothing =>
        execute_timing != (int)EBattleApplyTiming.Spc_TribeBonus
        && all_action_list.Count + changed_action_list.Count + changed_target_list.Count + changed_round_list.Count
            == 0;

    /// <summary>Builds the skill from its row. One that does nothing at this level gets the index 0.</summary>
    public void SetData(DataDynamic row, int level)
    {
        this.level = level;
        ClearLists();
        ReadConditions(row);
        AddLevelSteps();
        ReadSelectors(row);
        ReadActions(row.GetIntValue("action_index"), row.GetIntValue("action_index2"));
        ExpandBundles(action_actions);
        ExpandBundles(action2_actions);

        // Gathered after the expansion so that bundle members are included; the entries are the
        // same objects as in the two action lists.
        all_action_list.AddRange([.. action_actions, .. action2_actions]);
        all_round_list.Add(trigger_round);
        // The index is cleared last because the level steps and the key in the bundle error need
        // it. SkillListCache then drops the skill, as it keeps only an index above 0.
        if (DoesNothing)
            index = 0;
    }

    /// <summary>Collects the overrides of a round rule that this skill's level has reached.</summary>
    public void FindRoundData(DataBattleRound round)
    {
        for (var step = 1; step <= OverrideColumns.MaxLevel; step++)
        {
            // The row's change_level decides, not its step: at level 3, a row at step 2 with
            // change_level 4 is left out. A missing step does not end the search.
            var change = new DataBattleRound(round.index, step);
            if (change.index >= 1 && change.change_level <= level)
                changed_round_list.Add(change);
        }
    }

    /// <summary>Collects the selectors of a chain, and their overrides that this skill's level has reached.</summary>
    public void FindTargetData(DataBattleTarget? selector)
    {
        // The chain ends at null or at a selector whose row was not found, since that one keeps
        // index 0.
        for (; selector is { index: not 0 }; selector = selector.next_target)
        {
            if (selector is { index: >= 1, change_level: 0 })
                all_target_list.Add(selector);
            for (var step = 1; step <= OverrideColumns.MaxLevel; step++)
            {
                // A selector reached through two chains yields its override twice; ChangeData
                // remembers index and change_level, so its counts are not added twice.
                var change = new DataBattleTarget(selector.index, step);
                if (change.index >= 1 && change.change_level <= level)
                    changed_target_list.Add(change);
            }
        }
    }

    /// <summary>
    /// Also sets the group, which the constructor needs next to pick the level from a level set.
    /// Without a row the group is 0 and the index stays 0.
    /// </summary>
    DataDynamic? FindRow(long skill_index, int skill_num)
    {
        var row = Tables.GetDynamicData(TableText.SkillTable, skill_index, skill_num);
        group = row?.GetIntValue("group") ?? 0;
        return row;
    }

    /// <summary>
    /// Lets SetData run again on the same object without doubling its entries.
    /// </summary>
    void ClearLists()
    {
        action_actions.Clear();
        action2_actions.Clear();
        changed_round_list.Clear();
        changed_target_list.Clear();
        changed_action_list.Clear();
        all_round_list.Clear();
        all_target_list.Clear();
        all_action_list.Clear();
    }

    void ReadConditions(DataDynamic row)
    {
        priority = row.GetIntValue("priority");
        index = row.GetIntValue("mst_skill_id");
        number = row.GetIntValue("number");
        motion = row.GetStrValue("motion", not_found_num: true);
        // A chance of 0 becomes 1 before the level steps are added, so a step of 0.1 then gives
        // 1.1.
        action_prob = row.GetFloatValue("action_prob") is not 0 and var chance ? chance : 1;

        execute_battle_type = row.GetIntValue("execute_battle_type");
        execute_limit_battle = row.GetIntValue("execute_battle");
        execute_limit_round = row.GetIntValue("execute_round");
        execute_limit_turn = row.GetIntValue("execute_turn");
        execute_limit_target = row.GetIntValue("execute_target");
        execute_timing = row.GetIntValue("execute_timing");
        execute_dead = row.GetBoolValue("execute_dead");
        execute_without_target = row.GetBoolValue("force_execute_without_target");

        trigger1_count = row.GetIntValue("trigger_count");
        trigger1_compare = row.GetIntValue("trigger_compare");
        trigger1_limit_battle = row.GetIntValue("trigger_limit_battle");
        trigger1_limit_round = row.GetIntValue("trigger_limit_round");
        trigger1_limit_turn = row.GetIntValue("trigger_limit_turn");

        trigger2_count = row.GetIntValue("trigger_count2");
        trigger2_compare = row.GetIntValue("trigger_compare2");
        trigger2_limit_battle = row.GetIntValue("trigger_limit_battle2");
        trigger2_limit_round = row.GetIntValue("trigger_limit_round2");
        trigger2_limit_turn = row.GetIntValue("trigger_limit_turn2");
    }

    /// <summary>
    /// Steps accumulate: a base execute_turn of 1 with 1 more at step 1 and 2 more at step 3 gives
    /// 2 at level 2 and 4 at level 3. Level 0 adds nothing.
    /// </summary>
    void AddLevelSteps()
    {
        for (var step = 1; step <= level; step++)
        {
            if (Tables.GetDynamicData("CharacterSkillExecute", index, number, step) is not { } row)
                continue;
            execute_limit_battle += row.GetIntValue("execute_battle");
            execute_limit_round += row.GetIntValue("execute_round");
            execute_limit_turn += row.GetIntValue("execute_turn");
            execute_limit_target += row.GetIntValue("execute_target");
            action_prob += row.GetFloatValue("action_prob");
        }
    }

    void ReadSelectors(DataDynamic row)
    {
        trigger_round = new DataBattleRound(row.GetLongValue("trigger_round"));
        trigger1_target = new DataBattleTarget(row.GetLongValue("trigger_target"));
        trigger2_target = new DataBattleTarget(row.GetLongValue("trigger_target2"));
        action_target = new DataBattleTarget(row.GetLongValue("action_target"));
        action2_target = new DataBattleTarget(row.GetLongValue("action_target2"));

        // Must precede the searches below, or the selectors of the discarded triggers would still
        // be collected.
        if (row.GetIntValue("execute_timing2") is >= 1 and var unconditionalTiming)
        {
            execute_timing = unconditionalTiming;
            trigger1_target = new DataBattleTarget(0);
            trigger2_target = new DataBattleTarget(0);
        }

        FindRoundData(trigger_round);
        FindTargetData(trigger1_target);
        FindTargetData(trigger2_target);
        FindTargetData(action_target);
        FindTargetData(action2_target);
    }

    /// <summary>
    /// Overrides from both lists share one list, while base actions stay apart in position order.
    /// Gaps between positions are skipped.
    /// </summary>
    void ReadActions(int firstList, int secondList)
    {
        for (var position = 1; position <= MaxActionPosition; position++)
        {
            if (ReachedAction(firstList, position) is { } first)
                (first.IsOverride ? changed_action_list : action_actions).Add(first);
            if (ReachedAction(secondList, position) is { } second)
                (second.IsOverride ? changed_action_list : action2_actions).Add(second);
        }
    }

    // Members join the end of the list, where the walk reaches them too, so bundles can nest.
    void ExpandBundles(List<DataBattleAction> actions)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            // Stops a list that would otherwise grow until memory runs out.
            if (i == MaxActions)
                throw new InvalidDataException($"Skill {key} has a bundle that contains itself.");
            if (actions[i].is_bundle_main)
                AddBundleMembers(actions[i], actions);
        }
    }

    /// <summary>
    /// The main action stays in the list, and its action_value2 names the action list that holds
    /// the members.
    /// </summary>
    void AddBundleMembers(DataBattleAction main, List<DataBattleAction> actions)
    {
        main.bundle_key = Numeric.ToLong(main.action_value2);
        for (var position = 1; position <= MaxActionPosition; position++)
        {
            switch (ReachedAction(main.bundle_key, position))
            {
                // Cases are tried in order, so the type range decides before IsOverride; a row
                // that fits neither is dropped.
                case { action_type: >= (int)EBattleAction.BuffStart and <= (int)EBattleAction.StatusEnded } member:
                    member.bundle_key = main.bundle_key;
                    member.effect_ignoreDie_enable = true;
                    // The value passes down through nested bundles, but the key does not: a main
                    // with values 7 and 300 gives its members 7 and key 300, and a member that is
                    // itself a main for list 400 switches to key 400 and hands on 7.
                    member.action_value1 = main.action_value1;
                    actions.Add(member);
                    break;
                case { IsOverride: true } change:
                    changed_action_list.Add(change);
                    break;
            }
        }
    }

    /// <summary>
    /// Null if the row is missing or its level is above the skill's. Each call makes a new action,
    /// so bundle marks set on one do not show in another.
    /// </summary>
    DataBattleAction? ReachedAction(long list, int position) =>
        Tables.GetDynamicData("CharacterSkillAction", list, position) is { } row && row.GetIntValue("level") <= level
            ? new DataBattleAction(row)
            : null;
}
