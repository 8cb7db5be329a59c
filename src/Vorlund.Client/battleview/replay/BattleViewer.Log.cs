/*
 * Reads a battle's JSON log into flat lists and dictionaries that the rest of the viewer queries
 * by team, position and stat. LoadLog empties the collections, parses the text and lets ReadLog
 * fill them: header values first, then turns, starting stats and account bonuses. Turns from all
 * rounds form one list, and _currentDataIndex, which loading leaves alone, marks the place in it.
 */
using System.Text.Json;

namespace Vorlund.Client;

// Loading the battle log, and what others read from it.
public sealed partial class BattleViewer
{
    static readonly (string Key, int Team)[] LogSides = [("ally", Side.Ally), ("enemy", Side.Enemy)];

    public int BattleDataType;
    public int BattleDataMode;
    public int BattleDataSeed;
    public readonly Dictionary<int, Dictionary<int, int>> battleTalent = [];
    public readonly Dictionary<int, Dictionary<int, int>> battleNoaGrowth = [];

    readonly List<BattleViewerTurnData> _listTurnData = [];
    readonly List<BattleViewerStatData> _listStatInfo = [];
    readonly List<BattleViewerStatData> _listStatBase = [];
    JsonElement _battleDataJson;
    long first_power1;
    long first_power2;

    public int GetStatInfoCount => _listStatInfo.Count;

    internal IReadOnlyList<BattleViewerTurnData> Turns => _listTurnData;

    /// <summary>Loads the battle's current log. The turn index stays, so that a log that has grown plays on.</summary>
    public bool IsBattleDataLoad() => LoadLog(Battle.IsLogData() ? Battle.GetLogData() : "");

    /// <summary>
    /// Any team other than Side.Ally gets the enemy's power.
    /// </summary>
    public long GetBattleLogPower(int team) => team == Side.Ally ? first_power1 : first_power2;

    public double GetInfoStat(int team, int pos, int stat) => FindStat(_listStatInfo, team, pos, stat);

    public double GetBaseStat(int team, int pos, int stat) => FindStat(_listStatBase, team, pos, stat);

    /// <summary>
    /// The index is one ahead of the turn it reads: 3 gives the third entry, and 0 gives no turn
    /// and so the value 0.
    /// </summary>
    public double GetTurnStat(int team, int pos, int stat) =>
        _listTurnData.ElementAtOrDefault(_currentDataIndex - 1) is { } turn
            ? FindStat(turn.list_stat, team, pos, stat)
            : 0;

    internal bool LoadLog(string? text)
    {
        ForgetLog();
        if (LogJson.ParseObject(text) is not { } log)
            return false;
        try
        {
            // Rows may already have been added when reading fails, hence the second ForgetLog
            // below. Exceptions that IsUnreadable does not recognise go on to the caller.
            ReadLog(log);
            return true;
        }
        catch (Exception failure) when (LogJson.IsUnreadable(failure))
        {
            // Refused whole, the log is reported as an error instead of halting the replay's start.
            ForgetLog();
            _battleDataJson = default;
            return false;
        }
    }

    void ReadLog(JsonElement log)
    {
        _battleDataJson = log;
        // An absent header member counts as 0, whereas one of the wrong JSON type throws and has
        // the log refused.
        BattleDataType = log.Member("battle_type")?.GetInt32() ?? 0;
        BattleDataMode = log.Member("battle_mode")?.GetInt32() ?? 0;
        BattleDataSeed = log.Member("battle_seed")?.GetInt32() ?? 0;
        first_power1 = log.Member("first_power_ally")?.GetInt64() ?? 0;
        first_power2 = log.Member("first_power_enemy")?.GetInt64() ?? 0;
        ReadTurns(log);
        _listStatInfo.AddRange(StatRows(log.Elements("first_unit_stat")));
        _listStatBase.AddRange(StatRows(log.Elements("first_unit_base")));
        foreach (var (key, team) in LogSides)
            ReadAccountBonuses(log, key, team);
    }

    /// <summary>
    /// The result is 0 for a missing row as well as for a stat index out of range, so callers
    /// cannot tell these from a real 0.
    /// </summary>
    static double FindStat(List<BattleViewerStatData> rows, int team, int pos, int stat) =>
        rows.Find(row => row.team == team && row.pos == pos)?.stats.ElementAtOrDefault(stat) ?? 0;

    /// <summary>
    /// The rows are built only when AddRange runs through them, which happens inside LoadLog's try
    /// block.
    /// </summary>
    static IEnumerable<BattleViewerStatData> StatRows(IEnumerable<JsonElement> texts) =>
        texts.Select(text => new BattleViewerStatData(text));

    void ForgetLog()
    {
        _listTurnData.Clear();
        _listStatInfo.Clear();
        _listStatBase.Clear();
        battleTalent.Clear();
        battleNoaGrowth.Clear();
    }

    void ReadTurns(JsonElement log)
    {
        // A log without its rounds is no battle, even when its other members are there.
        var rounds = log.Member("battle_data") ?? throw new KeyNotFoundException("The log has no \"battle_data\".");
        // Rounds count from 1 and turns start again at 1 in each. With rounds of three and two
        // turns, the fourth entry is round 2, turn 1.
        foreach (var (round, roundToken) in rounds.EnumerateArray().Index())
        foreach (var (turn, turnToken) in roundToken.Elements("round_data").Index())
            _listTurnData.Add(new(turnToken, round + 1, turn + 1));
        // Stats are matched to turns by their place in the whole list, not by round. Zip ends with
        // the shorter side, so turns beyond it keep no stats from here and read as 0.
        foreach (var (turn, stats) in _listTurnData.Zip(log.Elements("stat_data")))
            turn.list_stat.AddRange(StatRows(stats.EnumerateArray()));
    }

    void ReadAccountBonuses(JsonElement log, string side, int team)
    {
        // Kinds count from 1 but the array from 0: the values 5, 0, 2 become 1 to 5, 2 to 0 and 3
        // to 2. A side missing from the log gets no entry for its team, so a lookup must allow for
        // that.
        if (log.Member("data_talent")?.Member(side) is { } talents)
            battleTalent[team] = Enumerable
                .Range(1, 3)
                .ToDictionary(kind => kind, kind => LogJson.IntOrZero(talents, kind - 1));
        if (log.Member("data_noa_growth") is not { } growth || growth.Member(side) == null)
            return;
        var levels = battleNoaGrowth[team] = [];
        // Each row is a key and its value, and for a repeated key the last row wins.
        foreach (var row in growth.Rows(side))
            levels[row.IntOrZero(0)] = row.IntOrZero(1);
    }
}
