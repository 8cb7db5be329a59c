using System.Text;
using System.Text.Json;

namespace Ostrel.BattleLogic;

// Keeps a finished log in its transport form, and reads the results back from it.
public sealed partial class BattleLogic
{
    const int ResultRowFields = 15;
    const int UnitRowFields = 16;
    const int PetRowFields = 6;
    const int PhaseField = 2;
    const int HealthField = 4;
    const int DamageReceivedField = 10;
    const int HealingReceivedField = 12;

    string? _battleLog;

    public int LogResultCode { get; set; }
    public int LogResultRound { get; set; }
    public long LogResultUsid { get; set; }
    public int LogResultBattleType { get; set; }
    public int LogResultBattleWave { get; set; }

    // 64-bit, as the log writes them: an arena's first value is the opponent's user id.
    public long LogResultBattleValue1 { get; set; }
    public long LogResultBattleValue2 { get; set; }
    public long LogResultBattleValue3 { get; set; }

    /// <summary>The result rows of the stored log.</summary>
    public Dictionary<(int Team, int Position), long[]> LogResultValueData { get; } = [];

    /// <summary>The starting rows of the stored log's heroes.</summary>
    public Dictionary<(int Team, int Position), long[]> LogResultHeroData { get; } = [];

    /// <summary>The starting rows of the stored log's pets.</summary>
    public Dictionary<(int Team, int Position), long[]> LogResultPetData { get; } = [];

    bool IsSpecialBoss => GlobalFunction.IsBattleSpecialBoss(Setting_BattleType);

    /// <summary>Stores a log, given as JSON or, with <paramref name="is_compress"/>, in its transport form.</summary>
    public void SetLogData(string battle_log, bool is_compress)
    {
        var stored = _battleLog = is_compress ? battle_log : VorUtil.AesEncrypt(VorUtil.ZipCompress(battle_log));
        SetLogResultData(is_compress ? GetLogData() : battle_log);
        HandOver(stored);
    }

    /// <summary>
    /// Stores the log that this battle has written, as <see cref="SetLogData"/> does, and returns its JSON when asked.
    /// The log goes to the compressor in the UTF-8 in which it was written.
    /// </summary>
    string? StoreWrittenLog(bool returnJson = false)
    {
        var utf8 = _log.ToUtf8Json();
        var json = returnJson ? Encoding.UTF8.GetString(utf8) : null;
        var stored = _battleLog = VorUtil.AesEncrypt(VorUtil.ZipCompress(utf8));
        SetLogResultData(_log.ToResultJson());
        HandOver(stored);
        return json;
    }

    // The player's record of the wave keeps the log and both sides' power.
    void HandOver(string storedLog)
    {
        var wave = userData.SelectBattleWave;
        userData.SetBattleWaveBattleLog(wave, storedLog);
        userData.SetBattleWaveBattlePower(Side.Ally, wave, GetPower(_allyHero));
        userData.SetBattleWaveBattlePower(Side.Enemy, wave, GetPower(_enemyHero));
    }

    public void ClearLogData() => SetLogData("", is_compress: false);

    /// <summary>The stored log as JSON; empty when none is stored, as when its text is empty.</summary>
    public string GetLogData() => IsLogData() ? VorUtil.DecryptLog(_battleLog) : "";

    public bool IsLogData() => !string.IsNullOrEmpty(_battleLog);

    /// <summary>Stores a log that came in transport form; false when it cannot be read.</summary>
    public bool SetLogDataByServer(string battle_log)
    {
        string json;
        try
        {
            json = VorUtil.ZipDecompress(VorUtil.AesDecrypt(battle_log));
        }
        catch (Exception error)
        {
            GlobalInventory.Log($"The server's battle log cannot be read: {error.Message}");
            return false;
        }
        if (!IsBattleLog(json))
        {
            GlobalInventory.Log("The server's battle log cannot be read: it is no battle log.");
            return false;
        }
        SetLogData(json, is_compress: false);
        return true;
    }

    /// <summary>Whether a text is a battle log whose results can be read whole.</summary>
    public static bool IsBattleLog(string? json) => new BattleLogic().TryReadResults(json);

    /// <summary>Fills the read-back values as far as the document can be read.</summary>
    public void SetLogResultData(string? json_str) => TryReadResults(json_str);

    bool TryReadResults(string? json)
    {
        ClearResults();
        if (string.IsNullOrEmpty(json))
            return false;
        try
        {
            using var document = JsonDocument.Parse(json);
            ReadResults(document.RootElement);
            return true;
        }
        catch (Exception error)
            when (error
                    is JsonException
                        or KeyNotFoundException
                        or InvalidOperationException
                        or FormatException
                        or ArgumentException
            )
        {
            // What was read before the fault stays.
            return false;
        }
    }

    public long GetLogResultValueData(int team, int pos, int i) => FieldOf(LogResultValueData, team, pos, i);

