namespace Vorlund.Client;

/// <summary>
/// The replay director. It never simulates: it plays the log of a finished battle on the unit models of the two
/// boards, turn by turn, and hands the close to the battle layer's script.
/// </summary>
public sealed partial class BattleViewer : Component
{
    /// <summary>The hero tiles of one board, numbered from 1.</summary>
    internal const int Slots = 8;

    static BattleViewer? _instance;

    readonly List<BattleViewerHero> listAlly = [];
    readonly List<BattleViewerHero> listEnemy = [];
    bool isinit;
    LuaLayerBase layer = null!;
    BattleViewerUI viewerUI = null!;
    int _battleStatus;
    BattleViewerHeroStatus? _bossStatus;
    bool _bossStatusHide;
    string? _bossShader = "";

    static BattleViewer() => StaticState.OnReset(() => _instance = null);

    public static BattleViewer Instance => SingleInstance.FindOrCreate(ref _instance);

    public int Round { get; private set; }
    public int Turn { get; private set; }

    /// <summary>The replay plays on without waiting for the player.</summary>
    public bool IsAuto { get; set; }

    /// <summary>A source is being played.</summary>
    public bool IsAction { get; private set; }
    public bool IsPlaying { get; private set; }
    public bool IsCloseWait { get; set; }

    /// <summary>The result once the replay has closed, else 0. A battle of three waves is won with two.</summary>
    public int BattleStatus =>
        !GlobalFunction.IsBattleThreeWave(Player.SelectBattleType) ? _battleStatus
        : WavesWon >= 2 ? (int)EBattleResult.Win
        : (int)EBattleResult.Lose;

    static UserData Player => UserData.Instance;
    static ReplayMode Mode => (ReplayMode)Player.SelectBattleMode;
    static BattleLogic Battle => BattleLogCreator.Instance.battleLogic;

    static int WavesWon =>
        Enumerable
            .Range(1, 3)
            .Count(wave =>
                BattleLogCreator.Instance.GetBattleDataResult(Player.SelectBattleID, wave) == (int)EBattleResult.Win
            );

    public void Init()
    {
        if (isinit)
            return;
        isinit = true;
        SceneObject.KeepAcrossScenes();
    }

    public void Init(LuaLayerBase layer, BattleViewerUI viewerUI) => (this.layer, this.viewerUI) = (layer, viewerUI);

    /// <summary>Prepares a replay.</summary>
    /// <param name="status">A second status box for the boss.</param>
    /// <param name="hide_status">The boss has no status box over its head.</param>
    public void ViewerSetting(BattleViewerHeroStatus? status, bool hide_status, string? boss_shader)
    {
        PrepareBoard(Side.Ally);
        PrepareBoard(Side.Enemy);
        (_bossStatus, _bossStatusHide, _bossShader) = (status, hide_status, boss_shader);
        (_battleStatus, _currentDataIndex, Round, Turn) = (0, 0, 1, 1);
        IsAction = IsPlaying = IsCloseWait = false;
        IsAuto = Mode != ReplayMode.Stepped;
        motions.Clear();
    }

    // The scripts' part of the start is logged when it fails; the replay starts all the same.
    public void ViewerLoading()
    {
        Guard.Run(() => LuaGlobal.RepositionHeroTile());
        GameCtrl.Instance.ResetObjects();
        ShowViewerHero();
    }

    public void ViewerStart()
    {
        if (_battleStatus != 0)
            return;
        LightOccupiedTiles(Side.Ally);
        LightOccupiedTiles(Side.Enemy);
        if (Mode == ReplayMode.Live)
        {
            VorUtil.SetDuration("battle_end");
            VorUtil.SetDuration("round_end");
            TGAWrapper.BattleStart();
        }
        IsPlaying = true;
        PlayNextTurn(Forward);
    }

    /// <summary>The unit at an address, dead or alive. Board-wide events get an inert unit from the scripts.</summary>
    public BattleViewerHero? GetViewerHero(int team, int pos)
    {
        if (team == 0 || pos == 0)
        {
            // A script that cannot give the inert unit leaves the event without one, and the replay plays on.
            object? empty = null;
            Guard.Run(() => empty = SceneMain.Instance?.GetFunction("GetEmptyHero"));
            return empty as BattleViewerHero;
        }
        foreach (var unit in UnitsOf(team))
            if (unit.IsAlive && unit.ViewerHero_Team == team && unit.ViewerHero_Pos == pos)
                return unit;
        return null;
    }

    protected override void OnCreate() => Init();

    internal static MapData_Tile BoardOf(int team) =>
        (team == Side.Ally ? GameCtrl.Instance.AllyTile : GameCtrl.Instance.EnemyTile)!;

    static void ResetBoards()
    {
        BoardOf(Side.Ally).SetDefault(0);
        BoardOf(Side.Enemy).SetDefault(0);
    }

    List<BattleViewerHero> UnitsOf(int team) => team == Side.Ally ? listAlly : listEnemy;

    IEnumerable<BattleViewerHero> ActiveUnits() =>
        listAlly.Concat(listEnemy).Where(unit => unit.IsAlive && unit.SceneObject.ActiveSelf);

    void LightOccupiedTiles(int team) =>
        BoardOf(team).SetEnable([.. Enumerable.Range(1, Slots).Select(pos => GetViewerHero(team, pos) != null)]);

    void PrepareBoard(int team)
    {
        var board = BoardOf(team);
        board.SceneObject.SetActive(true);
        board.Selected(0);
        board.EventTouchStart = board.EventTouchMoved = null;
        board.EventTouchEnded = (pos, _) => InspectUnit(team, pos);
        board.EventPetTouchStart = board.EventPetTouchMoved = null;
        board.EventPetTouchEnded = _ => InspectUnit(team, BattleConfig.PET_POS);
    }

    /// <summary>Starts a routine in the place of the running one of its kind.</summary>
    void Restart(ref Routine? running, System.Collections.IEnumerator body)
    {
        StopRoutine(running);
        running = StartRoutine(body);
    }
}
