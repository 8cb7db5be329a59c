/*
 * Keeps score of each hit and heal on both units that take part in it. SubHealth reports through
 * MeterDamage and AddHealth through MeterHeal, and each call updates the receiver and the provider
 * together. Skills read the amounts back by number through GetTargetValue. The groups live for
 * different spans: ClearActionAmounts, ClearDamage and ClearMeters each empty one group, and the
 * accumulated sums are emptied by being read.
 */
namespace Ostrel.BattleLogic;

// The running totals of damage and healing, which the result shows and which skills can scale with. "Action" amounts
// are those of the last hit or heal; "Behavior" amounts are summed over the turn. "Real" damage is the health lost.
public sealed partial class BattleLogHero
{
    const int AbsorbedHealCode = 103;

    /// <summary>
    /// The damage and heal meters count only health that really changed, without absorbed damage or
    /// excess healing.
    /// </summary>
    public long MeterSendDamage { get; set; }
    public long MeterRecvDamage { get; set; }
    public long MeterSendHeal { get; set; }
    public long MeterRecvHeal { get; set; }
    public int MeterSendKill { get; set; }
    public int MeterRecvKill { get; set; }

    /// <summary>
    /// The setters of the action amounts also raise HasActionAmounts, even when the value written
    /// is 0.
    /// </summary>
    public long LastActionRecvDamage
    {
        get;
        set => (field, HasActionAmounts) = (value, true);
    }
    public long LastActionSendDamage
    {
        get;
        set => (field, HasActionAmounts) = (value, true);
    }
    public long LastActionRecvRealDamage
    {
        get;
        set => (field, HasActionAmounts) = (value, true);
    }
    public long LastActionSendRealDamage
    {
        get;
        set => (field, HasActionAmounts) = (value, true);
    }
    public long LastActionRecvHeal
    {
        get;
        set => (field, HasActionAmounts) = (value, true);
    }
    public long LastActionSendHeal
    {
        get;
        set => (field, HasActionAmounts) = (value, true);
    }
    public long LastActionRecvOverHeal
    {
        get;
        set => (field, HasActionAmounts) = (value, true);
    }
    public long LastActionSendOverHeal
    {
        get;
        set => (field, HasActionAmounts) = (value, true);
    }

    /// <summary>
    /// Plain properties, unlike the action amounts: writing them leaves HasActionAmounts alone.
    /// </summary>
    public long LastBehaviorRecvDamage { get; set; }
    public long LastBehaviorSendDamage { get; set; }
    public long LastBehaviorRecvRealDamage { get; set; }
    public long LastBehaviorSendRealDamage { get; set; }
    public long LastBehaviorRecvHeal { get; set; }
    public long LastBehaviorSendHeal { get; set; }
    public long LastBehaviorRecvOverHeal { get; set; }
    public long LastBehaviorSendOverHeal { get; set; }

    /// <summary>
    /// Fields and not properties, because Drain takes them by reference.
    /// </summary>
    public long AccumulateRecvDamage;
    public long AccumulateRecvHeal;

    /// <summary>The healing that this unit's curses took from others.</summary>
    public long AccumulateAbsorbHeal;

    /// <summary>The quantity that a skill row names by its code. Reading an accumulated sum uses it up.</summary>
    public long GetTargetValue(int code, BattleLogHero target)
    {
        // Can be null, in which case the codes that ask for the last unit to act give 0.
        var actor = _creator.lastPlayHero;
        // The numbers come from skill rows, so an existing code must keep its meaning. A code
        // without an arm, such as 19 or 31, gives 0.
        return code switch
        {
            1 => Numeric.ToLong(GetStat(EStat.Attack)),
            2 => MaximumHealth,
            3 => CurrentHealth,
            4 => LastActionSendDamage,
            5 => LastActionRecvDamage,
            6 => Numeric.ToLong(target.GetStat(EStat.Attack)),
            7 => target.MaximumHealth,
            8 => target.CurrentHealth,
            9 => target.LastActionSendDamage,
            10 => target.LastActionRecvDamage,
            11 => LastBehaviorSendDamage,
            12 => LastBehaviorRecvDamage,
            13 => target.LastBehaviorSendDamage,
            14 => target.LastBehaviorRecvDamage,
            15 => actor?.LastActionSendDamage ?? 0,
            16 => actor?.LastBehaviorSendDamage ?? 0,
            17 => Numeric.ToLong(GetStat(EStat.Defend)),
            18 => Numeric.ToLong(target.GetStat(EStat.Defend)),
            21 => LastActionSendRealDamage,
            22 => LastActionRecvRealDamage,
            23 => LastBehaviorSendRealDamage,
            24 => LastBehaviorRecvRealDamage,
            25 => target.LastActionSendRealDamage,
            26 => target.LastActionRecvRealDamage,
            27 => target.LastBehaviorSendRealDamage,
            28 => target.LastBehaviorRecvRealDamage,
            29 => actor?.LastActionSendRealDamage ?? 0,
            30 => actor?.LastBehaviorSendRealDamage ?? 0,
            51 => LastActionSendHeal,
            52 => LastActionRecvHeal,
            53 => LastBehaviorSendHeal,
            54 => LastBehaviorRecvHeal,
            55 => target.LastActionSendHeal,
            56 => target.LastActionRecvHeal,
            57 => target.LastBehaviorSendHeal,
            58 => target.LastBehaviorRecvHeal,
            61 => LastActionSendOverHeal,
            62 => LastActionRecvOverHeal,
            63 => LastBehaviorSendOverHeal,
            64 => LastBehaviorRecvOverHeal,
            65 => target.LastActionSendOverHeal,
            66 => target.LastActionRecvOverHeal,
            67 => target.LastBehaviorSendOverHeal,
            68 => target.LastBehaviorRecvOverHeal,
            101 => Drain(ref AccumulateRecvDamage),
            102 => Drain(ref AccumulateRecvHeal),
            AbsorbedHealCode => Drain(ref AccumulateAbsorbHeal),
            _ => 0,
        };
    }

