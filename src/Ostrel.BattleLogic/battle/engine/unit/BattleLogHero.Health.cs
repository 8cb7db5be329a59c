/*
 * Carries a hit from its damage to lost health, death or the next boss phase. SubHealth stores the
 * hit in _nowHit, DefendAgainst lowers it there, LoseHealth applies it, and the meters, the log
 * and the markings are then written from the result. When a boss's shared health runs out,
 * BreakPhases carries the excess damage through one phase after another until it is spent or the
 * last phase falls. ChangeHealth is the path that keeps the parts of a boss equal, while SetHealth
 * touches this unit alone.
 */
namespace Ostrel.BattleLogic;

// Losing health: damage caps, shares, the last-chance timing, death and the phases of a boss.
public sealed partial class BattleLogHero
{
    /// <summary>Stands in a record for a value that is not shown.</summary>
    const double NotShown = -1;

    /// <summary>Stands for the row's hit number in the record of a hit by an extra action.</summary>
    const double ExtraActionHit = 99;

    /// <summary>
    /// The steps of SubHealth pass the hit on through this field instead of parameters, so a change
    /// made to it while a timing's skills run counts in the steps that follow.
    /// </summary>
    HitInProgress _nowHit;

    public long CurrentHealth { get; set; }
    public long MaximumHealth { get; set; }

    /// <summary>The health before its latest change.</summary>
    public long BeforeHealth { get; set; }

    /// <summary>The health when the round began.</summary>
    public long RoundHealth { get; set; }

    /// <summary>The health, maximum and boss phase when the current turn began.</summary>
    public long CurrentTurnHealth { get; set; }
    public long MaximumTurnHealth { get; set; }
    public int TurnStatRate { get; set; }

    /// <summary>Whether the unit is part of a boss, whose parts have one health between them.</summary>
    bool SharesHealth => _creator.Setting_BattleMode == BattleLogic.BossMode && Team == Side.Enemy;

    /// <summary>
    /// A share and not a percentage: 250 of 1000 gives 0.25. The cast comes before the division, as
    /// whole numbers would give 0 for anything below the maximum.
    /// </summary>
    public float GetHealthPercent() => (float)CurrentHealth / MaximumHealth;

    public float GetTurnHealthPercent() => (float)CurrentTurnHealth / MaximumTurnHealth;

    /// <summary>
    /// Writing both values together leaves no difference between them for this change.
    /// </summary>
    public void SetHealth(double value) =>
        BeforeHealth = CurrentHealth = Numeric.ToLong(Math.Min(value, MaximumHealth));

    public void ChangeHealth(long value)
    {
        // Only the top is limited. EnterNextPhase passes a value below 0 when the overflow breaks
        // the new phase too, and BreakPhases copes with it.
        var health = Math.Min(value, MaximumHealth);
        if (!SharesHealth)
        {
            (BeforeHealth, CurrentHealth) = (CurrentHealth, health);
            return;
        }
        foreach (var part in _allyTeam.HeroList)
            (part.BeforeHealth, part.CurrentHealth) = (part.CurrentHealth, health);
    }

    /// <summary>Follows the health stat: a higher maximum keeps the share of health, a lower one only cuts.</summary>
    public void ChangeMaximumHealth()
    {
        // At 500 of 1000, a new maximum of 1500 gives 750 health, 800 leaves 500 and 400 cuts it
        // to 400.
        var maximum = Numeric.ToLong(GetStat(EStat.Health));
        if (maximum > MaximumHealth)
            CurrentHealth = Numeric.ToLong(GetHealthPercent() * maximum);
        else if (maximum < MaximumHealth)
            CurrentHealth = Math.Min(CurrentHealth, maximum);
        // Stored only now, because the comparisons and GetHealthPercent above need the old
        // maximum.
        MaximumHealth = maximum;
        RefreshHero(this);
    }

