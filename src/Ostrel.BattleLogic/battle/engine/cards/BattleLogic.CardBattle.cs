namespace Ostrel.BattleLogic;

// A card battle advances one round or one card per call. Each call rebuilds the battle from the same set-up, restores
// the state from the previous log (in transport form), and returns the new log as JSON.
public sealed partial class BattleLogic
{
    const int CardLevel = 1;
    const int CardEnergy = 100;

    /// <summary>Begins a card battle, up to the start of round 1.</summary>
    public string CardBattle_Start(int randomSeed, string tableVersion)
    {
        _tableVersion = tableVersion;
        CardBattle_Setting(randomSeed, "");
        StartCardRound();
        return FinishCardStep();
    }

    /// <summary>Plays the current round and starts the next.</summary>
    public string CardBattle_Round(int randomSeed, string? json_data)
    {
        CardBattle_Setting(randomSeed, json_data);
        PlayRound();
        if (IsDecided)
            ConcludeBattle();
        else
            StartCardRound();
        return FinishCardStep();
    }

    /// <summary>Plays one card; the round does not advance.</summary>
    public string CardBattle_Active(int randomSeed, string? json_data, long skill_id)
    {
        CardBattle_Setting(randomSeed, json_data);
        NeutralActiveAdd(Side.Ally, skill_id, CardLevel);
        NeutralActiveSetting();
        BattleLog_Turn(null, logEnable: true);
        _neutralActiveAlly.CurrentEnergy = CardEnergy;
        _neutralActiveAlly.Behavior();
        SweepEffects();
        RoundCheck(cardbattle_active: true);
        if (IsDecided)
            ConcludeBattle();
        return FinishCardStep();
    }

    /// <summary>Plays rounds, all from the same seed, until the battle has a result.</summary>
    public string CardBattle_Skip(int randomSeed, string? json_data)
    {
        var log = CardBattle_Round(randomSeed, json_data);
        while (!IsDecided)
            log = CardBattle_Round(randomSeed, _battleLog);
        return log;
    }

    public void CardBattle_Setting(int randomSeed, string? json_data)
    {
        // Every card's skill is at hand during the restore, so that the effects of cards find their action rows.
        // Without the table they would come back as empty rows, so a battle without it is no card battle.
        NeutralActiveClear();
        foreach (var card in Tables.RequireRows("DimensionBuff"))
            NeutralActiveAdd(Side.Ally, card.GetIntValue("mst_skill_id"), CardLevel);
        NeutralActiveSetting();

        _rnd = new BattleRandom(randomSeed);
        ResetBattleHero();
        BattleLog_Init();
        if (!string.IsNullOrEmpty(json_data))
            RestoreCardBattle(VorUtil.DecryptLog(json_data));
        NeutralActiveClear();
    }

    public BattleLogHero? CardBattle_GetHero(int key) =>
        key switch
        {
            UnitKey.AllyNeutralActive => _neutralActiveAlly,
            UnitKey.AllyNeutralPassive => _neutralPassiveAlly,
            UnitKey.EnemyNeutralActive => _neutralActiveEnemy,
            UnitKey.EnemyNeutralPassive => _neutralPassiveEnemy,
            UnitKey.AllyPet => _allyPet,
            UnitKey.EnemyPet => _enemyPet,
            _ when IsSlotOfBoard(key) => _allyHero[key],
            _ when IsSlotOfBoard(key - UnitKey.EnemySlotOffset) => _enemyHero[key - UnitKey.EnemySlotOffset],
            _ => null,
        };

    // A board may have fewer slots than eight, and a key beyond them names no unit.
    bool IsSlotOfBoard(int slot) => BoardSlots.IsOnBoard(slot) && slot <= UnitEquipMax;

    /// <summary>The action row of any unit's skill with that id and number, or else an empty row.</summary>
    public DataBattleAction CardBattle_GetEffectAction(long id, int num) =>
        RecordsOf([.. _allyHero, .. _enemyHero, .. NeutralUnits, _allyPet, _enemyPet])
            .SelectMany(record => record.ListNewSkill)
            .SelectMany(skill => skill.action_actions.Concat(skill.action2_actions))
            .FirstOrDefault(action => action.index == id && action.number == num)
        ?? new DataBattleAction();

    void StartCardRound()
    {
        RoundCur++;
        BattleLog_Round();
        BattleLog_Turn(null, logEnable: true);
        StartRound();
    }

    string FinishCardStep()
    {
        BattleLog_Turn(null, logEnable: true);
        BattleLog_CardBattle();
        var json = StoreWrittenLog(returnJson: true)!;
        AnnounceEnd();
        return json;
    }
}
