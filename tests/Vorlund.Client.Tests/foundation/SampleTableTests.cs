/*
 * Plays sample battles with two sets of tables and compares their logs, and checks that a language
 * change survives a restart. In the battle test the client host and the runner's parser each load
 * the sample content, and Play then runs the same battle logic on either. The language test starts
 * two hosts one after the other on the same data folder.
 */
using System.Text.Json;
using Battle = Ostrel.BattleLogic.BattleLogic;
using RunnerTables = Ostrel.BattleLogicRunner.Server.DataManager;

namespace Vorlund.Client.Tests;

public sealed class SampleTableTests
{
    [Theory]
    [InlineData("stage")]
    [InlineData("full")]
    [InlineData("arena")]
    [InlineData("boss")]
    public void The_client_and_the_runner_play_the_same_battle(string battle)
    {
        using var game = new TablesHost(contentFolder: SampleContent.Folder);
        Assert.True(game.LoadAll(), DataMgr.Instance.ErrorTitle);
        var runnerTables = new RunnerTables();
        // Each table is named by its file name without the extension. ParsePostProcess follows
        // once all files are parsed.
        foreach (var file in Directory.GetFiles(Repository.PathOf("sample/content/csv"), "*.csv"))
            runnerTables.ParseProcess(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        runnerTables.ParsePostProcess();

        var onClient = Play(battle, new DataManager());

        // Two empty logs would also be equal, so the length shows that a battle really took place.
        Assert.True(onClient.Length > 1000);
        Assert.Equal(Play(battle, runnerTables), onClient);
    }

    [Fact]
    public void A_new_language_shows_at_once_and_after_a_restart()
    {
        // Declared outside the first host's block, so the folder and the language saved in it are
        // still there for the second host.
        using var data = new TemporaryFolder();
        using (var game = new TablesHost(data.Path, SampleContent.Folder))
        {
            game.Log.Expect("Gateway json is null");
            game.LoadAll();
            // 172800 seconds are 2 * 86400, exactly two days.
            Assert.Equal("2 days", VorUtil.ConvertTimeToAuto(172800));

            game.Await(done => Lang.SaveLanguage(SystemLanguage.Korean, done));
            Assert.Equal("2일", VorUtil.ConvertTimeToAuto(172800));
        }

        using var restarted = new TablesHost(data.Path, SampleContent.Folder);
        // The saved language is read before the tables are loaded, in contrast to the first host,
        // which starts without one.
        Lang.LoadLanguage();
        restarted.LoadAll();
        Assert.Equal("2일", VorUtil.ConvertTimeToAuto(172800));
    }

    /// <summary>
    /// Runs one recorded battle to its end and returns its log. The tables go into the global
    /// GlobalInventory as well as into the objects made here, so two plays must follow each other
    /// and not overlap. Type, wave and seed come from the file, which gives both plays the same
    /// input.
    /// </summary>
    static string Play(string name, IDataManager tables)
    {
        GlobalInventory.DataManager = tables;
        // System.Text.Json skips public fields unless IncludeFields is set.
        var input = JsonSerializer.Deserialize<RunnerParameters>(
            File.ReadAllText(Repository.PathOf($"sample/battles/{name}.json")),
            new JsonSerializerOptions { IncludeFields = true }
        )!;
        var player = new UserDataManager(input, tables);
        var battle = new Battle { Setting_BattleType = input.type };
        battle.Init(GameConfig.UNIT_EQUIP_MAX, "");
        battle.SetUserData(player);
        // The bridge needs the player, the tables and the battle, and is attached to the player
        // before the heroes and pets are set up.
        var setup = player.Lua2Native = new Lua2Native(player, tables, battle);
        player.InitInfoHero();
        player.InitInfoPet();
        setup.ResetSimulatorData(input.type, input.wave);
        battle.SimulatorProcess(input.seed, "");
        return battle.GetLogData();
    }
}
