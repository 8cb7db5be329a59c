/*
 * Plays a single wave from a host's configuration and parameters and hands back a RunnerResult.
 * RunBattle builds the player from the parameters, configures a new battle and attaches a
 * recorder, and only then sets up the enemies and plays. Play runs either the whole simulation or
 * one step of a card battle, and ReadResult then collects the outcome from the battle, the player,
 * the recorder and the save record. The tables, the player and the error stay in fields until the
 * next run replaces them.
 */
using Ostrel.BattleLogic;
using Battle = Ostrel.BattleLogic.BattleLogic;

namespace Ostrel.BattleLogicRunner;

/// <summary>
/// Plays one wave of a battle without a client, as a server does. A run replaces the library's
/// process-wide table source, so runs must not overlap, nor share a process with the client.
/// </summary>
public sealed class Runner
{
    /// <summary>The tables and the player of the latest run.</summary>
    public Server.DataManager? dataManager;
    public UserDataManager? userDataManager;

    enum CardStep
    {
        /// <summary>
        /// The later members count on from this 1, so Round is 2, Active 3 and Skip 4. They are
        /// matched against battleParam1, so a new order would change what a host's number plays.
        /// </summary>
        Start = 1,
        Round,
        Active,
        Skip,
    }

    /// <summary>Why the latest run failed; null when it did not.</summary>
    public Exception? Error { get; private set; }

    public static string DecryptLog(string? log) => VorUtil.DecryptLog(log);

    public static BattleSaveResult FillBattleSaveLog(Battle battle, RunnerParameters param, UserDataManager userData) =>
        new SaveRecordWriter(battle, param, userData).Write();

    /// <summary>
    /// False, with an empty result, when the battle fails. A snapshot from which the player's heroes
    /// cannot be built raises its error instead.
    /// </summary>
    public bool RunBattle(RunnerConfiguration conf, RunnerParameters param, out RunnerResult result)
    {
        // Cleared first, so that an error of an earlier run does not outlast it.
        Error = null;
        GlobalInventory.DataManager = dataManager = conf.dataManager.Required();
        var player = userDataManager = new UserDataManager(param, dataManager);
        var battle = new Battle();
        var setup = new Lua2Native(player, dataManager, battle, conf.UNIT_EQUIP_MAX);
        // This stands outside the try block, so an exception here reaches the caller, with Error
        // still null.
        BuildPlayer(player, setup);
        VorUtil.PerformanceCounterEnabled = true;
        Configure(battle, player, conf);
        // The recorder learns of rounds and waves only through callbacks, so it must be registered
        // before the battle is played.
        var recorder = Record(battle, player);

        try
        {
            // From here on an exception becomes Error and a return value of false, including one
            // raised while the enemies of this type and wave are set up.
            setup.ResetSimulatorData(param.type, param.wave);
            battle.ClearLogData();
            Play(battle, param, dataManager);
        }
        catch (Exception e)
        {
            Error = e;
            result = new RunnerResult();
            Console.WriteLine("Simulator Error : " + e);
            return false;
        }

        // True means that the battle ran, not that it was won; IsWin tells that. An exception
        // while the result is read goes to the caller, as this too is outside the try block.
        result = ReadResult(battle, player, recorder);
        return true;
    }

    static void BuildPlayer(UserDataManager player, Lua2Native setup)
    {
        player.SetLua2Native(setup);
        player.InitInfoHero();
        player.InitInfoPet();
        player.InitBattleWave(player.SelectBattleWave);
    }

    static void Configure(Battle battle, UserDataManager player, RunnerConfiguration conf)
    {
        battle.SetUserData(player);
        battle.SetRandomSeed(player.param.seed);
        battle.Setting_BattleType = player.SelectBattleType;
        // The same test decides in SaveRecordWriter whether the damage is stored as the score, so
        // the mode and the record agree.
        battle.Setting_BattleMode = IsBossBattle(player.SelectBattleType) ? Battle.BossMode : Battle.NormalMode;
        battle.OnBattleResult = static (outcome, round) =>
            GlobalInventory.Log($"BattleResult [Turn : {round}] : {outcome}");
        battle.Init(conf.UNIT_EQUIP_MAX, conf.LogPath);
        battle.Setting_SpeedReduce = false;
        battle.Setting_DeckBuff = true;
    }

    /// <summary>Whether a battle is scored by the damage dealt, and so cannot be lost.</summary>
    internal static bool IsBossBattle(int type) =>
        GlobalFunction.IsBattleAbyssCave(type)
        || GlobalFunction.IsBattleGuildBoss(type)
        || GlobalFunction.IsBattleSpecialBoss(type);

    static SaveBattleLog Record(Battle battle, UserDataManager player)
    {
        // The two functions ask the player when a wave ends, not now, so the recorder sees the
        // wave that is selected at that moment.
        var recorder = new SaveBattleLog(
            battle,
            SaveBattleLog.BattleWay.Runner,
            () => player.SelectBattleWave,
            () => player.BattleWaveCount
        );
        battle.RegisterEndedRound(recorder.OnRoundEnd);
        battle.RegisterEndedBattle(recorder.OnWaveEnd);
        return recorder;
    }

    static void Play(Battle battle, RunnerParameters param, Server.DataManager tables)
    {
        if (!GlobalFunction.IsBattleDimension(param.type))
        {
            battle.SimulatorProcess(param.seed, tables.tableVersion);
            return;
        }

        // A card battle advances by one step per run. Start needs only the seed and the table
        // version, while the other steps take the earlier log from param.battleLog. A number
        // outside 1 to 4 matches no case and plays nothing.
        switch ((CardStep)param.battleParam1)
        {
            case CardStep.Start:
                battle.CardBattle_Start(param.seed, tables.tableVersion);
                break;
            case CardStep.Round:
                battle.CardBattle_Round(param.seed, param.battleLog);
                break;
            case CardStep.Active:
                // battleParam2 is the key of a DimensionBuff row, not a skill id; the skill comes
                // from that row.
                var skill = tables.RequireRow("DimensionBuff", param.battleParam2).GetIntValue("mst_skill_id");
                battle.CardBattle_Active(param.seed, param.battleLog, skill);
                break;
            case CardStep.Skip:
                battle.CardBattle_Skip(param.seed, param.battleLog);
                break;
        }
    }

    /// <summary>
    /// IsProgress and IsWin are both false after a lost battle. The "with" expression changes a
    /// copy of the last round, so ZipTime reaches the result but not the recorder's list.
    /// </summary>
    static RunnerResult ReadResult(Battle battle, UserDataManager player, SaveBattleLog recorder) =>
        new()
        {
            IsProgress = battle.CurrentBattleResult == (int)EBattleResult.Play,
            IsWin = battle.CurrentBattleResult == (int)EBattleResult.Win,
            BattleLog = player.GetBattleWaveBattleLog(player.SelectBattleWave),
            ResultDamage = battle.GetResultDamage(),
            ResultHealth = battle.GetResultHealth(),
            ResultLevel = battle.GetResultLevel(),
            ResultPowerAlly = battle.GetSendPlayLogTotalPower(Side.Ally),
            ResultPowerEnemy = battle.GetSendPlayLogTotalPower(Side.Enemy),
            SaveResult = FillBattleSaveLog(battle, player.param, player),
            LastRoundResult = recorder.GetLastRoundResult() with { ZipTime = VorUtil.PerformanceCounter },
        };
}
