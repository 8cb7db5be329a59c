namespace Ostrel.BattleLogic;

/// <summary>
/// One battle from set-up to result: the board, the round loop, the seeded draws and the log. The same seed, records
/// and tables give the same log on every machine. Call <see cref="Init"/>, set <see cref="userData"/> and the
/// settings, place the units, then call <see cref="SimulatorProcess"/>. One thread uses an object at a time.
/// </summary>
public sealed partial class BattleLogic
{
    /// <summary>The <see cref="Setting_BattleMode"/> of an ordinary battle.</summary>
    public const int NormalMode = 1;

    /// <summary>The <see cref="Setting_BattleMode"/> in which the enemy side is one boss with phases.</summary>
    public const int BossMode = 2;

    const int RoundLimit = 15;
    const double NeutralSpeed = 99999999;

    readonly BattleLogTeam _allyTeam = new(Side.Ally);
    readonly BattleLogTeam _enemyTeam = new(Side.Enemy);
    readonly List<BattleLogHero> _allHero = [];

    /// <summary>Numbers the keys of the markings that units send and receive.</summary>
    internal MarkingKeyIndex MarkingKeys { get; } = new();

    // Indexed by the slot in which a unit starts; slot 0 stays empty.
    BattleLogHero[] _allyHero = [];
    BattleLogHero[] _enemyHero = [];
    BattleLogHero[] _deckHero1 = [];

    /// <summary>The battle's input, which also receives its log and powers.</summary>
    public UserDataManager userData = null!;

    /// <summary>
    /// Outside production each turn entry is preceded by a hidden pass for a stat snapshot. That pass draws, so this
    /// can change a battle's outcome.
    /// </summary>
    public bool IsProd = Environment.GetEnvironmentVariable("SERVER_ENV")?.ToLowerInvariant().Contains("prod") ?? false;

    /// <summary>Receives the result and the last round when a battle ends.</summary>
    public Action<int, int>? OnBattleResult;
    public Action? EndedRoundAction;
    public Action? EndedBattleAction;

    public int UnitEquipMax { get; set; }

    /// <summary>Where the host wants a log file. The battle itself writes none.</summary>
    public string? LogPath { get; private set; }

    /// <summary>An <see cref="EBattleType"/>.</summary>
    public int Setting_BattleType { get; set; }
    public int Setting_BattleMode { get; set; }

    /// <summary>Whether heroes of one tribe get their deck bonus.</summary>
    public bool Setting_DeckBuff { get; set; }

    /// <summary>Quick simulation: only the start and the result are logged.</summary>
    public bool Setting_Simulate { get; set; }
    public bool Setting_SpeedReduce { get; set; }

    static IDataManager Tables => GlobalInventory.DataManager;

    /// <summary>Creates the board. Call it once, before anything else.</summary>
    public void Init(int unitEquipMax, string? logPath)
    {
        UnitEquipMax = unitEquipMax;
        _allyHero = CreateSlots(Side.Ally, slot => slot);
        _enemyHero = CreateSlots(Side.Enemy, slot => slot + UnitKey.EnemySlotOffset);
        _deckHero1 = CreateSlots(Side.Ally, _ => UnitKey.Deck);
        CreatePets();
        CreateNeutralUnits();
        LogPath = logPath;
    }

    public void SetUserData(UserDataManager userData) => this.userData = userData;

    /// <summary>Places a hero, or empties the slot when there is no record.</summary>
    public void SetBattleHero(int team, int pos, InfoHero? info) => Place(Slots(team), pos, info);

    /// <summary>Places a hero on the spare board that <see cref="GetDeckPower"/> measures.</summary>
    public void SetDeckHero(int pos, InfoHero? info) => Place(_deckHero1, pos, info);

    public BattleLogHero GetBattleHero(int team, int pos) =>
        pos == BattleConfig.PET_POS ? GetBattlePet(team) : Slots(team)[pos];

    public BattleLogTeam GetAllyTeam() => _allyTeam;

    public BattleLogTeam GetEnemyTeam() => _enemyTeam;

    /// <summary>Every unit that takes part, in turn order.</summary>
    public List<BattleLogHero> GetAllHero() => _allHero;

    public void RegisterEndedRound(Action handler) => EndedRoundAction += handler;

    public void UnregisterEndedRound(Action handler) => EndedRoundAction -= handler;

    public void RegisterEndedBattle(Action handler) => EndedBattleAction += handler;

    public void UnregisterEndedBattle(Action handler) => EndedBattleAction -= handler;

    /// <summary>Rebuilds the teams from the board and puts every unit into its starting state.</summary>
    public void ResetBattleHero()
    {
        GatherUnits();
        SettingPrioritySkillData();
        if (Setting_DeckBuff)
        {
            GrantTribeBonus(_allyTeam);
            GrantTribeBonus(_enemyTeam);
        }
        GrantPetRates(_allyTeam);
        GrantPetRates(_enemyTeam);
        foreach (var unit in _allHero)
            unit.SetDefaultStat();
        foreach (var unit in _allHero)
            unit.ResetBattleData();
        foreach (var neutral in NeutralUnits)
            neutral.SetStatBase(EStat.Speed, NeutralSpeed);
        RoundCur = 0;
        Turn = 0;
        RoundMax = RoundLimit;
    }

    // The order is where the turn sort starts from, so it decides among equals.
    void GatherUnits()
    {
        _allyTeam.Init();
        _enemyTeam.Init();
        _allHero.Clear();
        _allHero.AddRange(NeutralUnits);
        _allHero.AddRange(Pets);
        for (var slot = 1; slot <= UnitEquipMax; slot++)
        {
            Enlist(_allyHero[slot], _allyTeam);
            Enlist(_enemyHero[slot], _enemyTeam);
        }
    }

    void Enlist(BattleLogHero unit, BattleLogTeam team)
    {
        if (unit.Info is null)
            return;
        _allHero.Add(unit);
        team.AddHero(unit);
    }

    BattleLogHero[] Slots(int team) => team == Side.Ally ? _allyHero : _enemyHero;

    BattleLogHero[] CreateSlots(int team, Func<int, int> keyOfSlot) =>
        [.. Enumerable.Range(0, UnitEquipMax + 1).Select(slot => CreateUnit(team, team, slot, keyOfSlot(slot)))];

    BattleLogHero CreateUnit(int team, int fightsFor, int position, int key)
    {
        var unit = new BattleLogHero(team, position, this) { Key = key };
        if (fightsFor == Side.Ally)
            unit.SetTeam(_allyTeam, _enemyTeam);
        else
            unit.SetTeam(_enemyTeam, _allyTeam);
        return unit;
    }

    static void Place(BattleLogHero[] slots, int pos, InfoHero? info)
    {
        slots[pos].Position = pos;
        slots[pos].SetInfo(info);
    }
}
