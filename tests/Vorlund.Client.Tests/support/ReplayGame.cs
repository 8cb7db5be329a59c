/*
 * Starts a game on the sample content, has the battle runner play a battle, and replays the
 * resulting log in the main scene. The constructor installs the settings, then loads the shell,
 * the tables and the scripts before it opens the scene. A test calls Fight to make a log, Show to
 * start its replay and PlayToTheEnd to wait for its end. Between these calls the state lives in
 * global singletons such as UserData.Instance and GlobalInventory.DataManager.
 */
using Ostrel.BattleLogic;
using Ostrel.BattleLogicRunner;
using RunnerTables = Ostrel.BattleLogicRunner.Server.DataManager;

namespace Vorlund.Client.Tests;

/// <summary>The sample's main scene without a server. It plays battles in the runner and replays their logs.</summary>
sealed class ReplayGame : TestHost
{
    const float LongestReplaySeconds = 1800;

    // The start screen would log in, and the end of a battle would fetch its reward.
    const string IdleStartScript = "function LuaShow() this:BaseShow(false) end\n";
    /// <summary>
    /// Closes reads this counter through require, which hands back the same table each time, so the
    /// count lasts as long as the Lua environment.
    /// </summary>
    const string CountingBattleScript = """
        local Battle = { closes = 0, current = {} }
        function Battle.finish() Battle.closes = Battle.closes + 1 end
        function Battle.isAgainstBoss() return false end
        return Battle
        """;

    readonly RunnerTables runnerTables = SampleBattles.ReadTables();

    public ReplayGame(bool isDevelopment = false)
        : base(contentFolder: SampleContent.Folder, screenSize: new(540, 960), isDevelopment: isDevelopment)
    {
        new ClientSettings
        {
            CipherKey = new('k', 32),
            CipherVector = new('v', 16),
            XorKey = "replaygames",
            Gateway = """{"real_server_info":{"game_server_url":"http://127.0.0.1:1"}}""",
        }.Install();
        runnerTables.ParsePostProcess();
        Log.Expect("_login.dat");
        LoadShell();
        LoadTables();
        LoadScripts();
        Scenes.Load(nameof(SceneMain));
        this.StepFrames(2);
    }

    public BattleViewer Viewer => BattleViewer.Instance;
    public BattleViewerUI Hud => Scenes.Find<BattleViewerUI>(includeInactive: true)!;
    public BattleLogic Battle => BattleLogCreator.Instance.battleLogic;

    /// <summary>How often the battle layer's script has been told "CloseBattle".</summary>
    public int Closes =>
        Convert.ToInt32(LuaMgr.Instance.GetLuaEnv().DoString("return require('game/Battle').closes")[0]);

    /// <summary>
    /// Slots count from 1. Allies come before enemies, and empty slots are left out.
    /// </summary>
    public IEnumerable<BattleViewerHero> Heroes =>
        from team in (int[])[Side.Ally, Side.Enemy]
        from pos in Enumerable.Range(1, BattleViewer.Slots)
        select Viewer.GetViewerHero(team, pos) into unit
        where unit != null
        select unit;

    /// <summary>Selects a battle, and has the runner play it.</summary>
    public void Fight(RunnerParameters input)
    {
        // The client's tables are held here and put back after PlayOut, so that the replay reads
        // them whatever the run leaves in GlobalInventory.
        var (player, clientTables) = (UserData.Instance, GlobalInventory.DataManager);
        (player.SelectBattleType, player.SelectBattleValue1) = (input.type, input.value1);
        (player.SelectBattleValue2, player.SelectBattleValue3) = (input.value2, input.value3);
        player.InitBattleWave(1);
        var log = input.PlayOut(runnerTables);
        GlobalInventory.DataManager = clientTables;
        // A refused log fails the test here, before Show would wait for a replay of it.
        Xunit.Assert.True(Battle.SetLogDataByServer(log));
    }

    /// <summary>Opens the battle layer on the last log, and returns once the replay runs.</summary>
    public void Show(ReplayMode mode = ReplayMode.Stored, float speed = 1)
    {
        UserData.Instance.SelectBattleMode = (int)mode;
        SceneMain.Instance!.ChangeLayer(BattleViewer.BattleLayer);
        this.Until(() => Viewer.IsPlaying);
        // Set only after the wait, so the steps up to the start of the replay run at the earlier
        // time scale.
        Time.TimeScale = speed;
    }

    public void PlayToTheEnd()
    {
        // Taken before the first wait, so that a close that comes during that wait still counts as
        // new.
        var closes = Closes;
        this.Until(() => Viewer.IsCloseWait, LongestReplaySeconds);
        // A stepped replay is left at its close wait; in the other modes the script must also have
        // been told to close.
        if (UserData.Instance.SelectBattleMode != (int)ReplayMode.Stepped)
            this.Until(() => Closes > closes);
    }

    void LoadShell()
    {
        Lang.LanguageType = SystemLanguage.English;
        Scenes.Load(GameCtrl.BootScene);
        Scenes.Find<SceneIntro>()!.SceneObject.DestroyNow();
        AddressableMgr.Initialize();
        Assets.Initialize().WaitForCompletion();
        this.Await(done => AddressableMgr.Instance.GetAssetsAsync<SpriteAtlas>("atlas", _ => done()));
    }

    void LoadTables()
    {
        GlobalInventory.DataManager = new DataManager();
        // Its creation forgets the tables, so it comes before any is loaded.
        _ = UserData.Instance;
        this.Await(DataMgr.Instance.AddLoadDataAll);
        this.Await<bool>(done => DataMgr.Instance.LoadData(complete: done));
    }

    void LoadScripts()
    {
        var lua = LuaMgr.Instance;
        lua.InitLuaEnv();
        this.Await<bool>(lua.LoadScript);
        lua.AddLuaFile("LayerStart.lua", IdleStartScript);
        lua.AddLuaFile("game/Battle.lua", CountingBattleScript);
        lua.InitGlobalEnv();
        LuaGlobal.InitLua();
    }
}
