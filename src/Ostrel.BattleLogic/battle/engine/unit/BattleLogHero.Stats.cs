using System.Numerics;

namespace Ostrel.BattleLogic;

// Stats are never stored with their effects: every read applies the effects that are present.
public sealed partial class BattleLogHero
{
    const double DefaultHealth = 100;
    const int PhysicalAttackType = 1;

    // For each stored stat, the bits of the stats that reading it takes in.
    static readonly ulong[] StatInputs =
    [
        .. Enumerable.Range(0, (int)EStat.StatMax).Select(stat => InputsOf((EStat)stat)),
    ];
    static readonly ulong AnyStatInputs = StatInputs.Aggregate((all, inputs) => all | inputs);

    // For each stat bit, the stored stats whose reading takes that stat in.
    static readonly ulong[] ReadersOf =
    [
        .. Enumerable
            .Range(0, 64)
            .Select(bit =>
                Enumerable
                    .Range((int)EStat.Attack, EStat.StatMax - EStat.Attack)
                    .Where(stat => (StatInputs[stat] & (1UL << bit)) != 0)
                    .Aggregate(0UL, (readers, stat) => readers | (1UL << stat))
            ),
    ];

    readonly double[] _statBase = new double[(int)EStat.StatMax];

    // A bit for each stat that some effect may change, so that reading any other stat skips the effect lists.
    ulong _affectedStats;

    // What reading each stored stat gives while none of its inputs is affected. Pets read every stat of their
    // team before every turn, and these change only with the base stats and the set of affected stats.
    readonly double[] _plainStats = new double[(int)EStat.StatMax];
    bool _hasPlainStats;
    bool _plainStatsArePhysical;

    /// <summary>The tribe and pet bonus. It is folded into the base stats and then reset to 0.</summary>
    public float DeckBuffAttack { get; set; }
    public float DeckBuffDefend { get; set; }
    public float DeckBuffHealth { get; set; }

    bool IsPhysical => AttackType == PhysicalAttackType;

    public void SetStatBase(EStat type, double value)
    {
        if (!IsStored(type))
            return;
        _hasPlainStats = false;
        _statBase[(int)type] = type switch
        {
            EStat.Attack => DeckBuffAttack * value + value,
            EStat.Defend => DeckBuffDefend * value + value,
            EStat.Health => DeckBuffHealth * value + value,
            _ => value,
        };
    }

    /// <summary>Loads the base stats from the hero record. A pet or a neutral unit gets only some health.</summary>
    public void SetDefaultStat()
    {
        SetStatBase(EStat.None, 0);
        SetStatBase(EStat.Health, DefaultHealth);
        if (Index < 1)
            return;
        for (var stat = EStat.Attack; stat < EStat.StatMax; stat++)
            SetStatBase(stat, Record.GetBaseStat(stat));
    }

    public double GetStatBase(EStat type) =>
        type switch
        {
            _ when IsStored(type) => _statBase[(int)type],
            EStat.CurrentHealth => CurrentHealth,
            EStat.CurrentEnergy => CurrentEnergy,
            EStat.CurrentAnger => CurrentAnger,
            _ => 0,
        };

    // Table rows may name any number as a stat, below 0 too; one that is not stored reads as 0.
    static bool IsStored(EStat type) => type is >= EStat.None and < EStat.StatMax;

    public double GetStat(EStat type) => GetStat(type, default);

    /// <summary>A stat without what one provider has applied during the current skill or timing.</summary>
    public double GetStat(EStat type, bool ignoreApplySkill, bool ignoreApplyTiming, BattleLogHero? ignoreProvider) =>
        GetStat(type, new RecentEffects(ignoreProvider, ignoreApplySkill, ignoreApplyTiming));

    /// <summary>Scales the value of a stat effect by the base stat of the unit that the row's check type names.</summary>
    public double GetEffectStatValue(EStat type, double origin, int checkType, BattleLogHero provider)
    {
        if (type > EStat.Speed)
            return origin;
        return (StatReference)checkType switch
        {
            StatReference.TimingTarget => provider._timingTarget?.GetStatBase(type) * origin ?? origin,
            StatReference.Provider => provider.GetStatBase(type) * origin,
            StatReference.Actor => _creator.lastPlayHero?.GetStatBase(type) * origin ?? origin,
            StatReference.TriggerUnits => provider.trigger_list1?.Sum(unit => unit.GetStatBase(type) * origin)
                ?? origin,
            _ => origin,
        };
    }

    /// <summary>The health stat, unless the record fixes the health: an empty slot has no record to fix it.</summary>
    public long GetMaxHealth() =>
        Numeric.ToLong(Info is { StatHealth: > 1 and var fixedHealth } ? fixedHealth : GetStat(EStat.Health));

    /// <summary>Adds each stored stat, with its effects, to its place in <paramref name="sums"/>.</summary>
    internal void AddStatsTo(Span<double> sums)
    {
        if (!_hasPlainStats || _plainStatsArePhysical != IsPhysical)
            FindPlainStats();
        var affected = _affectedStats & AnyStatInputs;
        if (affected == 0)
        {
            AddEach(sums, _plainStats);
            return;
        }
        var live = 0UL;
        for (; affected != 0; affected &= affected - 1)
            live |= ReadersOf[BitOperations.TrailingZeroCount(affected)];
        Span<double> values = stackalloc double[(int)EStat.StatMax];
        _plainStats.CopyTo(values);
        for (; live != 0; live &= live - 1)
        {
            var stat = BitOperations.TrailingZeroCount(live);
            values[stat] = GetStat((EStat)stat);
        }
        AddEach(sums, values);
    }

