using System.Runtime.CompilerServices;

namespace Ostrel.BattleLogic;

// Running a unit's skills at one timing.
public sealed partial class BattleLogHero
{
    const int MotionLengthMin = 2;

    // A bit for each timing at which the unit may have a skill. Most units have none at most of the timings.
    ulong _skillTimings;

    // Whom the running timing has reached so far, for selectors that refer back to it.
    BattleLogHero? _timingTarget;
    List<BattleLogHero>? _timingLastTargets;
    List<BattleLogHero>? _timingAllTargets;

    /// <summary>
    /// The unit was hit by the normal attack or active skill that is running. Its side keeps the units so marked, so
    /// that a new action clears the mark of every unit at once.
    /// </summary>
    public bool IsCurrentSkillHit
    {
        get => _allyTeam.SkillHits.Contains(this);
        set
        {
            if (value)
                _allyTeam.SkillHits.Add(this);
            else
                _allyTeam.SkillHits.Remove(this);
        }
    }

    /// <summary>Whether the timing comes in the middle of another action. Scripts ask it of a unit.</summary>
    public bool IsInsertTiming(EBattleApplyTiming timing) => timing.IsInsert;

    public bool IsExistTiming(EBattleApplyTiming timing)
    {
        foreach (var skill in Skills)
        {
            if (skill.Timing == timing)
                return true;
        }
        return false;
    }

    /// <summary>Runs the unit's own skills of a timing, except those with a priority.</summary>
    public void SkillExecute(EBattleApplyTiming currentTiming, long play_skill_id = 0)
    {
        if ((_skillTimings & currentTiming.Bit) != 0)
            SkillExecute(Skills, currentTiming, play_skill_id, priorityCheck: false);
        else if (!currentTiming.IsInsert)
        {
            ResetCurrentSkillHit();
            CloseTiming(currentTiming);
        }
    }

    public void SkillExecute(
        List<DataNewSkill> skillList,
        EBattleApplyTiming currentTiming,
        long customIndex,
        bool priorityCheck
    )
    {
        // Skills that set each other off without end must fail the battle, not end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        if (!currentTiming.IsInsert)
            ResetCurrentSkillHit();
        foreach (var skill in skillList)
        {
            var isDue =
                skill.Timing == currentTiming
                && (currentTiming != EBattleApplyTiming.CustomTiming || skill.index == customIndex)
                && (skill.priority == 0 || priorityCheck);
            if (isDue && MayRun(skill) && !TryRun(skill) && EndsTimingWithoutTarget(skill))
                break;
        }
        if (!currentTiming.IsInsert)
            CloseTiming(currentTiming);
    }

    /// <summary>Applies the rows with that id from the unit's custom-timing skills; this is how a bomb goes off.</summary>
    public void ActionExecute(BattleLogHero target, long action_id)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        foreach (var skill in Skills.Where(skill => skill.Timing == EBattleApplyTiming.CustomTiming))
        {
            var actions = skill.action_actions.FindAll(action => action.index == action_id);
            target.ApplyAction(EBattleApplyTiming.CustomTiming, this, skill, actions, [target]);
        }
    }

    public void ResetCurrentSkillHit()
    {
        _allyTeam.SkillHits.Clear();
        _enemyTeam.SkillHits.Clear();
    }

    /// <summary>Must follow any addition to the unit's skills.</summary>
    internal void NoteSkillTimings()
    {
        _skillTimings = 0;
        foreach (var skill in Skills)
            _skillTimings |= skill.Timing.Bit;
        _creator.NoteSkillTimings(_skillTimings);
    }

    static bool HasMotion(DataNewSkill skill) => skill.motion is { Length: >= MotionLengthMin };

    static bool EndsTimingWithoutTarget(DataNewSkill skill) =>
        skill.Timing is EBattleApplyTiming.Normal or EBattleApplyTiming.Active
        && !skill.execute_without_target
        && !string.IsNullOrEmpty(skill.motion);

    void CloseTiming(EBattleApplyTiming timing)
    {
        _timingAllTargets = _timingLastTargets = null;
        _creator.ResetEffectApplyTiming();
        _creator.BattleLog_EndSource();
        if (IsReBehavior && timing.IsTurnSkill)
            ActAgain(timing);
    }

    /// <returns>False when the skill finds no target.</returns>
    bool TryRun(DataNewSkill skill)
    {
        var hasMotion = HasMotion(skill);
        var obeysTaunt = hasMotion && skill.Timing is EBattleApplyTiming.Normal or EBattleApplyTiming.Active;
        var targets = GetTarget(skill.action_target, hasMotion, obeysTaunt);
        // Searched even when there is no first target, because a search may draw.
        var secondTargets = GetTarget(skill.action2_target, is_motion: false, obeysTaunt);
        if (targets.Count == 0)
            return false;

        CountRun(skill);
        if (!skill.Timing.IsInsert)
            _creator.BattleLog_PlayData(this, skill.index, skill.number, skill.execute_timing, skill.motion);
        if (hasMotion)
            Aim(targets, skill.Timing);
        ApplyToEach(targets, skill, skill.action_actions);
        if (!skill.Timing.IsInsert)
            RememberTargets(targets);
        ApplyToEach(secondTargets, skill, skill.action2_actions);
        _creator.ResetEffectApplySkill();
        return true;
    }

    void Aim(List<BattleLogHero> targets, EBattleApplyTiming timing)
    {
        foreach (var target in targets)
        {
            if (!timing.IsInsert)
                _creator.BattleLog_MotionTarget(target);
            target.AddMarking(this, EBattleAction.Marking_Target, MarkingDetail.Plain);
            if (timing.IsTurnSkill)
                target.AddMarking(this, EBattleAction.Marking_Target, (long)timing.Behaviour);
        }
        // A quick simulation writes no tiles, so it need not gather them.
        if (!_creator.Setting_Simulate)
            _creator.BattleLog_MotionTile(GetTargetList(Side.Ally), GetTargetList(Side.Enemy));
    }

    void ApplyToEach(List<BattleLogHero> targets, DataNewSkill skill, List<DataBattleAction> actions)
    {
        foreach (var target in targets)
        {
            if (!target.IsExecuteTargetCount(skill))
                continue;
            target.AddExecuteTargetCount(skill);
            // An inserted skill names no target of its own, yet it ends the one of an action that it interrupts.
            if (!skill.Timing.IsInsert)
                _timingTarget = target;
            target.ApplyAction(skill.Timing, this, skill, actions, targets);
            _timingTarget = null;
        }
    }

    void RememberTargets(List<BattleLogHero> targets)
    {
        _timingLastTargets = targets;
        if (_timingAllTargets is null)
            _timingAllTargets = [.. targets];
        else
            AppendMissing(_timingAllTargets, targets);
    }
}
