namespace Ostrel.BattleLogic;

/// <summary>The stat rates of a unit: one stage for most, and one for each level of a boss that grows.</summary>
sealed class StatStages
{
    public List<float> Attack { get; } = [1];
    public List<float> Defend { get; } = [1];
    public List<float> Health { get; } = [1];
    public List<float> Speed { get; } = [1];
    public List<float> FixedHealth { get; } = [0];
    public List<float> Damage { get; } = [1];

    /// <summary>Sets the stage of a level. Levels come in order from 1, and a stage of zeros follows the last.</summary>
    public void SetLevel(int level, float rate, float fixedHealth)
    {
        if (level < 1 || level > Attack.Count)
            throw new InvalidDataException($"A boss has the level {level} but not the one before it.");
        if (level == Attack.Count)
        {
            foreach (var stages in (List<float>[])[Attack, Defend, Health, Speed, FixedHealth, Damage])
                stages.Add(0);
        }

        var stage = level - 1;
        Attack[stage] = Defend[stage] = Health[stage] = rate;
        Speed[stage] = Damage[stage] = 1;
        FixedHealth[stage] = fixedHealth;
    }

    public void ApplyTo(InfoHero hero) =>
        hero.SetStatRateData(0, [.. Attack], [.. Defend], [.. Health], [.. Speed], [.. FixedHealth], [.. Damage]);
}