    /// <summary>Logs the unit's health and phase as they stand.</summary>
    public void RefreshHero(BattleLogHero provider) =>
        Log(provider, EBattleAction.Hidden_RefreshHero, MaximumHealth, CurrentHealth, Record.StatRateIndex);

    public void SubHealth(
        DataBattleAction data_action,
        BattleLogHero provider,
        long damage,
        CriticalType critical_type,
        PatienceType patience_type,
        EBattleValueType valueType,
        EBattleApplyTiming applyTiming,
        bool hitReadyCheck,
        bool addedHealth
    )
    {
        // Must be read before the hit changes health or phase, since MarkHealthLoss compares the
        // outcome with it.
        var beforeHit = (GetHealthPercent(), Record.StatRateIndex);
        var beforeTurn = (GetTurnHealthPercent(), TurnStatRate);
        (_nowHit.Action, _nowHit.Provider, _nowHit.ValueType) = (data_action, provider, valueType);
        HasActionLeftovers = true;
        _nowHit.Damage = provider.WithDamageRate(damage);

        var absorbed = DefendAgainst(data_action, valueType, hitReadyCheck);
        // Taken before LoseHealth cuts the hit to the health there is. A hit of 500 with 200
        // absorbed against 250 health has a total of 500 and a lost of 250.
        var total = _nowHit.Damage + absorbed;
        var (lost, left) = LoseHealth(provider, valueType);
        if (valueType is EBattleValueType.Normal or EBattleValueType.Active)
            provider.StealLife(lost, applyTiming);
        MeterDamage(provider, total, lost);

        var hitNumber = provider.IsReBehaving ? ExtraActionHit : data_action.action_value4;
        ReadOnlySpan<double> values =
        [
            NotShown,
            (int)valueType,
            (int)critical_type,
            (int)patience_type,
            hitNumber,
            addedHealth ? left : NotShown,
            total,
            lost,
        ];
        // The health lost is recorded only when it differs from the total.
        Log(provider, data_action, lost == total ? values[..^1] : values);
        MarkHealthLoss(
            provider,
            EBattleAction.Marking_HpActionDecrease,
            EBattleAction.Marking_HpActionDiffPercent,
            beforeHit
        );
        MarkHealthLoss(
            provider,
            EBattleAction.Marking_HpTurnDecrease,
            EBattleAction.Marking_HpTurnDiffPercent,
            beforeTurn
        );
    }

    // In single precision, which rounds large amounts even at a rate of 1.
    long WithDamageRate(long amount) => Numeric.ToLong(Record.DamageRate * amount);

    /// <summary>Lets caps, allies, shields and last-chance skills lower the hit in progress.</summary>
    /// <returns>What the shields absorbed.</returns>
    long DefendAgainst(DataBattleAction action, EBattleValueType valueType, bool hitReadyCheck)
    {
        if (IsEffect(EBattleAction.Buff_DamageEdit))
        {
            // CapHit only ever lowers the hit, so with several caps the lowest one decides,
            // whatever their order.
            foreach (var cap in _effectList.Where(effect => effect.Type == EBattleAction.Buff_DamageEdit))
                CapHit(cap.EffectValue);
        }
        if (hitReadyCheck)
        {
            // These skills act before the shields and those of HitReady2 after them, so the first
            // share comes off the whole hit and the second off what got through.
            _creator.SkillExecute(EBattleApplyTiming.HitReady1, this);
            if (_nowHit.TakeOffShare())
                _nowHit.IsShared = true;
        }

        var unshielded = _nowHit.Damage;
        if (valueType != EBattleValueType.Dot)
            _nowHit.Damage = SubShieldValue(action, unshielded);
        // Measured before the second share is taken off, so that only the shields' part counts as
        // absorbed.
        var absorbed = unshielded - _nowHit.Damage;

        if (hitReadyCheck)
        {
            _creator.SkillExecute(EBattleApplyTiming.HitReady2, this);
            _nowHit.TakeOffShare();
        }
        // Asked last, when the hit is otherwise final. LoseHealth reads _nowHit.Damage afterwards,
        // so a skill that lowers it here can still keep the unit alive.
        if (CurrentHealth - _nowHit.Damage <= 0)
            _creator.SkillExecute(EBattleApplyTiming.DeadReady, this);
        return absorbed;
    }

