namespace Ostrel.BattleLogic;

/// <summary>
/// The hit that a unit is taking. Skills that run before it lands read and change it, and a hit that they cause on
/// the same unit overwrites it.
/// </summary>
internal struct HitInProgress
{
    public DataBattleAction? Action;
    public BattleLogHero? Provider;
    public EBattleValueType ValueType;
    public long Damage;

    /// <summary>The quantity that the hit scales: its code, its amount and the factor.</summary>
    public int OriginCode;
    public long Origin;
    public double Rate;

    /// <summary>The share that allies have taken over and that is yet to come off the damage.</summary>
    public double SharedRate;

    /// <summary>Whether a share has come off already, after which no ally may take another.</summary>
    public bool IsShared;

    /// <summary>The damage beyond the unit's health, which a boss carries into its next phase.</summary>
    public long Overflow;

    /// <returns>Whether there was a share to take off.</returns>
    public bool TakeOffShare()
    {
        if (!(SharedRate > 0))
            return false;
        Damage -= Numeric.ToLong(SharedRate * Damage);
        SharedRate = 0;
        return true;
    }
}
