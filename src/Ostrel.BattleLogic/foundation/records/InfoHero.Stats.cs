/*
 * Holds the hero's base stats, the per-stage multipliers of a boss that grows, and the health and
 * energy carried between battles. SetStatRateData loads one array per multiplier and StatRateIndex
 * picks the entry that all of them read, so moving the stage changes what GetBaseStat returns
 * without touching the stored stats. GetPower builds on those staged values. Cloning shares the
 * stage arrays but gives the copy its own base stats through DetachStats.
 */
namespace Ostrel.BattleLogic;

public sealed partial class InfoHero
{
    const double HealthPerPower = 6;

    EncValue[] _listBaseStat = new EncValue[(int)EStat.StatMax];

    // One entry for each stage of a boss that grows during a battle. They are replaced and never
    // changed, so a clone can share them.
    EncValue[] _statRateAttack = [];
    EncValue[] _statRateDefend = [];
    EncValue[] _statRateHealth = [];
    EncValue[] _statRateSpeed = [];
    EncValue[] _statHealth = [];
    EncValue[] _damageRate = [];

    EncValue _statRateEnable;
    EncValue _statRateIndex;
    EncValue _remainType = CarriedState.AsShares;
    EncValue _remainHealth = CarriedState.None;
    EncValue _remainEnergy = CarriedState.None;

    public bool StatRateEnable => _statRateEnable;

    public int StatRateIndex
    {
        get => _statRateIndex;
        // Capped at the last stage: with three stages, 5 is stored as 2. With no stages loaded the
        // cap is 0.
        set => _statRateIndex = Math.Min(value, LastStage);
    }

    /// <summary>
    /// Also true when no stages are loaded, since index 0 then equals LastStage.
    /// </summary>
    public bool IsMaxStatRate => _statRateIndex >= LastStage;
    public float StatRateAttack => AtStage(_statRateAttack);
    public float StatRateDefend => AtStage(_statRateDefend);
    public float StatRateHealth => AtStage(_statRateHealth);
    public float StatRateSpeed => AtStage(_statRateSpeed);
    public float StatHealth => AtStage(_statHealth);
    public float DamageRate => AtStage(_damageRate);

    /// <summary>1 when carried health and energy are shares of their maxima; otherwise they are amounts.</summary>
    public int Info_CurrentType
    {
        get => _remainType;
        set => _remainType = value;
    }

    public double Info_CurrentHealth
    {
        // With nothing carried, a share reads as 1, full health. In amounts the maximum is not
        // known here, so None (-1) comes back for the caller to recognise.
        get => _remainHealth == CarriedState.None && _remainType == CarriedState.AsShares ? 1 : _remainHealth.Value;
        set => _remainHealth = value;
    }

    public double Info_CurrentEnergy
    {
        // With nothing carried, a default of 50 and an active cost of 100 give 0.5 as a share or
        // 50 as an amount.
        get =>
            _remainEnergy != CarriedState.None
                ? _remainEnergy.Value
                : CarriedState.StartingEnergy(_remainType, EnergyDefault, EnergyActive);
        set => _remainEnergy = value;
    }

    int LastStage => Math.Max(_statRateAttack.Length - 1, 0);

    /// <summary>Forgets the health and energy carried from an earlier battle.</summary>
    public void ResetInfoValue()
    {
        _remainType = CarriedState.AsShares;
        _remainHealth = _remainEnergy = CarriedState.None;
    }

    public void SetBaseStat(int stat_type, double stat_value) => _listBaseStat[stat_type] = stat_value;

    public double GetBaseStat(int stat_type) => GetBaseStat((EStat)stat_type);

    /// <summary>A base stat at the current stage.</summary>
    public double GetBaseStat(EStat stat_type)
    {
        var value = _listBaseStat[(int)stat_type].Value;
        // A stage health above 1 is an absolute amount that replaces the base stat. At 1 or less,
        // which includes the 1 read when no stages are loaded, the base is multiplied by the
        // health rate instead.
        return stat_type switch
        {
            EStat.Attack => value * StatRateAttack,
            EStat.Defend => value * StatRateDefend,
            EStat.Health => StatHealth > 1 ? StatHealth : value * StatRateHealth,
            EStat.Speed => value * StatRateSpeed,
            _ => value,
        };
    }

    public double CalculateStat(int statType, double statBaseValue, double statChangeValue, bool debuff = false) =>
        BattleLogicUtil.CalculateStat(statType, statBaseValue, statChangeValue, debuff);

    /// <summary>Combat power, with the deck's attack, defence and health bonuses when they are given.</summary>
    public long GetPower(float[]? deck_rate = null)
    {
        // Bonuses are fractions in the order attack, defence, health: 0.1 gives a factor of 1.1.
        // An array shorter than two is ignored, and a missing third entry counts as no bonus.
        double Factor(int stat) => deck_rate is { Length: >= 2 } ? deck_rate.ElementAtOrDefault(stat) + 1f : 1f;

        // Each term is truncated before the sum, so 10.9 attack and 10.9 defence give 20, not 21.
        return Numeric.ToLong(GetBaseStat(EStat.Attack) * Factor(0))
            + Numeric.ToLong(GetBaseStat(EStat.Defend) * Factor(1))
            + Numeric.ToLong(GetBaseStat(EStat.Health) / HealthPerPower * Factor(2));
    }

    public void SetStatRateData(
        int index,
        float[] rate_atk,
        float[] rate_def,
        float[] rate_hp,
        float[] rate_spd,
        float[] health,
        float[] damage
    )
    {
        // The attack array sets the stage count. Longer arrays are cut to it and a shorter one
        // throws, so one index fits all six.
        EncValue[] Stages(float[] values) => Array.ConvertAll(values[..rate_atk.Length], value => new EncValue(value));

        _statRateEnable = rate_atk.Length > 1;
        _statRateIndex = index;
        _statRateAttack = Stages(rate_atk);
        _statRateDefend = Stages(rate_def);
        _statRateHealth = Stages(rate_hp);
        _statRateSpeed = Stages(rate_spd);
        _statHealth = Stages(health);
        _damageRate = Stages(damage);
    }

    /// <summary>
    /// Without stages the answer is 1, which leaves a multiplied stat unchanged.
    /// </summary>
    float AtStage(EncValue[] stages) => stages.Length == 0 ? 1 : stages[StatRateIndex].FloatValue;

    void DetachStats() => _listBaseStat = [.. _listBaseStat];
}
