/*
 * Plays a battle from its first round to its logged result. SimulatorProcess seeds and resets the
 * battle, then StartBattle repeats StartRound and PlayRound until RoundCheck stores a result other
 * than Play. Within a round, PlayTurn picks, plays and settles one unit at a time, and EndedRound
 * does the upkeep. Steps share one random generator and one log, so changing their order can
 * change both the replay and its rows.
 */
using static Ostrel.BattleLogic.EBattleApplyTiming;

namespace Ostrel.BattleLogic;

// The round and turn loop, and the conditions that end it.
public sealed partial class BattleLogic
{
    /// <summary>The unit picked for the current turn.</summary>
    public BattleLogHero? lastPlayHero;

    /// <summary>The last hero that was picked, pets aside: new effects count down with its turns.</summary>
    public BattleLogHero? lastBehaviorHero;

    public int RoundCur { get; set; }
    public int RoundMax { get; set; }

    /// <summary>The turns played in the whole battle.</summary>
    public int Turn { get; set; }

    /// <summary>An <see cref="EBattleResult"/>; 0 while the battle runs.</summary>
    public int CurrentBattleResult { get; set; }

    internal bool BothSidesFight => _allyTeam.IsBattleEnable && _enemyTeam.IsBattleEnable;

    bool IsDecided => CurrentBattleResult != (int)EBattleResult.Play;

    /// <summary>Plays one whole battle and stores its log.</summary>
    public void SimulatorProcess(int randomSeed, string tableVersion)
    {
        _tableVersion = tableVersion;
        // Seeded before the reset, so that draws from there on follow from randomSeed.
        _rnd = new BattleRandom(randomSeed);
        ResetBattleHero();
        StartBattle();
        StoreWrittenLog();
        // The neutral units keep their skills until StartBattle returns, because it still runs the
        // BattleEnded timing.
        NeutralActiveClear();
        NeutralPassiveClear();
        AnnounceEnd();
    }

    public void StartBattle()
    {
        BattleLog_Init();
        // A result already set on entry means that no round is played.
        while (!IsDecided)
        {
            RoundCur++;
            BattleLog_Round();
            ResortingList();
            BattleLog_Turn(null, logEnable: true);
            StartRound();
            PlayRound();
        }
        // Replaces whatever RoundCheck found, and does so before ConcludeBattle so that the log
        // and OnBattleResult both carry the win.
        if (Setting_BattleMode == BossMode)
            CurrentBattleResult = (int)EBattleResult.Win;
        ConcludeBattle();
        if (!Setting_Simulate)
            OnBattleResult?.Invoke(CurrentBattleResult, RoundCur);
    }

    public void StartRound()
    {
        lastPlayHero = null;
        lastBehaviorHero = null;
        LogRoundMarker(EBattleAction.Hidden_RoundStart);
        foreach (var unit in _allHero)
            unit.StartRound();
        // BattleStart waits until the units have started the round, and runs ahead of the first
        // RoundStart.
        if (RoundCur == 1)
            SkillExecute(BattleStart, null);
        SkillExecute(RoundStart, null);
        ClearTurnStatus();
    }

    /// <summary>Plays the round's turns until nobody is due or a side has fallen.</summary>
    public void PlayTurn()
    {
        while (PickActingUnit() is { } unit && TakeTurn(unit) && SettleTurn(unit))
        {
            SkillExecute(TurnEffectEnded, unit);
            ClearTurnStatus();
        }
        // A turn that stops the loop skips the body, TurnEffectEnded included, so its status is
        // cleared here.
        ClearTurnStatus();
    }

    public void EndedRound()
    {
        AnnounceUpkeep(Dev_SubEffectRound);
        foreach (var unit in _allHero)
            unit.EndedRound();
        // Null marks the end of a round, where SettleTurn passes the actor. Spent effects are
        // swept before the RoundEnded skills run, and recovery follows those skills.
        CountEffectsDown(null);
        SweepEffects();
        SkillExecute(RoundEnded, null);
        ClearTurnStatus();
        AnnounceUpkeep(Dev_Recovery);
        foreach (var unit in _allHero)
            unit.Recover();
        LogRoundMarker(EBattleAction.Hidden_RoundEnded);
        EndedRoundAction?.Invoke();
    }

