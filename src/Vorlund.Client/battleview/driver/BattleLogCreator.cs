namespace Vorlund.Client;

/// <summary>
/// The battle driver, through which every battle passes. It fills the battle library's snapshot from the
/// player's state, has a server or this device play the battle, and holds the log that the replay shows.
/// </summary>
public sealed partial class BattleLogCreator : Component
{
    const int SlotCount = GameConfig.UNIT_EQUIP_MAX;

    static BattleLogCreator? _instance;
    static BattleLogCreator? _powerCalculator;

    readonly Dictionary<(long Battle, int Wave), int> _waveResults = [];

    public static BattleLogCreator Instance => LiveOrNew(ref _instance, "BattleLogCreator");

    /// <summary>A second driver, on whose board bots are measured without disturbing the battle in hand.</summary>
    public static BattleLogCreator powerCalculator => LiveOrNew(ref _powerCalculator, "BattlePowerCalculator");

    public BattleLogic battleLogic { get; } = new();
    public UserDataManager userDataManager { get; private set; } = null!;
    public Lua2Native lua2Native { get; private set; } = null!;
    public long PowerAlly { get; set; }
    public long PowerEnemy { get; set; }
    public int ParamBattleType => Parameters.type;
    public int ParamBattleWave => Parameters.wave;
    public long ParamBattleValue1 => Parameters.value1;
    public long ParamBattleValue2 => Parameters.value2;
    public long ParamBattleValue3 => Parameters.value3;

    static UserData Player => UserData.Instance;
    static IEnumerable<int> Positions => Enumerable.Range(1, SlotCount);
    RunnerParameters Parameters => userDataManager.param;
    UserProfile Profile => Parameters.userData ??= new();

    /// <summary>Starts the runner's parameters afresh from the player's selection.</summary>
    public void SettingParams(int battle_type, int wave)
    {
        Parameters.seed = 0;
        Parameters.userId = unchecked((ulong)Player.Usid);
        Parameters.type = battle_type;
        Parameters.wave = wave;
        Parameters.value1 = Player.SelectBattleValue1;
        Parameters.value2 = Player.SelectBattleValue2;
        Parameters.value3 = Player.SelectBattleValue3;
        Parameters.waveCount = Player.GetBattleWaveCount();
        Parameters.heroUnique = new long[SlotCount];
    }

    /// <summary>Forgets the opponent.</summary>
    public void ResetParams() => Parameters.userData?.defender_data = new();

    public void SetBattleDataResult(long battle_id, int wave, int result) => _waveResults[(battle_id, wave)] = result;

    /// <summary>The result code of a wave that was replayed or downloaded; 0 for any other.</summary>
    public int GetBattleDataResult(long battle_id, int wave) => _waveResults.GetValueOrDefault((battle_id, wave));

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        var tables = GlobalInventory.DataManager;
        userDataManager = new UserDataManager(new RunnerParameters(), tables);
        lua2Native = new Lua2Native(userDataManager, tables, battleLogic, SlotCount);
        userDataManager.SetLua2Native(lua2Native);
        battleLogic.userData = userDataManager;
        // The engine log is the only place that tells why a table file threw while it was parsed.
        GlobalInventory.SetLogCallback(message => Log.Info(message));
        battleLogic.OnBattleResult = NoteResult;
        battleLogic.Init(SlotCount, Folders.Data.Replace("Assets", "") + "/battle_log.json");
    }

    static BattleLogCreator LiveOrNew(ref BattleLogCreator? driver, string name) =>
        driver is { IsDestroyed: false } ? driver : driver = new SceneObject(name).AddComponent<BattleLogCreator>();

    static void NoteResult(int result, int round)
    {
        VorUtil.CheckTimeStop("Simulator Battle");
        VorLog.Log("BattleResult [Turn : {0}] : {1}", round, result);
    }
}
