namespace Ostrel.BattleLogic;

// The combat power of a board.
public sealed partial class BattleLogic
{
    const float EnemyPowerFactor = 1.05f;

    public long GetPower(BattleLogHero?[] heroes)
    {
        var rates = GetSameTribeRate(heroes);
        var petRates = GetPetRate(heroes);
        for (var i = 0; i < DeckRate.Count; i++)
            rates[i] += petRates[i];
        return RecordsOf(heroes).Aggregate(0L, (sum, record) => sum + record.GetPower(rates));
    }

    /// <param name="team">1 for the ally side.</param>
    /// <param name="power_increase">Whether an enemy side is shown a little stronger than it is.</param>
    public long GetPower(int team, bool power_increase)
    {
        var power = GetPower(Slots(team));
        return team != Side.Ally && power_increase ? Numeric.ToLong(power * EnemyPowerFactor) : power;
    }

    public long GetDeckPower() => GetPower(_deckHero1);

    /// <summary>A side's power summed over the waves, up to the first that has none stored.</summary>
    public long GetSendPlayLogTotalPower(int team)
    {
        long total = 0;
        for (var wave = 1; wave <= userData.BattleWaveCount; wave++)
        {
            var power = userData.GetBattleWaveBattlePower(team, wave);
            if (power == 0)
                break;
            total += power;
        }
        return total;
    }
}
