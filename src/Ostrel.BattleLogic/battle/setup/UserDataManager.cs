namespace Ostrel.BattleLogic;

/// <summary>
/// The player as one battle sees them: the selection, the snapshot, the heroes and the pet built
/// from it, and each wave's log and powers once it is played.
/// </summary>
public sealed partial class UserDataManager(RunnerParameters runnerParam, IDataManager dataMgr)
{
    string[] _battleClearLog = [];
    long[,] _battleClearPower1 = new long[Side.Count, 0];

    // Shared with the creator and fixed when the player's side is made, so a battle reads one selection throughout.
    public RunnerParameters param { get; } = runnerParam;
    public IDataManager DataMgr { get; } = dataMgr;

    public long Usid => unchecked((long)param.userId);
    public long[] HeroUnique => param.heroUnique!;
    public int SelectBattleType => param.type;
    public int SelectBattleWave => param.wave;
    public long SelectBattleValue1 => param.value1;
    public long SelectBattleValue2 => param.value2;
    public long SelectBattleValue3 => param.value3;
    public int BattleWaveCount => param.waveCount;
    public int MonsterGroupId => param.monsterGroupId;
    public UserProfile UserProfile => param.userData!;

    EBattleType BattleType => (EBattleType)param.type;
    UserProfile Profile => param.userData.Required();

    /// <summary>Makes empty slots for the waves 1 to <paramref name="max"/>. Other waves are not kept.</summary>
    public void InitBattleWave(int max)
    {
        _battleClearLog = [.. Enumerable.Repeat("", max)];
        _battleClearPower1 = new long[Side.Count, max];
    }

    public void SetBattleWaveBattleLog(int num, string log)
    {
        if (HasWave(num))
            _battleClearLog[num - 1] = log;
    }

    public string GetBattleWaveBattleLog(int num) => HasWave(num) ? _battleClearLog[num - 1] : "";

    public void SetBattleWaveBattlePower(int team, int battle_wave, long power)
    {
        if (HasWave(battle_wave))
            _battleClearPower1[team - 1, battle_wave - 1] = power;
    }

    public long GetBattleWaveBattlePower(int team, int battle_wave) =>
        HasWave(battle_wave) ? _battleClearPower1[team - 1, battle_wave - 1] : 0;

    bool HasWave(int wave) => wave >= 1 && wave <= _battleClearLog.Length;
}
