namespace Ostrel.BattleLogic;

// All chance in a battle. Every call draws, even when its outcome is certain: the server replays draw for draw.
public sealed partial class BattleLogic
{
    const int FractionSteps = 10000000;

    BattleRandom _rnd = new(Environment.TickCount);
    int _battleSeed;

    public void SetRandomSeed(int seed)
    {
        _battleSeed = seed;
        _rnd = new BattleRandom(seed);
    }

    /// <summary>A draw from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public int GetRandom(int min, int max) => _rnd.Next(min, max);

    /// <summary>A draw between the bounds, as a share of <paramref name="max"/>: it runs up to 1 whatever they are.</summary>
    public float GetRandom(double min, double max)
    {
        var high = Numeric.ToInt(max * FractionSteps);
        return (float)_rnd.Next(Numeric.ToInt(min * FractionSteps), high + 1) / high;
    }

    public bool IsPercentCheck(double percent) => GetRandom(0.0, 1.0) <= percent;
}
