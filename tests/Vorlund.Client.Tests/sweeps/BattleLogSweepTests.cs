/*
 * Fights a sample battle in a replay game, takes the log it leaves and feeds each mutation of that
 * log to two readers. One theory sends it compressed and encrypted through the server's path, the
 * other hands the plain JSON to the replay viewer and runs frames. Both gather faults in a list
 * and assert once after the loop, so one run names all the cases that fail. The game lives through
 * the whole sweep, so each case first clears or marks what the one before it left.
 */
using Ostrel.BattleLogic;

namespace Vorlund.Client.Tests;

/// <summary>
/// Every member of real battle logs, spoilt in every way, through each reader of a log: each ends plainly, with the
/// log read leniently or refused whole, and never with an exception past its guard or a refused log kept.
/// </summary>
public sealed class BattleLogSweepTests : IDisposable
{
    static readonly string[] Battles = ["stage", "boss", "full"];

    readonly ReplayGame game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Logs => [.. Battles];

    [Theory]
    [MemberData(nameof(Logs))]
    public void A_spoilt_log_from_the_server_is_refused_whole_or_read(string battle)
    {
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(LogOf(battle)))
        {
            var battleLogic = game.Battle;
            // Without this, the log of the fight or of the previous case would still be held, and
            // a proper refusal would read as "refused, but kept".
            battleLogic.ClearLogData();
            var sent = Ostrel.BattleLogic.VorUtil.AesEncrypt(Ostrel.BattleLogic.VorUtil.ZipCompress(json))!;
            var seen = Outcome(() =>
            {
                var taken = battleLogic.SetLogDataByServer(sent);
                // No verdict is written down per case: IsBattleLog judges the plain JSON, and the
                // server's path must agree with it after undoing the encryption and compression.
                if (taken != BattleLogic.IsBattleLog(json))
                    return "taken by one reader and refused by the other";
                return !taken && battleLogic.GetLogData().Length > 0 ? "refused, but kept" : null;
            });
            if (seen != null)
                faults.Add($"{name}: {seen}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Logs))]
    public void A_spoilt_log_is_loaded_into_the_replay_leniently_or_refused_whole(string battle)
    {
        var log = LogOf(battle);
        game.Show(ReplayMode.Stepped);
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(log))
        {
            var logged = game.Log.Entries.Count;
            var seen = Outcome(() =>
            {
                game.Battle.SetLogData(json, is_compress: false);
                if (!game.Viewer.IsBattleDataLoad())
                    return game.Viewer.Turns.Count > 0 ? "refused, but its turns kept" : null;
                game.Viewer.ViewerLoading();
                return null;
            });
            // What goes wrong in these frames is looked for in the game's log, since Outcome has
            // already returned.
            game.StepFrames(2);
            foreach (var entry in game.Log.Entries.Skip(logged).Where(entry => entry.IsError))
            {
                // Only a logged exception is a fault; a plain error is a lenient reader's
                // complaint. An earlier fault from Outcome is kept, and each error is excused
                // either way.
                seen ??= entry.Level == LogLevel.Exception ? entry.Message : null;
                game.Log.Excuse(entry);
            }
            if (seen != null)
                faults.Add($"{name}: {seen}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    string LogOf(string battle)
    {
        game.Fight(SampleBattles.Read(battle));
        return game.Battle.GetLogData();
    }

    static string? Outcome(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (Exception failure)
        {
            return $"{failure.GetType().Name}: {failure.Message}";
        }
    }
}
