/*
 * Decides whether a skill may run and keeps the counts behind its limits. MayRun makes the tests,
 * and TriggersHold leaves the units it found in the two trigger lists. CountRun then books the run
 * on this unit and the trigger hits on the units in those lists, so it must follow the test of the
 * same skill before another test replaces them. The Clear methods empty the counts for one span at
 * a time.
 */
namespace Ostrel.BattleLogic;

// Whether a skill may run: its triggers, its limits and its chance.
public sealed partial class BattleLogHero
{
    /// <summary>
    /// Runs by this unit, in separate battle, round and turn tables that are cleared on their own.
    /// </summary>
    readonly SkillCounter _executions = new();
    /// <summary>
    /// Kept on the unit that met a trigger, not on the skill's owner, so each unit uses up a limit
    /// of its own.
    /// </summary>
    readonly SkillCounter _trigger1Hits = new();
    readonly SkillCounter _trigger2Hits = new();
    readonly CountTable _passiveExecuteTargetCount = new();

    // The units that met the triggers of the skill last tested.
    List<BattleLogHero>? trigger_list1;
    List<BattleLogHero>? trigger_list2;

    /// <summary>
    /// A battle type of 0 or less lets the skill run in any battle.
    /// </summary>
    public bool IsExecuteEnable(DataNewSkill skill) =>
        (skill.execute_battle_type <= 0 || skill.execute_battle_type == _creator.Setting_BattleType)
        && _executions.IsBelow(skill, skill.execute_limit_battle, skill.execute_limit_round, skill.execute_limit_turn);

    public void AddExecuteCount(DataNewSkill skill) => _executions.Count(skill);

    /// <summary>Whether this unit may still set off the skill's first or second trigger.</summary>
    public bool IsTriggerTargetEnable(int no, DataNewSkill skill) =>
        no == 1
            ? _trigger1Hits.IsBelow(
                skill,
                skill.trigger1_limit_battle,
                skill.trigger1_limit_round,
                skill.trigger1_limit_turn
            )
            : _trigger2Hits.IsBelow(
                skill,
                skill.trigger2_limit_battle,
                skill.trigger2_limit_round,
                skill.trigger2_limit_turn
            );

    /// <summary>
    /// Any number other than 1 means the second trigger, as in IsTriggerTargetEnable.
    /// </summary>
    public void AddTriggerTargetCount(int no, DataNewSkill skill) =>
        (no == 1 ? _trigger1Hits : _trigger2Hits).Count(skill);

    /// <summary>Whether this unit may still receive the skill.</summary>
    public bool IsExecuteTargetCount(DataNewSkill skill) =>
        skill.execute_limit_target < 1 || _passiveExecuteTargetCount[skill.key] < skill.execute_limit_target;

    /// <summary>
    /// One table without spans, keyed by skill.key. With a limit of 2, IsExecuteTargetCount refuses
    /// after two calls; a limit below 1 does not refuse.
    /// </summary>
    public void AddExecuteTargetCount(DataNewSkill skill) => _passiveExecuteTargetCount.Add(skill.key, 1);

    public void ClearExecuteBattleCount() => _executions.Battle.Clear();

    public void ClearExecuteRoundCount() => _executions.Round.Clear();

    public void ClearExecuteTurnCount() => _executions.Turn.Clear();

    public void CleareExecuteTargetCount() => _passiveExecuteTargetCount.Clear();

    public void ClearTriggerTargetBattleCount()
    {
        _trigger1Hits.Battle.Clear();
        _trigger2Hits.Battle.Clear();
    }

    public void ClearTriggerTargetRoundCount()
    {
        _trigger1Hits.Round.Clear();
        _trigger2Hits.Round.Clear();
    }

    public void ClearTriggerTargetTurnCount()
    {
        _trigger1Hits.Turn.Clear();
        _trigger2Hits.Turn.Clear();
    }

    /// <summary>
    /// Empties every count table of the unit, so a counter added to this class needs its clearing
    /// added here too.
    /// </summary>
    void ClearSkillCounts()
    {
        ClearExecuteBattleCount();
        ClearExecuteRoundCount();
        ClearExecuteTurnCount();
        CleareExecuteTargetCount();
        ClearTriggerTargetBattleCount();
        ClearTriggerTargetRoundCount();
        ClearTriggerTargetTurnCount();
    }