    // Lane by lane, which adds exactly as one number after another does.
    static void AddEach(Span<double> sums, ReadOnlySpan<double> values)
    {
        var i = 0;
        for (; i <= values.Length - Vector<double>.Count; i += Vector<double>.Count)
            (new Vector<double>(sums[i..]) + new Vector<double>(values[i..])).CopyTo(sums[i..]);
        for (; i < values.Length; i++)
            sums[i] += values[i];
    }

    void FindPlainStats()
    {
        for (var stat = EStat.Attack; stat < EStat.StatMax; stat++)
        {
            if ((_affectedStats & StatInputs[(int)stat]) == 0)
                _plainStats[(int)stat] = GetStat(stat);
        }
        _plainStatsArePhysical = IsPhysical;
        _hasPlainStats = true;
    }

    double GetStat(EStat type, in RecentEffects ignored)
    {
        var value = (_affectedStats & BitOf(type)) == 0 ? GetStatBase(type) : WithEffects(type, ignored);
        if (value < 0 && !BattleLogicUtil.IsStatMultiply((int)type))
            value = 0;
        if (type == EStat.Attack)
            value += GetStat(IsPhysical ? EStat.Physical_Attack : EStat.Magical_Attack, ignored);
        var rate = RateOf(type);
        return rate == EStat.None ? value : value + GetStat(rate, ignored) * value;
    }

    double WithEffects(EStat type, in RecentEffects ignored)
    {
        var value = GetStatBase(type);
        var debuff = 0.0;
        foreach (var effect in _effectList)
            CalculateEffectStat(effect, ref value, ref debuff, type, ignored);
        foreach (var effect in _effectZeroList)
        {
            if (effect.ApplyEnabled)
                CalculateEffectStat(effect, ref value, ref debuff, type, ignored);
        }
        return value - debuff;
    }

    void CalculateEffectStat(
        BattleLogHeroEffect effect,
        ref double value,
        ref double debuff,
        EStat type,
        in RecentEffects ignored
    )
    {
        if (effect.StatType != type || effect.IsDelete)
            return;
        var row = effect.DataAction;
        if (row.effect_applyProviderLive_enable && !effect.ProviderHero.IsLive)
            return;
        if (!row.effect_stack_enable && ignored.Includes(effect))
            return;

        var stat = (int)type;
        var amount = row.Type switch
        {
            EBattleAction.Buff_HealthRateStat or EBattleAction.Debuff_HealthRateStat => Between(
                row,
                GetHealthPercent()
            ),
            EBattleAction.Buff_EnergyRateStat or EBattleAction.Debuff_EnergyRateStat => Between(
                row,
                GetEnergyPercent()
            ),
            _ when row.effect_stack_enable => effect.EffectValue * (effect.EffectCount - ignored.StacksOf(effect)),
            _ => effect.EffectValue,
        };
        if (BattleLogicUtil.IsBuffStat(effect))
            value = BattleLogicUtil.CalculateStat(stat, value, amount, debuff: false);
        else if (BattleLogicUtil.IsDebuffStat(effect))
            // Of several debuffs on an energy rate only the last one counts.
            debuff = BattleLogicUtil.IsStatMultiplyDefault100(stat)
                ? 1 - BattleLogicUtil.CalculateStat(stat, 1, amount, debuff: true)
                : BattleLogicUtil.CalculateStat(stat, debuff, amount, debuff: true);

        static double Between(DataBattleAction row, float share) =>
            row.action_value3 + (row.action_value4 - row.action_value3) * share;
    }

    void NoteAffectedStats()
    {
        _hasPlainStats = false;
        _affectedStats = 0;
        foreach (var effect in _effectList)
            _affectedStats |= BitOf(effect.StatType);
        foreach (var effect in _effectZeroList)
            _affectedStats |= BitOf(effect.StatType);
    }

    // Numbers from 64 up share a bit with a lower one, which only costs a needless walk.
    static ulong BitOf(EStat stat) => 1UL << (int)stat;

    static ulong InputsOf(EStat stat)
    {
        var inputs = RateOf(stat) is var rate && rate != EStat.None ? BitOf(stat) | BitOf(rate) : BitOf(stat);
        if (stat == EStat.Attack)
            inputs |= InputsOf(EStat.Physical_Attack) | InputsOf(EStat.Magical_Attack);
        return inputs;
    }

    static EStat RateOf(EStat stat) =>
        stat switch
        {
            EStat.Attack => EStat.AttackRate,
            EStat.Defend => EStat.DefendRate,
            EStat.Health => EStat.HealthRate,
            EStat.Speed => EStat.SpeedRate,
            EStat.Physical_Attack => EStat.PhysicalRate,
            EStat.Magical_Attack => EStat.MagicalRate,
            _ => EStat.None,
        };

    enum StatReference
    {
        TimingTarget = 1,
        Provider = 2,
        Actor = 3,
        TriggerUnits = 4,
    }
}
