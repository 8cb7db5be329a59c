/*
 * Logs a line at start, then constructs a DataManager and discards it, so a load failure surfaces
 * right after that line.
 */
namespace Vorlund.DevTools;

/// <summary>Shows that the battle runner's library loads.</summary>
public sealed class TestMono : Component
{
    protected override void OnStart()
    {
        BattleHarness.InstallLogSink();
        Log.Info(
            "[Reading]Ostrel.BattleLogicRunner.Server.DataManager server=new Ostrel.BattleLogicRunner.Server.DataManager();"
        );
        _ = new Ostrel.BattleLogicRunner.Server.DataManager();
    }
}
