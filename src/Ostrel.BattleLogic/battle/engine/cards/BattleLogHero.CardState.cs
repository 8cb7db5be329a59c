namespace Ostrel.BattleLogic;

// What a unit carries from one call of a card battle to the next.
public sealed partial class BattleLogHero
{
    /// <summary>
    /// Takes over a saved state. Maximum health and two of the four trigger tables are saved but not taken over; the
    /// server's battles go the same way.
    /// </summary>
    public void SetCardBattleData(CardUnitState data_hero)
    {
        RoundHealth = CurrentHealth = data_hero._currentHealth;
        CurrentEnergy = data_hero._currentEnergy;
        CurrentAnger = data_hero._currentAnger;
        State = data_hero._state;
        DeadRound = data_hero._deadRound;
        MeterSendDamage = data_hero._meterSendDamage;
        MeterRecvDamage = data_hero._meterRecvDamage;
        MeterSendHeal = data_hero._meterSendHeal;
        MeterRecvHeal = data_hero._meterRecvHeal;
        MeterSendKill = data_hero._meterSendKill;
        MeterRecvKill = data_hero._meterRecvKill;
        IsReviveLock = data_hero._reviveLock;
        IsBehavior = IsReBehavior = IsBehaviorSuccess = IsBehaviorInsertSkip = false;

        _executions.Battle.Load(data_hero._passiveExecuteBattleCount);
        _executions.Round.Load(data_hero._passiveExecuteRoundCount);
        _trigger1Hits.Battle.Load(data_hero._triggerTargetBattleCount1);
        _trigger2Hits.Round.Load(data_hero._triggerTargetRoundCount2);

        _effectKey = data_hero._effectKey;
        _effectEnableList.Load(data_hero._effectEnableList);
        _effectList.Clear();
        _effectList.AddRange(data_hero._effectList.Select(effect => effect.Restore(_creator)));
        NoteAffectedStats();
    }

    internal CardUnitState SaveCardBattleData() =>
        new()
        {
            _key = Key,
            _currentHealth = CurrentHealth,
            _maximumHealth = MaximumHealth,
            _currentEnergy = CurrentEnergy,
            _currentAnger = CurrentAnger,
            _state = State,
            _deadRound = DeadRound,
            _roundHealth = RoundHealth,
            _meterSendDamage = MeterSendDamage,
            _meterRecvDamage = MeterRecvDamage,
            _meterSendHeal = MeterSendHeal,
            _meterRecvHeal = MeterRecvHeal,
            _meterSendKill = MeterSendKill,
            _meterRecvKill = MeterRecvKill,
            _reviveLock = IsReviveLock,
            _effectKey = _effectKey,
            _effectList = _effectList.ConvertAll(CardEffectState.Of),
            _effectEnableList = _effectEnableList.Save(),
            _passiveExecuteBattleCount = _executions.Battle.Save(),
            _passiveExecuteRoundCount = _executions.Round.Save(),
            _triggerTargetBattleCount1 = _trigger1Hits.Battle.Save(),
            _triggerTargetRoundCount1 = _trigger1Hits.Round.Save(),
            _triggerTargetBattleCount2 = _trigger2Hits.Battle.Save(),
            _triggerTargetRoundCount2 = _trigger2Hits.Round.Save(),
        };

    /// <summary>The marking tables of a saved state: each one's name, the table it saves and the table it loads.</summary>
    internal (string Name, MarkingTable Saved, MarkingTable Loaded)[] CardMarkings() =>
        [
            ("marking1", SentMarkings.Battle, SentMarkings.Battle),
            ("marking2", ReceivedMarkings.Battle, ReceivedMarkings.Battle),
            ("marking3", IndividualMarkings.Battle, IndividualMarkings.Battle),
            ("marking4", SentMarkings.BeforeRound, SentMarkings.BeforeRound),
            ("marking5", ReceivedMarkings.BeforeRound, ReceivedMarkings.BeforeRound),
            ("marking6", IndividualMarkings.BeforeRound, IndividualMarkings.BeforeRound),
            ("marking7", SentMarkings.CurrentRound, SentMarkings.CurrentRound),
            ("marking8", ReceivedMarkings.CurrentRound, ReceivedMarkings.CurrentRound),
            // Stored battles and the server both have the last one crossed over like this.
            ("marking9", SentMarkings.Battle, IndividualMarkings.CurrentRound),
        ];
}