    // The order matters: the trigger searches and the last test draw.
    bool MayRun(DataNewSkill skill) =>
        !(HasMotion(skill) && IsBehaviorLock())
        && (IsLive || skill.execute_dead || IsDeathSkill(skill))
        && (skill.trigger_round is not { index: >= 1 } rounds || rounds.IsEnableRound(_creator.RoundCur))
        && TriggersHold(skill)
        && IsExecuteEnable(skill)
        && _creator.IsPercentCheck(skill.action_prob);

    /// <summary>Whether a dead unit runs the skill because it is about that very death.</summary>
    bool IsDeathSkill(DataNewSkill skill)
    {
        // A death in the current action is timely at any timing. Otherwise turn-end timings need a
        // death in this turn, and round timings accept an older one.
        var isTimely =
            IsCurrentActionDead
            || skill.Timing switch
            {
                EBattleApplyTiming.TurnEnded or EBattleApplyTiming.TurnEffectEnded => IsCurrentTurnDead,
                EBattleApplyTiming.RoundStart or EBattleApplyTiming.RoundEnded => true,
                _ => false,
            };
        // Good timing is not enough: one of the four selectors must also look for the dead of the
        // unit's own side.
        return isTimely
            && (
                SeeksOwnDeath(skill.trigger1_target)
                || SeeksOwnDeath(skill.trigger2_target)
                || SeeksOwnDeath(skill.action_target)
                || SeeksOwnDeath(skill.action2_target)
            );

        // Finds the dead either by the Dead condition or by a marking condition that looks for
        // Marking_Die. The marking conditions are taken to be those numbered up to
        // MyMarkingTotalRecv, so the enum's order matters.
        static bool SeeksOwnDeath(DataBattleTarget? selector) =>
            selector is not null
            && selector.Searched == EBattleTeam.My
            && (
                selector.Condition == EBattleTarget.Dead
                || (
                    selector.Condition <= EBattleTarget.MyMarkingTotalRecv
                    && selector.select_value2 == (int)EBattleAction.Marking_Die
                )
            );
    }

    bool TriggersHold(DataNewSkill skill)
    {
        // Cleared first, so a trigger that is missing or not reached leaves null and CountRun
        // counts nobody for it. When the first trigger fails, the second search is not made and
        // draws nothing.
        trigger_list1 = trigger_list2 = null;
        return TriggerHolds(
                1,
                skill,
                skill.trigger1_target,
                skill.trigger1_compare,
                skill.trigger1_count,
                ref trigger_list1
            )
            && TriggerHolds(
                2,
                skill,
                skill.trigger2_target,
                skill.trigger2_compare,
                skill.trigger2_count,
                ref trigger_list2
            );
    }

    /// <summary>
    /// Stores the units found even when the comparison fails. A compare code outside AtMost to
    /// AtLeast holds whatever the count.
    /// </summary>
    bool TriggerHolds(
        int no,
        DataNewSkill skill,
        DataBattleTarget? selector,
        int compare,
        int count,
        ref List<BattleLogHero>? found
    )
    {
        // A trigger without a selector, or with an index below 1, holds without a search.
        if (selector is not { index: >= 1 })
            return true;
        // The list is trimmed in place below, so GetTarget must return one that may be changed.
        found = GetTarget(selector);
        // Runs backwards so that a removal does not shift entries still to be checked. Units at
        // their limit go before the count: with 3 found and 1 used up, the trigger compares 2.
        for (var i = found.Count - 1; i >= 0; i--)
        {
            if (!found[i].IsTriggerTargetEnable(no, skill))
                found.RemoveAt(i);
        }
        // Triggers know only the three codes that include equality.
        return compare is < CompareCode.AtMost or > CompareCode.AtLeast
            || CompareCode.Holds(compare, found.Count, count);
    }

    void CountRun(DataNewSkill skill)
    {
        // Counts the run once, however many units met the triggers.
        AddExecuteCount(skill);
        CountTriggerHits(1, trigger_list1, skill);
        CountTriggerHits(2, trigger_list2, skill);
    }

    static void CountTriggerHits(int no, List<BattleLogHero>? units, DataNewSkill skill)
    {
        // For a null list the comparison with the missing count is false, so the loop does not
        // start.
        for (var i = 0; i < units?.Count; i++)
            units[i].AddTriggerTargetCount(no, skill);
    }
}
