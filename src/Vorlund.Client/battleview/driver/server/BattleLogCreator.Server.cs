using Newtonsoft.Json;

namespace Vorlund.Client;

public sealed partial class BattleLogCreator
{
    string[] _multipleBattleLogs = [];
    string? _battleLogId;

    /// <summary>The request of the last battle, unless that was played on this device.</summary>
    public NetworkBattleLogic? networkBattleLogic { get; private set; }

    /// <summary>The transaction id of the last battle that a server played.</summary>
    public string? GetBattleLogId() => _battleLogId;

    /// <summary>Has a server play the selected battle, and loads its log, or that of its first wave.</summary>
    public void StartSimulator(Action<bool>? callback, string? path, int parameter = 0)
    {
        _multipleBattleLogs = [];
        battleLogic.ClearLogData();
        networkBattleLogic = new NetworkBattleLogic();
        networkBattleLogic.RunNetworkBattle(
            (succeeded, result) => callback?.Invoke(succeeded && result.Code == 0 && TryKeep(result)),
            path,
            parameter
        );
    }

    /// <summary>Loads one wave of a reply that had several. Any other number changes nothing.</summary>
    public void SelectMultipleBattleLog(int wave)
    {
        if (wave >= 1 && wave <= _multipleBattleLogs.Length)
            battleLogic.SetLogData(_multipleBattleLogs[wave - 1], is_compress: true);
    }

    /// <summary>
    /// Tells the guild service that the boss battle is over, and takes its reward. Given <paramref name="failed"/>, a
    /// failure of the guild service calls it with its code in place of the callback, so that a save that got no answer
    /// can be told apart from a refusal (<see cref="GuildMgr.IsUnanswered"/>) and sent again.
    /// </summary>
    public void GuildBattleSave(Action<bool>? callback, Action<int>? failed = null) =>
        GuildMgr.Instance.BossBattleEnd(
            Player.SelectBattleValue4,
            JsonConvert.SerializeObject(new { battleLogIds = new[] { _battleLogId ?? "" } }),
            (reward, _) =>
                NetworkMgr.Instance.AddHandlerPool(
                    "BossBattleEnd",
                    reward,
                    _ => callback?.Invoke(true),
                    _ => callback?.Invoke(false)
                ),
            (code, message) =>
            {
                Log.Error($"BossBattleEnd Error {code}: {message}");
                if (failed is not null)
                    failed(code);
                else
                    callback?.Invoke(false);
            }
        );

    /// <summary>Keeps a played battle, unless one of its logs cannot be read: then it keeps nothing.</summary>
    bool TryKeep(NetworkBattleResult result)
    {
        if (!Array.TrueForAll(result.BattleLogList, CanRead))
        {
            Log.Error($"The server's log of battle {result.TransId} cannot be read.");
            return false;
        }
        Keep(result);
        return true;
    }

    static bool CanRead(string log)
    {
        try
        {
            return BattleLogic.IsBattleLog(NetworkBattleLogic.DecryptLog(log));
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException)
        {
            return false;
        }
    }

    void Keep(NetworkBattleResult result)
    {
        var selectedWave = Player.SelectBattleWave;
        _battleLogId = result.TransId;
        Player.SetBattleWaveBattleLogId(selectedWave, result.TransId);
        Player.SetBattleWaveBattleToken(selectedWave, result.BattleToken);
        if (result.BattleLogList is [var onlyLog])
        {
            battleLogic.SetLogData(onlyLog, is_compress: true);
            StoreLog(selectedWave, onlyLog);
            return;
        }

        _multipleBattleLogs = result.BattleLogList;
        SelectMultipleBattleLog(1);
        foreach (var (wave, log) in _multipleBattleLogs.Numbered())
            StoreLog(wave, log);
    }

    static void StoreLog(int wave, string log) => Player.Record("BattleLog", 0, wave).Put("user_battle_log", log);
}
