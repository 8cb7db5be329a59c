/*
 * Runs once at the start: the text in EncryptedBattleData is deciphered, kept in
 * DecryptedBattleData and logged, and an empty input leaves the result as it was.
 */
using Ostrel.BattleLogicRunner;

namespace Vorlund.DevTools;

/// <summary>Deciphers one stored battle log into the engine's log.</summary>
public sealed class DecryptBattle : Component
{
    public string EncryptedBattleData = "";
    public string DecryptedBattleData = "";

    protected override void OnStart()
    {
        BattleHarness.InstallLogSink();
        if (string.IsNullOrEmpty(EncryptedBattleData))
            return;
        DecryptedBattleData = Runner.DecryptLog(EncryptedBattleData);
        Log.Info(DecryptedBattleData);
    }
}
