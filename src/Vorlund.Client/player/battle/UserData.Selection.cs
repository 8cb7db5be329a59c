namespace Vorlund.Client;

public sealed partial class UserData
{
    // Whole 64-bit numbers: a value may be an id beyond the precision of a double.
    long _battleValue1;
    long _battleValue2;
    long _battleValue3;
    BattleWave[]? waves;
    int _battleTryCount;

    public int SelectBattleMode { get; set; }
    public int SelectBattleReplayType { get; set; }
    public long SelectBattleID { get; set; }
    public long SelectReplayBattleID { get; set; }

    /// <summary>An <see cref="EBattleType"/>; 0 while nothing is selected.</summary>
    public int SelectBattleType { get; set; }

    /// <summary>The wave being played, from 1.</summary>
    public int SelectBattleWave { get; set; } = 1;

    /// <summary>The four values mean something else for each battle type.</summary>
    public long SelectBattleValue1
    {
        get => _battleValue1;
        set => _battleValue1 = value;
    }

    public long SelectBattleValue2
    {
        get => _battleValue2;
        set => _battleValue2 = value;
    }

    public long SelectBattleValue3
    {
        get => _battleValue3;
        set => _battleValue3 = value;
    }

    public string SelectBattleValue4 { get; set; } = "";
    public int SelectBattleField { get; set; } = 1;
    public bool SelectBattleReadyOnlyDeckSaveMode { get; set; }

    public void InitBattleWave(int count)
    {
        waves = [.. Enumerable.Range(0, count).Select(_ => new BattleWave())];
        _battleTryCount = 0;
    }

    public int NextBattleTryCount() => ++_battleTryCount;

    public int GetBattleWaveCount() => waves?.Length ?? 1;

    /// <summary>Whether the battle has more than one wave.</summary>
    public bool IsBattleWave() => GetBattleWaveCount() > 1;

    public void SetBattleWaveClear(int wave) => Wave(wave)?.IsCleared = true;

    /// <summary>Whether a wave is cleared; for 0, whether all are.</summary>
    public bool GetBattleWaveClear(int wave) =>
        waves is not null
        && wave switch
        {
            < 0 => true,
            0 => waves.All(each => each.IsCleared),
            _ => Wave(wave) is { IsCleared: true },
        };

    public int GetBattleWaveClearCount() => waves?.Count(wave => wave.IsCleared) ?? 0;

    /// <summary>The first wave not yet cleared, or 1.</summary>
    public int GetBattleWaveVoid() => Math.Max(1, Array.FindIndex(waves ?? [], wave => !wave.IsCleared) + 1);

    public void SetBattleWaveBattleLogId(int wave, string? log_id) => Wave(wave)?.LogId = log_id;

    public void SetBattleWaveBattleToken(int wave, string? token) => Wave(wave)?.Token = token;

    public void SetBattleWaveBattleLog(int wave, string? log) => Wave(wave)?.Log = log;

    public string? GetBattleWaveBattleLogId(int wave) => Wave(wave) is { } known ? known.LogId : "";

    public string? GetBattleWaveBattleToken(int wave) => Wave(wave) is { } known ? known.Token : "";

    public string? GetBattleWaveBattleLog(int wave) => Wave(wave) is { } known ? known.Log : "";

    public void SetBattleWaveBattlePower(int side, int wave, long power) => Wave(wave)?.Powers[side - 1] = power;

    public long GetBattleWaveBattlePower(int side, int wave) => Wave(wave)?.Powers[side - 1] ?? 0;

    /// <summary>Keeps the ids of a played wave on the device, so that a battle of several waves survives a restart.</summary>
    public void SetSaveBattleWave(int wave, string? log_id, string? token)
    {
        if (!IsBattleWave())
            return;
        _userDataJson[LogIdKey(wave)] = log_id;
        _userDataJson[TokenKey(wave)] = token;
    }

    public string GetSaveBattleWaveLogId(int wave) => _userDataJson.Read(LogIdKey(wave), "");

    public string GetSaveBattleWaveToken(int wave) => _userDataJson.Read(TokenKey(wave), "");

    public bool IsSaveBattleWave() =>
        IsBattleWave()
        && UpTo(GetBattleWaveCount())
            .Any(wave => GetSaveBattleWaveLogId(wave) != "" && GetSaveBattleWaveToken(wave) != "");

    public void ClearSaveBattleWave() => UpTo(GetBattleWaveCount()).ForEach(wave => SetSaveBattleWave(wave, "", ""));

    static string LogIdKey(int wave) => $"battle_log_id_wave_{wave}";

    static string TokenKey(int wave) => $"battle_token_wave_{wave}";

    /// <summary>The numbers from 1, as waves, positions and slots are counted.</summary>
    static IEnumerable<int> UpTo(int last) => Enumerable.Range(1, Math.Max(0, last));

    BattleWave? Wave(int number) => waves?.ElementAtOrDefault(number - 1);

    int OrSelected(int battleType) => battleType == 0 ? SelectBattleType : battleType;
}
