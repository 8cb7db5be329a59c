using Ostrel.BattleLogicRunner;
using Vorlund.Engine.UI;
using BattleTables = Ostrel.BattleLogicRunner.Server.DataManager;

namespace Vorlund.DevTools;

/// <summary>Replays the battle whose parameters are pasted into a box, and writes its log as JSON.</summary>
public sealed class BattleTest : Component
{
    public InputField inputServerData = null!;
    public Text battleLogPath = null!;
    public Button battleLogButton = null!;

    // The downloaded tables, and while the server has sent none, the packaged ones that the game plays by.
    static string TableFolder =>
        Directory.Exists(Folders.Data + "/csv/") ? Folders.Data + "/csv/" : Folders.Content + "/csv/";

    readonly BattleTables dataManager = new();
    readonly Runner runner = new();

    protected override void OnCreate()
    {
        BattleHarness.InstallLogSink();
        if (!BattleHarness.Finds(TableFolder, "The tables", "the content has none"))
            return;
        dataManager.Load(TableFolder);
        (inputServerData.Placeholder as Text)?.Content = "Server Data";
        inputServerData.Text = Preferences.GetString("Server To BattleServer", "");
        // Inside the data folder, which the player chose and may write, rather than beside it in a folder of others.
        battleLogPath.Content = Path.Combine(Folders.Data, "battle_log_test.json");
        battleLogButton.OnClick.AddListener(OnClick_StartLog);
    }

    public void OnClick_StartLog()
    {
        if (inputServerData.Text.Length == 0)
            return;
        var parameters = BattleHarness.Read<RunnerParameters>(inputServerData.Text);
        BattleHarness.WriteDecoded(battleLogPath.Content, runner.Play(dataManager, parameters));
    }
}
