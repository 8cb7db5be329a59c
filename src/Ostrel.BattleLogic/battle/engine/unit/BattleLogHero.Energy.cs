/*
 * Keeps a unit's energy and anger gauges: paying for skills, gaining from attacks and hits, and
 * the effects that add, take or absorb. Energy changes go through SetEnergy, which applies the
 * limits, while anger is written directly. Per-turn flags stop a skill with many targets from
 * paying or gaining repeatedly. GaugeAmount turns the two values of an effect into a number of
 * points.
 */
using static Ostrel.BattleLogic.EBattleAction;

namespace Ostrel.BattleLogic;

// Energy readies the active skill and anger the anger skill. Both may rise above their maximum.
public sealed partial class BattleLogHero
{
    // A skill with many targets pays and gains only once a turn.
    bool _currentTurnHitEnergy;
    bool _currentTurnAtkEnergy;
    bool _currentTurnUseEnergy;
    bool _currentTurnUseAnger;

    /// <summary>
    /// Assigning this directly skips the limits that SetEnergy applies.
    /// </summary>
    public int CurrentEnergy { get; set; }
    public int MaximumEnergy { get; set; }
    public int CurrentAnger { get; set; }

    /// <summary>0 for a unit without an anger skill.</summary>
    public int MaximumAnger { get; set; }

    public float GetEnergyPercent() => (float)CurrentEnergy / MaximumEnergy;

    /// <summary>
    /// The cast makes this a float division, so a maximum of 0 gives NaN or infinity and does not
    /// throw.
    /// </summary>
    public float GetAngerPercent() => (float)CurrentAnger / MaximumAnger;

    public void SetEnergy(int energy)
    {
        // Without the debuff only the floor of 0 applies, which is how energy can exceed
        // MaximumEnergy.
        var cap = IsEffect(Debuff_EnergyMax, out var limit) ? EnergyCap(limit.DataAction) : int.MaxValue;
        CurrentEnergy = Mathf.Clamp(energy, 0, cap);
    }

    public void ActionEnergyChange(int value)
    {
        SetEnergy(value);
        // Logs the stored energy, which the limits may have made different from the value asked
        // for.
        Log(this, Hidden_EnergyChange, CurrentEnergy);
    }

    public void ActionAngerChange(int value)
    {
        CurrentAnger = value;
        Log(this, Hidden_AngerChange, value);
    }

    public void EnergyUse()
    {
        if (_currentTurnUseEnergy)
            return;
        _currentTurnUseEnergy = true;
        // The cost is a share of the maximum, so a surplus survives: 130 energy with a maximum of
        // 100 and a use rate of 1 leaves 30. AngerUse empties its gauge instead.
        ActionEnergyChange(CurrentEnergy - Numeric.ToInt(GetStat(EStat.Energy_UseRate) * MaximumEnergy));
    }

    public void AngerUse()
    {
        if (_currentTurnUseAnger)
            return;
        _currentTurnUseAnger = true;
        ActionAngerChange(0);
    }

    /// <summary>
    /// Attack and hit gains have separate flags, so a unit can have one of each in the same turn.
    /// </summary>
    public void EnergyAdd_Normal() =>
        GainOncePerTurn(
            ref _currentTurnAtkEnergy,
            EStat.Energy_AddRateAtk,
            hero => hero.EnergyAtkAdd,
            pet => pet.EnergyAtkAdd
        );

    public void EnergyAdd_Hit() =>
        GainOncePerTurn(
            ref _currentTurnHitEnergy,
            EStat.Energy_AddRateHit,
            hero => hero.EnergyHitAdd,
            pet => pet.EnergyHitAdd
        );

    public void ActionEnergyAdd(DataBattleAction data_action, BattleLogHero provider, double value1, double value2)
    {
        // A locked unit gains nothing and no entry is logged.
        if (IsEffect(Debuff_EnergyLock))
            return;
        var gain = WithEnergyRates(GaugeAmount(value1, value2, CurrentEnergy));
        SetEnergy(CurrentEnergy + gain);
        Log(provider, data_action, gain, CurrentEnergy);
    }

