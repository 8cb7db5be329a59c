namespace Ostrel.BattleLogic;

/// <summary>
/// One combatant: a hero in a board slot, a side's pet, or a neutral unit that carries board-wide skills. The
/// battle makes its units once and reuses them for every fight.
/// </summary>
public sealed partial class BattleLogHero(int team, int pos, BattleLogic creator)
{
    const int DefaultMaximumEnergy = 100;
    const int CarriedAsShare = 1;
    const int NoAttackType = 0;

    readonly BattleLogic _creator = creator;
    BattleLogTeam _allyTeam = null!;
    BattleLogTeam _enemyTeam = null!;

    // Set through SetInfo and SetInfoPet, which also clear what the unit measured and marked with its last record.
    /// <summary>The hero record; an empty one for pets and neutral units, none for an empty slot.</summary>
    public InfoHero? Info { get; private set; }
    public InfoPet? InfoPet { get; private set; }

    /// <summary>Names the unit for the whole battle, wherever it is moved.</summary>
    public int Key { get; set; }
    public int Team { get; set; } = team;
    public int Position { get; set; } = pos;

    /// <summary>An <see cref="EBattleHeroState"/>.</summary>
    public int State { get; set; }
    public int DeadRound { get; set; }
    public bool IsReviveLock { get; set; }

    public bool IsCurrentActionDead
    {
        get;
        set
        {
            field = value;
            if (value)
                HasActionAmounts = HasActionLeftovers = true;
        }
    }

    // Whether the unit may hold amounts that the start of an action resets, and things that its end resets. Every
    // action starts and ends for every unit, and most take no part; a unit with neither is passed over.
    internal bool HasActionAmounts { get; set; }
    internal bool HasActionLeftovers { get; set; }

    public int Index => Info?.Index ?? 0;
    public bool IsPet => InfoPet is { Index: > 0 };

    /// <summary>1 physical, 2 magical; none for an empty slot, whose unit a screen may still be handed.</summary>
    public int AttackType => IsPet ? InfoPet!.AttackType : Info?.AttackType ?? NoAttackType;
    public bool IsLive => State == (int)EBattleHeroState.Live;
    public bool IsCurrentTurnDead =>
        GetMarkingRecv(EBattleMarkingTiming.CurrentTurn, EBattleAction.Marking_Die, MarkingDetail.Any) > 0;

    /// <summary>The hero record, which every unit in a battle has.</summary>
    internal InfoHero Record => Info!;

    internal List<DataNewSkill> Skills => Record.ListNewSkill;

    public void SetInfo(InfoHero? info)
    {
        Info = info;
        ClearMeters();
        ClearMarkingData(EBattleMarkingTiming.Battle);
    }

    public void SetInfoPet(InfoPet? info)
    {
        InfoPet = info;
        SetInfo(new InfoHero());
    }

    public void SetTeam(BattleLogTeam allyTeam, BattleLogTeam enemyTeam) =>
        (_allyTeam, _enemyTeam) = (allyTeam, enemyTeam);

    /// <summary>
    /// Puts the unit into its starting state. Its base stats must be loaded. The behaviour flags, the turn's health
    /// and the dead round stay as the last battle on this object left them: every peer that plays battles on a
    /// reused object does the same, so clearing them here would change those battles draw for draw.
    /// </summary>
    public void ResetBattleData()
    {
        ClearEffects();
        for (var span = EBattleMarkingTiming.Battle; span <= EBattleMarkingTiming.CurrentAction; span++)
            ClearMarkingData(span);
        ClearSkillCounts();
        NoteSkillTimings();
        FillGauges();
        State = (int)(CurrentHealth != 0 ? EBattleHeroState.Live : EBattleHeroState.Dead);
        IsReviveLock = false;
        RoundHealth = BeforeHealth = 0;
        ClearMeters();
        ClearActionAmounts();
        ClearDamage();
        AccumulateRecvDamage = AccumulateRecvHeal = AccumulateAbsorbHeal = 0;
        _timingTarget = _actionProvider = null;
        _timingLastTargets = _timingAllTargets = null;
        DeckBuffAttack = DeckBuffDefend = DeckBuffHealth = 0;
        _nowHit = default;
    }