    public long GetLogResultHeroData(int team, int pos, int i) => FieldOf(LogResultHeroData, team, pos, i);

    public long GetLogResultPetData(int team, int pos, int i) => FieldOf(LogResultPetData, team, pos, i);

    public void SetLogResultValueData(int team, int pos, int i, long value)
    {
        if (TryGetRow(LogResultValueData, team, pos, i, out var row))
            row[i] = value;
    }

    // Scripts read these by field number: a field that the row lacks is as absent as a row that is not there.
    static long FieldOf(Dictionary<(int, int), long[]> rows, int team, int pos, int i) =>
        TryGetRow(rows, team, pos, i, out var row) ? row[i] : 0;

    static bool TryGetRow(Dictionary<(int, int), long[]> rows, int team, int pos, int i, out long[] row) =>
        rows.TryGetValue((team, pos), out row!) && (uint)i < (uint)row.Length;

    /// <summary>The phase that the boss reached: counted from 1, but from 0 for the special boss.</summary>
    public long GetResultLevel() => GetResultLevel(IsSpecialBoss);

    /// <summary>The same, by the rules of the special boss or not, whatever type this battle was set up with.</summary>
    public long GetResultLevel(bool specialBoss)
    {
        var phase = 0;
        for (var slot = 1; slot <= UnitEquipMax && phase <= 0; slot++)
            phase = (int)GetLogResultValueData(Side.Enemy, slot, PhaseField);
        return specialBoss ? phase : phase + 1L;
    }

    /// <summary>The damage that the enemy side took; what a special boss healed does not count.</summary>
    public long GetResultDamage() => GetResultDamage(IsSpecialBoss);

    /// <summary>The same, by the rules of the special boss or not, whatever type this battle was set up with.</summary>
    public long GetResultDamage(bool specialBoss)
    {
        long damage = 0;
        for (var slot = 1; slot <= UnitEquipMax; slot++)
        {
            damage += GetLogResultValueData(Side.Enemy, slot, DamageReceivedField);
            if (specialBoss)
                damage -= GetLogResultValueData(Side.Enemy, slot, HealingReceivedField);
        }
        return damage;
    }

    /// <summary>The health of the first enemy that has any left.</summary>
    public long GetResultHealth()
    {
        long health = 0;
        for (var slot = 1; slot <= UnitEquipMax && health <= 0; slot++)
            health += GetLogResultValueData(Side.Enemy, slot, HealthField);
        return health;
    }

    void ClearResults()
    {
        LogResultCode = LogResultRound = LogResultBattleType = LogResultBattleWave = 0;
        LogResultBattleValue1 = LogResultBattleValue2 = LogResultBattleValue3 = 0;
        LogResultUsid = 0;
        LogResultValueData.Clear();
        LogResultHeroData.Clear();
        LogResultPetData.Clear();
    }

    void ReadResults(JsonElement log)
    {
        var result = log.GetProperty("battle_result");
        // A card battle that is still going has no result yet.
        if (!result.TryGetProperty("result", out var code))
            return;
        LogResultCode = code.GetInt32();
        LogResultRound = log.GetProperty("battle_data").GetArrayLength();
        ReadRows(result.GetProperty("result_unit_info"), LogResultValueData, ResultRowFields, mustBeWhole: true);
        ReadRows(log.GetProperty("first_unit_info"), LogResultHeroData, UnitRowFields, mustBeWhole: false);
        if (log.TryGetProperty("first_pet_info", out var pets))
            ReadRows(pets, LogResultPetData, PetRowFields, mustBeWhole: false);
        // The section is read only when it names the user: a quick simulation writes none, and a server's log may
        // leave it out, without the log being any less whole.
        if (
            log.TryGetProperty("common_info", out var common)
            && common.ValueKind == JsonValueKind.Object
            && common.TryGetProperty("usid", out _)
        )
            ReadCommonInfo(common);
    }

    void ReadCommonInfo(JsonElement common)
    {
        LogResultUsid = common.GetProperty("usid").GetInt64();
        LogResultBattleType = common.GetProperty("BattleType").GetInt32();
        LogResultBattleWave = common.GetProperty("BattleWave").GetInt32();
        LogResultBattleValue1 = common.GetProperty("BattleValue1").GetInt64();
        LogResultBattleValue2 = common.GetProperty("BattleValue2").GetInt64();
        LogResultBattleValue3 = common.GetProperty("BattleValue3").GetInt64();
    }

    static void ReadRows(JsonElement rows, Dictionary<(int, int), long[]> into, int width, bool mustBeWhole)
    {
        foreach (var row in rows.EnumerateArray())
        {
            var fields = Array.ConvertAll(row.ToString().Split(','), LogRow.ParseLong);
            if (mustBeWhole && fields.Length < width)
                throw new FormatException($"The row \"{row}\" has fewer than {width} fields.");
            Array.Resize(ref fields, width);
            into[((int)fields[0], (int)fields[1])] = fields;
        }
    }
}