    /// <summary>Takes energy away; with a <paramref name="value3"/> other than 0 even from a protected unit.</summary>
    public void ActionEnergySub(
        DataBattleAction data_action,
        BattleLogHero provider,
        double value1,
        double value2,
        double value3
    )
    {
        if (value3 == 0 && IsEffect(Buff_IgnoreEnergySub))
            return;
        // The log receives the computed loss even when the unit held less and stops at 0.
        var loss = GaugeAmount(value1, value2, CurrentEnergy);
        SetEnergy(CurrentEnergy - loss);
        Log(provider, data_action, loss, CurrentEnergy);
    }

    public void ActionEnergyAbsorb(DataBattleAction data_action, BattleLogHero provider, double value1, double value2)
    {
        if (IsEffect(Buff_IgnoreEnergySub))
            return;
        // The rates applied are those of the unit that loses energy, and the result is limited to
        // what it holds.
        var taken = Math.Min(CurrentEnergy, WithEnergyRates(GaugeAmount(value1, value2, CurrentEnergy)));
        SetEnergy(CurrentEnergy - taken);
        // A locked provider receives nothing, but the energy is still taken from this unit.
        var given = provider.IsEffect(Debuff_EnergyLock) ? 0 : taken;
        provider.SetEnergy(provider.CurrentEnergy + given);
        Log(provider, data_action, taken, given, CurrentEnergy, provider.CurrentEnergy);
    }

    public void ActionAngerAdd(DataBattleAction data_action, BattleLogHero provider, double value1, double value2)
    {
        var gain = GaugeAmount(value1, value2, CurrentAnger);
        // Anger has no upper limit here; only ActionAngerSub keeps it from falling below 0.
        CurrentAnger += gain;
        Log(provider, data_action, gain, CurrentAnger);
    }

    public void ActionAngerSub(DataBattleAction data_action, BattleLogHero provider, double value1, double value2)
    {
        var loss = GaugeAmount(value1, value2, CurrentAnger);
        CurrentAnger = Math.Max(0, CurrentAnger - loss);
        Log(provider, data_action, loss, CurrentAnger);
    }

    /// <summary>Values up to 1 are shares of what the gauge holds; a rising pair is a range to draw from.</summary>
    int GaugeAmount(double value1, double value2, int current)
    {
        // A second value not above the first means a fixed amount. With 80 in the gauge, 0.5 and 0
        // give 40, while 30 and 0 give 30.
        if (value1 >= value2)
            return Numeric.ToInt(value1 <= 1 ? current * value1 : value1);
        // Shares are drawn as fractions of the gauge: 0.2 and 0.4 with 100 held give 20 to 40.
        // Points are drawn as whole numbers, with 1 added so that the upper value can come up.
        return value2 <= 1
            ? Numeric.ToInt(_creator.GetRandom(value1, value2) * current)
            : _creator.GetRandom(Numeric.ToInt(value1), Numeric.ToInt(value2) + 1);
    }

    int WithEnergyRates(int amount) =>
        Numeric.ToInt(GetStat(EStat.Energy_AddRate) * amount * GetStat(EStat.Energy_AddRateEtc));

    // A pet gains nothing by itself: it is charged whenever a hero of its side gains.
    void GainOncePerTurn(ref bool gained, EStat rate, Func<InfoHero, int> heroGain, Func<InfoPet, int> petGain)
    {
        // Leaves before the flag is set, so a silenced or locked unit can still gain later in the
        // turn once the effect is gone.
        if (gained || InfoPet is not null || IsEffect(Debuff_Silence) || IsEffect(Debuff_EnergyLock))
            return;
        gained = true;
        ActionEnergyChange(
            CurrentEnergy + Numeric.ToInt(GetStat(rate) * (GetStat(EStat.Energy_AddRate) * heroGain(Record)))
        );
        // The pet gets its own flat gain without rates, and only when the hero's gain went
        // through.
        if (_creator.GetBattlePet(Team) is { InfoPet: { } record } pet)
            pet.ActionEnergyChange(pet.CurrentEnergy + petGain(record));
    }

    int EnergyCap(DataBattleAction row)
    {
        // Below 1 the value is a share of the maximum: 0.5 of 1000 caps at 500. Exactly 1 means
        // one point here, whereas GaugeAmount reads 1 as the whole gauge.
        var cap = Numeric.ToInt(row.action_value2 < 1 ? row.action_value2 * MaximumEnergy : row.action_value2);
        return cap >= 0 ? cap : throw new InvalidDataException($"The skill action {row.key} caps energy below zero.");
    }
}