    /// <summary>Forgets the amounts of the turn.</summary>
    public void ClearDamage()
    {
        // Leaves the action amounts, the meters and the accumulated sums as they are.
        LastBehaviorRecvDamage = LastBehaviorSendDamage = LastBehaviorRecvRealDamage = LastBehaviorSendRealDamage = 0;
        LastBehaviorRecvHeal = LastBehaviorSendHeal = LastBehaviorRecvOverHeal = LastBehaviorSendOverHeal = 0;
    }

    /// <summary>
    /// The zeros go through the setters too, so HasActionAmounts is true when this returns. A
    /// caller that wants it lowered must do so afterwards.
    /// </summary>
    internal void ClearActionAmounts()
    {
        LastActionRecvDamage = LastActionSendDamage = LastActionRecvRealDamage = LastActionSendRealDamage = 0;
        LastActionRecvHeal = LastActionSendHeal = LastActionRecvOverHeal = LastActionSendOverHeal = 0;
    }

    void ClearMeters()
    {
        MeterSendDamage = MeterRecvDamage = MeterSendHeal = MeterRecvHeal = 0;
        MeterSendKill = MeterRecvKill = 0;
    }

    /// <summary>
    /// The damage includes what shields absorbed and what exceeded the remaining health. For a hit
    /// of 500 with 200 absorbed against 250 health, the meters grow by 250, while the action amount
    /// is 500 and its real counterpart 250.
    /// </summary>
    void MeterDamage(BattleLogHero provider, long damage, long healthLost)
    {
        MeterRecvDamage += healthLost;
        LastActionRecvDamage = damage;
        LastActionRecvRealDamage = healthLost;
        LastBehaviorRecvDamage += damage;
        LastBehaviorRecvRealDamage += healthLost;
        // Sums the full damage and not the health lost, so absorbed hits add to what code 101
        // yields.
        AccumulateRecvDamage += damage;

        provider.MeterSendDamage += healthLost;
        provider.LastActionSendDamage = damage;
        provider.LastActionSendRealDamage = healthLost;
        provider.LastBehaviorSendDamage += damage;
        provider.LastBehaviorSendRealDamage += healthLost;
    }

    /// <summary>
    /// The heal is what the curses left, with its excess included. A heal of 250 at 900 of 1000
    /// health adds 100 to the meters, and is kept as 250 with an excess of 150.
    /// </summary>
    void MeterHeal(BattleLogHero provider, long heal, long overHeal, EBattleValueType healType)
    {
        MeterRecvHeal += heal - overHeal;
        LastActionRecvHeal = heal;
        LastActionRecvOverHeal = overHeal;
        AccumulateRecvHeal += heal;

        provider.MeterSendHeal += heal - overHeal;
        provider.LastActionSendHeal = heal;
        provider.LastActionSendOverHeal = overHeal;

        // Life steal, recovery and other kinds stop here: they count as the last heal but not
        // towards the turn's sums.
        if (healType is not (EBattleValueType.Normal or EBattleValueType.Active))
            return;
        LastBehaviorRecvHeal += heal;
        LastBehaviorRecvOverHeal += overHeal;
        provider.LastBehaviorSendHeal += heal;
        provider.LastBehaviorSendOverHeal += overHeal;
    }

    static long Drain(ref long sum)
    {
        // Copied first, as the sum is gone after the next line.
        var amount = sum;
        sum = 0;
        return amount;
    }
}