    /// <summary>
    /// A share of 0.2 with a maximum of 10000 limits the hit to 2000.
    /// </summary>
    void CapHit(double shareOfMaximum)
    {
        var cap = shareOfMaximum * MaximumHealth;
        if (cap < _nowHit.Damage)
            _nowHit.Damage = Numeric.ToLong(cap);
    }

    (long Lost, long Left) LoseHealth(BattleLogHero provider, EBattleValueType valueType)
    {
        // A hit of 700 on 500 health leaves 500 as damage and 200 as overflow. Both sides are read
        // before either is written, and left can therefore not fall below 0.
        if (_nowHit.Damage > CurrentHealth)
            (_nowHit.Overflow, _nowHit.Damage) = (_nowHit.Damage - CurrentHealth, CurrentHealth);
        var lost = _nowHit.Damage;
        var left = CurrentHealth - lost;
        if (left > 0)
            ChangeHealth(left);
        else if (SharesHealth)
            return BreakPhases(provider, valueType, lost);
        else
        {
            BeforeHealth = CurrentHealth = 0;
            ActionDead(provider, valueType);
        }
        return (lost, left);
    }

    (long Lost, long Left) BreakPhases(BattleLogHero provider, EBattleValueType valueType, long lost)
    {
        long left = 0;
        // Runs at least once, because a hit that exactly empties the phase has no overflow but
        // still ends it.
        do
        {
            if (Record.IsMaxStatRate)
            {
                // The parts have one health between them, so they fall together.
                foreach (var part in _allyTeam.HeroList)
                    part.ActionDead(provider, valueType);
                break;
            }
            left = EnterNextPhase();
            // Adds what the overflow took from the new phase. An overflow of 300 into 1000 adds
            // 300; one of 1300 adds 1000 and leaves 300 for the next pass. The inner maximum is
            // needed because health is below 0 in the second case.
            lost += MaximumHealth - Math.Max(CurrentHealth, 0);
        } while (_nowHit.Overflow > 0);
        return (lost, left);
    }

    /// <returns>The new phase's health after the overflow; below 0 when that breaks this phase too.</returns>
    long EnterNextPhase()
    {
        foreach (var part in _allyTeam.HeroList)
        {
            part.Record.StatRateIndex++;
            // The stats must be reset for the new index before GetMaxHealth is asked for the
            // maximum.
            part.SetDefaultStat();
            part.MaximumHealth = part.GetMaxHealth();
        }
        // ChangeHealth copies the current health to BeforeHealth, so this makes the full new
        // maximum the value before the overflow.
        CurrentHealth = MaximumHealth;
        var left = MaximumHealth - _nowHit.Overflow;
        _nowHit.Overflow = Math.Max(-left, 0);
        ChangeHealth(left);
        foreach (var part in _allyTeam.HeroList)
            part.RefreshHero(this);
        return left;
    }

    void MarkHealthLoss(
        BattleLogHero provider,
        EBattleAction levels,
        EBattleAction loss,
        (float Share, int Phase) before
    )
    {
        // The share alone can mislead: going from 0.1 to 0.9 is a loss when a phase was broken in
        // between, so the number of phases passed goes along with it.
        var now = GetHealthPercent();
        SetMarking(provider, levels, MarkingDetail.Plain, HealthMarking.Pack(before.Share, now));
        SetMarking(
            provider,
            loss,
            MarkingDetail.Plain,
            HealthMarking.Loss(before.Share, Record.StatRateIndex - before.Phase, now)
        );
    }
}