    /// <summary>Sets <see cref="CurrentBattleResult"/>. Playing a card never ends a battle in a draw.</summary>
    public void RoundCheck(bool cardbattle_active)
    {
        var type = (EBattleType)userData.SelectBattleType;
        var isExpedition = type is EBattleType.Dungeon_Tile or EBattleType.Dungeon_Dimension;
        var attackerWinsTies = isExpedition || type == EBattleType.GuildWarAttack;
        // The first matching arm wins. Outside expeditions, round 1 without a turn is No_Battle
        // even if a side is down. With both sides standing and a RoundMax of 10, round 9 gives
        // Play and round 10 gives Draw, unless an expedition is checked while a card is active.
        var result = (_allyTeam.IsBattleEnable, _enemyTeam.IsBattleEnable) switch
        {
            _ when !isExpedition && RoundCur == 1 && Turn == 0 => EBattleResult.No_Battle,
            (false, false) => attackerWinsTies ? EBattleResult.Win : EBattleResult.Lose,
            (true, false) => EBattleResult.Win,
            (false, true) => EBattleResult.Lose,
            _ when RoundCur < RoundMax || (isExpedition && cardbattle_active) => EBattleResult.Play,
            _ => EBattleResult.Draw,
        };
        CurrentBattleResult = (int)result;
    }

    void PlayRound()
    {
        PlayTurn();
        BattleLog_Turn(null, logEnable: false);
        EndedRound();
        // Comes after EndedRound, so its skills and recovery still count towards the result.
        RoundCheck(cardbattle_active: false);
    }

    BattleLogHero? PickActingUnit()
    {
        ResortingList();
        lastPlayHero = findAttackHero();
        // A unit with an Index below 1 leaves the earlier hero in place, while a pick of nobody
        // clears it.
        if (lastPlayHero is null || lastPlayHero.Index >= 1)
            lastBehaviorHero = lastPlayHero;
        return lastPlayHero;
    }

    /// <returns>Whether the round goes on.</returns>
    bool TakeTurn(BattleLogHero unit)
    {
        // An anger turn comes on top of the unit's regular one.
        if (!unit.IsAngerEnable)
            unit.IsBehavior = true;
        unit.IsBehaviorSuccess = false;
        // A fallen unit uses up its pick without a log row or a count in Turn, and SettleTurn
        // still runs for it.
        if (!unit.IsLive)
            return true;
        BattleLog_Turn(unit, logEnable: true);
        Turn++;
        unit.Behavior();
        return BothSidesFight;
    }

    /// <returns>Whether the round goes on.</returns>
    bool SettleTurn(BattleLogHero actor)
    {
        if (actor.IsBehaviorSuccess)
            ResetBehaviorInsertSkip();
        else
            actor.IsBehaviorInsertSkip = true;
        foreach (var unit in _allHero)
            unit.ClearDamage();
        // Pet and anger turns come on top of the regular ones, so they do not count effects down
        // or set off effects over time.
        if (actor.IsPet || actor.IsAngerEnable)
            return true;

        AnnounceUpkeep(Dev_SubEffectTurn);
        CountEffectsDown(actor);
        // The actor's state decides for the whole board: if it fell during its turn, no unit's
        // effects over time are applied.
        if (actor.IsLive)
            ApplyOverTimeEffects();
        SweepEffects();
        // Asked again after TakeTurn, as the effects applied above may have changed who still
        // stands.
        return BothSidesFight;
    }

    void CountEffectsDown(BattleLogHero? actor)
    {
        foreach (var unit in _allHero)
            unit.SubEffect_Provider(actor);
    }

    void ApplyOverTimeEffects()
    {
        // Spreading the effects anew changes their values and nothing else.
        TakeTurnCensus();
        // The census serves this pass alone; the finally block drops it even if ChangeEffect
        // throws, so later code does not read an outdated one.
        try
        {
            foreach (var unit in _allHero)
                unit.ChangeEffect();
        }
        finally
        {
            _hasTurnCensus = false;
        }
        // A separate loop, so that the whole board has its new values before the first effect is
        // applied.
        foreach (var unit in _allHero)
            unit.ApplyEffect();
    }

    void SweepEffects()
    {
        foreach (var unit in _allHero)
            unit.EffectDelete();
    }

    void ConcludeBattle()
    {
        SkillExecute(BattleEnded, null);
        BattleLog_Result(CurrentBattleResult);
    }

    /// <summary>
    /// Listeners to EndedRoundAction are called once more here, after the last round's own call in
    /// EndedRound.
    /// </summary>
    void AnnounceEnd()
    {
        EndedRoundAction?.Invoke();
        EndedBattleAction?.Invoke();
    }

    /// <summary>
    /// Names an upkeep step as the source of the log records that follow, with no unit and zeros
    /// for the skill.
    /// </summary>
    void AnnounceUpkeep(EBattleApplyTiming step) => BattleLog_PlayData(null, 0, 0, (int)step, "");

    void LogRoundMarker(EBattleAction marker) => _neutralPassiveAlly.Log(_neutralPassiveAlly, marker, RoundCur);
}