    public void StartRound()
    {
        IsBehavior = IsReBehavior = IsBehaviorSuccess = false;
        RoundHealth = CurrentHealth;
        ClearExecuteRoundCount();
        ClearTriggerTargetRoundCount();
        SentMarkings.StartNextRound();
        ReceivedMarkings.StartNextRound();
        IndividualMarkings.StartNextRound();
    }

    public void EndedRound() => AddMarking(this, EBattleAction.Marking_Round, MarkingDetail.Plain);

    /// <summary>Called when any unit's turn begins.</summary>
    public void TurnStart()
    {
        _currentTurnHitEnergy = _currentTurnAtkEnergy = _currentTurnUseEnergy = _currentTurnUseAnger = false;
        TurnStatRate = Record.StatRateIndex;
        CurrentTurnHealth = CurrentHealth;
        MaximumTurnHealth = MaximumHealth;
    }

    public void ClearTurnStatus()
    {
        SentMarkings.StartNextTurn();
        ReceivedMarkings.StartNextTurn();
        IndividualMarkings.StartNextTurn();
        ClearExecuteTurnCount();
        ClearTriggerTargetTurnCount();
    }

    public void ActionEnded()
    {
        HasActionLeftovers = _effectZeroList.Count != 0;
        SentMarkings.CurrentAction.Clear();
        ReceivedMarkings.CurrentAction.Clear();
        IndividualMarkings.CurrentAction.Clear();
        if (IsCurrentActionDead)
            DeleteMortalEffects();
        _nowHit.Action = null;
        _nowHit.Provider = null;
    }

    /// <summary>The unit dies, killed by <paramref name="provider"/>.</summary>
    public void ActionDead(BattleLogHero provider, EBattleValueType hitType)
    {
        provider.MeterSendKill++;
        MeterRecvKill++;
        MarkValueType(provider, EBattleAction.Marking_Die, hitType);
        State = (int)EBattleHeroState.Dead;
        IsCurrentActionDead = true;
        DeadRound = _creator.RoundCur;
        _creator.SkillExecute(EBattleApplyTiming.Dead, this);
        foreach (var hero in _allyTeam.HeroList.Concat(_enemyTeam.HeroList))
            hero.DeleteProviderEffect(this);
        Log(provider, EBattleAction.Marking_Die, (int)EBattleHeroState.Dead, (int)hitType);
    }

    /// <summary>Whether a search can find the unit. One that died in this action still can be found.</summary>
    public bool IsTargetEnable(bool die_add = false, bool ignore_blink = false, bool ignore_die = false)
    {
        if (IsEffect(EBattleAction.CC_Expulsion))
            return false;
        if (IsLive)
            return ignore_blink || !IsEffect(EBattleAction.Status_Blink);
        return !ignore_die && (die_add || IsCurrentActionDead);
    }

    // A record may carry health and energy over from an earlier battle, as amounts or as shares of the maximum.
    void FillGauges()
    {
        MaximumHealth = GetMaxHealth();
        CurrentHealth = Numeric.ToLong(InfoPet is null ? CarriedHealth() : (double)MaximumHealth);

        var (activeEnergy, carriedType, energy) = InfoPet is { } pet
            ? (pet.EnergyActive, pet.Info_CurrentType, pet.Info_CurrentEnergy)
            : (Record.EnergyActive, Record.Info_CurrentType, Record.Info_CurrentEnergy);
        MaximumEnergy = activeEnergy >= 1 ? activeEnergy : DefaultMaximumEnergy;
        CurrentEnergy = Numeric.ToInt(carriedType == CarriedAsShare ? energy * MaximumEnergy : energy);

        MaximumAnger = Record.AngerActive;
        CurrentAnger = Record.AngerDefault;
    }

    double CarriedHealth()
    {
        var carried = Record.Info_CurrentHealth;
        if (Record.Info_CurrentType != CarriedAsShare)
            return Math.Min(carried, MaximumHealth);
        var health = carried * MaximumHealth;
        return Math.Min(carried > 0 && health < 1 ? 1 : health, MaximumHealth);
    }
}
