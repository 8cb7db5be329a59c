using static Ostrel.BattleLogic.EBattleAction;

namespace Ostrel.BattleLogic;

// A unit's turn: its anger skill, its active skill or its normal attack.
public sealed partial class BattleLogHero
{
    static readonly (long Detail, EBattleBehaviourType Behaviour)[] CriticalSources =
    [
        ((long)EBattleValueType.Normal, EBattleBehaviourType.Normal),
        ((long)EBattleValueType.Active, EBattleBehaviourType.Active),
        (MarkingDetail.ByAnger, EBattleBehaviourType.Anger),
    ];

    /// <summary>The unit has had its regular turn this round.</summary>
    public bool IsBehavior { get; set; }

    /// <summary>An extra action is granted.</summary>
    public bool IsReBehavior { get; set; }

    /// <summary>An extra action is running.</summary>
    public bool IsReBehaving { get; set; }

    /// <summary>The turn's skill reached a target.</summary>
    public bool IsBehaviorSuccess { get; set; }

    /// <summary>The unit's last turn failed, so it may not act out of turn until somebody's succeeds.</summary>
    public bool IsBehaviorInsertSkip { get; set; }

    public bool IsNormalEnable => IsLive;
    public bool IsPassiveEnable => IsLive;
    public bool IsActiveEnable =>
        IsLive && CurrentEnergy >= MaximumEnergy && !IsEffect(Debuff_Silence) && !(IsBehaviorInsertSkip && IsPet);
    public bool IsAngerEnable => IsLive && MaximumAnger >= 1 && CurrentAnger >= MaximumAnger && !IsBehaviorInsertSkip;

    public bool IsBehaviorLock() => IsEffect(CC_Lock) || IsEffect(CC_Expulsion) || IsEffect(CC_Sleep);

    public void Behavior()
    {
        ClearDamage();
        if (IsLive && !IsBehaviorLock())
            Act();
        AddMarking(this, Marking_Turn, MarkingDetail.Plain);
    }

    void Act()
    {
        MarkBehaviour(this, Marking_Behavior, ReadySkill().Behaviour);
        _creator.TurnStart();
        _creator.SkillExecute(EBattleApplyTiming.TurnStart, this);
        // The turn-start skills may have changed which skill is ready, or killed the unit.
        if (IsLive)
            SkillExecute(ReadySkill());
        SummariseCriticals(Marking_Critical, Marking_Behavior_Cri_Attk);
        SummariseCriticals(Marking_HealCritical, Marking_Behavior_Cri_Heal);
        _creator.SkillExecute(EBattleApplyTiming.TurnEnded, this);
    }

    EBattleApplyTiming ReadySkill() =>
        IsAngerEnable && IsExistTiming(EBattleApplyTiming.Anger) ? EBattleApplyTiming.Anger
        : IsActiveEnable && IsExistTiming(EBattleApplyTiming.Active) ? EBattleApplyTiming.Active
        : EBattleApplyTiming.Normal;

    void ActAgain(EBattleApplyTiming timing)
    {
        IsReBehavior = false;
        IsReBehaving = true;
        MarkBehaviour(this, Marking_ReBehavior, timing.Behaviour);
        _creator.BattleLog_Turn(this, logEnable: true);
        SkillExecute(timing);
        IsReBehaving = false;
    }

    void SummariseCriticals(EBattleAction critical, EBattleAction summary)
    {
        foreach (var (detail, behaviour) in CriticalSources)
        {
            if (GetMarkingSend(EBattleMarkingTiming.CurrentTurn, critical, detail) > 0)
                MarkBehaviour(this, summary, behaviour);
        }
    }

    void MarkBehaviour(BattleLogHero giver, EBattleAction type, EBattleBehaviourType behaviour, int count = 1)
    {
        AddMarking(giver, type, MarkingDetail.Plain, count);
        AddMarking(giver, type, (long)behaviour, count);
    }
}
